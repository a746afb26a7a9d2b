using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The chicken quesadilla source and its copies, served straight to a customer.</summary>
public class Item_ChickenQuisadla_Table2 : ReadyToServeItemDirect
{
    protected override void Start() => StartDirect(GameConstants.chickenQuisadla_Table2, GameEconomy.Instance.chickenQuisadlaValue_T2, ItemIds.T2_G1);

    public override void OnPointerClick() => ServeCopy(0.1f, SquashSecond, CopyPlace.UnderGrandparent);
}
