/*
 * Describes the brown sauce to the shop by station name, prices and values.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the brown sauce.</summary>
public sealed class Upgrade_Item_BrownSauce_table2 : Upgrade
{
    /// <summary>
    /// UpgradeManager builds the saved level's key from this name.
    /// </summary>
    public override string StationName => GameConstants.sauceBrown_Table2;

    protected override ImmutableArray<int> PriceTable => Economy.sauceBrownPrice_T2;

    public override void SetAdvantage()
    {
        SetUpgradeAdvantages(Economy.sauceBrownValue_T2);
    }
}
