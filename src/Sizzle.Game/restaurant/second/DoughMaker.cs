using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The dough machine: a tap while idle fills its holder with one raw dough.</summary>
public class DoughMaker : HolderMaker
{
    public CookingItemScr item_dough = null!;
    public ReadyToServeItemHolderScr doughHolder = null!;

    protected override void Start()
    {
        StartAsMachine(GameConstants.doughMaker_Table2, GameEconomy.Instance.doughMakerTime_T2);
        StationKit.ShowSprite(gameObject, StationKit.Pick(upgradeSprites, upgradeNumber), false);
    }

    public override void OnPointerClick() => Run(item_dough, doughHolder, true);
}
