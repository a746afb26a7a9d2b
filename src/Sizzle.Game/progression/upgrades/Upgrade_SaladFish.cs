/*
 * Feeds the fish salad's tables to the purchase flow; prices are named saladFish but values
 * fishSalad in Economy.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the fish salad.</summary>
public sealed class Upgrade_SaladFish : Upgrade
{
    public override string StationName => GameConstants.saladFish;

    protected override ImmutableArray<int> PriceTable => Economy.saladFishPrice;

    public override void SetAdvantage()
    {
        SetUpgradeAdvantages(Economy.fishSaladValue);
    }
}
