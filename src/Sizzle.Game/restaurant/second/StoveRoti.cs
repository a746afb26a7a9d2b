using System.Collections;
using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Platform.Tweens;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>A roti stove: cooks dough into a roti.</summary>
public class StoveRoti : StoveScr
{
    public GameObject itemPosition = null!;

    private const float LandingSeconds = 0.1f;

    protected override void Start()
    {
        StartAsStove(GameConstants.stoveRoti_Table2, GameEconomy.Instance.mincekStoveTime, GameEconomy.Instance.mincekStoveBurnTime);
        StartCoroutine(ShowLockLater());
    }

    public override void ReceiveItem(GameObject obj)
    {
        var t = obj.transform;
        t.SetParent(itemPosition.transform, true);
        Tween.LocalJumpTo(t, Vector3.Zero, 2f, 2, LandingSeconds);
        var image = obj.GetComponent<Image>();
        if (image != null) image.SetNativeSize();
        var item = obj.GetComponent<CookingItemScr>();
        if (item != null) item.StartCoroutine(Land(item));
    }

    // The landing runs on the item, so it ends with the item.
    private static IEnumerator Land(CookingItemScr item)
    {
        yield return new WaitForSeconds(LandingSeconds);
        var t = item.transform;
        t.localPosition = Vector3.Zero;
        var animator = item.GetComponent<Animator>();
        if (animator != null) animator.enabled = true;
        // An instant cook may already have ended the cook phase: its timer stays hidden then.
        if (!item.isCooked) StationKit.ShowChild(t, CookingItemScr.CookingTimer, true);
    }

    public override void StopCooking() => ReleaseItem<Item_Dough_Table2>();
}
