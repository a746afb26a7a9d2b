using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>A plate that takes a main item and then mixed and tomato salad in either order, the salads beneath (the kabab and roll plates).</summary>
public abstract class SaladPlate_Table2 : PlatesScr
{
    protected override void Start() => StartPlate();

    // Serving by tap and the squash come with the street-food counter's own work.
    public override void ReceivedItem(GameObject obj)
    {
        var addOn = obj.GetComponent<ItemAddOnScr>();
        if (addOn == null) return;
        HangUnderItemPlace(obj);
        isFree = false;
        StationKit.ShowSprite(obj, StationKit.Pick(addOn.plateSprite, StationKit.ReadUpgrade(obj.name)), true);
        if (addOn is Item_MixSalad_Table2 || addOn is Item_TomatoSalad_Table2) obj.transform.SetAsFirstSibling();
        Land(obj, 0.2f);
        obj.transform.localScale = System.Numerics.Vector3.One;
    }
}
