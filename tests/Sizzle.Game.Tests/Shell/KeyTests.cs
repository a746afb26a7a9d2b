/*
 * Sends key presses to a headless level and checks the pause panel together with the time scale,
 * since a pause has to both show the panel and stop the game. Panels animate in and out even while
 * the time scale is 0, so the tests advance the host before they check.
 */
using Sizzle.Game.Scenes;
using Sizzle.Game.Tests.Results;
using Sizzle.Platform.Input;
using Sizzle.Platform.Timing;

namespace Sizzle.Game.Tests.Shell;

/// <summary>The desktop's keys in a level: P and Space pause and resume, Enter presses a panel's main button.</summary>
public sealed class KeyTests
{
    /// <summary>
    /// Two patient customers keep the level from ending while keys are tried.
    /// </summary>
    private static readonly FlowLevel LongLevel = new() { Orders = [["T1_S"], ["T1_S"]], CustomerTime = 300 };

    [Theory]
    [InlineData(Key.P, Key.P)]
    [InlineData(Key.Space, Key.Space)]
    [InlineData(Key.P, Key.Enter)]
    public void A_key_pauses_the_level_and_another_press_resumes_it(Key pause, Key resume)
    {
        using var game = FlowGame.Open(LongLevel);

        game.Host.Press(pause);
        // Enter answers only after the panel's main button has popped in, so the resume key must
        // not come sooner.
        game.Host.Advance(2f);
        Assert.True(FlowGame.Shown(PanelPaths.PausePanel));
        Assert.Equal(0f, Time.timeScale);

        game.Host.Press(resume);
        game.Host.Advance(1.5f);
        Assert.False(FlowGame.Shown(PanelPaths.PausePanel));
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void Enter_on_the_passed_panel_presses_Next_and_pause_keys_leave_the_result_alone()
    {
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], Coins = 1 });
        game.ServeSteak();
        game.UntilPanel(PanelPaths.LevelPass);

        // The level is already decided here, so neither pause key may open a panel over the
        // result.
        game.Host.Press(Key.P);
        game.Host.Press(Key.Space);
        game.Host.Step(5);
        Assert.False(FlowGame.Shown(PanelPaths.PausePanel));

        game.Host.Press(Key.Enter);
        game.Host.Step(3);
        Assert.Equal(SceneNames.LevelSelection, FlowGame.Scene);
    }

    [Fact]
    public void Enter_waits_until_the_main_button_has_popped_in()
    {
        using var game = FlowGame.Open(LongLevel);
        game.Host.Press(Key.P);
        // Two frames open the panel but leave its button still growing when Enter arrives.
        game.Host.Step(2);

        game.Host.Press(Key.Enter);
        game.Host.Advance(2f);

        // The press came while the panel was still growing: it is open and the game stopped.
        Assert.True(FlowGame.Shown(PanelPaths.PausePanel));
        Assert.Equal(0f, Time.timeScale);
    }
}
