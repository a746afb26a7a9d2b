
namespace Sizzle.Game.Restaurant;

/// <summary>The steak source and every steak made by it.</summary>
public class ItemSteakScr : CookingItemScr
{
}
