using System.Runtime.CompilerServices;

namespace Sizzle.Platform.Media.Synthesis;

/// <summary>Band-limited (polyBLEP) periodic waves, all free of DC and starting at zero where the shape allows.</summary>
internal static class Oscillator
{
    private const int TableSize = 4096;

    // One sine cycle plus a guard point, read with linear interpolation (error below 1e-6).
    private static readonly double[] SineTable = BuildSineTable();

    /// <summary>The phase (0..1) at which <paramref name="wave"/> starts, chosen so the first sample is zero.</summary>
    public static double StartPhase(Waveform wave) => wave switch
    {
        Waveform.Saw => 0.5,
        Waveform.Triangle => 0.25,
        _ => 0,
    };

    /// <summary>Pulse of width <paramref name="duty"/> at <paramref name="phase"/> (0..1), the phase moving <paramref name="step"/> per sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Square(double phase, double step, double duty)
    {
        double fall = phase - duty;
        if (fall < 0)
            fall += 1;
        double v = (phase < duty ? 1.0 : -1.0) + Blep(phase, step) - Blep(fall, step);
        return v - (2 * duty - 1);
    }

    /// <summary>Rising saw at <paramref name="phase"/> (0..1), the phase moving <paramref name="step"/> per sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Saw(double phase, double step) => 2 * phase - 1 - Blep(phase, step);

    /// <summary>Triangle at <paramref name="phase"/> (0..1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Triangle(double phase) => phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase;

    /// <summary>sin(2π·phase) for a phase in 0..1, from the table.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Sine(double phase)
    {
        double x = phase * TableSize;
        int i = (int)x;
        if ((uint)i >= TableSize)
        {
            x -= Math.Floor(x / TableSize) * TableSize;
            i = Math.Min((int)x, TableSize - 1);
        }
        double a = SineTable[i];
        return a + (SineTable[i + 1] - a) * (x - i);
    }

    private static double[] BuildSineTable()
    {
        var table = new double[TableSize + 1];
        for (int i = 0; i <= TableSize; i++)
            table[i] = Math.Sin(2 * Math.PI * i / TableSize);
        return table;
    }

    // Smooths the step of a discontinuity at phase 0 over one sample either side.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
