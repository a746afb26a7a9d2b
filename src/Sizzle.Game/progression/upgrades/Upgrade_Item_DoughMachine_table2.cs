/*
 * Sells upgrades of the dough maker station.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the dough machines.</summary>
public sealed class Upgrade_Item_DoughMachine_table2 : Upgrade
{
    public override string StationName => GameConstants.doughMaker_Table2;

    protected override ImmutableArray<int> PriceTable => Economy.doughMakerPrice_T2;

    /// <summary>
    /// A machine gains in time and quantity, so two tables are applied here where the dough itself
    /// applies one value table.
    /// </summary>
    public override void SetAdvantage()
    {
        seUpgradeTime(Economy.doughMakerTime_T2);
        SetUpgradeQuantity(Economy.doughMakerQuantity_T2);
    }
}
