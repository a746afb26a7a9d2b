/*
 * Drives the main menu through taps, key presses and simulated time, then checks which popups
 * show, what is saved and which links are opened. Popups close with an animation, so the tests
 * advance the clock before expecting them to be gone. Settings such as links and the ad app id are
 * set in arrange, before the scene opens. One test also follows the ad manager through later scene
 * loads.
 */
using Sizzle.Game.Scenes;
using Sizzle.Game.Shell;
using Sizzle.Game.Tests.Results;
using Sizzle.Platform.Input;
using Sizzle.Platform.Services;
using Sizzle.Platform.Services.Ads;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Tests.Menus;

/// <summary>The main menu: Play, the sound popup, the exit popup on the back key, and its links.</summary>
public sealed class MainMenuTests
{
    private static bool Shown(string path) => FlowGame.Shown(path);

    [Fact]
    public void Play_clicks_and_opens_the_level_map()
    {
        using var game = MenuGame.Open(SceneNames.MainMenu);

        game.Tap(MenuPaths.Play);
        // The tap only asks for the scene; the step gives the load a frame to happen in.
        game.Host.Step();

        Assert.Equal(SceneNames.LevelSelection, FlowGame.Scene);
        Assert.Equal(1, game.Host.Audio.CountEffect("button"));
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void The_ad_manager_starts_the_video_services_once_in_the_main_menu_and_outlives_the_loads_after_it()
    {
        // The id is set before the scene opens because the manager hands it to the video service
        // in the main menu.
        using var game = MenuGame.Open(SceneNames.MainMenu, arrange: () => ShellSettings.AdAppId = "app-3");
        var manager = AdsManager.instance;

        game.Tap(MenuPaths.Play);
        game.Host.Step(2);
        Sizzle.Platform.Scenes.SceneManager.LoadScene(SceneNames.Cooking);
        game.Host.Step(2);

        // Assert.Same compares references alone, so the manager's own truth value is checked as
        // well.
        Assert.True(manager);
        Assert.Same(manager, AdsManager.instance);
        // After two further scene loads both counts are still 1, so the later scenes did not start
        // the services again.
        Assert.Equal(("app-3", 1, 1), (ScriptedAds.Main.AppId, ScriptedAds.Main.InitializeCount, ScriptedAds.Placement.InitializeCount));
        Assert.NotNull(AdsManager.rewardBasedVideo);
        Assert.Equal(0, game.Host.Errors);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_back_key_opens_the_exit_popup_unless_the_sound_popup_is_open(bool soundPopupOpen, bool exitOpens)
    {
        using var game = MenuGame.Open(SceneNames.MainMenu);
        if (soundPopupOpen)
            game.TapAndSettle(MenuPaths.Settings);

        game.Host.Press(Key.Escape);

        Assert.Equal(exitOpens, Shown(MenuPaths.ExitPopup));
        // The backdrop shows in both cases, behind the exit popup or behind the sound popup that
        // stays open.
        Assert.True(Shown(MenuPaths.PopupBg));
        Assert.Equal(soundPopupOpen, Shown(MenuPaths.SoundPopup));
        if (exitOpens)
            Assert.Equal(MainScene.OpenState, FlowGame.Get<Animator>(MenuPaths.ExitPopup).CurrentState);
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void After_the_sound_popup_closes_the_back_key_waits_for_the_end_of_its_close_animation()
    {
        using var game = MenuGame.Open(SceneNames.MainMenu);
        game.TapAndSettle(MenuPaths.Settings);

        // Timeline: close at 0 s; back at 0.2 s is still ignored; the popup is gone by 0.35 s; back then opens the exit popup.
        game.Tap(MenuPaths.SoundClose);
        // The close animation has started, but the popup is still on screen and still blocks the
        // back key.
        Assert.Equal(MainScene.CloseState, FlowGame.Get<Animator>(MenuPaths.SoundPopup).CurrentState);
        game.Host.Advance(0.15f);
        game.Host.Press(Key.Escape);
        Assert.False(Shown(MenuPaths.ExitPopup));
        game.Host.Advance(0.3f);
        Assert.False(Shown(MenuPaths.SoundPopup));
        // The hidden backdrop also shows that the ignored key press was dropped, not kept to open
        // the exit popup later.
        Assert.False(Shown(MenuPaths.PopupBg));

        game.Host.Press(Key.Escape);

        Assert.True(Shown(MenuPaths.ExitPopup));
    }

    [Fact]
    public void Stay_closes_the_exit_popup_after_its_animation_and_exit_quits()
    {
        using var game = MenuGame.Open(SceneNames.MainMenu);
        game.Host.Press(Key.Escape);
        // Half a second lets the opening animation finish before the button is tapped.
        game.Host.Advance(0.5f);

        game.Tap(MenuPaths.ExitNo);
        // Right after the tap the popup is still visible, because it is hidden only when its
        // closing animation ends.
        Assert.True(Shown(MenuPaths.ExitPopup));
        game.Host.Advance(0.4f);
        Assert.False(Shown(MenuPaths.ExitPopup));
        Assert.False(Shown(MenuPaths.PopupBg));
        Assert.False(App.QuitRequested);

        // Opening the popup a second time proves that it works again after being closed.
        game.Host.Press(Key.Escape);
        game.Host.Advance(0.5f);
        game.Tap(MenuPaths.ExitYes);

        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void The_sound_popup_switches_the_music_and_shows_the_choice()
    {
        using var game = MenuGame.Open(SceneNames.MainMenu);
        // Nothing has been saved about the sound yet, so this is the default: music on.
        Assert.True(game.Host.Audio.IsMusicPlaying);
        Assert.Equal("bg_main", game.Host.Audio.MusicClip!.name);
        game.TapAndSettle(MenuPaths.Settings);

        game.Tap(MenuPaths.MusicOff);

        Assert.False(game.Host.Audio.IsMusicPlaying);
        Assert.Equal(0, SavedState.GetInt("BgSound"));
        // The choice in force is coloured, red for off and green for on, and the other button is
        // grey. Switching must therefore repaint both.
        Assert.Equal("button_grey", FlowGame.Get<Image>(MenuPaths.MusicOn).sprite!.name);
        Assert.Equal("button_red", FlowGame.Get<Image>(MenuPaths.MusicOff).sprite!.name);

        game.Tap(MenuPaths.MusicOn);

        Assert.True(game.Host.Audio.IsMusicPlaying);
        Assert.Equal(1, SavedState.GetInt("BgSound"));
        Assert.Equal("button_green", FlowGame.Get<Image>(MenuPaths.MusicOn).sprite!.name);
    }

    [Theory]
    [InlineData("", false, null)]
    [InlineData("https://sizzle.example/more", true, "https://sizzle.example/more")]
    public void More_games_is_hidden_while_its_address_is_unset(string link, bool shown, string? opened)
    {
        // The address is set before the scene opens, so the button already has its right
        // visibility when first checked.
        using var game = MenuGame.Open(SceneNames.MainMenu, arrange: () => ShellSettings.MoreGamesLink = link);

        Assert.Equal(shown, Shown(MenuPaths.MoreGames));
        if (shown)
            game.Tap(MenuPaths.MoreGames);
        Assert.Equal(opened == null ? [] : [opened], game.Host.OpenedLinks);
    }

    /// <summary>
    /// Plain http is accepted as well as https. A javascript address counts as unset, so the game's
    /// own page pops up and no link is opened.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("http://sizzle.example/privacy", "http://sizzle.example/privacy")]
    [InlineData("javascript:alert(1)", null)]
    public void Privacy_opens_a_set_web_address_and_otherwise_pops_up_the_games_own_page(string link, string? opened)
    {
        using var game = MenuGame.Open(SceneNames.MainMenu, arrange: () => ShellSettings.PrivacyLink = link);

        game.TapAndSettle(MenuPaths.Privacy);

        Assert.Equal(opened == null ? [] : [opened], game.Host.OpenedLinks);
        Assert.Equal(opened == null, Shown(MenuPaths.PrivacyPage));
        if (opened == null)
        {
            // The page must tell the player this in words. Case is ignored, so the phrase may also
            // begin a sentence.
            Assert.Contains("nothing leaves the machine", FlowGame.Get<Text>(MenuPaths.PrivacyPageText).text, StringComparison.OrdinalIgnoreCase);
            game.Tap(MenuPaths.PrivacyPageClose);
            // The page is given 1.5 seconds to close before it must be gone.
            game.Host.Advance(1.5f);
            Assert.False(Shown(MenuPaths.PrivacyPage));
        }
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void The_privacy_page_opens_at_its_top_and_scrolls_down_by_drag()
    {
        using var game = MenuGame.Open(SceneNames.MainMenu);
        game.TapAndSettle(MenuPaths.Privacy);
        game.Host.Advance(1f);
        var scroll = FlowGame.Get<ScrollRect>("MainMenu/PrivacyPage/Window/View");
        // A normalised position of 1 is the top and 0 the bottom; the 3 is the number of decimals
        // compared.
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        // The pointer travels 350 units from y -200 to 150, which pulls the text below into view
        // and lowers the position from 1.
        game.Host.Drag(new(0f, -200f), new(0f, 150f));
        game.Host.Advance(1f);

        // The limit of 0.8 asks for a clear scroll, so a shift of a few hundredths does not pass.
        Assert.True(scroll.verticalNormalizedPosition < 0.8f, "the page did not scroll: " + scroll.verticalNormalizedPosition);
    }
}
