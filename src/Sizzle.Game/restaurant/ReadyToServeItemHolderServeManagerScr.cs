using System.Collections;
using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Platform.Tweens;
using Sizzle.Game.Shell;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Restaurant;

/// <summary>The holder dispatcher: juice glasses into free juice places.</summary>
public class ReadyToServeItemHolderServeManagerScr : Behaviour
{
    public RestaurantManagerScr resturantManager = null!;
    public ReadyToServeItemHolderScr[] readyToServeItemHolder = [];
    public ReadyToServeItemHolderScr currentReadyPlace = null!;
    public int plateNumber;
    public int numberOfJuicePlateEnable;

    /// <summary>A placed glass may be served this long after it lands.</summary>
    public const float ServableAfterSeconds = 0.25f;

    private const int JuicePlaces = 3;

    protected override void Start()
    {
        if (!StationKit.IsFirstRestaurant) return;
        numberOfJuicePlateEnable = StationKit.ReadUpgrade(GameConstants.juiceMaker);
        EnableJuicePlates();
    }

    /// <summary>Puts a new juice glass into a free juice place, or destroys it.</summary>
    public void SendItem(GameObject obj)
    {
        var glass = obj.GetComponent<ItemJuiceScr>();
        if (glass == null || !JuicePlaceIsFree())
        {
            Destroy(obj);
            return;
        }
        var t = obj.transform;
        t.SetParent(currentReadyPlace.transform, true);
        t.localScale = Vector3.One;
        currentReadyPlace.isFree = false;
        Tween.LocalMoveTo(t, Vector3.Zero, ServableAfterSeconds);
        glass.holderObj = currentReadyPlace;
        SoundManager.sound.PlayCakePlaceSound();
        StartCoroutine(EnableTapOfGlass(obj));
    }

    /// <summary>The first open juice place that is free, remembered in <see cref="currentReadyPlace"/>.</summary>
    public bool JuicePlaceIsFree()
    {
        for (int i = 0; i < JuicePlaces && i < readyToServeItemHolder.Length; i++)
        {
            var place = readyToServeItemHolder[i];
            if (place is JuiceHolderScr && place.isFree && !place.isLocked)
            {
                currentReadyPlace = place;
                plateNumber = i;
                return true;
            }
        }
        return false;
    }

    /// <summary>Opens juice places 0 up to the juice machine's upgrade number.</summary>
    public void EnableJuicePlates()
    {
        for (int i = 0; i <= numberOfJuicePlateEnable && i < JuicePlaces && i < readyToServeItemHolder.Length; i++)
        {
            readyToServeItemHolder[i].gameObject.SetActive(true);
            readyToServeItemHolder[i].isLocked = false;
        }
    }

    public void FreeSpace(ReadyToServeItemHolderScr holderObj) => holderObj.isFree = true;

    public void SetTheOrderOfItem(GameObject obj) { }

    /// <summary>Timed routine: a quarter of a second after landing the glass may be served.</summary>
    public IEnumerator EnableTapOfGlass(GameObject obj)
    {
        yield return new WaitForSeconds(ServableAfterSeconds);
        if (obj == null) yield break;
        obj.transform.localPosition = Vector3.Zero;
        var glass = obj.GetComponent<ReadyToServeItemScr>();
        if (glass != null)
        {
            glass.isReadyToServe = true;
            glass.isEnableTap = true;
        }
        var trail = obj.GetComponent<Trail>();
        if (trail != null) trail.enabled = true;
        StationKit.SetHitTesting(obj, true);
    }
}
