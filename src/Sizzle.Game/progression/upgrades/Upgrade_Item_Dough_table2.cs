/*
 * Sets up the dough as an item whose purchase applies a value table, unlike its machine, which
 * applies time and quantity.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the dough.</summary>
public sealed class Upgrade_Item_Dough_table2 : Upgrade
{
    public override string StationName => GameConstants.dough_Table2;

    protected override ImmutableArray<int> PriceTable => Economy.doughPrice_T2;

    public override void SetAdvantage()
    {
        SetUpgradeAdvantages(Economy.doughValue_T2);
    }
}
