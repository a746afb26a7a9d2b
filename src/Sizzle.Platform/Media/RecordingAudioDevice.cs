using Sizzle.Platform.Timing;

namespace Sizzle.Platform.Media;

/// <summary>The headless host's device: records what played, when and on which stream.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    /// <summary>One thing that played.</summary>
    public readonly record struct Played(string clip, bool music, float time, int frame);

    public List<Played> History { get; } = new();
    public bool IsMusicPlaying { get; private set; }
    public AudioClip? MusicClip { get; private set; }

    public void PlayMusic(AudioClip clip, bool loop, float volume)
    {
        MusicClip = clip;
        IsMusicPlaying = true;
        History.Add(new Played(clip.name, true, Time.time, Time.frameCount));
    }

    public void StopMusic() => IsMusicPlaying = false;

    public void PlayOneShot(AudioClip clip, float volume) => History.Add(new Played(clip.name, false, Time.time, Time.frameCount));

    public void StopEffects() { }

    /// <summary>How many times an effect of that name played.</summary>
    public int CountEffect(string clip)
    {
        int n = 0;
        foreach (var p in History) if (!p.music && p.clip == clip) n++;
        return n;
    }
}
