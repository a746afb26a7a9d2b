using Sizzle.Platform.Core;
using Sizzle.Platform.Timing;

namespace Sizzle.Platform.Media;

/// <summary>The headless host's device: records what played, when and on which stream.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    /// <summary>One thing that played.</summary>
    public readonly record struct Played(string clip, bool music, float time, int frame);

    private readonly ValueList<Played> history = new(64);

    /// <summary>What played so far, in order (a copy).</summary>
    public IReadOnlyList<Played> History => history.ToArray();
    public bool IsMusicPlaying { get; private set; }
    public AudioClip? MusicClip { get; private set; }

    public void PlayMusic(AudioClip clip, bool loop, float volume)
    {
        MusicClip = clip;
        IsMusicPlaying = true;
        history.Add(new Played(clip.name, true, Time.time, Time.frameCount));
    }

    public void StopMusic() => IsMusicPlaying = false;

    public void PlayOneShot(AudioClip clip, float volume) => history.Add(new Played(clip.name, false, Time.time, Time.frameCount));

    public void StopEffects() { }

    /// <summary>How many times an effect of that name played.</summary>
    public int CountEffect(string clip)
    {
        int n = 0;
        for (int i = 0; i < history.Count; i++)
            if (!history[i].music && history[i].clip == clip) n++;
        return n;
    }
}
