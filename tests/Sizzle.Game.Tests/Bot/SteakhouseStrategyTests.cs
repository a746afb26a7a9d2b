/*
 * Has the bot play small kitchens built from explicit orders, one string array per customer. Each
 * test opens a BotKitchen, runs PlayUntilDecided, and only then reads the result from the static
 * LevelOutcome and the tap counts.
 */
using Sizzle.Game.Results;

namespace Sizzle.Game.Tests.Bot;

public class SteakhouseStrategyTests
{
    [Theory]
    [InlineData("T1_S", 5)]
    [InlineData("T1_SS", 8)]
    [InlineData("T1_ST", 8)]
    [InlineData("T1_SSR", 10)]
    [InlineData("T1_STK", 11)]
    [InlineData("T1_J", 6)]
    public void Every_dish_of_the_steakhouse_is_made_and_served(string dish, int value)
    {
        using var k = BotKitchen.Open([[dish]]);

        Assert.True(k.PlayUntilDecided());

        Assert.Equal("won", LevelOutcome.outcome);
        Assert.Equal((value, 1, 0), (LevelOutcome.coins, LevelOutcome.dishesServed, LevelOutcome.customersLost));
    }

    [Fact]
    public void A_three_dish_order_gets_all_three_and_pays_once()
    {
        using var k = BotKitchen.Open([["T1_SSR", "T1_J", "T1_ST"]]);

        Assert.True(k.PlayUntilDecided());

        // The payout is the sum of the single-dish values above: 10 for T1_SSR, 6 for T1_J and 8
        // for T1_ST.
        Assert.Equal((24, 3), (LevelOutcome.coins, LevelOutcome.dishesServed));
    }

    [Fact]
    public void A_dish_whose_source_is_locked_is_left_and_its_source_never_tapped()
    {
        // Level 1: the fish salad opens only from level 3.
        using var k = BotKitchen.Open([["T1_ST"]], level: 1, customerTime: 30);

        Assert.True(k.PlayUntilDecided());

        Assert.Equal((0, 1), (LevelOutcome.coins, LevelOutcome.customersLost));
        Assert.Equal(0, k.TapsFor("fish salad"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_busy_level_under_the_no_burn_or_no_trash_side_target_is_won_without_breaking_it(int sideTarget)
    {
        // Six customers with 2 + 1 + 3 + 2 + 1 + 2 dishes make the eleven that must be served.
        string[][] orders = [["T1_SS", "T1_S"], ["T1_SSR"], ["T1_S", "T1_S", "T1_J"], ["T1_STK", "T1_SS"], ["T1_S"], ["T1_ST", "T1_SSR"]];
        using var k = BotKitchen.Open(orders, sideTarget: sideTarget, customerTime: 120);

        Assert.True(k.PlayUntilDecided());

        Assert.Equal("won", LevelOutcome.outcome);
        // Both counters must stay at zero for either side target, so each run is held to both
        // limits.
        Assert.Equal((0, 0), (LevelOutcome.itemsBurnt, LevelOutcome.itemsTrashed));
        Assert.Equal(11, LevelOutcome.dishesServed);
    }
}
