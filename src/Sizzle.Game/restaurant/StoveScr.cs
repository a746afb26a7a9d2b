using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;
using Sizzle.Platform.Tweens;

namespace Sizzle.Game.Restaurant;

/// <summary>One stove slot; base of the three stove kinds.</summary>
public class StoveScr : Behaviour
{
    public StoveManagerScr stovemanager = null!;
    public bool isLoocked;
    public Sprite? lockSprite;
    public bool isFree = true;
    public bool isStarted;
    public bool isReadyForCooking;
    public float cookingTime;
    public float burningTime = 25f;
    public ItemScr stoveItem = null!;
    public int upgradeNumber;

    /// <summary>Optional scene object shown while a burnt item sits on the stove.</summary>
    public GameObject smoke = null!;

    /// <summary>Shows or hides the smoke of a burnt item, when the stove has one.</summary>
    public void ShowSmoke(bool on)
    {
        if (smoke != null) smoke.SetActive(on);
    }

    /// <summary>Places an item on the stove.</summary>
    public virtual void ReceiveItem(GameObject obj) { }

    /// <summary>Takes the current item off the stove and frees it.</summary>
    public virtual void StopCooking() { }

    public virtual void ShowTutorial() { }

    public void PlayCookingSound() { }

    /// <summary>Stove start: the kind's name, its upgrade number and its cook and burn times.</summary>
    protected void StartAsStove(string stationName, System.Collections.Immutable.ImmutableArray<int> cookTable, System.Collections.Immutable.ImmutableArray<int> burnTable)
    {
        gameObject.name = stationName;
        upgradeNumber = StationKit.ReadUpgrade(stationName);
        cookingTime = StationKit.Value(cookTable, upgradeNumber);
        burningTime = StationKit.Value(burnTable, upgradeNumber);
    }

    /// <summary>
    /// Frees the stove and ends the burn phase of its item for good: the burn timer is hidden and its fill stops.
    /// </summary>
    protected void ReleaseItem<T>() where T : CookingItemScr
    {
        isFree = true;
        ShowSmoke(false);
        if (stoveItem == null) return;
        var item = stoveItem.GetComponent<T>();
        // The burn phase ends whatever visuals the item still has.
        if (item != null) item.StopPhase();
        var t = stoveItem.transform;
        if (t.childCount <= CookingItemScr.BurnTimer) return;
        t.GetChild(CookingItemScr.BurnTimer).gameObject.SetActive(false);
        if (item == null) return;
        if (item.burnTimerSprite != null) Tween.Pause(item.burnTimerSprite);
        // The burnt overlay stops darkening too (an item off its stove never burns); a roti carrying mince has
        // its overlays one place further down, so every child visual is held.
        for (int i = 0; i < t.childCount; i++)
        {
            var visual = t.GetChild(i).GetComponent<Image>();
            if (visual != null) Tween.Pause(visual);
        }
    }

    /// <summary>Qeema and roti stoves show their lock visual (child 0's image) a moment after start.</summary>
    protected System.Collections.IEnumerator ShowLockLater()
    {
        yield return new WaitForSeconds(0.1f);
        var image = StationKit.ChildImage(transform, 0);
        if (image != null) image.enabled = isLoocked;
    }
}
