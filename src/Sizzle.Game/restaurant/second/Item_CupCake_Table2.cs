using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The cupcake source and its copies.</summary>
public class Item_CupCake_Table2 : ReadyToServeItemDirect
{
}
