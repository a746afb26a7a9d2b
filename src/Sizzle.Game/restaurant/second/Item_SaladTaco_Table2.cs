using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The taco salad source and its copies.</summary>
public class Item_SaladTaco_Table2 : ItemAddOnScr
{
}
