/*
 * Sells upgrades of the roti stove station.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the roti stoves.</summary>
public sealed class Upgrade_Item_StoveDough_table2 : Upgrade
{
    public override string StationName => GameConstants.stoveRoti_Table2;

    protected override ImmutableArray<int> PriceTable => Economy.stoveRotiPrice_T2;

    /// <summary>
    /// Despite the class name, the tables are the stoveRoti ones; a bought level applies both time
    /// and quantity.
    /// </summary>
    public override void SetAdvantage()
    {
        seUpgradeTime(Economy.stoveRotiTime_T2);
        SetUpgradeQuantity(Economy.stoveRotiQuantity);
    }
}
