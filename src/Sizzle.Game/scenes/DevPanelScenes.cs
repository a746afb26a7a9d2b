using Sizzle.Game.Data;
using Sizzle.Game.Results;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Development scenes for looking at one popup panel in the window: the restaurant of the chosen level (the
/// steakhouse or the street-food counter) with that panel opened the way play opens it (a result decided, the pause button, the exit question, the rate-us ask),
/// and the level map with one of its panels open. Run with --scene DevPanel-LevelPass --level 1 (and --screenshot).
/// They write to the saved state as the real results do: use a throwaway --save-dir.
/// </summary>
public static class DevPanelScenes
{
    public const string Prefix = "DevPanel-";

    /// <summary>The panels there is a development scene for.</summary>
    public static readonly string[] Panels =
    [
        "LevelPass", "LevelFail", "MoreCustomerOrTime", "PausePanel", "LevelExitPanel", "RateUsPanel",
        "TargetPanel", "BuyEnergyPanel", "ShopPanel", "KeyNotFilled", "FindaJobPanel", "NextUpCommingLevel", "MapExitPanel",
        "RewardVideoPanel", "RewardVideoPanelWait", "Video", "MenuSound", "MenuExit", "MenuPrivacy", "ConsentPrivacy",
        "SettingsPanel", "ResetProgressPanel",
    ];

    /// <summary>The level map's panel a development scene opens, by its name in <see cref="Panels"/>; null for the kitchen's.</summary>
    public static string? MapPanel(ReadOnlySpan<char> panel) => panel switch
    {
        "TargetPanel" => MapPaths.TargetPanel,
        "BuyEnergyPanel" => MapPaths.BuyEnergy,
        "ShopPanel" => MapPaths.ShopPanel,
        "KeyNotFilled" => MapPaths.KeyNotFilled,
        "FindaJobPanel" => MapPaths.FindaJob,
        "NextUpCommingLevel" => MapPaths.ComingLevel,
        "MapExitPanel" => MapPaths.ExitPanel,
        _ => null,
    };

    /// <summary>Whether the development scene <paramref name="scene"/> opens its panel over a restaurant.</summary>
    public static bool ShowsRestaurant(string scene) => PanelOf(scene, out var panel) && !IsMenu(panel) && MapPanel(panel) == null;

    /// <summary>Whether the development scene <paramref name="scene"/> opens one of the level map's panels.</summary>
    public static bool ShowsMap(string scene) => PanelOf(scene, out var panel) && MapPanel(panel) != null;

    // Asked every window frame: the panel's name as a span of the scene's, not a new string.
    private static bool PanelOf(string scene, out ReadOnlySpan<char> panel)
    {
        bool ours = scene.StartsWith(Prefix, StringComparison.Ordinal);
        panel = ours ? scene.AsSpan(Prefix.Length) : default;
        return ours;
    }

    private static bool IsMenu(ReadOnlySpan<char> panel) =>
        panel.StartsWith("Menu", StringComparison.Ordinal) || panel.StartsWith("Consent", StringComparison.Ordinal);

    /// <summary>Registers "DevPanel-" + each of <see cref="Panels"/>.</summary>
    public static void Register()
    {
        for (int i = 0; i < Panels.Length; i++)
        {
            string panel = Panels[i];
            SceneManager.Register(Prefix + panel, () => Build(panel));
        }
    }

    private static void Build(string panel)
    {
        if (IsMenu(panel))
        {
            BuildMenu(panel);
            return;
        }
        string? mapPanel = MapPanel(panel);
        if (mapPanel != null)
        {
            LevelSelectionBuilder.Build();
            HeadlessHost.Find(mapPanel)!.SetActive(true);
            return;
        }
        // The level's own restaurant: the steakhouse has no stations for a street-food counter's level.
        if (Restaurants.IsSecond(LevelData.currentLevel))
            CookingTable2Builder.Build();
        else
            CookingSceneBuilder.Build();
        var opener = new GameObject("DevPanelOpener").AddComponent<Opener>();
        opener.panel = panel;
        opener.ui = HeadlessHost.Find(CookingPaths.Hud)!.GetComponent<UiManagerScr>()!;
    }

    /// <summary>The main menu or the consent screen with one of its popups open, as its button opens it.</summary>
    private static void BuildMenu(string panel)
    {
        if (panel == "ConsentPrivacy")
        {
            PrivacyPolicySceneBuilder.Build();
            HeadlessHost.Find(MenuPaths.Consent)!.GetComponent<Shell.privacyPolicyScript>()!.privacyPage!.SetActive(true);
            return;
        }
        MainMenuBuilder.Build();
        new GameObject("DevPanelOpener").AddComponent<MenuOpener>().panel = panel;
    }

    [ExecutionOrder(1000)]
    private sealed class MenuOpener : Behaviour
    {
        public string panel = "";

        protected override void Start()
        {
            var menu = HeadlessHost.Find(MenuPaths.MainMenu)!.GetComponent<Shell.MainScene>()!;
            if (panel == "MenuSound")
                menu.SoundSettings();
            else if (panel == "MenuExit")
            {
                menu.popupBg.SetActive(true);
                menu.exitPopup.SetActive(true);
                menu.OpenExitPopup();
            }
            else
                menu.privacyPage!.SetActive(true);
        }
    }

    /// <summary>Opens its panel once the level has started.</summary>
    [ExecutionOrder(1000)]
    private sealed class Opener : Behaviour
    {
        public string panel = "";
        public UiManagerScr ui = null!;

        private const float OfferDelay = 2.5f, VideoDelay = 1.5f;

        private void OpenOffer()
        {
            HeadlessHost.Find(PanelPaths.RewardVideoPanel)!.SetActive(true);
            if (panel == "Video")
                Invoke(ShowVideo, VideoDelay);
        }

        private void ShowVideo() => HeadlessHost.Find(PanelPaths.RewardVideoYes)!.GetComponent<Shell.Zentor_Rewarded_Canvas>()!.ShowAd();

        protected override void Start()
        {
            int target = ui.targetController.targetValue;
            switch (panel)
            {
                case "LevelPass":
                    ui.SendReward(target + 7, -1);
                    ui.GameCompleted(false);
                    break;
                case "MoreCustomerOrTime":
                    ui.SendReward(target / 2, -1);
                    ui.GameCompleted(false);
                    break;
                case "LevelFail":
                    ui.SendReward(target / 3, -1);
                    ui.GameCompleted(true);
                    break;
                case "PausePanel":
                    HeadlessHost.Find(PanelPaths.PausePanel)!.SetActive(true);
                    break;
                case "LevelExitPanel":
                    HeadlessHost.Find(PanelPaths.LevelExitPanel)!.SetActive(true);
                    break;
                case "SettingsPanel":
                    HeadlessHost.Find(PanelPaths.SettingsPanel)!.SetActive(true);
                    break;
                case "ResetProgressPanel":
                    HeadlessHost.Find(PanelPaths.ResetQuestion)!.SetActive(true);
                    break;
                case "RateUsPanel":
                    ui.ShowRateUsDialoug();
                    break;
                case "RewardVideoPanel":
                case "RewardVideoPanelWait":
                case "Video":
                    // The pass counts one more: 5 opens the offer (which one shows is --ads and --offline's).
                    SavedState.SetInt(GameConstants.rewardDoubleCoin, panel == "RewardVideoPanelWait" ? 1 : 4);
                    ui.SendReward(target + 7, -1);
                    ui.GameCompleted(false);
                    Invoke(OpenOffer, OfferDelay);
                    break;
            }
        }
    }
}
