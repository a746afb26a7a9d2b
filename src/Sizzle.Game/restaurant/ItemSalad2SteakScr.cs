using Sizzle.Game.Data;

namespace Sizzle.Game.Restaurant;

/// <summary>The fish salad source and its copies; open from level 3 once three levels were played.</summary>
public class ItemSalad2SteakScr : ItemAddOnScr
{
    protected override void Start()
    {
        StartAsStation(GameConstants.saladFish, GameEconomy.Instance.fishSaladValue, false);
        ApplyUnlockRule(2);
    }

    public override void OnPointerClick() => MakeAddOnCopy(GameConstants.saladFish);
}
