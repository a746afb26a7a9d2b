/*
 * Sells upgrades of the juice maker station, whose bought level is applied through a quantity
 * table and then a time table, not a value table.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the juice machine.</summary>
public sealed class Upgrade_JuiceMaker : Upgrade
{
    public override string StationName => GameConstants.juiceMaker;

    protected override ImmutableArray<int> PriceTable => Economy.juiceMakerPrice;

    public override void SetAdvantage()
    {
        SetUpgradeQuantity(Economy.juiceMakerQuantity);
        seUpgradeTime(Economy.juiceMakerTime);
    }
}
