using System.Text.Json.Nodes;
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Game.Results;
using Sizzle.Game.Scenes;
using Sizzle.Game.Shell;
using Sizzle.Game.Tests.Data;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Timing;

namespace Sizzle.Game.Tests.Results;

/// <summary>What level N-1 holds in a flow game's level file (the other sub-levels keep the fixture's two steaks).</summary>
internal sealed class FlowLevel
{
    public string[][] Orders = [["T1_S"]];
    public int Time;
    public int CustomerTime = 60;
    public int Coins = 1;
    public int Dishes;
    public int Like;
    public int SideTarget;
    /// <summary>The sub-level (1 to 3) whose pass earns the level's key; 0 for none.</summary>
    public int KeySub;
}

/// <summary>
/// The game's own scenes in the headless host, registered as the hosts register them (the steakhouse kitchen with
/// its panels, the loading screen, the level map), with a level file of our own. Helpers play it the way a player does: by tapping objects by their paths.
/// </summary>
internal sealed class FlowGame : IDisposable
{
    public readonly HeadlessHost Host;

    private FlowGame(HeadlessHost host) => Host = host;

    /// <summary>
    /// Opens <paramref name="scene"/> ("CookingScene" unless named) at <paramref name="level"/> (sub-level 1 unless <paramref name="arrange"/> saves another
    /// counter) and runs its first frame, the level start. A null <paramref name="file"/> keeps the shipped level file;
    /// a given <paramref name="saveDir"/> is kept (a later launch of the same player).
    /// </summary>
    public static FlowGame Open(FlowLevel? file, int level = 1, Action? arrange = null, string scene = "CookingScene", string? saveDir = null,
        DateTime? now = null)
    {
        var game = new FlowGame(new HeadlessHost(saveDir, now: now));
        RegisterClips();
        GameScenes.Register();
        if (file != null)
            Resources.Override(LevelData.ResourceName, LevelFile(file, level));
        LevelData.currentLevel = level;
        arrange?.Invoke();
        game.Host.LoadScene(scene);
        game.Host.Step();
        return game;
    }

    /// <summary>Silent clips under every name the sound service asks for, so the recording device hears each sound.</summary>
    private static void RegisterClips()
    {
        foreach (string name in ClipNames)
            AudioClips.Register(new AudioClip(name, new float[8]));
    }

    private static readonly string[] ClipNames =
    [
        "button", "itemPlacement", "taskComplete", "trashBin", "characterOrderboxSound", "levelFail", "levelPass", "coinPurchase",
        "serveItem", "foodCookedSound", "comboSound", "cakePlace", "upgradeSound", "cookingSound", "sauceSound", "popInSound",
        "popUpSound", "errorSound", "throwItem", "giveReward", "bg_main", "bg_map", "bg_restaurant",
    ];

    private static string LevelFile(FlowLevel level, int number)
    {
        var file = LevelFileFixture.Valid();
        var orders = LevelFileFixture.Customers(level.Orders);
        for (int sub = 1; sub <= 3; sub++)
        {
            var record = LevelFileFixture.Record(file, number, sub);
            record["Customers"] = orders.DeepClone();
            record["Time"] = level.Time;
            record["Customer Time"] = level.CustomerTime;
            record["Coins"] = level.Coins;
            record["Dishes"] = level.Dishes;
            record["Like"] = level.Like;
            record["Side Target Number"] = level.SideTarget;
            record["Review"] = sub == level.KeySub ? 1 : 0;
        }
        return file.ToJsonString();
    }

    public static T Get<T>(string path) where T : Component
    {
        var go = HeadlessHost.Find(path);
        var component = go == null ? null : go.GetComponent<T>();
        if (component == null)
            throw new InvalidOperationException("nothing with a " + typeof(T).Name + " at " + path);
        return component;
    }

    public static bool Shown(string path)
    {
        var go = HeadlessHost.Find(path);
        return go != null && go.activeInHierarchy;
    }

    public RestaurantManagerScr Controller => Get<RestaurantManagerScr>(CookingPaths.Controller);
    public CustomerManagerScr Customers => Get<CustomerManagerScr>(CookingPaths.CustomerManager);
    public UiManagerScr Ui => Get<UiManagerScr>(CookingPaths.Hud);
    public GameOver Result => Get<GameOver>(CookingPaths.GameOver);
    public static string Scene => SceneManager.GetActiveScene().name;

    /// <summary>Taps the object at <paramref name="path"/>; fails the test when it cannot be tapped.</summary>
    public void Tap(string path) => Assert.True(Host.Tap(path), "could not tap " + path);

    /// <summary>Runs frames until <paramref name="done"/> holds, failing after <paramref name="seconds"/> of host time.</summary>
    public void Until(Func<bool> done, float seconds, string what)
    {
        int frames = (int)MathF.Ceiling(seconds / Host.StepSeconds);
        for (int i = 0; i < frames && !done(); i++)
            Host.Step();
        Assert.True(done(), "waited " + seconds + " s for " + what);
    }

    /// <summary>Runs frames until the panel at <paramref name="panel"/> is shown and its popup has settled, buttons in.</summary>
    public void UntilPanel(string panel, float seconds = 400f)
    {
        Until(() => Shown(panel), seconds, panel);
        Host.Advance(2f);
    }

    /// <summary>Serves a plain steak the way a player does: tray, grill, plate, customer.</summary>
    public void ServeSteak()
    {
        Tap(CookingPaths.SteakSource);
        Until(SteakCooked, 30f, "a cooked steak");
        Tap(CookingPaths.SteakOnStove0);
        Until(() => !Get<PlatesScr>(CookingPaths.Plate0).isFree, 5f, "a steak on the plate");
        Host.Advance(0.5f);
        Tap(CookingPaths.Plate0);
    }

    private static bool SteakCooked()
    {
        var steak = HeadlessHost.Find(CookingPaths.SteakOnStove0);
        return steak != null && steak.GetComponent<CookingItemScr>()!.isCooked;
    }

    public void Dispose()
    {
        Host.Dispose();
        AudioClips.Clear();
    }
}
