using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The tomato salad source and its copies.</summary>
public class Item_TomatoSalad_Table2 : ItemAddOnScr
{
}
