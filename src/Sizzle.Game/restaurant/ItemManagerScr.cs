using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant;

/// <summary>The ingredient dispatcher: passes items from sources to the level controller.</summary>
public class ItemManagerScr : Behaviour
{
    public RestaurantManagerScr resturnatManager = null!;
    public ItemScr[] itemDough = [];

    public void sendItem(GameObject obj) => resturnatManager.SendItem(obj);

    /// <summary>A tapped cooked mince goes into the first cooked roti without mince.</summary>
    public void ReceivedItem(GameObject obj) { }

    public bool IsStoveFreeForMince() => resturnatManager.IsStoveFreeForMince();

    public bool IsStoveFreeForDough() => resturnatManager.IsStoveFreeForDough();

    public void PrepareJuice(GameObject obj, float readyTime) { }
}
