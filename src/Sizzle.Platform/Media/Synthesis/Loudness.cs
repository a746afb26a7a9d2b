using System.Runtime.CompilerServices;

namespace Sizzle.Platform.Media.Synthesis;

/// <summary>Level measures and gain changes used to bring clips to a common loudness.</summary>
public static class Loudness
{
    /// <summary>Window of <see cref="Measure"/> in seconds (the loudest 50 ms is what the ear notices in a short effect).</summary>
    public const double WindowSeconds = 0.05;

    private const int HopsPerWindow = 10;

    /// <summary>Largest absolute sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>
    /// Loudness of a clip: the highest RMS over any 50 ms window (a clip shorter than the window
    /// counts as padded with silence, so a tiny blip is not rated as loud as a sustained tone).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double Measure(ReadOnlySpan<float> samples, int sampleRate)
    {
        // Sums of squares per tenth of the window, then the best run of ten of them: a sliding
        // window on a 5 ms grid, which is as good as per-sample sliding for this purpose and far cheaper.
        int hop = Math.Max(1, (int)(WindowSeconds * sampleRate / HopsPerWindow));
        int hops = (samples.Length + hop - 1) / hop;
        Span<double> ring = stackalloc double[HopsPerWindow];
        ring.Clear();
        double window = 0, best = 0;
        for (int h = 0; h < hops; h++)
        {
            ReadOnlySpan<float> chunk = samples.Slice(h * hop, Math.Min(hop, samples.Length - h * hop));
            double sum = 0;
            foreach (float s in chunk)
                sum += s * s;
            int slot = h % HopsPerWindow;
            window += sum - ring[slot];
            ring[slot] = sum;
            if (window > best)
                best = window;
        }
        return Math.Sqrt(best / (hop * HopsPerWindow));
    }

    /// <summary>Scales samples so <see cref="Measure"/> becomes <paramref name="loudness"/>, but never beyond a peak of <paramref name="peakLimit"/>. Silence stays silent.</summary>
    public static void Normalize(Span<float> samples, int sampleRate, double loudness, double peakLimit)
    {
        double measured = Measure(samples, sampleRate);
        double peak = Peak(samples);
        if (measured <= 0 || peak <= 0)
            return;
        Scale(samples, Math.Min(loudness / measured, peakLimit / peak));
    }

    /// <summary>Scales samples so their peak becomes <paramref name="peak"/>. Silence stays silent.</summary>
    public static void NormalizePeak(Span<float> samples, double peak)
    {
        double measured = Peak(samples);
        if (measured > 0)
            Scale(samples, peak / measured);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Scale(Span<float> samples, double gain)
    {
        float g = (float)gain;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= g;
    }
}
