using Sizzle.Game.Data;

namespace Sizzle.Game.Progression;

/// <summary>Boost number 2. Everything on a stove is cooked at once for one level.</summary>
public class InstantCookBoost : Boosts
{
    /// <summary>"TotalLevelPlayed" must be above this for the boost to unlock.</summary>
    public const int UnlockAfter = 9;

    internal static readonly BoostKeys Keys =
        new(GameConstants.numberOfInstantCookBoosts, GameConstants.instantCookBoostFirstUse, GameConstants.instantCooking, UnlockAfter);

    protected override void Start() => StartUp(Keys);

    public override void clickOnBoost() => Click();

    public override void boostItem() => SwitchOn(Keys);

    public override void unBoostItem() => SwitchOff(Keys);
}
