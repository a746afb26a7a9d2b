using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The kabab plate.</summary>
public class PlatesKabab_Table2 : PlatesScr
{
}
