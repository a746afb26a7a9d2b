using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sizzle.Desktop.Audio;

/// <summary>
/// A peak limiter on the mixed output: music and overlapping effects may add up past full scale, and the sum would
/// clip. The gain drops at once to keep every sample under <see cref="Ceiling"/> and recovers over about a tenth of
/// a second, so a loud moment is turned down rather than broken up. Runs on the audio thread; allocates nothing.
/// </summary>
internal static class MixLimiter
{
    /// <summary>No output sample goes beyond this (about -0.5 dBFS).</summary>
    public const float Ceiling = 0.944f;

    /// <summary>Seconds for the gain to win back about two thirds of what it gave up.</summary>
    public const float ReleaseSeconds = 0.12f;

    private const int Channels = 2;
    private const int SampleRate = 44100;
    private static readonly float Recovery = 1f - MathF.Exp(-1f / (ReleaseSeconds * SampleRate));

    // Only the audio thread touches it once attached.
    private static float gain = 1f;

    /// <summary>Resets the gain (a new device, or a test).</summary>
    public static void Reset() => gain = 1f;

    /// <summary>The gain applied to the last frame, 0 to 1.</summary>
    public static float Gain => gain;

    /// <summary>Limits interleaved frames of <paramref name="channels"/> samples in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Process(Span<float> samples, int channels)
    {
        float g = gain;
        for (int i = 0; i + channels <= samples.Length; i += channels)
        {
            float peak = 0f;
            for (int c = 0; c < channels; c++) peak = MathF.Max(peak, MathF.Abs(samples[i + c]));
            g += (1f - g) * Recovery;
            if (peak * g > Ceiling) g = Ceiling / peak;
            for (int c = 0; c < channels; c++) samples[i + c] *= g;
        }
        gain = g;
    }

    /// <summary>Raylib's mixed-output hook: <paramref name="frames"/> frames of 32-bit float stereo.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    public static unsafe void OnMixed(void* buffer, uint frames)
    {
        Process(new Span<float>(buffer, (int)frames * Channels), Channels);
    }
}
