/*
 * Links the taco salad's station name to its price and value tables, which are all named saladTaco
 * rather than tacoSalad.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the taco salad.</summary>
public sealed class Upgrade_Item_TacoSalad_table2 : Upgrade
{
    public override string StationName => GameConstants.saladTaco_Table2;

    protected override ImmutableArray<int> PriceTable => Economy.saladTacoPrice_T2;

    public override void SetAdvantage()
    {
        SetUpgradeAdvantages(Economy.saladTacoValue_T2);
    }
}
