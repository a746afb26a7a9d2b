using Sizzle.Platform.Objects;

namespace Sizzle.Platform.Media;

/// <summary>
/// A sound source. A looping source is the host's music stream; a plain source plays effects,
/// each one-shot overlapping what already plays.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;

    /// <summary>Set on the music source: it plays its clip as the looping music stream.</summary>
    public bool loop;
    public float volume = 1f;
    public bool mute;

    /// <summary>Starts <see cref="clip"/>: as the music on a looping source, else as an effect.</summary>
    public void Play()
    {
        if (clip is null) return;
        if (loop) AudioDevice.Current.PlayMusic(clip, true, mute ? 0 : volume);
        else PlayOneShot(clip);
    }

    /// <summary>Stops the music on a looping source, else every effect.</summary>
    public void Stop()
    {
        if (loop) AudioDevice.Current.StopMusic();
        else AudioDevice.Current.StopEffects();
    }

    /// <summary>Whether this source's clip is the music that plays.</summary>
    public bool isPlaying => loop && clip is not null && AudioDevice.Current.IsMusicPlaying && ReferenceEquals(AudioDevice.Current.MusicClip, clip);

    /// <summary>Plays <paramref name="oneShot"/> once over whatever plays.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || mute) return;
        AudioDevice.Current.PlayOneShot(oneShot, volume * volumeScale);
    }
}
