/*
 * Sells upgrades of the nachos plates.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the nachos plates.</summary>
public sealed class Upgrade_Item_NachoPlates_table2 : Upgrade
{
    public override string StationName => GameConstants.plateNahcos_Table2;

    protected override ImmutableArray<int> PriceTable => Economy.nachosPlatePrice_T2;

    /// <summary>
    /// Plates have no time or value table here; a bought level is applied through the quantity
    /// table alone.
    /// </summary>
    public override void SetAdvantage()
    {
        SetUpgradeQuantity(Economy.nachosPlateQuantity_T2);
    }
}
