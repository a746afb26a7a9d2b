/*
 * Describes the red sauce to the purchase code; it keeps a level of its own, separate from the
 * brown and taco sauces.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the red sauce.</summary>
public sealed class Upgrade_Item_RedSauce_table2 : Upgrade
{
    public override string StationName => GameConstants.sauceRed_Table2;

    protected override ImmutableArray<int> PriceTable => Economy.sauceRedPrice_T2;

    public override void SetAdvantage()
    {
        SetUpgradeAdvantages(Economy.sauceRedValue_T2);
    }
}
