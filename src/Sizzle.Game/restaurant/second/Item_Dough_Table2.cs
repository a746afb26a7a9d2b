using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Platform.Media;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>A dough: waits in its holder, cooks into a roti on a roti stove, takes a mince, is pressed, goes onto a taco plate.</summary>
public class Item_Dough_Table2 : CookingItemScr
{
    public Sprite[] pressureSprite = [];
    public bool isdoughPressed;
    public TacoMaker tacoMaker = null!;

    protected override void Start() => StartAsStation(GameConstants.dough_Table2, GameEconomy.Instance.doughValue_T2, true);

    /// <summary>In its holder: onto a free roti stove. Cooked: with mince to a pressure machine, pressed to a taco plate.</summary>
    public override void OnPointerClick()
    {
        if (isInstantiateable)
        {
            if (!itemManager.IsStoveFreeForDough())
            {
                // Every roti stove is busy: the holder answers the tap, the dough stays.
                Fx.TapAnswer.Refuse(transform.parent!);
                return;
            }
            Item_Mince_Table2.PrepareForStove(this);
            SendItem(gameObject);
        }
        else if (isEnableTap)
        {
            SendItem(gameObject);
        }
        // A cooked roti on its way to the press does not squash.
        if (!isCooked || isdoughPressed) Item_Mince_Table2.Squash(this);
    }
}
