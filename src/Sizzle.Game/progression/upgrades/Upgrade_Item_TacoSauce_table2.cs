/*
 * Lets the shop sell the taco sauce: UpgradeManager charges and saves, then SetAdvantage applies
 * the value table for this station.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the taco sauce.</summary>
public sealed class Upgrade_Item_TacoSauce_table2 : Upgrade
{
    public override string StationName => GameConstants.sauceTaco_Table2;

    protected override ImmutableArray<int> PriceTable => Economy.sauceTacoPrice_T2;

    public override void SetAdvantage()
    {
        SetUpgradeAdvantages(Economy.sauceTacoValue_T2);
    }
}
