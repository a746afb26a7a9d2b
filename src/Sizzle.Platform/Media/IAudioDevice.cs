namespace Sizzle.Platform.Media;

/// <summary>What a host plays sound through: one music stream and overlapping one-shot effects.</summary>
public interface IAudioDevice
{
    /// <summary>Starts <paramref name="clip"/> as the music, replacing what played.</summary>
    void PlayMusic(AudioClip clip, bool loop, float volume);
    void StopMusic();
    bool IsMusicPlaying { get; }
    /// <summary>The clip of the music stream, playing or not.</summary>
    AudioClip? MusicClip { get; }
    /// <summary>Plays an effect over whatever already plays.</summary>
    void PlayOneShot(AudioClip clip, float volume);
    /// <summary>Stops every effect that is playing.</summary>
    void StopEffects();
}
