using System.Numerics;
using Sizzle.Game.Progression;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using static Sizzle.Game.Scenes.SceneKit;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Development scenes for looking at the upgrade shop and the boosts on the level map: "DevUpgrades-Shop" and
/// "-Street" open the shop on a tab, "-Confirm" the steak's confirmation, "-Boosts" switches on
/// the first boost with stock, "-BoostBuy" opens the dialog of the first unlocked boost without. They write to the saved state as the map does: use a throwaway --save-dir.
/// </summary>
public static class DevUpgradeScenes
{
    public const string Prefix = "DevUpgrades-";

    public static readonly string[] Views = ["Shop", "Street", "Confirm", "Boosts", "BoostBuy"];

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
        var map = LevelSelectionBuilder.Build();
        var opener = map.Root.AddComponent<Opener>();
        opener.view = view;
        opener.upgrades = HeadlessHost.Find(MapPaths.Panels + "/" + UpgradePanelBuilder.Shop)!.GetComponent<UpgradeManager>()!;
        opener.boosts = HeadlessHost.Find(MapPaths.Root + "/BoostsManager")!.GetComponent<BoostsManager>()!;
    }

    [ExecutionOrder(1000)]
    private sealed class Opener : Behaviour
    {
        public string view = "";
        public UpgradeManager upgrades = null!;
        public BoostsManager boosts = null!;

        protected override void Start()
        {
            switch (view)
            {
                case "Shop": Open(false); break;
                case "Street": Open(true); break;
                case "Boosts":
                    // The first boost with stock goes on, to show the mark.
                    foreach (var boost in boosts.boosts)
                    {
                        if (!boost.unlocked || boost.numberOfBoostsAvailable < 1)
                            continue;
                        boost.clickOnBoost();
                        break;
                    }
                    break;
                case "BoostBuy":
                    foreach (var boost in boosts.boosts)
                    {
                        if (!boost.unlocked || boost.numberOfBoostsAvailable > 0)
                            continue;
                        boost.clickOnBoost();
                        break;
                    }
                    break;
                case "Confirm":
                    Open(false);
                    Invoke(OpenSteak, 1.2f);
                    break;
            }
        }

        private void OpenSteak() => upgrades.upgrades[0].OnClickBuy();

        private static void Open(bool street) =>
            HeadlessHost.Find(MapPaths.Panels + "/" + (street ? "OpenStreetFood" : "OpenSteakhouse"))!.SetActive(true);
    }
}
