using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The roll source and its copies; a copy already shows its plate look.</summary>
public class Item_RollDish_Table2 : ItemAddOnScr
{
    protected override void Start() => StartAsStation(GameConstants.rollDish_Table2, GameEconomy.Instance.rollDishValue_T2, true);

    public override void OnPointerClick() => MakeStreetCopy(GameConstants.rollDish_Table2, SoftFirst, SoftSecond, plateSprite, true);
}
