
namespace Sizzle.Game.Restaurant;

/// <summary>The fish sauce source and its copies.</summary>
public class ItemSauce2SteakScr : ItemAddOnScr
{
}
