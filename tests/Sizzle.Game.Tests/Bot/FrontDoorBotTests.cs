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

        Assert.True(driver.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.Cooking, 60 * 20));

        Assert.Equal(["accept", "play", "start level", "play"], taps);
        Assert.Equal(1, SavedState.GetInt("privacy_policy_scene"));
        Assert.Equal(0, host.Errors);
    }
}
