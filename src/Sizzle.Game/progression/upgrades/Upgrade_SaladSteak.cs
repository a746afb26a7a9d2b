/*
 * Sells upgrades of the steak salad.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the steak salad.</summary>
public sealed class Upgrade_SaladSteak : Upgrade
{
    public override string StationName => GameConstants.saladSteak;

    /// <summary>
    /// This price table has no Price suffix and shares its name with the station constant.
    /// </summary>
    protected override ImmutableArray<int> PriceTable => Economy.saladSteak;

    public override void SetAdvantage()
    {
        SetUpgradeAdvantages(Economy.steakSaladValue);
    }
}
