
namespace Sizzle.Game.Restaurant;

/// <summary>An item that goes onto a plate.</summary>
public class ItemAddOnScr : ItemScr
{
}
