/*
 * Defines the fish sauce as a value upgrade; its prices are named sauceFish but its values
 * fishSauce in Economy.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the fish sauce.</summary>
public sealed class Upgrade_SauceFish : Upgrade
{
    public override string StationName => GameConstants.sauceFish;

    protected override ImmutableArray<int> PriceTable => Economy.sauceFishPrice;

    public override void SetAdvantage()
    {
        SetUpgradeAdvantages(Economy.fishSauceValue);
    }
}
