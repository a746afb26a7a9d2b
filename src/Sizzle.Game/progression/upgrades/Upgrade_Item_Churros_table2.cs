/*
 * Gives the churros upgrade its station name, prices and values; UpgradeManager saves the bought
 * level under a key made from that name.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the churros.</summary>
public sealed class Upgrade_Item_Churros_table2 : Upgrade
{
    public override string StationName => GameConstants.churros_table2;

    protected override ImmutableArray<int> PriceTable => Economy.churrosPrice_T2;

    public override void SetAdvantage()
    {
        SetUpgradeAdvantages(Economy.churrosValue_T2);
    }
}
