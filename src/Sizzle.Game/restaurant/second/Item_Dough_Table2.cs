using Sizzle.Game.Restaurant;
using Sizzle.Platform.Media;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>A dough, cooked into a roti.</summary>
public class Item_Dough_Table2 : CookingItemScr
{
    public Sprite[] pressureSprite = [];
    public bool isdoughPressed;
    public TacoMaker tacoMaker = null!;
}
