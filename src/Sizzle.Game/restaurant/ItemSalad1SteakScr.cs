
namespace Sizzle.Game.Restaurant;

/// <summary>The steak salad source and its copies.</summary>
public class ItemSalad1SteakScr : ItemAddOnScr
{
}
