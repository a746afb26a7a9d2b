/*
 * Defines the steak sauce as a value upgrade, with a level saved apart from those of the steak and
 * its salad.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the steak sauce.</summary>
public sealed class Upgrade_SauceSteak : Upgrade
{
    public override string StationName => GameConstants.sauceSteak;

    protected override ImmutableArray<int> PriceTable => Economy.sauceSteakPrice;

    public override void SetAdvantage()
    {
        SetUpgradeAdvantages(Economy.steakSauceValue);
    }
}
