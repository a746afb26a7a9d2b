/*
 * Drives popups by taps and simulated time and checks how their scale, their visibility and
 * Time.timeScale change together. The pause tests play a real level through FlowGame and depend on
 * where each tap falls in the popup's timeline: while it grows, before it stops the clock, or
 * after. The last two tests use the upgrade shop instead and press close repeatedly in
 * mid-animation, counting single frames. Time.timeScale is shared static state, so most pause
 * tests read it as the sign of whether the game is stopped.
 */
using System.Numerics;
using Sizzle.Game.Scenes;
using Sizzle.Game.Tests.Progression;
using Sizzle.Game.Tests.Results;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Tests.Shell;

/// <summary>
/// The popup animation's hold on game time, through the HUD's pause button and the panels it leads to; a close or
/// open pressed while it still animates.
/// </summary>
public sealed class PopupTests
{
    /// <summary>
    /// A customer time of 300 is far beyond the few seconds any test here plays, so the level does
    /// not run out under an open panel.
    /// </summary>
    private static readonly FlowLevel LongLevel = new() { Orders = [["T1_S"], ["T1_S"]], CustomerTime = 300 };

    [Fact]
    public void Pause_stops_the_game_a_second_after_its_panel_has_grown_and_continue_resumes_it()
    {
        using var game = FlowGame.Open(LongLevel);
        var panel = HeadlessFind(PanelPaths.PausePanel);

        // Timeline from the tap: the panel grows for 0.4 s, the game stops 1 s later, at 1.4 s.
        game.Tap(CookingPaths.Pause);
        // The steps add up to 0.2 s, 1.3 s and 1.5 s after the tap: halfway through the growth,
        // just before the stop at 1.4 s, and just after it.
        game.Host.Advance(0.2f);
        Assert.InRange(panel.transform.localScale.X, 0.05f, 0.95f);
        Assert.Equal(1f, Time.timeScale);
        game.Host.Advance(1.1f);
        Assert.Equal(1f, Time.timeScale);
        game.Host.Advance(0.2f);
        Assert.Equal(0f, Time.timeScale);
        // The host goes on stepping for 3 s, yet Time.time must not move, which shows that game
        // time itself has stopped.
        float frozen = Time.time;
        game.Host.Advance(3f);
        Assert.Equal(frozen, Time.time);

        game.Tap(PanelPaths.PauseContinue);
        Assert.Equal(1f, Time.timeScale);
        // Continue restores the time scale at once, but the panel still needs time to shrink
        // before it is hidden at scale zero.
        game.Host.Advance(1.2f);

        Assert.False(FlowGame.Shown(PanelPaths.PausePanel));
        Assert.Equal(Vector3.Zero, panel.transform.localScale);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void A_popup_shown_while_the_game_is_stopped_lets_it_run_while_it_animates()
    {
        using var game = FlowGame.Open(LongLevel);
        game.Ui.StopGame();

        game.Tap(CookingPaths.Pause);

        // The scale is read straight after the tap, with no time advanced: opening the popup must
        // itself lift the stop made by StopGame, and its own pause then returns within 1.5 s.
        Assert.Equal(1f, Time.timeScale);
        game.Host.Advance(1.5f);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void Closing_a_pausing_panel_before_it_pauses_leaves_the_game_running()
    {
        using var game = FlowGame.Open(LongLevel);
        game.Tap(CookingPaths.Pause);
        game.Host.Advance(0.9f); // grown, its buttons in, the pause still to come

        game.Tap(PanelPaths.PauseContinue);
        // This reaches 3.9 s after the pause tap, well past 1.4 s, so a pause still pending from
        // the closed panel would show up as a time scale of 0.
        game.Host.Advance(3f);

        Assert.Equal(1f, Time.timeScale);
        Assert.False(FlowGame.Shown(PanelPaths.PausePanel));
    }

    [Fact]
    public void Quit_asks_first_and_yes_leaves_for_the_level_map()
    {
        using var game = FlowGame.Open(LongLevel);
        game.Tap(CookingPaths.Pause);
        game.Host.Advance(2f);

        game.Tap(PanelPaths.PauseExit);
        // Long enough for one panel to leave and the other to arrive and stop the game again; the
        // buttons must work although the time scale is 0.
        game.Host.Advance(2.5f);
        Assert.False(FlowGame.Shown(PanelPaths.PausePanel));
        Assert.True(FlowGame.Shown(PanelPaths.LevelExitPanel));
        Assert.Equal(0f, Time.timeScale);
        Assert.True(FlowGame.Get<Button>(PanelPaths.ExitMainMenu).interactable);

        game.Tap(PanelPaths.ExitYes);

        Assert.Equal("2LevelSelection", FlowGame.Scene);
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void Closing_the_exit_panel_goes_back_to_the_level_at_normal_speed()
    {
        using var game = FlowGame.Open(LongLevel);
        game.Tap(CookingPaths.Pause);
        game.Host.Advance(2f);
        game.Tap(PanelPaths.PauseExit);
        game.Host.Advance(2.5f);

        game.Tap(PanelPaths.ExitClose);
        game.Host.Advance(2f);

        Assert.False(FlowGame.Shown(PanelPaths.LevelExitPanel));
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal("CookingScene", FlowGame.Scene);
    }

    [Theory]
    [InlineData(UpgradePanelBuilder.Confirm, UpgradePanelBuilder.ConfirmClose)]
    [InlineData(UpgradePanelBuilder.Shop, UpgradePanelBuilder.ShopClose)]
    public void Close_pressed_again_and_again_while_the_popup_shrinks_never_grows_it_and_it_goes(string panel, string close)
    {
        using var shop = ShopGame.Open();
        shop.OpenShop();
        // The confirm popup is reached by offering an item in the open shop, while the other case
        // closes the shop panel itself.
        if (panel == UpgradePanelBuilder.Confirm) shop.Offer("Steak");
        var popup = HeadlessHost.Find(ShopGame.Panels + panel)!;

        float largest = 0f;
        for (int frame = 0; frame < 90; frame++)
        {
            // Ninety frames with a tap on every third make 30 presses, at frames 0, 3, up to 87.
            // The scale is sampled after each frame, so a brief regrowth is caught too.
            if (frame % 3 == 0) shop.Host.Tap(ShopGame.Panels + close);
            shop.Host.Step();
            largest = MathF.Max(largest, popup.transform.localScale.X);
        }

        // The limit leaves 15 % above full size for overshoot, but not for growth that builds up
        // from press to press.
        Assert.InRange(largest, 0f, 1.15f);
        Assert.False(popup.activeSelf);
        Assert.Equal(0, shop.Host.Errors);
    }

    [Fact]
    public void Opened_again_after_a_hurried_close_it_grows_to_its_own_size()
    {
        using var shop = ShopGame.Open();
        shop.OpenShop();
        for (int i = 0; i < 5; i++)
        {
            shop.Host.Tap(ShopGame.Panels + UpgradePanelBuilder.ShopClose);
            // Only four frames separate the presses, so all five fall within 20 frames; the 2 s
            // afterwards let the closing settle before the shop is reopened.
            shop.Host.Step(4);
        }
        shop.Host.Advance(2f);

        shop.OpenShop();

        var board = HeadlessHost.Find(ShopGame.Panels + UpgradePanelBuilder.Shop)!;
        Assert.True(board.activeSelf);
        Assert.Equal(1f, board.transform.localScale.X, 3);
    }

    private static Sizzle.Platform.Objects.GameObject HeadlessFind(string path) => Sizzle.Platform.Hosting.HeadlessHost.Find(path)!;
}
