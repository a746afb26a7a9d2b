/*
 * Plays short levels to a win or a loss and checks whether the rate-us panel comes with the
 * result, then what its two buttons save and open. The decision rests on the level number and two
 * saved values, rateUs and sshown, which the first test sets before the level starts. The button
 * tests lose at level 20, where the panel comes without any saved wins. Links are recorded in
 * Host.OpenedLinks, so they can be compared.
 */
using Sizzle.Game.Scenes;
using Sizzle.Game.Shell;
using Sizzle.Game.Tests.Results;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Tests.Shell;

/// <summary>When a result opens the rate-us panel, and what its buttons do.</summary>
public sealed class RateUsTests
{
    /// <summary>
    /// Level 20 opens the panel even when rated. At level 7 it takes an unrated game and a count
    /// already at 3, and opening resets the count to 0. A win is not counted in time for its own
    /// result: a count of 2 becomes 3 with the panel still closed. Once rated, a count of 9 opens
    /// nothing and stays 9.
    /// </summary>
    [Theory]
    [InlineData(20, 1, 0, false, true, 0)]
    [InlineData(20, 0, 0, false, true, 0)]
    [InlineData(20, 1, 0, true, true, 1)]
    [InlineData(7, 0, 3, false, true, 0)]
    [InlineData(7, 0, 2, false, false, 2)]
    [InlineData(7, 0, 2, true, false, 3)]
    [InlineData(7, 1, 9, false, false, 9)]
    public void A_result_opens_the_rate_us_panel_after_three_wins_unrated_and_always_at_level_20(
        int level, int rated, int wins, bool win, bool opens, int winsAfter)
    {
        // A win gets 60 for its customer so the steak can be served; a loss gets 5 and is simply
        // left to run out.
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], CustomerTime = win ? 60 : 5, Coins = 1 }, level, () =>
        {
            SavedState.SetInt("rateUs", rated);
            SavedState.SetInt("sshown", wins);
        });
        if (win)
            game.ServeSteak();

        game.UntilPanel(win ? PanelPaths.LevelPass : PanelPaths.MoreCustomerOrTime, 60f);

        Assert.Equal(opens, FlowGame.Shown(PanelPaths.RateUsPanel));
        Assert.Equal(winsAfter, SavedState.GetInt("sshown"));
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void Rating_remembers_it_opens_the_store_page_and_hides_the_panel()
    {
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], CustomerTime = 5 }, level: 20,
            arrange: () => App.StorePagePrefix = "https://store.sizzle.example/app/");
        game.UntilPanel(PanelPaths.MoreCustomerOrTime, 60f);

        game.Tap(PanelPaths.RateUsLike);

        Assert.Equal(1, SavedState.GetInt("rateUs"));
        // Comparing the whole list also proves that one tap opens one link, made of the prefix
        // followed by the store identifier.
        Assert.Equal(["https://store.sizzle.example/app/" + App.StoreIdentifier], game.Host.OpenedLinks);
        Assert.False(FlowGame.Shown(PanelPaths.RateUsPanel));
        Assert.True(FlowGame.Shown(PanelPaths.MoreCustomerOrTime));
    }

    [Fact]
    public void Rating_with_no_store_address_set_remembers_it_and_thanks_the_player_opening_nothing()
    {
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], CustomerTime = 5 }, level: 20);
        game.UntilPanel(PanelPaths.MoreCustomerOrTime, 60f);

        game.Tap(PanelPaths.RateUsLike);

        Assert.Equal(1, SavedState.GetInt("rateUs"));
        Assert.Empty(game.Host.OpenedLinks);
        // The thanks replace the panel's text first, and the panel then goes away without another
        // tap, within 2 s.
        Assert.Equal(RateUsPanel.Thanks, FlowGame.Get<Sizzle.Platform.Ui.Text>(PanelPaths.RateUsPanel + "/Window/Text").text);
        game.Host.Advance(2f);
        Assert.False(FlowGame.Shown(PanelPaths.RateUsPanel));
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void Not_now_closes_the_panel_and_leaves_the_game_unrated()
    {
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], CustomerTime = 5 }, level: 20);
        game.UntilPanel(PanelPaths.MoreCustomerOrTime, 60f);

        game.Tap(PanelPaths.RateUsNotNow);
        game.Host.Advance(2f);

        Assert.False(FlowGame.Shown(PanelPaths.RateUsPanel));
        // Asking for the key, not its value, tells a choice that was never saved from a saved 0.
        Assert.False(SavedState.HasKey("rateUs"));
        Assert.Empty(game.Host.OpenedLinks);
    }
}
