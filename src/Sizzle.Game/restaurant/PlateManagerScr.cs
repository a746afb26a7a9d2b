using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant;

/// <summary>The plate dispatcher: decides which plate receives an item.</summary>
public class PlateManagerScr : Behaviour
{
    public RestaurantManagerScr resturantManager = null!;
    public PlatesScr[] plates = [];
    public PlatesScr currentPlate = null!;
    public int currentPlateNumber;

    public void ReceivedItem(GameObject obj) { }

    public void CheckAndSendSteakToPlate(GameObject obj) { }

    public bool IsSteakAvailable() => false;

    public bool IsPlaceForSaladSteakAvailable() => false;

    public bool IsPlaceForSaladSteakAvailable2() => false;

    public bool IsPlaceForSuaceSteakAvailable() => false;

    public bool IsPlaceForSuaceSteakAvailable2() => false;

    public bool IsPlateFreeForTaco() => false;

    public bool IsPlateForNachosAvliable() => false;

    public bool isPlaceForLemonSaladAvaliable() => false;

    public bool IsPlaceForSauceNachoAvaliable() => false;

    public bool IsPlateForMixSaladAvaliable() => false;

    public bool IsPlateForTomatoSaladAvaliable() => false;

    public bool IsPlaceForSaladTacoAvailable() => false;

    public bool IsPlaceForSauceTacoAvailable() => false;

    public void SendPlate(GameObject obj) => resturantManager.SendItem(obj);

    public void FreePlate(PlatesScr plates, bool destroy) => plates.OnServingAction(destroy);
}
