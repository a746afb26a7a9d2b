/*
 * Sells upgrades of the nacho maker station, applying a time table and a quantity table.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the nachos machine.</summary>
public sealed class Upgrade_Item_NachoMachine_table2 : Upgrade
{
    public override string StationName => GameConstants.nachoMaker_Table2;

    /// <summary>
    /// Economy spells this station both nachosMaker and nachoMaker, so search for both.
    /// </summary>
    protected override ImmutableArray<int> PriceTable => Economy.nachosMakerPrice_T2;

    public override void SetAdvantage()
    {
        seUpgradeTime(Economy.nachoMakerTime_T2);
        SetUpgradeQuantity(Economy.nachosMakerQuantity_T2);
    }
}
