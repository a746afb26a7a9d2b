using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The chicken quesadilla source and its copies.</summary>
public class Item_ChickenQuisadla_Table2 : ReadyToServeItemDirect
{
}
