using System.Collections;
using Sizzle.Game.Data;
using Sizzle.Game.Results;
using Sizzle.Platform.Tweens;
using Sizzle.Game.Restaurant.Second;
using Sizzle.Game.Shell;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Restaurant;

/// <summary>The stove dispatcher: chooses stoves and runs the cook and burn phases.</summary>
public class StoveManagerScr : Behaviour
{
    public RestaurantManagerScr resturantManager = null!;
    public StoveScr[] stoves = [];
    public int recentUsedStove;
    public bool burning;
    public bool instantCook;

    // Second restaurant: qeema stoves 0-2, roti stoves 3-5.
    private const int QeemaFirst = 0, RotiFirst = 3, StovesPerKind = 3;
    private const int SteakLockVisual = 2;
    private const float InstantCookSeconds = 0.000001f;
    private const float BurntOverlayAlpha = 0.5f;

    // Set here rather than at start: the level controller's start may switch burning off by a boost
    // before this dispatcher starts.
    protected override void Awake() => burning = true;

    protected override void Start()
    {
        if (StationKit.IsFirstRestaurant)
        {
            int u = StationKit.ReadUpgrade(GameConstants.stoveSteak);
            for (int i = 0; i <= u + 1 && i < stoves.Length; i++)
            {
                StationKit.ShowChild(stoves[i].transform, SteakLockVisual, false);
                stoves[i].isLoocked = false;
            }
            return;
        }
        OpenStoves(QeemaFirst, StationKit.ReadUpgrade(GameConstants.stoveQeema_Table2));
        OpenStoves(RotiFirst, StationKit.ReadUpgrade(GameConstants.stoveRoti_Table2));
    }

    private void OpenStoves(int first, int upgrade)
    {
        for (int i = 0; i <= upgrade && i < StovesPerKind && first + i < stoves.Length; i++)
            stoves[first + i].isLoocked = false;
    }

    /// <summary>Puts a raw cooking item on a free open stove of its kind, or destroys it when there is none.</summary>
    public void SendItem(GameObject obj)
    {
        var item = obj.GetComponent<CookingItemScr>();
        if (item == null)
        {
            Destroy(obj);
            return;
        }
        if (item is ItemSteakScr && StoveSteakAvailable())
        {
            StartCooking(obj);
            return;
        }
        if (item is Item_Mince_Table2 && StoveMinceAvaliable())
        {
            var holder = obj.transform.parent == null ? null : obj.transform.parent.GetComponent<MinceHolder>();
            if (holder != null)
            {
                holder.isFree = true;
                if (holder.minceMaker != null) holder.minceMaker.isBusy = false;
            }
            StartCooking(obj);
            return;
        }
        if (item is Item_Dough_Table2 && StoveDoughAvaliable())
        {
            var holder = obj.transform.parent == null ? null : obj.transform.parent.GetComponent<DoughHolder>();
            if (holder != null)
            {
                holder.isFree = true;
                if (holder.doughMaker != null) holder.doughMaker.isBusy = false;
            }
            StationKit.ShowSprite(obj, StationKit.Pick(item.updatesSprites, item.upgradeNumber), false);
            StartCooking(obj);
            return;
        }
        Destroy(obj);
    }

    /// <summary>Is any stove free and open; the first one is remembered for <see cref="StartCooking"/>.</summary>
    public bool StoveSteakAvailable() => FindFree(0, stoves.Length);

    /// <summary>Is a qeema stove (0 to 2) free and open.</summary>
    public bool StoveMinceAvaliable() => FindFree(QeemaFirst, QeemaFirst + StovesPerKind);

    /// <summary>Is a roti stove (3 to 5) free and open.</summary>
    public bool StoveDoughAvaliable() => FindFree(RotiFirst, RotiFirst + StovesPerKind);

    private bool FindFree(int from, int to)
    {
        for (int i = from; i < to && i < stoves.Length; i++)
        {
            if (stoves[i].isFree && !stoves[i].isLoocked)
            {
                recentUsedStove = i;
                return true;
            }
        }
        return false;
    }

    /// <summary>Starts the cook phase of <paramref name="obj"/> on the stove the latest query chose.</summary>
    public void StartCooking(GameObject obj)
    {
        var s = stoves[recentUsedStove];
        var item = obj.GetComponent<CookingItemScr>()!;
        SoundManager.sound.CookingSound();
        s.ReceiveItem(obj);
        s.stoveItem = item;
        item.itemOnStove = s;
        if (instantCook)
        {
            if (item.cookingTimerSprite != null) Tween.FillTo(item.cookingTimerSprite, 0f, InstantCookSeconds);
            item.StartPhase(AfterCooking(obj, InstantCookSeconds));
        }
        else
        {
            if (item.cookingTimerSprite != null) Tween.FillTo(item.cookingTimerSprite, 1f, s.cookingTime);
            var overlay = StationKit.ChildImage(obj.transform, CookingItemScr.CookedOverlay);
            if (overlay != null) Tween.FadeTo(overlay, 1f, s.cookingTime);
            item.StartPhase(AfterCooking(obj, s.cookingTime));
        }
        s.isFree = false;
        s.isStarted = true;
        StationKit.SetImageEnabled(s.gameObject, true);
    }

    // Cook and burn phases end on the item's own clock, so they stop with the item.
    private IEnumerator AfterCooking(GameObject obj, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        StartBurning(obj);
    }

    private IEnumerator AfterBurning(GameObject obj, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        BurnItem(obj);
    }

    /// <summary>End of the cook phase: the item is cooked and tappable, and its burn phase starts unless burning is off.</summary>
    public void StartBurning(GameObject obj)
    {
        var item = obj.GetComponent<CookingItemScr>()!;
        var t = obj.transform;
        SoundManager.sound.PlayCookedFoodSound();
        var image = obj.GetComponent<Image>();
        if (image != null)
        {
            image.raycastTarget = true;
            image.color = image.color.WithAlpha(1f);
        }
        StationKit.ShowChild(t, CookingItemScr.CookedOverlay, false);
        StationKit.ShowChild(t, CookingItemScr.CookingTimer, false);
        item.isEnableTap = true;
        item.isCooked = true;
        StationKit.ShowSprite(obj, StationKit.Pick(item.cookedSprite, item.upgradeNumber), false);
        StationKit.ShowChild(t, CookingItemScr.BurnTimer, true);
        if (!burning) return;
        float seconds = item.itemOnStove.burningTime;
        if (item.burnTimerSprite != null) Tween.FillTo(item.burnTimerSprite, 1f, seconds);
        var overlay = StationKit.ChildImage(t, CookingItemScr.BurntOverlay);
        if (overlay != null) Tween.FadeTo(overlay, BurntOverlayAlpha, seconds);
        item.StartPhase(AfterBurning(obj, seconds));
    }

    /// <summary>End of the burn phase: the item is burnt and stays on its stove until tapped.</summary>
    public void BurnItem(GameObject obj)
    {
        var item = obj.GetComponent<CookingItemScr>()!;
        var t = obj.transform;
        StationKit.ShowChild(t, CookingItemScr.BurnTimer, false);
        StationKit.ShowChild(t, CookingItemScr.BurntOverlay, false);
        StationKit.ShowSprite(obj, StationKit.Pick(item.burnSprite, item.upgradeNumber), false);
        item.isBurned = true;
        LevelOutcome.CountBurnt();
        if (item.itemOnStove != null) item.itemOnStove.ShowSmoke(true);
        if (GameConstants.sideTargetNoBurn) resturantManager.GameOver();
    }

    /// <summary>Marks the stove free (its burnt item went to the trash).</summary>
    public void FreeTheStove(StoveScr stoveObj)
    {
        stoveObj.isFree = true;
        stoveObj.ShowSmoke(false);
    }

    public void StopCooking(StoveScr stove) => stove.StopCooking();

    /// <summary>The first cooked, unburnt roti without mince (still four children) on a roti stove, or none.</summary>
    public CookingItemScr? IsRotiCooked()
    {
        for (int i = RotiFirst; i < RotiFirst + StovesPerKind && i < stoves.Length; i++)
        {
            var stoveItem = stoves[i].stoveItem;
            if (stoveItem == null) continue;
            var roti = stoveItem.GetComponent<CookingItemScr>();
            if (roti != null && roti.isCooked && roti.transform.childCount == 4 && !roti.isBurned)
                return roti;
        }
        return null;
    }
}
