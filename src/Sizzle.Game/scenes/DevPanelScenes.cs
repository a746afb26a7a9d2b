using Sizzle.Game.Data;
using Sizzle.Game.Results;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Development scenes for looking at one popup panel in the window: the steakhouse of the chosen level with that
/// panel opened the way play opens it (a result decided, the pause button, the exit question, the rate-us ask),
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
    ];

    /// <summary>The level map's panel a development scene opens, by its name in <see cref="Panels"/>; null for the kitchen's.</summary>
    public static string? MapPanel(string panel) => panel switch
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
        string? mapPanel = MapPanel(panel);
        if (mapPanel != null)
        {
            LevelSelectionBuilder.Build();
            HeadlessHost.Find(mapPanel)!.SetActive(true);
            return;
        }
        CookingSceneBuilder.Build();
        var opener = new GameObject("DevPanelOpener").AddComponent<Opener>();
        opener.panel = panel;
        opener.ui = HeadlessHost.Find(CookingPaths.Hud)!.GetComponent<UiManagerScr>()!;
    }

    /// <summary>Opens its panel once the level has started.</summary>
    [ExecutionOrder(1000)]
    private sealed class Opener : Behaviour
    {
        public string panel = "";
        public UiManagerScr ui = null!;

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
                case "RateUsPanel":
                    ui.ShowRateUsDialoug();
                    break;
            }
        }
    }
}
