using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The churros source and its copies, served straight to a customer.</summary>
public class Item_churros_Table2 : ReadyToServeItemDirect
{
    protected override void Start() => StartDirect(GameConstants.churros_table2, GameEconomy.Instance.churrosValue_T2, ItemIds.T2_E1);

    public override void OnPointerClick() => ServeCopy(0.1f, SquashSecond, CopyPlace.UnderSource);
}
