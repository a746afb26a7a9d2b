using System.Runtime.CompilerServices;

namespace Sizzle.Platform.Media.Synthesis;

/// <summary>
/// Up to four one-pole high-pass stages followed by up to four one-pole low-pass stages, in the
/// trapezoidal (bilinear) form: the cutoff lands where asked and both sides stay flat up to Nyquist.
/// </summary>
internal struct FilterChain
{
    private double h0, h1, h2, h3, l0, l1, l2, l3;

    /// <summary>Stage coefficient for cutoff <paramref name="hz"/> (clamped just below Nyquist).</summary>
    public static double Coefficient(double hz, double sampleRate)
    {
        double g = Math.Tan(Math.PI * Math.Min(hz, sampleRate * 0.49) / sampleRate);
        return g / (1 + g);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double HighPass(double x, double a, int poles)
    {
        x -= Stage(ref h0, x, a);
        if (poles < 2) return x;
        x -= Stage(ref h1, x, a);
        if (poles < 3) return x;
        x -= Stage(ref h2, x, a);
        if (poles < 4) return x;
        return x - Stage(ref h3, x, a);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double LowPass(double x, double a, int poles)
    {
        x = Stage(ref l0, x, a);
        if (poles < 2) return x;
        x = Stage(ref l1, x, a);
        if (poles < 3) return x;
        x = Stage(ref l2, x, a);
        if (poles < 4) return x;
        return Stage(ref l3, x, a);
    }

    // One low-pass stage; the high-pass is what it takes away.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Stage(ref double state, double x, double a)
    {
        double v = (x - state) * a;
        double y = v + state;
        state = y + v;
        return y;
    }
}
