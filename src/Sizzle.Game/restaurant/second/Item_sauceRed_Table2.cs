/*
 * Sets up the red sauce and makes its copies on tap with the same SauceFirst and SauceSecond pair
 * as the brown sauce.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The red sauce source and its copies.</summary>
public class Item_sauceRed_Table2 : ItemAddOnScr
{
    protected override void Start() => StartAsStation(GameConstants.sauceRed_Table2, GameEconomy.Instance.sauceRedValue_T2, true);

    public override void OnPointerClick() => MakeStreetCopy(GameConstants.sauceRed_Table2, SauceFirst, SauceSecond, updatesSprites, true);
}
