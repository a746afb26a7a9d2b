/*
 * Connects the cupcake station with its price and value tables, so that UpgradeManager can sell it
 * like any other Upgrade.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the cupcake.</summary>
public sealed class Upgrade_Item_CupCake_table2 : Upgrade
{
    public override string StationName => GameConstants.cupCake_table2;

    protected override ImmutableArray<int> PriceTable => Economy.cupCakePrice_T2;

    public override void SetAdvantage()
    {
        SetUpgradeAdvantages(Economy.cupCakeValue_T2);
    }
}
