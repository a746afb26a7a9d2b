using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The kabab source and its copies; the source keeps its scene look.</summary>
public class Item_Kabab_Table2 : ItemAddOnScr
{
    protected override void Start() => StartAsStation(GameConstants.kabab_table2, GameEconomy.Instance.kababValue_T2, true, showRaw: false);

    public override void OnPointerClick() => MakeStreetCopy(GameConstants.kabab_table2, SoftFirst, SoftSecond, updatesSprites, true);
}
