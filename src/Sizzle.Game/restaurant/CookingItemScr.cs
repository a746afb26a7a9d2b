using Sizzle.Platform.Media;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Restaurant;

/// <summary>An item cooked on a stove; children: cooked overlay, burnt overlay, cooking timer, burn timer.</summary>
public class CookingItemScr : ItemScr
{
    public bool isCooked;
    public bool isBurned;
    public Sprite[] cookedSprite = [];
    public Sprite[] burnSprite = [];
    public Image cookingTimerSprite = null!;
    public Image burnTimerSprite = null!;
    public StoveScr itemOnStove = null!;
}
