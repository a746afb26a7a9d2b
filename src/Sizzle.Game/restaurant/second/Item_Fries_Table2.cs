using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The fries source and its copies, served straight to a customer.</summary>
public class Item_Fries_Table2 : ReadyToServeItemDirect
{
    protected override void Start() => StartDirect(GameConstants.fries_Table2, GameEconomy.Instance.friesValue_T2, ItemIds.T2_F1);

    public override void OnPointerClick() => ServeCopy(0.1f, SquashSecond, CopyPlace.UnderGrandparent);
}
