using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The roll plate.</summary>
public class PlatesRoll_Table2 : PlatesScr
{
}
