/*
 * Checks where the triggers of the menus and the restaurant lead, by tapping through a headless
 * game. The theory gets a row label and the scene it should end in; Play turns the label into a
 * game already brought to its screen with the trigger tapped, and the test runs one more frame
 * before it reads the scene. The label text is the only link between Rows and the switch in Play,
 * so a new row needs the same words in both.
 */
using Sizzle.Game.Scenes;
using Sizzle.Game.Tests.Results;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Tests.Menus;

/// <summary>The scene graph, row by row: each trigger pressed as a player presses it, and where it leads.</summary>
public sealed class SceneGraphTests
{
    public static TheoryData<string, string> Rows() => new()
    {
        { "consent, already accepted", SceneNames.MainMenu },
        { "consent, Accept", SceneNames.MainMenu },
        { "main menu, Play", SceneNames.LevelSelection },
        { "level map, a level up to 20", SceneNames.Cooking },
        { "level map, Home", SceneNames.MainMenu },
        { "restaurant, passed, Next", SceneNames.LevelSelection },
        { "restaurant, failed, Retry with lives left", SceneNames.Cooking },
        { "restaurant, failed, Retry with no lives", SceneNames.LevelSelection },
        { "restaurant, failed, Map", SceneNames.Loading },
        { "restaurant, exit panel, Yes", SceneNames.LevelSelection },
        { "restaurant, exit panel, Exit", SceneNames.MainMenu },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_trigger_leads_to_its_scene(string row, string to)
    {
        // Play hands over a live game, and this test owns it and disposes it. The tap was the last
        // thing done, so a frame is run before the scene is read.
        using var game = Play(row);
        game.Host.Step();

        Assert.Equal(to, FlowGame.Scene);
        Assert.Equal(0, game.Host.Errors);
    }

    private static FlowGame Play(string row)
    {
        switch (row)
        {
            case "consent, already accepted":
                // No tap here: the consent flag is already saved, so the scene has to move on by
                // itself.
                return MenuGame.Open(SceneNames.PrivacyPolicy);
            case "consent, Accept":
                return Tapped(MenuGame.Open(SceneNames.PrivacyPolicy, consented: false), MenuPaths.ConsentAccept);
            case "main menu, Play":
                return Tapped(MenuGame.Open(SceneNames.MainMenu), MenuPaths.Play);
            case "level map, a level up to 20":
            {
                // Level 1 stands for the whole range in the label. Time is run before both taps,
                // as the map and then the target panel need to be ready for them.
                var game = MenuGame.Open(SceneNames.LevelSelection);
                game.Host.Advance(1f);
                game.Tap(MapPaths.LevelButton(1));
                game.Host.Advance(2.5f);
                return Tapped(game, MapPaths.TargetPlay);
            }
            case "level map, Home":
                return Tapped(MenuGame.Open(SceneNames.LevelSelection), MapPaths.Home);
            case "restaurant, passed, Next":
            {
                var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]] });
                game.ServeSteak();
                game.UntilPanel(PanelPaths.LevelPass, 60f);
                return Tapped(game, PanelPaths.LevelPassNext);
            }
            case "restaurant, failed, Retry with lives left":
                // The same button on the same panel leads to two places; only the saved lives, 3
                // here and 0 below, decide which.
                return Tapped(Failed(lives: 3), PanelPaths.LevelFailRetry);
            case "restaurant, failed, Retry with no lives":
                return Tapped(Failed(lives: 0), PanelPaths.LevelFailRetry);
            case "restaurant, failed, Map":
                return Tapped(Failed(lives: 3), PanelPaths.LevelFailMap);
            case "restaurant, exit panel, Yes":
                return Tapped(ExitPanel(), PanelPaths.ExitYes);
            case "restaurant, exit panel, Exit":
                return Tapped(ExitPanel(), PanelPaths.ExitMainMenu);
            default:
                // A label in Rows with no case here fails its test instead of passing unnoticed.
                throw new ArgumentException("no such row: " + row);
        }
    }

    private static FlowGame Tapped(FlowGame game, string path)
    {
        game.Tap(path);
        return game;
    }

    /// <summary>A level lost on patience, the offer declined: the failed panel with <paramref name="lives"/> energy left.</summary>
    private static FlowGame Failed(int lives)
    {
        // Nobody is served, so the 5 seconds of patience run out. The offer comes up before the
        // failed panel and has to be closed to reach it.
        var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], CustomerTime = 5, Coins = 5 });
        game.UntilPanel(PanelPaths.MoreCustomerOrTime, 60f);
        game.Tap(PanelPaths.OfferClose);
        game.UntilPanel(PanelPaths.LevelFail, 5f);
        // Written after the panel is up, so the count Retry finds is this one, whatever the loss
        // did to it.
        SavedState.SetInt("Life", lives);
        return game;
    }

    /// <summary>
    /// The exit panel lies behind the pause panel, so both are waited for in turn, up to 5 seconds
    /// each.
    /// </summary>
    private static FlowGame ExitPanel()
    {
        var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]] });
        game.Tap(CookingPaths.Pause);
        game.UntilPanel(PanelPaths.PausePanel, 5f);
        game.Tap(PanelPaths.PauseExit);
        game.UntilPanel(PanelPaths.LevelExitPanel, 5f);
        return game;
    }
}
