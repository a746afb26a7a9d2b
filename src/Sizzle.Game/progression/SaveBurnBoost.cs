using Sizzle.Game.Data;

namespace Sizzle.Game.Progression;

/// <summary>Boost number 1. Nothing burns on the stoves for one level.</summary>
public class SaveBurnBoost : Boosts
{
    /// <summary>"TotalLevelPlayed" must be above this for the boost to unlock.</summary>
    public const int UnlockAfter = 11;

    internal static readonly BoostKeys Keys =
        new(GameConstants.numberOfNoBurnBoosts, GameConstants.noBurnBoostFirstUse, GameConstants.noBurnStove, UnlockAfter);

    protected override void Start() => StartUp(Keys);

    public override void clickOnBoost() => Click();

    public override void boostItem() => SwitchOn(Keys);

    public override void unBoostItem() => SwitchOff(Keys);
}
