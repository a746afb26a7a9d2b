using Sizzle.Game.Restaurant;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>A taco plate: a pressed roti with its mince, then taco salad and taco sauce in either order.</summary>
public class PlateTacos_Table2 : PlatesScr
{
    protected override void Start() => StartPlate();

    // Serving by tap and the squash come with the street-food counter's own work.
    public override void ReceivedItem(GameObject obj)
    {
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
            // The salad lies beneath the roti.
            if (addOn is Item_SaladTaco_Table2) obj.transform.SetAsFirstSibling();
        }
        Land(obj, 0.2f);
        obj.transform.localScale = System.Numerics.Vector3.One;
    }
}
