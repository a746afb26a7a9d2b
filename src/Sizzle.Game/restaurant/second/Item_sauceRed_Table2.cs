using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The red sauce source and its copies.</summary>
public class Item_sauceRed_Table2 : ItemAddOnScr
{
}
