using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant;

/// <summary>The stove dispatcher: chooses stoves and runs the cook and burn phases.</summary>
public class StoveManagerScr : Behaviour
{
    public RestaurantManagerScr resturantManager = null!;
    public StoveScr[] stoves = [];
    public int recentUsedStove;
    public bool burning;
    public bool instantCook;

    public void SendItem(GameObject obj) { }

    public bool StoveSteakAvailable() => false;

    public bool StoveMinceAvaliable() => false;

    public bool StoveDoughAvaliable() => false;

    public void StartCooking(GameObject obj) { }

    public void StartBurning(GameObject obj) { }

    public void BurnItem(GameObject obj) { }

    public void FreeTheStove(StoveScr stoveObj) { }

    public void StopCooking(StoveScr stove) { }

    public CookingItemScr? IsRotiCooked() => null;
}
