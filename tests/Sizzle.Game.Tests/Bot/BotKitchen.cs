using System.Text.Json.Nodes;
using Sizzle.Game.Bot;
using Sizzle.Game.Data;
using Sizzle.Game.Results;
using Sizzle.Game.Scenes;
using Sizzle.Game.Tests.Data;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Timing;

namespace Sizzle.Game.Tests.Bot;

/// <summary>
/// The real restaurant of <c>level</c> in a headless host with the bot at the counter, on a level file of our own: sub-level 1 of
/// <c>level</c> has the given orders, clock, patience and side target, and the saved state of a player who reached it.
/// Every tap the bot makes is recorded with its time. Any frame-loop error fails the test.
/// </summary>
internal sealed class BotKitchen : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly AutoPlayer Player;
    public readonly HeadlessAutoplay Driver;
    public readonly List<(float at, BotTap tap)> Taps = new();

    private BotKitchen(HeadlessHost host, AutoPlayer player)
    {
        Host = host;
        Player = player;
        Driver = new HeadlessAutoplay(host, player);
        player.Tapped += tap => Taps.Add((Time.unscaledTime, tap));
    }

    public static BotKitchen Open(string[][] orders, int level = 7, int time = 0, int customerTime = 90, int sideTarget = 0,
        int coins = 1, int upgrade = 0, int seed = 1, bool goOn = false, PlayerProfile? profile = null)
    {
        var host = new HeadlessHost(seed: seed);
        BotGame.Prepare();
        var file = LevelFileFixture.Valid();
        var record = LevelFileFixture.Record(file, level, 1);
        record["Customers"] = LevelFileFixture.Customers(orders);
        record["Time"] = time;
        record["Customer Time"] = customerTime;
        record["Coins"] = coins;
        record["Side Target Number"] = sideTarget;
        Resources.Override(LevelData.ResourceName, file.ToJsonString());
        BalanceRun.Reach(level, 1, upgrade);
        // Straight into the kitchen: what the map would have written on the way.
        SavedState.SetInt(GameConstants.totalLevelPlayed, level);
        host.LoadScene(Restaurants.SceneFor(level));
        return new BotKitchen(host, AutoPlayer.ForGame(seed, new AutoplayPlan { GoOn = goOn, FirstLevel = level }, profile));
    }

    /// <summary>Plays until the level is decided (true) or <paramref name="seconds"/> of game time have passed.</summary>
    public bool PlayUntilDecided(float seconds = 300f) =>
        Driver.RunUntil(static () => LevelOutcome.outcome is not null, (long)(seconds / Host.StepSeconds));

    public void PlayFor(float seconds) => Driver.RunUntil(static () => false, (long)(seconds / Host.StepSeconds));

    public int TapsFor(string why) => Taps.Count(t => t.tap.Why == why);

    public void Dispose()
    {
        int errors = Host.Errors;
        Host.Dispose();
        Assert.Equal(0, errors);
    }
}
