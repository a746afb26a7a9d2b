/*
 * Joins the fries station to its prices and values; the coin check and the saving stay in
 * UpgradeManager.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the fries.</summary>
public sealed class Upgrade_Item_Fries_table2 : Upgrade
{
    public override string StationName => GameConstants.fries_Table2;

    protected override ImmutableArray<int> PriceTable => Economy.friesPrice_T2;

    public override void SetAdvantage()
    {
        SetUpgradeAdvantages(Economy.friesValue_T2);
    }
}
