namespace Sizzle.Game.Restaurant.Second;

/// <summary>The roll plate: the roll, then mixed and tomato salad in either order, the salads beneath.</summary>
public class PlatesRoll_Table2 : SaladPlate_Table2
{
}
