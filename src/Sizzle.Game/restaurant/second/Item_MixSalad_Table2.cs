/*
 * Sets up the mixed salad and makes its copies on tap; SaladPlate_Table2 checks for this very type
 * to lay the salad beneath the main item.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The mixed salad source and its copies.</summary>
public class Item_MixSalad_Table2 : ItemAddOnScr
{
    protected override void Start() => StartAsStation(GameConstants.mixSalad_Table2, GameEconomy.Instance.mixSaladValue_T2, true);

    public override void OnPointerClick() => MakeStreetCopy(GameConstants.mixSalad_Table2, SoftFirst, SoftSecond, updatesSprites, true);
}
