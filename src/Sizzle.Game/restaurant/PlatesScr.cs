using System.Collections;
using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Platform.Tweens;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Restaurant;

/// <summary>A plate with three slots, a contents list, a dish value and a tap counter.</summary>
public class PlatesScr : OrderServeScr
{
    public PlateManagerScr plateManager = null!;
    public bool isFree = true;
    public ItemScr[] itemInPlate = [];
    public bool isLocked;
    public Sprite? lockSprite;
    public GameObject itemPlace = null!;
    public bool isAdon;
    public bool isAdon2;
    public int howManyTaps;
    public List<string> itemsName = new();
    public Vector3 initialPosition;
    public Vector3 initialScale;
    public float firstClickTime;
    public float secondClickTime;

    /// <summary>The window after a first tap in which a second tap empties the plate into the trash.</summary>
    public const float DoubleTapSeconds = 0.3f;

    /// <summary>An item lands on this plate; every plate kind overrides it.</summary>
    public virtual void ReceivedItem(GameObject obj) { }

    /// <summary>Hands a served copy on through the dispatcher, then checks for a double tap.</summary>
    public void SendPlate(GameObject obj)
    {
        plateManager.SendPlate(obj);
        CheckingDoubleTap();
    }

    public void CheckingDoubleTap()
    {
        float gap = secondClickTime - firstClickTime;
        if (gap > 0.2f && gap < 0.5f) plateManager.FreePlate(this, true);
    }

    /// <summary>Empties the plate: items destroyed, or sent to the trash when <paramref name="destroy"/> is true.</summary>
    public void OnServingAction(bool destroy)
    {
        for (int i = 0; i < itemInPlate.Length; i++)
        {
            var item = itemInPlate[i];
            if (item == null) continue;
            if (destroy)
            {
                Log.Info("Palte Send to Trash ;");
                resturantManager.SendToTrash(item.gameObject);
            }
            else
            {
                Destroy(item.gameObject);
            }
            // A thrown item lives on in the bin for a moment; the slot must read empty at once,
            // or an add-on could land on this now empty plate.
            itemInPlate[i] = null!;
        }
        isAdon = false;
        isAdon2 = false;
        isFree = true;
        var image = GetComponent<Image>();
        if (image == null) image = GetComponentInParent<Image>();
        if (image != null) image.raycastTarget = false;
        price = 0;
        itemsName.Clear();
        itemsName.Add(GameConstants.plate);
    }

    /// <summary>
    /// A tap serves the plate: it counts the tap, starts <paramref name="tapRoutine"/> (which reads the count) and
    /// hands the served copy to the level controller; the tap's time is kept for the double-tap check.
    /// </summary>
    protected void Serve(PlatesScr copy, IEnumerator tapRoutine)
    {
        howManyTaps += 1;
        StartCoroutine(tapRoutine);
        SendItem(copy.gameObject);
        secondClickTime = Time.time;
    }

    /// <summary>Timed routine: after 0.5 s the level controller's GameOver.</summary>
    public IEnumerator GameOver()
    {
        yield return new WaitForSeconds(0.5f);
        resturantManager.GameOver();
    }

    /// <summary>Plate start: the contents list begins with "Plate".</summary>
    protected void StartPlate() => itemsName.Add(GameConstants.plate);

    /// <summary>Switches the plate image's hit-testing on; only a plate with its main item takes taps.</summary>
    protected void EnableTapWhenHeld()
    {
        if (isFree) return;
        StationKit.SetHitTesting(gameObject, true);
    }

    /// <summary>Hangs a landed item under the item place, keeping its place on screen; it no longer reacts to taps.</summary>
    protected void HangUnderItemPlace(GameObject obj)
    {
        var item = obj.GetComponent<Tap>();
        if (item != null) item.isEnableTap = false;
        obj.transform.SetParent(itemPlace.transform, true);
    }

    /// <summary>The landing jump to the item place; when it ends the plate takes taps.</summary>
    protected void Land(GameObject obj, float seconds)
    {
        Tween.LocalJumpTo(obj.transform, Vector3.Zero, 2f, 1, seconds);
        StartCoroutine(Landing(obj, seconds));
    }

    private IEnumerator Landing(GameObject obj, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        // Unless the plate was emptied meanwhile (its items may be on their way to the trash).
        if (obj != null && obj.transform.parent == itemPlace.transform) obj.transform.localPosition = Vector3.Zero;
        EnableTapWhenHeld();
    }

    /// <summary>
    /// The tap routine: a first tap opens the double-tap window; a second one inside it empties the plate into
    /// the trash (and loses the level under the no-trash side target).
    /// </summary>
    protected IEnumerator CountTaps(string? doubleTapLog)
    {
        if (howManyTaps == 1)
        {
            yield return new WaitForSeconds(DoubleTapSeconds);
            howManyTaps = 0;
        }
        else if (howManyTaps >= 2)
        {
            if (doubleTapLog is not null) Log.Info(doubleTapLog + howManyTaps.ToString(System.Globalization.CultureInfo.InvariantCulture));
            howManyTaps = 0;
            if (GameConstants.sideTargetNoTrash) StartCoroutine(GameOver());
            plateManager.FreePlate(this, true);
        }
    }
}
