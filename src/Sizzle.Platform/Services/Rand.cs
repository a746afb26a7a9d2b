using Sizzle.Platform.Core;

namespace Sizzle.Platform.Services;

/// <summary>
/// The game's random numbers, on the frame thread. Seed it (<c>--seed N</c>, or a test) for a repeatable run;
/// after a process reset it is unseeded until <see cref="Seed"/> is called. Allocation-free.
/// </summary>
public static class Rand
{
    private static Random random = new();

    static Rand()
    {
        ProcessState.Register(Reset);
    }

    /// <summary>Restarts the sequence from <paramref name="seed"/>; the same seed gives the same numbers.</summary>
    public static void Seed(int seed)
    {
        random = new Random(seed);
    }

    /// <summary>An integer in the half-open range [min, maxExclusive); <paramref name="min"/> when maxExclusive &lt;= min.</summary>
    public static int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }
        return random.Next(min, maxExclusive);
    }

    /// <summary>A float between <paramref name="min"/> and <paramref name="max"/>, uniformly; min when they are equal.</summary>
    public static float Range(float min, float max)
    {
        return min + (max - min) * random.NextSingle();
    }

    /// <summary>A float in [0, 1).</summary>
    public static float Value => random.NextSingle();

    private static void Reset()
    {
        random = new Random();
    }
}
