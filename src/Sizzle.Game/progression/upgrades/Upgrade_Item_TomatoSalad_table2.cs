/*
 * Presents the tomato salad to the purchase code.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the tomato salad.</summary>
public sealed class Upgrade_Item_TomatoSalad_table2 : Upgrade
{
    public override string StationName => GameConstants.tomatoSalad_Table2;

    protected override ImmutableArray<int> PriceTable => Economy.tomatoSaladPrice_T2;

    /// <summary>
    /// Runs again on each successful purchase; a full or unaffordable item returns from
    /// ReceivedItem before reaching it.
    /// </summary>
    public override void SetAdvantage()
    {
        SetUpgradeAdvantages(Economy.tomatoSaladValue_T2);
    }
}
