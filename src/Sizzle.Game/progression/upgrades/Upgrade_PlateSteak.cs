/*
 * Sells upgrades of the steak plates, applying a quantity table only; the steak and its stove keep
 * their own levels.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the steak plates.</summary>
public sealed class Upgrade_PlateSteak : Upgrade
{
    public override string StationName => GameConstants.plateSteak;

    protected override ImmutableArray<int> PriceTable => Economy.plateSteakPrice;

    public override void SetAdvantage()
    {
        SetUpgradeQuantity(Economy.steakPlateQuantity);
    }
}
