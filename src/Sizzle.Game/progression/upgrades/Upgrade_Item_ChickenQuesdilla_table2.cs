/*
 * Plugs the chicken quesadilla into the shared purchase flow.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the chicken quesadilla.</summary>
public sealed class Upgrade_Item_ChickenQuesdilla_table2 : Upgrade
{
    public override string StationName => GameConstants.chickenQuisadla_Table2;

    protected override ImmutableArray<int> PriceTable => Economy.chickenQuisadlaPrice_T2;

    /// <summary>
    /// ReceivedItem calls this only after the new level is saved and read back into updateNumbre.
    /// </summary>
    public override void SetAdvantage()
    {
        SetUpgradeAdvantages(Economy.chickenQuisadlaValue_T2);
    }
}
