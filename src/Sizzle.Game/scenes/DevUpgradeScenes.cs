using System.Numerics;
using Sizzle.Game.Progression;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using static Sizzle.Game.Scenes.SceneKit;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Development scenes for looking at the upgrade shop and the boosts on the level map: "DevUpgrades-Map" as it
/// opens, "-Shop" and "-Street" open the shop on a tab, "-Confirm" the steak's confirmation, "-Boosts" switches on
/// the first boost with stock. They write to the saved state as the map does: use a throwaway --save-dir.
/// </summary>
public static class DevUpgradeScenes
{
    public const string Prefix = "DevUpgrades-";

    public static readonly string[] Views = ["Map", "Shop", "Street", "Confirm", "Boosts"];

    public static void Register()
    {
        for (int i = 0; i < Views.Length; i++)
        {
            string view = Views[i];
            SceneManager.Register(Prefix + view, () => Build(view));
        }
    }

    private static void Build(string view)
    {
        LevelSelectionStandInBuilder.Build();
        var root = new GameObject("Map");
        var hub = root.AddComponent<LevelUiManager>();
        var panels = Node(root, "Panels", Vector2.Zero);
        var boosts = BoostButtonsBuilder.Build(root, panels, hub, new Vector2(-560f, -400f));
        var upgrades = UpgradePanelBuilder.Build(panels, hub);
        UpgradePanelBuilder.BuildMapButton(root, new Vector2(780f, -400f), upgrades);
        hub.shopPanel = Node(panels, "ShopPanel", Vector2.Zero);
        hub.shopPanel.SetActive(false);
        panels.transform.SetAsLastSibling();
        var opener = root.AddComponent<Opener>();
        opener.view = view;
        opener.upgrades = upgrades;
        opener.boosts = boosts;
    }

    [ExecutionOrder(1000)]
    private sealed class Opener : Behaviour
    {
        public string view = "";
        public UpgradePanelBuilder.Built upgrades = null!;
        public BoostButtonsBuilder.Built boosts = null!;

        protected override void Start()
        {
            switch (view)
            {
                case "Shop": upgrades.OpenSteakhouse.SetActive(true); break;
                case "Street": upgrades.OpenStreet.SetActive(true); break;
                case "Boosts":
                    // The first boost with stock goes on, to show the mark.
                    foreach (var boost in boosts.Manager.boosts)
                    {
                        if (!boost.unlocked || boost.numberOfBoostsAvailable < 1)
                            continue;
                        boost.clickOnBoost();
                        break;
                    }
                    break;
                case "Confirm":
                    upgrades.OpenSteakhouse.SetActive(true);
                    Invoke(OpenSteak, 1.2f);
                    break;
            }
        }

        private void OpenSteak() => upgrades.Manager.upgrades[0].OnClickBuy();
    }
}
