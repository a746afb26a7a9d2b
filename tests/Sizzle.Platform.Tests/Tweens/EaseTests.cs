/*
 * Evaluates every listed ease at its start, middle and end, and outside the range. The midpoint
 * tells the curves of a family apart, while the ends must be exact so that a finished tween lands
 * on its target.
 */
using Sizzle.Platform.Tweens;

namespace Sizzle.Platform.Tests.Tweens;

public class EaseTests
{
    // The Back curves leave [0, 1] halfway: OutBack overshoots its end, InBack pulls back below its start.
    [Theory]
    [InlineData(Ease.Linear, 0.5)]
    [InlineData(Ease.InQuad, 0.25)]
    [InlineData(Ease.OutQuad, 0.75)]
    [InlineData(Ease.InOutQuad, 0.5)]
    [InlineData(Ease.InCubic, 0.125)]
    [InlineData(Ease.OutCubic, 0.875)]
    [InlineData(Ease.InOutCubic, 0.5)]
    [InlineData(Ease.InQuart, 0.0625)]
    [InlineData(Ease.OutQuart, 0.9375)]
    [InlineData(Ease.InOutQuart, 0.5)]
    [InlineData(Ease.InSine, 0.292893)]
    [InlineData(Ease.OutSine, 0.707107)]
    [InlineData(Ease.InOutSine, 0.5)]
    [InlineData(Ease.InExpo, 0.03125)]
    [InlineData(Ease.OutExpo, 0.96875)]
    [InlineData(Ease.InOutExpo, 0.5)]
    [InlineData(Ease.InCirc, 0.1339746)]
    [InlineData(Ease.OutCirc, 0.8660254)]
    [InlineData(Ease.InOutCirc, 0.5)]
    [InlineData(Ease.InBack, -0.087698)]
    [InlineData(Ease.OutBack, 1.087698)]
    [InlineData(Ease.InOutBack, 0.5)]
    [InlineData(Ease.InElastic, -0.015625)]
    [InlineData(Ease.OutElastic, 1.015625)]
    [InlineData(Ease.InOutElastic, 0.5)]
    [InlineData(Ease.InBounce, 0.234375)]
    [InlineData(Ease.OutBounce, 0.765625)]
    [InlineData(Ease.InOutBounce, 0.5)]
    public void An_ease_is_exactly_0_at_the_start_and_1_at_the_end_and_passes_its_midpoint(Ease ease, double half)
    {
        // Compared without tolerance. A bare exponential such as 2^(10(t - 1)) gives about 0.001
        // at t = 0, so the ends cannot be left to the formula alone.
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        // To 5 decimals. InQuad gives 0.5 * 0.5 = 0.25, OutQuad mirrors it as 1 - 0.25 = 0.75, and
        // the InOut curves meet at 0.5.
        Assert.Equal(half, Eases.Evaluate(ease, 0.5f), 5);
    }

    [Fact]
    public void Progress_outside_0_to_1_is_clamped()
    {
        // The progress is clamped, not the result: Back curves must still be free to leave 0..1 in
        // between.
        Assert.Equal(0f, Eases.Evaluate(Ease.OutBack, -0.5f));
        Assert.Equal(1f, Eases.Evaluate(Ease.InBack, 1.5f));
    }
}
