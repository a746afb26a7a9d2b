using Sizzle.Game.Data;

namespace Sizzle.Game.Restaurant;

/// <summary>The fish sauce source and its copies; open from level 7 once seven levels were played.</summary>
public class ItemSauce2SteakScr : ItemAddOnScr
{
    protected override void Start()
    {
        StartAsStation(GameConstants.sauceFish, GameEconomy.Instance.fishSauceValue, false);
        ApplyUnlockRule(6);
    }

    public override void OnPointerClick() => MakeAddOnCopy(GameConstants.sauceFish);
}
