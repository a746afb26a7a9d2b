/*
 * Sets a steak stove's times and look from its saved upgrade at start; the dispatcher then calls
 * ReceiveItem before timing the cook phase.
 */
using Sizzle.Game.Data;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Restaurant;

/// <summary>A steak stove.</summary>
public class StoveSteak : StoveScr
{
    public GameObject itemPosition = null!;

    /// <summary>The stove's look by its upgrade number.</summary>
    public Sprite[] upgradeSprites = [];

    protected override void Start()
    {
        StartAsStove(GameConstants.stoveSteak, GameEconomy.Instance.stoveSteakTime, GameEconomy.Instance.steakStoveBurnTime);
        // Needs upgradeNumber from StartAsStove; with two sprites, upgrade 2 shows index 1. An
        // empty array keeps the current image instead of clearing it.
        if (upgradeSprites.Length > 0) StationKit.ShowSprite(gameObject, StationKit.Pick(upgradeSprites, upgradeNumber), false);
    }

    public override void ReceiveItem(GameObject obj)
    {
        var t = obj.transform;
        t.SetParent(itemPosition.transform, true);
        t.localPosition = System.Numerics.Vector3.Zero;
        var animator = obj.GetComponent<Animator>();
        if (animator != null) animator.enabled = true;
        StationKit.ShowChild(t, CookingItemScr.CookingTimer, true);
    }

    /// <summary>
    /// Stops the burn phase but leaves stoveItem set and the steak's parent unchanged.
    /// </summary>
    public override void StopCooking() => ReleaseItem<ItemSteakScr>();
}
