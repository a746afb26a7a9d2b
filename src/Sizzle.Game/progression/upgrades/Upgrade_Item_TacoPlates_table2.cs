/*
 * Sells upgrades of the taco plates, whose bought level is applied through a quantity table only,
 * as with the nachos plates.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the taco plates.</summary>
public sealed class Upgrade_Item_TacoPlates_table2 : Upgrade
{
    public override string StationName => GameConstants.tacoPlates_table2;

    protected override ImmutableArray<int> PriceTable => Economy.plateTacoPrice_T2;

    public override void SetAdvantage()
    {
        SetUpgradeQuantity(Economy.plateTacoQuantity_T2);
    }
}
