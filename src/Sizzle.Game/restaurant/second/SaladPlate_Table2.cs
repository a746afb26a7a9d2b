using System.Collections;
using System.Numerics;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>A plate that takes a main item and then mixed and tomato salad in either order, the salads beneath (the kabab and roll plates).</summary>
public abstract class SaladPlate_Table2 : PlatesScr
{
    private const float LandingSeconds = 0.2f;

    protected override void Start() => StartPlate();

    /// <summary>Serves the plate: a served copy hung under it goes to the level controller; a second tap within 0.3 s empties the plate into the trash.</summary>
    public override void OnPointerClick()
    {
        AnimatePlate();
        var copy = Instantiate(this);
        copy.transform.SetParent(transform, false);
        copy.transform.localPosition = Vector3.Zero;
        copy.transform.localScale = Vector3.One;
        Serve(copy, CheckingTaps());
    }

    public override void ReceivedItem(GameObject obj)
    {
        AnimatePlate();
        var addOn = obj.GetComponent<ItemAddOnScr>();
        if (addOn == null) return;
        HangUnderItemPlace(obj);
        isFree = false;
        StationKit.ShowSprite(obj, StationKit.Pick(addOn.plateSprite, StationKit.ReadUpgrade(obj.name)), true);
        if (addOn is Item_MixSalad_Table2 || addOn is Item_TomatoSalad_Table2) obj.transform.SetAsFirstSibling();
        Land(obj, LandingSeconds);
        obj.transform.localScale = Vector3.One;
    }

    private void AnimatePlate() =>
        StationKit.Squash(transform, 0f, new Vector2(0.9f, 1.1f), 0.1f, new Vector2(1.1f, 0.9f), 0.1f, 0.1f);

    /// <summary>Tap routine: see <see cref="PlatesScr.CountTaps"/>.</summary>
    public IEnumerator CheckingTaps() => CountTaps(null);
}
