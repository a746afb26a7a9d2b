using Sizzle.Game.Data;

namespace Sizzle.Game.Progression;

/// <summary>Boost number 3. The level's coins are doubled.</summary>
public class DoubleCoinsBoost : Boosts
{
    /// <summary>"TotalLevelPlayed" must be above this for the boost to unlock.</summary>
    public const int UnlockAfter = 17;

    internal static readonly BoostKeys Keys =
        new(GameConstants.numberOfDoubleCoinsBoosts, GameConstants.doubleCoinsBoostFirstUse, GameConstants.doubleCoins, UnlockAfter);

    protected override void Start() => StartUp(Keys);

    public override void clickOnBoost() => Click();

    public override void boostItem() => SwitchOn(Keys);

    public override void unBoostItem() => SwitchOff(Keys);
}
