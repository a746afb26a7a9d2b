/*
 * Sets up the lemon salad station under its constant and price, and answers each tap with a copy
 * request under that same constant.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The lemon salad source and its copies.</summary>
public class Item_LemonSalad_Table2 : ItemAddOnScr
{
    protected override void Start() => StartAsStation(GameConstants.lemonSalad_Table2, GameEconomy.Instance.lemonSaladValue_T2, true);

    public override void OnPointerClick() => MakeStreetCopy(GameConstants.lemonSalad_Table2, SoftFirst, SoftSecond, updatesSprites, true);
}
