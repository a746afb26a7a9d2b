using Sizzle.Game.Data;

namespace Sizzle.Game.Restaurant;

/// <summary>The steak salad source and its copies; never locked.</summary>
public class ItemSalad1SteakScr : ItemAddOnScr
{
    protected override void Start()
    {
        StartAsStation(GameConstants.saladSteak, GameEconomy.Instance.steakSaladValue, false);
    }

    public override void OnPointerClick() => MakeAddOnCopy(GameConstants.saladSteak);
}
