using System.Runtime.CompilerServices;

namespace Sizzle.Platform.Media.Synthesis;

/// <summary>Up to four one-pole high-pass stages followed by up to four one-pole low-pass stages.</summary>
internal struct FilterChain
{
    private double h0, h1, h2, h3, l0, l1, l2, l3;

    /// <summary>Smoothing coefficient of a one-pole stage with cutoff <paramref name="hz"/>.</summary>
    public static double Coefficient(double hz, double sampleRate) => 1 - Math.Exp(-2 * Math.PI * hz / sampleRate);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double HighPass(double x, double a, int poles)
    {
        h0 += a * (x - h0); x -= h0;
        if (poles < 2) return x;
        h1 += a * (x - h1); x -= h1;
        if (poles < 3) return x;
        h2 += a * (x - h2); x -= h2;
        if (poles < 4) return x;
        h3 += a * (x - h3); return x - h3;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double LowPass(double x, double a, int poles)
    {
        l0 += a * (x - l0); x = l0;
        if (poles < 2) return x;
        l1 += a * (x - l1); x = l1;
        if (poles < 3) return x;
        l2 += a * (x - l2); x = l2;
        if (poles < 4) return x;
        l3 += a * (x - l3); return l3;
    }
}
