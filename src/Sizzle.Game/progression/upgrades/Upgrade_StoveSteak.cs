/*
 * Sells upgrades of the steak stove station, applying a time table and then a quantity table,
 * which here is named steakStoveNumber.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the steak stoves.</summary>
public sealed class Upgrade_StoveSteak : Upgrade
{
    public override string StationName => GameConstants.stoveSteak;

    protected override ImmutableArray<int> PriceTable => Economy.stoveSteakPrice;

    public override void SetAdvantage()
    {
        seUpgradeTime(Economy.stoveSteakTime);
        SetUpgradeQuantity(Economy.steakStoveNumber);
    }
}
