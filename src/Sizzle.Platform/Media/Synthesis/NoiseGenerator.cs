using System.Runtime.CompilerServices;

namespace Sizzle.Platform.Media.Synthesis;

/// <summary>Seeded noise sources (xorshift), so every render of a recipe gives the same samples.</summary>
internal struct NoiseGenerator
{
    private uint state;
    private double b0, b1, b2, b3, b4, b5, b6;
    private double pop, popFade;

    public NoiseGenerator(uint seed)
    {
        // splitmix step: spreads nearby seeds apart and never leaves xorshift at zero.
        ulong z = seed + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        state = (uint)(z ^ (z >> 31)) | 1;
        b0 = b1 = b2 = b3 = b4 = b5 = b6 = 0;
        pop = popFade = 0;
    }

    /// <summary>Uniform in 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Next01()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x * (1.0 / 4294967296.0);
    }

    /// <summary>Uniform white noise in -1..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double White() => 2 * Next01() - 1;

    /// <summary>Pink noise (Kellet's filter), roughly -1..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Pink()
    {
        double w = White();
        b0 = 0.99886 * b0 + w * 0.0555179;
        b1 = 0.99332 * b1 + w * 0.0750759;
        b2 = 0.96900 * b2 + w * 0.1538520;
        b3 = 0.86650 * b3 + w * 0.3104856;
        b4 = 0.55000 * b4 + w * 0.5329522;
        b5 = -0.7616 * b5 - w * 0.0168980;
        double p = b0 + b1 + b2 + b3 + b4 + b5 + b6 + w * 0.5362;
        b6 = w * 0.115926;
        return p * 0.11;
    }

    /// <summary>Sparse pops: on average <paramref name="popsPerSample"/> new pops each sample, each a 0.5-3 ms burst.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Crackle(double popsPerSample, double sampleRate)
    {
        if (Next01() < popsPerSample)
        {
            pop = 0.35 + 0.65 * Next01();
            double tau = (0.0005 + 0.0025 * Next01()) * sampleRate;
            popFade = Math.Exp(-1 / tau);
        }
        double v = pop * White();
        pop *= popFade;
        return v;
    }
}
