namespace Sizzle.Platform.Media;

/// <summary>The device used when no audio can be opened: it remembers the music state and plays nothing.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsMusicPlaying { get; private set; }
    public AudioClip? MusicClip { get; private set; }
    public void PlayMusic(AudioClip clip, bool loop, float volume) { MusicClip = clip; IsMusicPlaying = true; }
    public void StopMusic() => IsMusicPlaying = false;
    public void PlayOneShot(AudioClip clip, float volume) { }
    public void StopEffects() { }
}
