using System.Runtime.CompilerServices;

namespace Sizzle.Platform.Media.Synthesis;

/// <summary>
/// An ADSR amplitude envelope. The gate is how long the note is held: attack, decay and sustain
/// happen while it is held, the release starts when it ends (from whatever level was reached).
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release, EnvelopeCurve Curve = EnvelopeCurve.Exponential)
{
    // exp(-5) ≈ 0.7 %: the exponential segments are rescaled so they still land on their end level.
    private const double ExpRate = 5.0;
    private static readonly double ExpFloor = Math.Exp(-ExpRate);

    /// <summary>A near-instant on and off (5 ms attack, 10 ms release) that avoids clicks.</summary>
    public static Envelope Default => new(0.005, 0, 1, 0.01);

    /// <summary>Seconds from the note's start until the envelope is silent for a note held <paramref name="gate"/> seconds.</summary>
    public double Length(double gate)
    {
        gate = Math.Max(gate, 0);
        // With no sustain, a long-held note is silent once the decay is over.
        if (Sustain <= 0 && gate >= Attack + Decay)
            return Attack + Decay;
        return gate + Release;
    }

    /// <summary>The gain (0..1) at <paramref name="t"/> seconds after the note's start, for a note held <paramref name="gate"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Level(double t, double gate)
    {
        if (t < 0)
            return 0;
        if (t < gate)
            return Held(t);
        double r = t - gate;
        if (r >= Release)
            return 0;
        return Held(gate) * Fall(r / Release);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private double Held(double t)
    {
        if (t < Attack)
            return t / Attack;
        double d = t - Attack;
        if (d >= Decay)
            return Sustain;
        return Sustain + (1 - Sustain) * Fall(d / Decay);
    }

    // 1 at x = 0 down to 0 at x = 1.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private double Fall(double x) =>
        Curve == EnvelopeCurve.Linear ? 1 - x : (Math.Exp(-ExpRate * x) - ExpFloor) / (1 - ExpFloor);
}
