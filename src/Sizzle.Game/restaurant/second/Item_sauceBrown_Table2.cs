using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The brown sauce source and its copies.</summary>
public class Item_sauceBrown_Table2 : ItemAddOnScr
{
}
