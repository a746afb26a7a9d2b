/*
 * Sells the juice itself, applying a value table; the machine's time and quantity belong to the
 * separate juiceMaker station.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the juice glass.</summary>
public sealed class Upgrade_JuiceGlass : Upgrade
{
    public override string StationName => GameConstants.juice;

    protected override ImmutableArray<int> PriceTable => Economy.juicePrice;

    public override void SetAdvantage()
    {
        SetUpgradeAdvantages(Economy.juiceValue);
    }
}
