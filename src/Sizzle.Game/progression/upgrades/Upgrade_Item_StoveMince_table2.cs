/*
 * Sells upgrades of the stove that the station name calls qeema and the Economy tables call mince.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the qeema stoves.</summary>
public sealed class Upgrade_Item_StoveMince_table2 : Upgrade
{
    public override string StationName => GameConstants.stoveQeema_Table2;

    protected override ImmutableArray<int> PriceTable => Economy.minceStovePrice_T2;

    public override void SetAdvantage()
    {
        // The time table is spelled mincekStoveTime, unlike its price and quantity siblings.
        seUpgradeTime(Economy.mincekStoveTime);
        SetUpgradeQuantity(Economy.minceStoveQuantity);
    }
}
