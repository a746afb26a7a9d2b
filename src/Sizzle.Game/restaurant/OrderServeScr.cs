using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant;

/// <summary>Anything that can be served to a customer.</summary>
public class OrderServeScr : Tap
{
    public RestaurantManagerScr resturantManager = null!;
    public string itemId = "";
    public int price;

    /// <summary>Hands <paramref name="obj"/> straight to the level controller.</summary>
    public void SendItem(GameObject obj) => resturantManager.SendItem(obj);
}
