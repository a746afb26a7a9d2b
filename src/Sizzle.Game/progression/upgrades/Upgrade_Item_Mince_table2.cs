/*
 * Offers the mince as a value upgrade; the machine that makes it is a separate Upgrade with its
 * own saved level.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the mince.</summary>
public sealed class Upgrade_Item_Mince_table2 : Upgrade
{
    public override string StationName => GameConstants.mince_Table2;

    protected override ImmutableArray<int> PriceTable => Economy.mincePrice_T2;

    public override void SetAdvantage()
    {
        SetUpgradeAdvantages(Economy.minceValue_T2);
    }
}
