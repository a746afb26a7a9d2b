/*
 * Sets up the taco sauce and makes its copies on tap; PlateTacos_Table2 leaves it at its sibling
 * place, unlike the salad it moves first.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The taco sauce source and its copies.</summary>
public class Item_SauceTaco_Table2 : ItemAddOnScr
{
    protected override void Start() => StartAsStation(GameConstants.sauceTaco_Table2, GameEconomy.Instance.sauceTacoValue_T2, true);

    public override void OnPointerClick() => MakeStreetCopy(GameConstants.sauceTaco_Table2, SoftFirst, SoftSecond, updatesSprites, true);
}
