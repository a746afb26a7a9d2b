using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The nachos source and its copies.</summary>
public class Item_Nachos_Table2 : ItemAddOnScr
{
}
