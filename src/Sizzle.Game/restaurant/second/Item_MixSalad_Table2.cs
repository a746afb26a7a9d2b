using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The mixed salad source and its copies.</summary>
public class Item_MixSalad_Table2 : ItemAddOnScr
{
}
