using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The fries source and its copies.</summary>
public class Item_Fries_Table2 : ReadyToServeItemDirect
{
}
