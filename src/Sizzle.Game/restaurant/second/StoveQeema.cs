/*
 * Takes a mince onto its cooking spot, shows its updatesSprites look and its timer, and releases
 * it through StopCooking.
 */
using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>A qeema stove: cooks mince.</summary>
public class StoveQeema : StoveScr
{
    public GameObject itemPosition = null!;

    protected override void Start()
    {
        // Cook and burn times come from the steak stove values, so tuning mince here means
        // changing those.
        StartAsStove(GameConstants.stoveQeema_Table2, GameEconomy.Instance.stoveSteakTime, GameEconomy.Instance.steakStoveBurnTime);
        StartCoroutine(ShowLockLater());
    }

    public override void ReceiveItem(GameObject obj)
    {
        var t = obj.transform;
        t.SetParent(itemPosition.transform, true);
        // SetParent kept the world position, so zeroing the local one snaps the mince onto the
        // spot.
        t.localPosition = Vector3.Zero;
        var item = obj.GetComponent<ItemScr>();
        if (item != null) StationKit.ShowSprite(obj, StationKit.Pick(item.updatesSprites, item.upgradeNumber), true);
        StationKit.ShowChild(t, CookingItemScr.CookingTimer, true);
    }

    public override void StopCooking() => ReleaseItem<Item_Mince_Table2>();
}
