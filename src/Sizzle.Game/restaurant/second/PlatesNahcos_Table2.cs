using System.Collections;
using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>A nachos plate: nachos, then lemon salad and a sauce in either order, each drawn beneath the earlier ones.</summary>
public class PlatesNahcos_Table2 : PlatesScr
{
    public Sprite[] updateSprite = [];

    private const float LandingSeconds = 0.4f;

    protected override void Start()
    {
        StartPlate();
        StationKit.ShowSprite(gameObject, StationKit.Pick(updateSprite, StationKit.ReadUpgrade(GameConstants.plateNahcos_Table2)), false);
    }

    /// <summary>Serves the plate: a served copy, made at the plate's place, goes to the level controller; a second tap within 0.3 s empties the plate into the trash.</summary>
    public override void OnPointerClick()
    {
        AnimatePlate();
        var copy = Instantiate(this, transform.position, 0f, transform);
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
        obj.transform.SetAsFirstSibling();
        StationKit.SetHitTesting(obj, false);
        Land(obj, LandingSeconds);
        obj.transform.localScale = Vector3.One;
    }

    private void AnimatePlate() =>
        StationKit.Squash(transform, 0.1f, new Vector2(0.8f, 1.1f), 0.1f, new Vector2(1.2f, 0.9f), 0.1f, 0.1f);

    /// <summary>Tap routine: see <see cref="PlatesScr.CountTaps"/>.</summary>
    public IEnumerator CheckingTaps() => CountTaps(null);
}
