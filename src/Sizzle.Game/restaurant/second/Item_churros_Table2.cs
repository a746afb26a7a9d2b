using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The churros source and its copies.</summary>
public class Item_churros_Table2 : ReadyToServeItemDirect
{
}
