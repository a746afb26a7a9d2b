using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The lemon salad source and its copies.</summary>
public class Item_LemonSalad_Table2 : ItemAddOnScr
{
}
