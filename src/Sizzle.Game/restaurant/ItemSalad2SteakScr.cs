
namespace Sizzle.Game.Restaurant;

/// <summary>The fish salad source and its copies.</summary>
public class ItemSalad2SteakScr : ItemAddOnScr
{
}
