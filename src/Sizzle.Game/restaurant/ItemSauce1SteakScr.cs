
namespace Sizzle.Game.Restaurant;

/// <summary>The steak sauce source and its copies.</summary>
public class ItemSauce1SteakScr : ItemAddOnScr
{
}
