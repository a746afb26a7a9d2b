/*
 * Hooks the mixed salad into the shop: its name keys the saved level, and its value table is
 * applied after purchase.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the mixed salad.</summary>
public sealed class Upgrade_Item_MixSalad_table2 : Upgrade
{
    public override string StationName => GameConstants.mixSalad_Table2;

    protected override ImmutableArray<int> PriceTable => Economy.mixSaladPrice_T2;

    public override void SetAdvantage()
    {
        SetUpgradeAdvantages(Economy.mixSaladValue_T2);
    }
}
