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

    /// <summary>Makes a sauce; the source shrinks to its served size once it has made one.</summary>
    public override void OnPointerClick()
    {
        // Shrunk before the tap animation starts, so the animation plays around the new size instead of undoing it.
        if (!isLocked) transform.localScale = new Vector3(SourceScale, SourceScale, SourceScale);
        MakeAddOnCopy(GameConstants.sauceSteak);
    }

    private const float SourceScale = 0.5824268f;
}
