/*
 * Sells upgrades of the mince maker station, which act on time and quantity.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the mince machines.</summary>
public sealed class Upgrade_Item_MinceMachine_table2 : Upgrade
{
    public override string StationName => GameConstants.minceMaker_Table2;

    protected override ImmutableArray<int> PriceTable => Economy.minceMakerPrice_T2;

    public override void SetAdvantage()
    {
        seUpgradeTime(Economy.minceMakerTime_T2);
        // This table's name lacks the _T2 suffix that the time and price tables carry.
        SetUpgradeQuantity(Economy.minceMakerQuantity);
    }
}
