using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The taco sauce source and its copies.</summary>
public class Item_SauceTaco_Table2 : ItemAddOnScr
{
}
