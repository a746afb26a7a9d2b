using Sizzle.Game.Restaurant;
using Sizzle.Platform.Media;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>A nachos plate.</summary>
public class PlatesNahcos_Table2 : PlatesScr
{
    public Sprite[] updateSprite = [];
}
