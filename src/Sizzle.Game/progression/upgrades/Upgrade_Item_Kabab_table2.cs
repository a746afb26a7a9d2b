/*
 * Identifies the kabab station to the purchase code and applies its value table once a bought
 * level has been saved.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the kabab.</summary>
public sealed class Upgrade_Item_Kabab_table2 : Upgrade
{
    public override string StationName => GameConstants.kabab_table2;

    protected override ImmutableArray<int> PriceTable => Economy.kababPrice_T2;

    public override void SetAdvantage()
    {
        SetUpgradeAdvantages(Economy.kababValue_T2);
    }
}
