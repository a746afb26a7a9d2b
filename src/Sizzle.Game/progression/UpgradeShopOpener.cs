using Sizzle.Platform.Objects;

namespace Sizzle.Game.Progression;

/// <summary>
/// Shown by whatever opens the upgrade shop on one restaurant's tab (the level-start panel shows one of two):
/// it opens the shop on its tab and hides itself again, so it can be shown the next time.
/// </summary>
public class UpgradeShopOpener : Behaviour
{
    public GameObject shop = null!;
    public UpgradeTabs tabs = null!;
    public bool second;

    protected override void OnEnable()
    {
        shop.SetActive(true);
        if (second)
            tabs.ShowSecond();
        else
            tabs.ShowFirst();
        gameObject.SetActive(false);
    }
}
