/*
 * Sets up the brown sauce and makes its copies on tap, passing SauceFirst and SauceSecond where
 * the salads pass SoftFirst and SoftSecond.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The brown sauce source and its copies.</summary>
public class Item_sauceBrown_Table2 : ItemAddOnScr
{
    protected override void Start() => StartAsStation(GameConstants.sauceBrown_Table2, GameEconomy.Instance.sauceBrownValue_T2, true);

    public override void OnPointerClick() => MakeStreetCopy(GameConstants.sauceBrown_Table2, SauceFirst, SauceSecond, updatesSprites, true);
}
