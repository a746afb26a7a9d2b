/*
 * Makes the roll purchasable by naming its station and tables; in GameConstants and Economy it
 * goes by the name rollDish.
 */
using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Progression.Upgrades;

/// <summary>The upgrade of the roll.</summary>
public sealed class Upgrade_Item_Roll_table2 : Upgrade
{
    public override string StationName => GameConstants.rollDish_Table2;

    protected override ImmutableArray<int> PriceTable => Economy.rollDishPrice_T2;

    public override void SetAdvantage()
    {
        SetUpgradeAdvantages(Economy.rollDishValue_T2);
    }
}
