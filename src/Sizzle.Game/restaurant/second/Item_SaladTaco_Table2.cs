using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The taco salad source and its copies; a copy keeps the source's scale until it lands.</summary>
public class Item_SaladTaco_Table2 : ItemAddOnScr
{
    protected override void Start() => StartAsStation(GameConstants.saladTaco_Table2, GameEconomy.Instance.saladTacoValue_T2, true);

    public override void OnPointerClick() => MakeStreetCopy(GameConstants.saladTaco_Table2, SoftFirst, SoftSecond, updatesSprites, false);
}
