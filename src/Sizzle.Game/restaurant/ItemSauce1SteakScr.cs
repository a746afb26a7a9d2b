using System.Numerics;
using Sizzle.Game.Data;

namespace Sizzle.Game.Restaurant;

/// <summary>The steak sauce source and its copies; open from level 5 once five levels were played.</summary>
public class ItemSauce1SteakScr : ItemAddOnScr
{
    protected override void Start()
    {
        StartAsStation(GameConstants.sauceSteak, GameEconomy.Instance.steakSauceValue, false);
        ApplyUnlockRule(4);
    }

    public override void OnPointerClick() => MakeAddOnCopy(GameConstants.sauceSteak);

    // The sauce source shrinks itself once it has made a sauce (its look on the counter).
    protected override void BeforeSendingCopy() => transform.localScale = new Vector3(SourceScale, SourceScale, SourceScale);

    private const float SourceScale = 0.5824268f;
}
