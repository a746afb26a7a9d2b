/*
 * Drives the consent screen through taps and frames in a headless game. Accept saves a flag and
 * leads to the main menu, and a later start on the same save skips the screen. Exit asks the app
 * to quit and leaves the flag unset. The privacy button either opens the configured web address or
 * shows a page inside the game.
 */
using Sizzle.Game.Scenes;
using Sizzle.Game.Shell;
using Sizzle.Game.Tests.Results;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Tests.Menus;

/// <summary>The consent screen: first launch, later launches, Exit, and its privacy page.</summary>
public sealed class ConsentTests
{
    [Fact]
    public void The_first_launch_waits_for_accept_and_every_later_launch_passes_straight_to_the_main_menu()
    {
        var dir = Directory.CreateTempSubdirectory("sizzle-consent-");
        try
        {
            // The block disposes the first game before the second opens on the same folder, which
            // is passed in explicitly so that the save carries over.
            using (var first = MenuGame.Open(SceneNames.PrivacyPolicy, consented: false, saveDir: dir.FullName))
            {
                // Ten seconds without input show that the screen does not move on by itself.
                first.Host.Advance(10f);
                Assert.Equal(SceneNames.PrivacyPolicy, FlowGame.Scene);

                first.Tap(MenuPaths.ConsentAccept);
                first.Host.Step();

                Assert.Equal(SceneNames.MainMenu, FlowGame.Scene);
                Assert.Equal(1, SavedState.GetInt("privacy_policy_scene"));
            }

            // A new process on the same save: the entry scene hands over in its first frame.
            using var later = MenuGame.Open(SceneNames.PrivacyPolicy, consented: false, saveDir: dir.FullName);
            // This game is also opened with consented: false, so the flag saved by the first one
            // is what lets it through.
            Assert.Equal(SceneNames.MainMenu, FlowGame.Scene);
            Assert.True(FlowGame.Shown(MenuPaths.Play));
            Assert.Equal(0, later.Host.Errors);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void Exit_quits_without_writing_the_consent_flag()
    {
        using var game = MenuGame.Open(SceneNames.PrivacyPolicy, consented: false);

        game.Tap(MenuPaths.ConsentExit);
        game.Host.Step();

        Assert.True(App.QuitRequested);
        Assert.False(SavedState.HasKey("privacy_policy_scene"));
        string save = Path.Combine(game.Host.SaveDirectory, "save.json");
        // Saves may still be on their way to disk, so reading the file before they finish could
        // miss a flag that was written. A file that does not exist passes too.
        game.Host.WaitForSaves();
        Assert.False(File.Exists(save) && File.ReadAllText(save).Contains("privacy_policy_scene"));
        Assert.Equal(SceneNames.PrivacyPolicy, FlowGame.Scene);
    }

    /// <summary>
    /// The file address and the one with blanks and shell characters are treated like an unset
    /// link: the host is given nothing to open and the game's own page appears.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("https://sizzle.example/privacy", "https://sizzle.example/privacy")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("https://sizzle.example/a b; rm -rf ~", null)]
    public void Privacy_opens_a_set_web_address_and_otherwise_the_games_own_page(string link, string? opened)
    {
        using var game = MenuGame.Open(SceneNames.PrivacyPolicy, consented: false, arrange: () => ShellSettings.ConsentPrivacyLink = link);
        game.Host.Step();

        game.Tap(MenuPaths.ConsentPrivacy);

        // A null expectation stands for an empty list of opened links, so a refused address must
        // not reach the host at all.
        Assert.Equal(opened == null ? [] : [opened], game.Host.OpenedLinks);
        Assert.Equal(opened == null, FlowGame.Shown(MenuPaths.ConsentPrivacyPage));
        if (opened == null)
        {
            game.Tap(MenuPaths.ConsentPrivacyClose);
            Assert.False(FlowGame.Shown(MenuPaths.ConsentPrivacyPage));
        }
        Assert.Equal(SceneNames.PrivacyPolicy, FlowGame.Scene);
        Assert.Equal(0, game.Host.Errors);
    }
}
