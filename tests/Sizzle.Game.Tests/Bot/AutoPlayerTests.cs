/*
 * Plays short games with the bot in a headless kitchen of four orders and checks the timing of its
 * taps. Each test opens its own BotKitchen, drives it and reads the taps recorded there with their
 * times. Disposing the kitchen ends the host and fails the test if a frame raised an error.
 */
using Sizzle.Game.Bot;
using Sizzle.Platform.Input;

namespace Sizzle.Game.Tests.Bot;

public class AutoPlayerTests
{
    private static readonly string[][] Orders = [["T1_SS", "T1_J"], ["T1_S"], ["T1_SSR"], ["T1_ST", "T1_S"]];

    [Fact]
    public void Taps_come_at_least_three_tenths_of_a_second_apart_and_reach_the_game_through_hit_testing()
    {
        using var k = BotKitchen.Open(Orders);

        Assert.True(k.PlayUntilDecided());

        Assert.True(k.Taps.Count > 15, k.Taps.Count + " taps");
        // Starts at 1 because a gap needs the tap before it; the 0.001 s of slack absorbs float
        // rounding in the subtraction.
        for (int i = 1; i < k.Taps.Count; i++)
            Assert.InRange(k.Taps[i].at - k.Taps[i - 1].at, AutoPlayer.MinReaction - 0.001f, 30f);
        // Every tap landed on something that took it.
        Assert.Equal(k.Taps.Count, Input.TapCount);
    }

    [Fact]
    public void Half_a_second_is_the_longest_pause_while_there_is_work_and_the_pauses_vary()
    {
        using var k = BotKitchen.Open(Orders);

        Assert.True(k.PlayUntilDecided());

        var gaps = Enumerable.Range(1, k.Taps.Count - 1).Select(i => k.Taps[i].at - k.Taps[i - 1].at).ToList();
        Assert.Contains(gaps, g => g < 0.4f);
        Assert.Contains(gaps, g => g is > 0.4f and <= AutoPlayer.MaxReaction + 0.02f);
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, false)]
    public void The_seed_decides_the_whole_game(int firstSeed, int secondSeed, bool same)
    {
        var first = Play(firstSeed);
        var second = Play(secondSeed);

        Assert.Equal(same, first.SequenceEqual(second));
    }

    /// <summary>
    /// Each entry joins a tap's time to the millisecond with its reason, so one shifted pause or
    /// one different choice makes two games unequal.
    /// </summary>
    private static List<string> Play(int seed)
    {
        using var k = BotKitchen.Open(Orders, seed: seed);
        k.PlayFor(30f);
        return k.Taps.Select(t => t.at.ToString("0.000") + " " + t.tap.Why).ToList();
    }
}
