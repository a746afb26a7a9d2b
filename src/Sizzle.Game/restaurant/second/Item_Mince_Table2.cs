using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>A mince: waits in its holder, cooks on a qeema stove, then goes into a cooked roti.</summary>
public class Item_Mince_Table2 : CookingItemScr
{
    protected override void Start() => StartAsStation(GameConstants.mince_Table2, GameEconomy.Instance.minceValue_T2, true);

    /// <summary>In its holder: onto a free qeema stove, or nothing when none is free. On a stove: sent on once cooked or burnt.</summary>
    public override void OnPointerClick()
    {
        if (isInstantiateable && !itemManager.IsStoveFreeForMince())
        {
            // Every qeema stove is busy: the holder answers the tap, the mince stays.
            Fx.TapAnswer.Refuse(transform.parent!);
            return;
        }
        Squash(this);
        if (isInstantiateable)
        {
            PrepareForStove(this);
            SendItem(gameObject);
            return;
        }
        if (isEnableTap) SendItem(gameObject);
    }

    /// <summary>The holder item becomes a stove item: overlays get their looks and the cooking timer shows.</summary>
    internal static void PrepareForStove(CookingItemScr item)
    {
        item.isInstantiateable = false;
        var t = item.transform;
        StationKit.ShowSprite(t.GetChild(CookedOverlay).gameObject, StationKit.Pick(item.cookedSprite, item.upgradeNumber), false);
        StationKit.ShowSprite(t.GetChild(BurntOverlay).gameObject, StationKit.Pick(item.burnSprite, item.upgradeNumber), false);
        StationKit.ShowChild(t, CookingTimer, true);
    }

    /// <summary>The squash of the dough and mince items.</summary>
    internal static void Squash(CookingItemScr item) =>
        StationKit.Squash(item.transform, 0.1f, new Vector2(0.8f, 1.1f), 0.2f, new Vector2(1.1f, 0.8f), 0.2f, 0.1f);
}
