using Sizzle.Game.Progression;
using Sizzle.Game.Scenes;
using Sizzle.Game.Tests.Results;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Tests.Progression;

/// <summary>
/// The level map with its upgrade shop and boost buttons in the headless host, the saved state arranged first;
/// helpers tap through it as a player does and can go on into the steakhouse in the same host.
/// </summary>
internal sealed class ShopGame : IDisposable
{
    /// <summary>Where the map puts the boost row, and its popups with the upgrade shop.</summary>
    public const string Map = MapPaths.Root + "/";
    public const string Panels = MapPaths.Panels + "/";

    public readonly FlowGame Game;

    private ShopGame(FlowGame game) => Game = game;

    /// <summary>Opens the map; a <paramref name="file"/> gives <paramref name="level"/> of a level file of our own.</summary>
    public static ShopGame Open(Action? arrange = null, FlowLevel? file = null, int level = 1) =>
        new(FlowGame.Open(file, level: level, arrange: arrange, scene: LevelSelectionBuilder.SceneName));

    public HeadlessHost Host => Game.Host;

    public static string Card(string stationName) => Panels + UpgradePanelBuilder.Button(UpgradePanelBuilder.SteakhousePage, stationName);

    public static string StreetCard(string stationName) => Panels + UpgradePanelBuilder.Button(UpgradePanelBuilder.StreetPage, stationName);

    public static string Boost(int boostNumber) => Map + BoostButtonsBuilder.Button(boostNumber);

    public static T Get<T>(string path) where T : Component => FlowGame.Get<T>(path);

    public static bool Shown(string path) => FlowGame.Shown(path);

    public void Tap(string path) => Game.Tap(path);

    /// <summary>Opens the shop on the steakhouse tab and lets it grow.</summary>
    public void OpenShop(bool street = false)
    {
        HeadlessHost.Find(Panels + (street ? "OpenStreetFood" : "OpenSteakhouse"))!.SetActive(true);
        Host.Advance(1.5f);
    }

    /// <summary>Taps a station's button and lets its confirmation grow.</summary>
    public UpgradeLastPanel Offer(string stationName)
    {
        Tap(Card(stationName));
        Host.Advance(1.5f);
        return Get<UpgradeLastPanel>(Panels + UpgradePanelBuilder.Confirm);
    }

    public void CloseOffer()
    {
        Tap(Panels + UpgradePanelBuilder.ConfirmClose);
        Host.Advance(2f);
    }

    public void Buy()
    {
        Tap(Panels + UpgradePanelBuilder.ConfirmBuy);
        Host.Step();
    }

    /// <summary>Lets a boost dialog pop and settle.</summary>
    public void Settle() => Host.Advance(0.6f);

    public static int Coins => SavedState.GetInt("CoinEarnd");

    public static bool ShopOpened => Shown(MapPaths.ShopPanel);

    /// <summary>Loads the steakhouse at <paramref name="level"/> in this host and runs its first frame.</summary>
    public void PlaySteakhouse(int level = 1)
    {
        Sizzle.Game.Data.LevelData.currentLevel = level;
        Host.LoadScene(CookingSceneBuilder.SceneName);
        Host.Step();
    }

    /// <summary>Loads the street-food counter at its first level in this host and runs its first frame.</summary>
    public void PlayStreetFood()
    {
        Sizzle.Game.Data.LevelData.currentLevel = Sizzle.Game.Data.Restaurants.FirstSecondRestaurantLevel;
        Host.LoadScene(CookingTable2Builder.SceneName);
        Host.Step();
    }

    public static string Text(string path) => Get<Text>(path).text;

    public void Dispose() => Game.Dispose();
}
