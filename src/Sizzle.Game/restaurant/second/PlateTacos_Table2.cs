using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>A taco plate.</summary>
public class PlateTacos_Table2 : PlatesScr
{
}
