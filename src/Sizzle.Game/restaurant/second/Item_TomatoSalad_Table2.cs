/*
 * Sets up the tomato salad and makes its copies on tap; SaladPlate_Table2 recognises it by type
 * and moves it behind its siblings.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The tomato salad source and its copies.</summary>
public class Item_TomatoSalad_Table2 : ItemAddOnScr
{
    protected override void Start() => StartAsStation(GameConstants.tomatoSalad_Table2, GameEconomy.Instance.tomatoSaladValue_T2, true);

    public override void OnPointerClick() => MakeStreetCopy(GameConstants.tomatoSalad_Table2, SoftFirst, SoftSecond, updatesSprites, true);
}
