/*
 * Plays short levels with one steak order to their end and compares what the result panel shows
 * with the saved state, the run report and the analytics. FlowGame opens a small level, the test
 * serves the steak or holds it back, UntilPanel runs the game up to the expected panel, and the
 * panel's children are then read by path. A win stores level, sub-level, gems and coins, while a
 * loss with the offer must leave those keys unwritten. The failed panel is filled even while the
 * offer is the one on show.
 */
using Sizzle.Game.Results;
using Sizzle.Game.Scenes;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Tests.Results;

/// <summary>The steakhouse decides a level and its result panel writes the progress: won, lost with the offer, lost by the side target.</summary>
public sealed class ResultPathTests
{
    /// <summary>
    /// Ends in a slash so that a child such as "Gems/Value" can be appended as it is; the two
    /// prefixes below work the same way.
    /// </summary>
    private const string Pass = PanelPaths.LevelPass + "/Window/";
    private const string Fail = PanelPaths.LevelFail + "/Window/";
    private const string Offer = PanelPaths.MoreCustomerOrTime + "/Window/";

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void A_won_sub_level_is_named_with_its_stars_and_writes_the_progress(int sub, bool key)
    {
        // KeySub stays 1 while the saved sub-level varies, so the key is due only in the case
        // where both are 1. One served steak is enough for the target of 1 coin.
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], Coins = 1, KeySub = 1 }, level: 5,
            () => SavedState.SetInt("Level5sub", sub));

        game.ServeSteak();
        game.UntilPanel(PanelPaths.LevelPass, 60f);

        int paid = game.Ui.coinCollection.CoinRewardReceived;
        Assert.True(paid > 0);
        Assert.Equal("Level 5-" + sub, Text(Pass + "Level"));
        // The star count includes the win just made: sub-level 1 shows one star, sub-level 3 shows
        // three.
        Assert.Equal(sub, StarsShown());
        int gems = SavedState.GetInt("Gems");
        // The award may be 2 or 3, so the range is checked first and the stored number is then
        // compared with the text on the panel.
        Assert.InRange(gems, 2, 3);
        Assert.Equal(gems.ToString(), Text(Pass + "Gems/Value"));
        Assert.Equal(paid.ToString(), Text(Pass + "Coins/Value"));
        Assert.Equal(key ? "1" : "0", Text(Pass + "Key/Value"));
        Assert.Equal(key ? 1 : 0, SavedState.GetInt("KeyReceived"));
        Assert.Equal(1, SavedState.GetInt("Level5"));
        Assert.Equal(1, SavedState.GetInt("sshown"));
        // The stored sub-level moves on by one even after the third: 3 becomes 4.
        Assert.Equal(sub + 1, SavedState.GetInt("Level5sub"));
        Assert.Equal(1, SavedState.GetInt("Level5clear"));
        Assert.Equal(paid, SavedState.GetInt("CoinEarnd"));
        Assert.Equal(5, SavedState.GetInt("Life")); // one taken at the start, one given back by the panel
        Assert.Equal(1, SavedState.GetInt("RewardDoubleCoin"));
        // The event carries the sub-level already moved on, so winning 5-1 reports "Level 5 sub 2
        // Pass " with its trailing space.
        Assert.Contains("Level 5 sub " + (sub + 1) + " Pass ", Analytics.Events);
        Assert.Equal(1, game.Host.Audio.CountEffect("levelPass"));
        Assert.Equal(("won", "LevelPass"), (LevelOutcome.outcome, ReportedPanel()));
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void The_passed_panel_gives_energy_back_once_per_scene_while_every_win_writes_again()
    {
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], Coins = 1 });
        game.ServeSteak();
        game.UntilPanel(PanelPaths.LevelPass, 60f);
        // Kept as a baseline because the award varies; the second one can only be measured as a
        // difference.
        int gemsAfterFirst = SavedState.GetInt("Gems");

        game.Tap(Pass + "Close");
        game.Host.Advance(2f);
        Assert.False(FlowGame.Shown(PanelPaths.LevelPass));
        Assert.Equal(1f, Time.timeScale);
        // Called directly, with no second steak served; the argument false leads to the passed
        // panel.
        game.Ui.GameCompleted(false); // the same scene decides again
        game.UntilPanel(PanelPaths.LevelPass, 5f);

        // Energy and RewardDoubleCoin stay as one win leaves them, while gems, sub-level and
        // sshown count the second win too: Level1sub goes to 2 and then to 3.
        Assert.Equal(5, SavedState.GetInt("Life"));
        Assert.Equal(1, SavedState.GetInt("RewardDoubleCoin"));
        Assert.InRange(SavedState.GetInt("Gems") - gemsAfterFirst, 2, 3);
        Assert.Equal(3, SavedState.GetInt("Level1sub"));
        Assert.Equal(2, SavedState.GetInt("sshown"));
    }

    [Fact]
    public void Double_coins_shows_twice_the_reward_and_pays_the_reward_once_more()
    {
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], Coins = 1 });
        game.ServeSteak();
        game.UntilPanel(PanelPaths.LevelPass, 60f);
        // Read before doubling, when CoinEarnd holds a single reward; a reward of 7 would then
        // have to show and store 14.
        int paid = SavedState.GetInt("CoinEarnd");

        FlowGame.Get<LevelPass>(PanelPaths.LevelPass).DoubleCoins();

        Assert.Equal((paid * 2).ToString(), Text(Pass + "Coins/Value"));
        Assert.Equal(paid * 2, SavedState.GetInt("CoinEarnd"));
    }

    [Theory]
    [InlineData(0, "Want 5 More Customers?", "icon_customer", false)]
    [InlineData(12, "Want 40 More Seconds?", "icon_timer", true)]
    public void A_lost_level_with_its_side_target_kept_offers_more_and_writes_nothing(int time, string offer, string picture, bool isTime)
    {
        // Nobody is served, so the 5 coins are out of reach. Time decides which offer comes: 0
        // offers customers, 12 makes it a level against the clock and offers seconds.
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], Time = time, CustomerTime = 5, Coins = 5 });

        game.UntilPanel(PanelPaths.MoreCustomerOrTime, 60f);

        Assert.False(FlowGame.Shown(PanelPaths.LevelFail));
        Assert.Equal(offer, Text(Offer + "Offer"));
        Assert.Equal(picture, FlowGame.Get<Image>(Offer + "Picture").sprite!.name);
        Assert.Equal(isTime, FlowGame.Get<MoreCustomerOrTime>(PanelPaths.MoreCustomerOrTime).isTime);
        // The failed panel is filled already, for when the offer is declined.
        Assert.Equal("Level 1-1", Text(Fail + "Level"));
        Assert.Equal("0", Text(Fail + "Reward/Value"));
        Assert.Equal("5", Text(Fail + "Target"));
        // HasKey is asked instead of the value, since a stored 0 would also count as written.
        foreach (var key in new[] { "Level1", "Level1sub", "Level1clear", "sshown", "Gems", "CoinEarnd" })
            Assert.False(SavedState.HasKey(key), key + " was written");
        Assert.Equal(1, game.Host.Audio.CountEffect("levelFail"));
        Assert.Equal(("lost", "MoreCustomerOrTime"), (LevelOutcome.outcome, ReportedPanel()));
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void A_lost_dishes_level_shows_the_dishes_served_where_the_target_goes()
    {
        // The single order allows one dish of the three wanted, so the level ends lost although
        // its customer was served.
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], Coins = 0, Dishes = 3 });

        game.ServeSteak();
        game.UntilPanel(PanelPaths.MoreCustomerOrTime, 60f);

        // The field holds the 1 dish served, not the 3 asked for; in a coin level the same field
        // holds the coin target.
        Assert.Equal("1", Text(Fail + "Target"));
        Assert.Equal(game.Ui.coinCollection.CoinRewardReceived.ToString(), Text(Fail + "Reward/Value"));
    }

    [Theory]
    [InlineData(2, 120, "side_no_burn")]
    [InlineData(1, 8, "side_no_angry")]
    public void A_broken_side_target_loses_without_the_offer(int sideTarget, int patience, string sign)
    {
        // With patience 120 the burnt steak is what decides the level; with patience 8 the
        // unserved customer runs out and breaks the other side target.
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], CustomerTime = patience, SideTarget = sideTarget });
        if (sideTarget == 2)
            game.Tap(CookingPaths.SteakSource); // and let it burn

        game.UntilPanel(PanelPaths.LevelFail, 60f);

        Assert.False(FlowGame.Shown(PanelPaths.MoreCustomerOrTime));
        Assert.True(FlowGame.Shown(Fail + "SideTarget"));
        Assert.Equal(sign, FlowGame.Get<Image>(Fail + "SideTarget").sprite!.name);
        Assert.Equal("Level 1-1", Text(Fail + "Level"));
        Assert.False(SavedState.HasKey("Level1"));
        // The panel named in the report separates the two kinds of loss: the outcome is "lost" for
        // both, but here no offer came between.
        Assert.Equal(("lost", "LevelFail"), (LevelOutcome.outcome, ReportedPanel()));
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void Declining_the_offer_shows_the_failed_panel_without_its_side_target_when_the_level_has_none()
    {
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], CustomerTime = 5, Coins = 5 });
        game.UntilPanel(PanelPaths.MoreCustomerOrTime, 60f);

        // Closing the offer is what declines it, and the failed panel follows without any further
        // play.
        game.Tap(Offer + "Close");
        game.UntilPanel(PanelPaths.LevelFail, 5f);

        Assert.False(FlowGame.Shown(PanelPaths.MoreCustomerOrTime));
        // SideTarget is not set in this level, so the sign has to be hidden, unlike in the broken
        // side target cases.
        Assert.False(FlowGame.Shown(Fail + "SideTarget"));
        Assert.Equal("LevelFail", ReportedPanel());
    }

    private static string Text(string path) => FlowGame.Get<Text>(path).text;

    /// <summary>What the run report's "result_panel" says.</summary>
    private static string? ReportedPanel() => RunReport.TryGetText("result_panel", out string? panel) ? panel : null;

    /// <summary>
    /// Counts the filled stars whatever their position, so it proves how many are lit but not which
    /// ones.
    /// </summary>
    private static int StarsShown()
    {
        int shown = 0;
        for (int i = 0; i < 3; i++)
            if (FlowGame.Shown(PanelPaths.LevelPassStars + "/Star" + i + "/Filled"))
                shown++;
        return shown;
    }
}
