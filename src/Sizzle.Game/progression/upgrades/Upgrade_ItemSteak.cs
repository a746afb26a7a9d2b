/*
 * Supplies the steak's station name, price table and value table, which the shared purchase code
 * in UpgradeManager works through.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the steak.</summary>
public sealed class Upgrade_ItemSteak : Upgrade
{
    public override string StationName => GameConstants.steak;

    protected override ImmutableArray<int> PriceTable => Economy.steakPrice;

    public override void SetAdvantage()
    {
        SetUpgradeAdvantages(Economy.steakValue);
    }
}
