using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The roll source and its copies.</summary>
public class Item_RollDish_Table2 : ItemAddOnScr
{
}
