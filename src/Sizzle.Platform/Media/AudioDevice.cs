using Sizzle.Platform.Core;

namespace Sizzle.Platform.Media;

/// <summary>The host's audio device; silent until a host installs one.</summary>
public static class AudioDevice
{
    static AudioDevice() => ProcessState.Register(() => Current = new SilentAudioDevice());

    public static IAudioDevice Current { get; set; } = new SilentAudioDevice();
}
