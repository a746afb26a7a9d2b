using Sizzle.Game.Bot;
using Sizzle.Game.Data;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Tests.Bot;

/// <summary>The bot on the level map with no life left: it buys lives when its gems cover the refill, else it waits for the countdown.</summary>
public class MapNavigatorTests
{
    [Theory]
    [InlineData(50, 30, 5, new[] { "start level", "play", "buy lives", "play" })]
    [InlineData(5, 5, 1, new[] { "start level", "play", "wait for a life", "play" })]
    public void With_no_life_left_the_bot_buys_lives_or_waits_for_one(int gems, int gemsAfter, int livesAfter, string[] taps)
    {
        using var host = new HeadlessHost(seed: 2, now: SoakRun.StartTime);
        BotGame.Prepare();
        SavedState.SetInt(GameConstants.life, 0);
        SavedState.SetInt(GameConstants.gems, gems);
        // The map was last closed just now, as it is after a level lost.
        SavedState.SetString(GameConstants.systemTime, SoakRun.StartTime.ToString(Sizzle.Game.Progression.EnergyRefill.TimeFormat, System.Globalization.CultureInfo.InvariantCulture));
        var player = AutoPlayer.ForGame(2, new AutoplayPlan { LastLevel = 1 });
        var seen = new List<string>();
        player.Tapped += tap => seen.Add(tap.Why);
        var driver = new HeadlessAutoplay(host, player);
        host.LoadScene(SceneNames.LevelSelection);

        // A life comes back within 600 s of game time; the bot then plays.
        Assert.True(driver.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.Cooking, 60 * 700));

        host.Step();
        Assert.Equal(taps, seen);
        // The restaurant took one life as the level started.
        Assert.Equal((gemsAfter, livesAfter - 1), (SavedState.GetInt(GameConstants.gems), SavedState.GetInt(GameConstants.life)));
        Assert.Equal(0, host.Errors);
    }
}
