/*
 * Plays levels from saves that hold values outside their range, and checks which value is used,
 * saved and logged. The arrange callback writes the bad value before the level opens, since the
 * start already reads it. The level tests then serve a steak, and the host's error count must stay
 * 0. The last test goes through GameEconomy instead of play.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Scenes;
using Sizzle.Game.Tests.Results;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Tests.Data;

/// <summary>Values from a damaged or hand-edited save: the level still starts and plays, and what the player owns never wraps.</summary>
public sealed class SavedValueRangeTests
{
    /// <summary>
    /// Adding 1 to int.MaxValue in plain int arithmetic wraps to -2147483648. The start one below
    /// the top also shows that the win adds at least 1 to each balance.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 1)]
    [InlineData(int.MaxValue)]
    public void Balances_at_the_top_stay_there_after_a_win(int start)
    {
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], Coins = 1 }, arrange: () =>
        {
            SavedState.SetInt(GameConstants.coinEarn, start);
            SavedState.SetInt(GameConstants.gems, start);
            SavedState.SetInt(GameConstants.rewardDoubleCoin, start);
        });

        game.ServeSteak();
        game.UntilPanel(PanelPaths.LevelPass, 60f);

        Assert.Equal(int.MaxValue, SavedState.GetInt(GameConstants.coinEarn));
        Assert.Equal(int.MaxValue, SavedState.GetInt(GameConstants.gems));
        Assert.Equal(int.MaxValue, SavedState.GetInt(GameConstants.rewardDoubleCoin));
        Assert.Equal(0, game.Host.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void A_sub_level_counter_below_1_plays_and_clears_the_first_sub_level(int counter)
    {
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], Coins = 1 }, level: 4,
            () => SavedState.SetInt("Level4sub", counter));

        Assert.Equal("Level 4-1", LevelData.instance!.subLevelNumber);
        game.ServeSteak();
        game.UntilPanel(PanelPaths.LevelPass, 60f);

        // The counter was taken as 1, so clearing the sub-level saves 2. Counting on from the
        // damaged value would give 0 for a saved -1.
        Assert.Equal(2, SavedState.GetInt("Level4sub"));
        Assert.Equal(0, game.Host.Errors);
        // Single fails on a second such line too, so the bad value must be reported once only.
        Assert.Single(Log.Lines, l => l.Contains("\"Level4sub\" is " + counter, StringComparison.Ordinal));
    }

    /// <summary>
    /// Upgrade numbers are held to 0 to 2, so 7 becomes 2 and -5 becomes 0. A saved life count of
    /// 40 is taken as 5, and the start uses one, which leaves 4.
    /// </summary>
    [Theory]
    [InlineData("SteakUpgradeNumber", 7, 2)]
    [InlineData("SteakUpgradeNumber", -5, 0)]
    [InlineData("SaladSteakUpgradeNumber", 3, 2)]
    [InlineData("Life", -3, 0)]
    [InlineData("Life", 40, 4)]
    public void Out_of_range_values_start_the_level_and_are_named_once(string key, int saved, int used)
    {
        // The second order keeps the level from being won by the first steak, so the three seconds
        // below pass during play.
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"], ["T1_S"]], Coins = 1 }, arrange: () => SavedState.SetInt(key, saved));

        game.ServeSteak();
        game.Host.Advance(3f);

        // Upgrade takes the key without its ending, so "SteakUpgradeNumber" is passed as "Steak".
        if (key == "Life")
            Assert.Equal(used, SavedState.GetInt(key)); // the start took one of what was there, and never below 0
        else
            Assert.Equal(used, SavedValues.Upgrade(key[..^"UpgradeNumber".Length]));
        Assert.Equal(0, game.Host.Errors);
        Assert.Single(Log.Lines, l => l.Contains("\"" + key + "\" is " + saved, StringComparison.Ordinal));
    }

    [Fact]
    public void Boost_stocks_below_0_read_as_0_and_buying_one_gives_one()
    {
        using var game = FlowGame.Open(null, arrange: () => SavedState.SetInt(GameConstants.numberOfNoBurnBoosts, -4));
        var economy = GameEconomy.Instance;

        Assert.Equal(0, economy.SET_GET_TOTAL_BOOST_NO_BURN);
        SavedState.SetInt(GameConstants.numberOfNoBurnBoosts, 0);
        // Assigning to this property adds to the stock instead of replacing it. From 0 it gives 1;
        // from int.MaxValue it stays there, where a plain assignment would give 1.
        economy.SET_GET_TOTAL_BOOST_NO_BURN = 1;
        Assert.Equal(1, economy.SET_GET_TOTAL_BOOST_NO_BURN);
        SavedState.SetInt(GameConstants.numberOfNoBurnBoosts, int.MaxValue);
        economy.SET_GET_TOTAL_BOOST_NO_BURN = 1;
        Assert.Equal(int.MaxValue, economy.SET_GET_TOTAL_BOOST_NO_BURN);
    }
}
