/*
 * Runs the bot from the entry scene through the game's own screens, with no level prepared in
 * advance. Each test creates a host, registers the scenes, subscribes to the bot's taps and only
 * then loads the first scene, so that the list holds the taps from the start. The reasons given
 * for the taps, the saved values and the host's error count show which way the bot went.
 */
using Sizzle.Game.Bot;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Tests.Bot;

/// <summary>The bot comes in by the front door: the consent screen, the main menu, the level map and its start panel, the first level.</summary>
public class FrontDoorBotTests
{
    [Fact]
    public void From_the_entry_scene_the_bot_accepts_presses_play_and_starts_the_first_level()
    {
        using var host = new HeadlessHost(seed: 4);
        BotGame.Prepare();
        var player = AutoPlayer.ForGame(4);
        var taps = new List<string>();
        player.Tapped += tap => taps.Add(tap.Why);
        var driver = new HeadlessAutoplay(host, player);
        host.LoadScene(GameScenes.DefaultScene);

        // The second argument limits the number of host steps, not seconds; the run gives up after
        // 1200 steps.
        Assert.True(driver.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.Cooking, 60 * 20));

        Assert.Equal(["accept", "play", "start level", "play"], taps);
        Assert.Equal(1, SavedState.GetInt("privacy_policy_scene"));
        Assert.Equal(0, host.Errors);
    }
}

/// <summary>The double-coins video: the bot passes it by, unless its plan says to watch.</summary>
public class VideoBotTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bot_declines_the_video_unless_told_to_watch_it(bool watch)
    {
        using var host = new HeadlessHost(seed: 5);
        BotGame.Prepare();
        // The video offer depends on settings outside the saved state, so they are put in place
        // after the host is made and before a scene loads.
        Sizzle.Game.Shell.ShellSettings.Videos = Sizzle.Game.Shell.VideoServices.Both;
        Sizzle.Platform.Services.App.InternetReachable = true;
        Sizzle.Game.Scenes.VideoOverlayBuilder.Install();
        // Starting from 4 tells the outcomes apart: declining moves the counter on to 5, watching
        // sets it back to 0.
        SavedState.SetInt("RewardDoubleCoin", 4);
        var player = AutoPlayer.ForGame(5, new AutoplayPlan { WatchVideos = watch });
        var taps = new List<string>();
        player.Tapped += tap => taps.Add(tap.Why);
        var driver = new HeadlessAutoplay(host, player);
        host.LoadScene(GameScenes.DefaultScene);

        // The tap on next comes after the offer has been answered, so by then both the taps and
        // the counter can be judged.
        Assert.True(driver.RunUntil(() => taps.Contains("next"), 60 * 900), string.Join(", ", taps));

        Assert.True(watch == taps.Contains("watch video"), string.Join(", ", taps));
        Assert.Equal(watch, taps.Contains("double coins"));
        Assert.Equal(watch ? 0 : 5, SavedState.GetInt("RewardDoubleCoin"));
        Assert.Equal(0, host.Errors);
    }
}
