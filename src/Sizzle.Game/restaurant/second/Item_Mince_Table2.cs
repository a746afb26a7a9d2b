using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>A mince, cooked on a qeema stove.</summary>
public class Item_Mince_Table2 : CookingItemScr
{
}
