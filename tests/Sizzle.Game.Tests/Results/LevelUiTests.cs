/*
 * Checks the level UI in a test kitchen: the clock or customer count, the target and side target
 * icons, the coin bar and the final result. Some tests run frames to a given time. Others call
 * SendReward and GameCompleted directly, so a result can be judged without playing the level. What
 * is expected is then read from the tally, the result panel, the saved state and LevelOutcome.
 */
using Sizzle.Game.Results;
using Sizzle.Game.Tests.Restaurant;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Tests.Results;

public class LevelUiTests
{
    private static string[][] Orders(int count)
    {
        var orders = new string[count][];
        for (int i = 0; i < count; i++)
            orders[i] = ["T1_S"];
        return orders;
    }

    [Fact]
    public void Clock_counts_down_from_the_level_time_and_runs_out_one_second_after_showing_1()
    {
        // The customer time is ten times the level time, so the clock is what ends the level.
        using var kitchen = TestKitchen.Open(new TestLevel { Time = 60, CustomerTime = 600 });
        Assert.Equal("60", kitchen.Tally.customerOrTimeRemaining.text);
        Assert.Equal("icon_timer", kitchen.Tally.customerOrTime.sprite!.name);

        // With 29.5 seconds left the text reads 30, so a second that has begun counts as whole. In
        // the same way 0.05 seconds left still reads 1.
        kitchen.Until(30.5f);
        Assert.Equal("30", kitchen.Tally.customerOrTimeRemaining.text);
        kitchen.Until(59.95f);
        Assert.Equal("1", kitchen.Tally.customerOrTimeRemaining.text);
        Assert.False(kitchen.Controller.isGameOver);
        kitchen.Until(60.05f);

        Assert.True(kitchen.Controller.isGameOver);
        // The text stays at 1 after the end, while the remaining time itself is 0. Reading the
        // text is no way to tell that time is up.
        Assert.Equal("1", kitchen.Tally.customerOrTimeRemaining.text);
        Assert.Equal(0, kitchen.Ui.GetRemainingTime());
    }

    [Fact]
    public void Customer_level_shows_the_customers_still_to_come_counting_every_departure()
    {
        using var kitchen = TestKitchen.Open(new TestLevel { Orders = Orders(3) });
        Assert.Equal("3", kitchen.Tally.customerOrTimeRemaining.text);

        // Nobody is served here, so the count drops from 3 to 2 without a sale.
        kitchen.Until(11.6f);

        Assert.Equal("2", kitchen.Tally.customerOrTimeRemaining.text);
        Assert.False(kitchen.Ui.IsTimeBase());
    }

    /// <summary>
    /// The log lines repeat the game's text exactly, odd spacing and capitals included, and must
    /// change together with it.
    /// </summary>
    [Theory]
    [InlineData(3, "side_no_trash", "item Should no be Trashed . :")]
    [InlineData(2, "side_no_burn", "No Item should be Burn .. :")]
    [InlineData(1, "side_no_angry", "Customer NOt Angry :")]
    public void Side_target_icon_follows_the_level(int number, string icon, string logLine)
    {
        using var kitchen = TestKitchen.Open(new TestLevel { SideTarget = number });

        Assert.True(kitchen.Tally.sideTarget.enabled);
        Assert.Equal(icon, kitchen.Tally.sideTarget.sprite!.name);
        Assert.Contains(logLine, Sizzle.Platform.Services.Log.Lines);
    }

    [Fact]
    public void Level_without_side_target_hides_the_icon()
    {
        using var kitchen = TestKitchen.Open(new TestLevel { SideTarget = 0 });

        Assert.False(kitchen.Tally.sideTarget.enabled);
    }

    /// <summary>
    /// Doubling counts towards the target: 60 paid becomes 120 and passes 100, while a plain 60
    /// leads to the offer. On dish and thumb levels only the second number decides, so 4 of 5
    /// dishes falls short despite 300 coins. A broken side target fails the level even with 500
    /// coins against 10, and the booster then doubles nothing.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 0, 60, -1, true, false, "LevelPass", 120f, 120)]
    [InlineData(100, 0, 0, 60, -1, false, false, "MoreCustomerOrTime", 60f, 0)]
    [InlineData(0, 5, 0, 300, 4, false, false, "MoreCustomerOrTime", 300f, 0)]
    [InlineData(0, 5, 0, 300, 5, false, false, "LevelPass", 300f, 300)]
    [InlineData(0, 0, 2, 10, 2, false, false, "LevelPass", 10f, 10)]
    [InlineData(10, 0, 0, 500, -1, true, true, "LevelFail", 500f, 0)]
    public void Result_holds_the_achievement_against_the_target(
        int coins, int dishes, int thumbs, int paid, int other, bool doubleCoins, bool sideTargetBroken,
        string panel, float reward, int coinsEarned)
    {
        using var kitchen = TestKitchen.Open(new TestLevel { Coins = coins, Dishes = dishes, Like = thumbs, Review = 1 });
        kitchen.Ui.doubleCoinBooster = doubleCoins;
        // On coin levels the second argument is -1, meaning there is no other reward to count.
        kitchen.Ui.SendReward(paid, other);

        kitchen.Ui.GameCompleted(sideTargetBroken);

        Assert.Equal(panel, kitchen.Result.shownPanel);
        Assert.Equal(reward, kitchen.Result.lastReward);
        Assert.Equal(1, kitchen.Result.lastKey);
        Assert.Equal(coinsEarned, SavedState.GetInt("CoinEarnd"));
        // The offer is reported as lost too, since the level has not been passed when it appears.
        Assert.Equal(panel == "LevelPass" ? "won" : "lost", LevelOutcome.outcome);
        // The reported coins are those paid in, before any doubling: 60 in the first row, though
        // the reward is 120.
        Assert.Equal(paid, LevelOutcome.coins);
    }

    [Fact]
    public void Tally_shows_coins_on_a_coin_level_with_the_bar_limited_to_full()
    {
        using var kitchen = TestKitchen.Open(new TestLevel { Coins = 20 });

        kitchen.Ui.SendReward(5, -1);
        Assert.Equal(0.25f, kitchen.Tally.fillBar.fillAmount, 3);
        // The sum is now 35 of 20, or 1.75 of the bar. The fill stops at 1 while the text shows
        // the full 35.
        kitchen.Ui.SendReward(30, -1);

        Assert.Equal("35", kitchen.Tally.targetReceiveText.text);
        Assert.Equal(1f, kitchen.Tally.fillBar.fillAmount);
        Assert.False(kitchen.Tally.isOtherReward);
    }

    [Fact]
    public void Target_is_shown_with_its_icon_and_told_to_every_customer()
    {
        // Coins and dishes are zero, which leaves the 4 thumbs as the level's target.
        using var kitchen = TestKitchen.Open(new TestLevel { Coins = 0, Dishes = 0, Like = 4 });

        Assert.Equal("4", kitchen.Target.targetText.text);
        Assert.Equal("icon_thumbs", kitchen.Target.targetIcon.sprite!.name);
        Assert.All(kitchen.Customers.customer, c => Assert.True(c.isTumbupTarget));
    }

    [Fact]
    public void Level_result_is_reported_once_per_decision()
    {
        using var kitchen = TestKitchen.Open(new TestLevel());
        int reports = 0;
        LevelOutcome.Reported += () => reports++;

        kitchen.Ui.GameCompleted(false);

        Assert.Equal(1, reports);
        // The target of 5 is the default coin target of TestLevel.
        Assert.Equal(5, LevelOutcome.target);
    }
}
