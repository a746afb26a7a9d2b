using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The cupcake source and its copies, served straight to a customer.</summary>
public class Item_CupCake_Table2 : ReadyToServeItemDirect
{
    protected override void Start() => StartDirect(GameConstants.cupCake_table2, GameEconomy.Instance.cupCakeValue_T2, ItemIds.T2_D1);

    public override void OnPointerClick() => ServeCopy(0f, new(1.1f, 0.9f), CopyPlace.UnderGrandparent);
}
