using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The mince machine: a tap while idle fills its holder with one raw mince.</summary>
public class MinceMaker : HolderMaker
{
    public CookingItemScr item_mince = null!;
    public ReadyToServeItemHolderScr minceHolder = null!;

    protected override void Start() => StartAsMachine(GameConstants.minceMaker_Table2, GameEconomy.Instance.minceMakerTime_T2);

    public override void OnPointerClick() => Run(item_mince, minceHolder, false);
}
