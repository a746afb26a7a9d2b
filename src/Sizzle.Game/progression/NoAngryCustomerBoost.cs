using Sizzle.Game.Data;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Progression;

/// <summary>Boost number 0. No customer leaves angry: patience does not run down for one level.</summary>
public class NoAngryCustomerBoost : Boosts
{
    /// <summary>"TotalLevelPlayed" must be above this for the boost to unlock.</summary>
    public const int UnlockAfter = 14;

    protected override void Start() =>
        StartUp(GameEconomy.Instance.SET_GET_TOTAL_BOOST_NO_CUSTOMER_ANGRY, GameConstants.noAngryCustomerBoostFirstUse, UnlockAfter, GameConstants.noAngryCustomer);

    public override void clickOnBoost() => Click();

    public override void boostItem()
    {
        SavedState.SetInt(GameConstants.noAngryCustomer, 1);
        GameEconomy.Instance.SUBTRACT_TOTAL_BOOST_NO_CUSTOMER_ANGRY(1);
        boostItemCommon();
    }

    public override void unBoostItem()
    {
        var economy = GameEconomy.Instance;
        economy.SET_GET_TOTAL_BOOST_NO_CUSTOMER_ANGRY = 1;
        numberOfBoostsAvailable = economy.SET_GET_TOTAL_BOOST_NO_CUSTOMER_ANGRY;
        SavedState.SetInt(GameConstants.noAngryCustomer, 0);
        unBoostItemCommon();
    }
}
