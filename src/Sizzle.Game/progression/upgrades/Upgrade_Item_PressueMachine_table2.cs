/*
 * Sells upgrades of the pressure maker station, applying time and then quantity.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the pressure machines.</summary>
public sealed class Upgrade_Item_PressueMachine_table2 : Upgrade
{
    public override string StationName => GameConstants.pressureMaker_Table2;

    /// <summary>
    /// The price table is spelled pressue, while the time and quantity tables are spelled pressure.
    /// </summary>
    protected override ImmutableArray<int> PriceTable => Economy.pressueMachinePrice_T2;

    public override void SetAdvantage()
    {
        seUpgradeTime(Economy.pressureMachineTime);
        SetUpgradeQuantity(Economy.pressureMachineQuantity);
    }
}
