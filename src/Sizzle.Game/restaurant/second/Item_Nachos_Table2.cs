using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>A nachos portion made by the nachos machine; it takes no taps of its own.</summary>
public class Item_Nachos_Table2 : ItemAddOnScr
{
    // Every nachos object shows its made look when it starts, even one that has just landed on a plate.
    protected override void Start()
    {
        StartAsStation(GameConstants.nachos_table2, GameEconomy.Instance.nachosValue_T2, true, showRaw: false);
        StationKit.ShowSprite(gameObject, StationKit.Pick(updatesSprites, upgradeNumber), true);
    }
}
