using System.Numerics;
using Sizzle.Game.Restaurant.Second;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant;

/// <summary>The ingredient dispatcher: passes items from sources to the level controller, and puts a cooked mince into a cooked roti.</summary>
public class ItemManagerScr : Behaviour
{
    public RestaurantManagerScr resturnatManager = null!;
    public ItemScr[] itemDough = [];

    public void sendItem(GameObject obj) => resturnatManager.SendItem(obj);

    /// <summary>A tapped cooked mince goes into the first cooked roti without mince; with none it stays on its stove.</summary>
    public void ReceivedItem(GameObject obj)
    {
        var mince = obj.GetComponent<Item_Mince_Table2>();
        if (mince == null) return;
        var roti = resturnatManager.IsRotiCooked();
        if (roti == null) return;
        var rotiT = roti.transform;
        if (rotiT.childCount > 0 && rotiT.GetChild(0).GetComponent<Item_Mince_Table2>() == mince) return;

        if (mince.itemOnStove != null) resturnatManager.StopCooking(mince.itemOnStove);
        StationKit.SetHitTesting(obj, false);
        var t = obj.transform;
        StationKit.DestroyChildren(t);
        // Its destruction lands at the end of the frame; the burn timer must go now.
        StationKit.ShowChild(t, CookingItemScr.BurnTimer, false);

        t.SetParent(rotiT, true);
        t.localPosition = Vector3.Zero;
        t.SetAsFirstSibling();
        // Keeps the roti's burn timer at child 3: mince, cooked overlay, burnt overlay, burn timer, cooking timer.
        if (rotiT.childCount > 4) rotiT.GetChild(4).SetSiblingIndex(3);
        StationKit.ShowSprite(obj, StationKit.Pick(mince.plateSprite, mince.upgradeNumber), false);
    }

    public bool IsStoveFreeForMince() => resturnatManager.IsStoveFreeForMince();

    public bool IsStoveFreeForDough() => resturnatManager.IsStoveFreeForDough();

    public void PrepareJuice(GameObject obj, float readyTime) { }
}
