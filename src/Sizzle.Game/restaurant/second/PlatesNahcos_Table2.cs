using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>A nachos plate: nachos, then lemon salad and a sauce in either order, each drawn beneath the earlier ones.</summary>
public class PlatesNahcos_Table2 : PlatesScr
{
    public Sprite[] updateSprite = [];

    protected override void Start()
    {
        StartPlate();
        StationKit.ShowSprite(gameObject, StationKit.Pick(updateSprite, StationKit.ReadUpgrade(GameConstants.plateNahcos_Table2)), false);
    }

    // Serving by tap and the squash come with the street-food counter's own work.
    public override void ReceivedItem(GameObject obj)
    {
        var addOn = obj.GetComponent<ItemAddOnScr>();
        if (addOn == null) return;
        HangUnderItemPlace(obj);
        isFree = false;
        StationKit.ShowSprite(obj, StationKit.Pick(addOn.plateSprite, StationKit.ReadUpgrade(obj.name)), true);
        obj.transform.SetAsFirstSibling();
        StationKit.SetHitTesting(obj, false);
        Land(obj, 0.4f);
        obj.transform.localScale = System.Numerics.Vector3.One;
    }
}
