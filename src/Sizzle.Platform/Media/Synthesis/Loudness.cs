namespace Sizzle.Platform.Media.Synthesis;

/// <summary>Level measures and gain changes used to bring clips to a common loudness.</summary>
public static class Loudness
{
    /// <summary>Window of <see cref="Measure"/> in seconds (the loudest 50 ms is what the ear notices in a short effect).</summary>
    public const double WindowSeconds = 0.05;

    /// <summary>Largest absolute sample.</summary>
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
    public static double Measure(ReadOnlySpan<float> samples, int sampleRate)
    {
        int window = Math.Max(1, (int)(WindowSeconds * sampleRate));
        double sum = 0, best = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += (double)samples[i] * samples[i];
            if (i >= window)
                sum -= (double)samples[i - window] * samples[i - window];
            best = Math.Max(best, sum);
        }
        return Math.Sqrt(Math.Max(best, 0) / window);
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

    private static void Scale(Span<float> samples, double gain)
    {
        float g = (float)gain;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= g;
    }
}
