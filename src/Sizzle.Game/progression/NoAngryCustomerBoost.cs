using Sizzle.Game.Data;

namespace Sizzle.Game.Progression;

/// <summary>Boost number 0. No customer leaves angry: patience does not run down for one level.</summary>
public class NoAngryCustomerBoost : Boosts
{
    /// <summary>"TotalLevelPlayed" must be above this for the boost to unlock.</summary>
    public const int UnlockAfter = 14;

    internal static readonly BoostKeys Keys =
        new(GameConstants.numberOfCustomerBoosts, GameConstants.noAngryCustomerBoostFirstUse, GameConstants.noAngryCustomer, UnlockAfter);

    protected override void Start() => StartUp(Keys);

    public override void clickOnBoost() => Click();

    public override void boostItem() => SwitchOn(Keys);

    public override void unBoostItem() => SwitchOff(Keys);
}
