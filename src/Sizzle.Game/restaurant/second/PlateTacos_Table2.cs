using System.Collections;
using System.Numerics;
using Sizzle.Game.Restaurant;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>A taco plate: a pressed roti with its mince, then taco salad and taco sauce in either order.</summary>
public class PlateTacos_Table2 : PlatesScr
{
    /// <summary>The log line of a double tap, followed by the tap count.</summary>
    public const string DoubleTapLog = "how many taps CheckingTaps : ";

    private const float LandingSeconds = 0.2f;

    protected override void Start() => StartPlate();

    /// <summary>Serves the plate: a served copy with everything on it goes to the level controller; a second tap within 0.3 s empties the plate into the trash.</summary>
    public override void OnPointerClick()
    {
        AnimatePlate();
        var copy = Instantiate(this, transform);
        copy.transform.localPosition = Vector3.Zero;
        copy.transform.localScale = Vector3.One;
        Serve(copy, CheckingTaps());
    }

    public override void ReceivedItem(GameObject obj)
    {
        AnimatePlate();
        var roti = obj.GetComponent<Item_Dough_Table2>();
        if (roti != null)
        {
            HangUnderItemPlace(obj);
            isFree = false;
            StationKit.ShowSprite(obj, StationKit.Pick(roti.pressureSprite, StationKit.ReadUpgrade(obj.name)), true);
        }
        else
        {
            var addOn = obj.GetComponent<ItemAddOnScr>();
            if (addOn == null) return;
            HangUnderItemPlace(obj);
            StationKit.ShowSprite(obj, StationKit.Pick(addOn.plateSprite, addOn.upgradeNumber), true);
            // The salad lies beneath the roti; the sauce, last, on top.
            if (addOn is Item_SaladTaco_Table2) obj.transform.SetAsFirstSibling();
        }
        Land(obj, LandingSeconds);
        obj.transform.localScale = Vector3.One;
    }

    private void AnimatePlate() =>
        StationKit.Squash(transform, 0.1f, new Vector2(0.9f, 1.1f), 0.2f, new Vector2(1.1f, 0.9f), 0.2f, 0.1f);

    /// <summary>Tap routine: see <see cref="PlatesScr.CountTaps"/>.</summary>
    public IEnumerator CheckingTaps() => CountTaps(DoubleTapLog);
}
