namespace Sizzle.Game.Restaurant.Second;

/// <summary>The kabab plate: the kabab, then mixed and tomato salad in either order, the salads beneath.</summary>
public class PlatesKabab_Table2 : SaladPlate_Table2
{
}
