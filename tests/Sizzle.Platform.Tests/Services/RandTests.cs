/*
 * Checks the static random source: a seed repeats its sequence, an integer range leaves out its
 * upper bound, and a float range keeps to its bounds. The constructor resets process-wide state
 * before each test, because xUnit builds a new instance per test while Rand's state is shared.
 */
using Sizzle.Platform.Core;
using Sizzle.Platform.Services;

namespace Sizzle.Platform.Tests.Services;

public sealed class RandTests
{
    public RandTests()
    {
        ProcessState.ResetAll();
    }

    [Fact]
    public void SameSeedGivesTheSameSequence()
    {
        Rand.Seed(1234);
        int[] first = Draw();

        Rand.Seed(1234);
        int[] second = Draw();

        Assert.Equal(first, second);
    }

    [Fact]
    public void IntRangeIsHalfOpenAndReachesEveryValue()
    {
        Rand.Seed(7);
        var seen = new int[3];

        for (int i = 0; i < 300; i++)
        {
            // A draw of 7 would index seen[3] and throw, so this line also guards the excluded
            // upper bound.
            seen[Rand.Range(4, 7) - 4]++;
        }

        Assert.All(seen, count => Assert.True(count > 0));
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    [InlineData(0, 1)]
    public void EmptyOrSingleRangeGivesMin(int min, int maxExclusive)
    {
        // An inverted range such as (5, 2) gives 5 rather than throwing.
        Assert.Equal(min, Rand.Range(min, maxExclusive));
    }

    [Fact]
    public void FloatRangeStaysInsideItsBounds()
    {
        Rand.Seed(3);

        for (int i = 0; i < 200; i++)
        {
            float value = Rand.Range(-1.5f, 2.5f);
            Assert.InRange(value, -1.5f, 2.5f);
            Assert.InRange(Rand.Value, 0f, 1f);
        }
    }

    private static int[] Draw()
    {
        var values = new int[20];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = Rand.Range(0, 1000);
        }
        return values;
    }
}
