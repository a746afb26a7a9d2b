using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The kabab source and its copies.</summary>
public class Item_Kabab_Table2 : ItemAddOnScr
{
}
