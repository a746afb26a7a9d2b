/*
 * Provides the lemon salad's name, prices and values.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the lemon salad.</summary>
public sealed class Upgrade_Item_LemonSalad_table2 : Upgrade
{
    /// <summary>
    /// The level and price keys are both derived from this name on purchase.
    /// </summary>
    public override string StationName => GameConstants.lemonSalad_Table2;

    protected override ImmutableArray<int> PriceTable => Economy.lemonSaladPrice_T2;

    public override void SetAdvantage()
    {
        SetUpgradeAdvantages(Economy.lemonSaladValue_T2);
    }
}
