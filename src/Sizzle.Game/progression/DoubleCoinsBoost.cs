using Sizzle.Game.Data;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Progression;

/// <summary>Boost number 3. The level's coins are doubled.</summary>
public class DoubleCoinsBoost : Boosts
{
    /// <summary>"TotalLevelPlayed" must be above this for the boost to unlock.</summary>
    public const int UnlockAfter = 17;

    protected override void Start() =>
        StartUp(GameEconomy.Instance.SET_GET_TOTAL_BOOST_DOUBLE_COINS, GameConstants.doubleCoinsBoostFirstUse, UnlockAfter, GameConstants.doubleCoins);

    public override void clickOnBoost() => Click();

    public override void boostItem()
    {
        SavedState.SetInt(GameConstants.doubleCoins, 1);
        GameEconomy.Instance.SUBTRACT_TOTAL_BOOST_DOUBLE_COINS(1);
        boostItemCommon();
    }

    public override void unBoostItem()
    {
        var economy = GameEconomy.Instance;
        economy.SET_GET_TOTAL_BOOST_DOUBLE_COINS = 1;
        numberOfBoostsAvailable = economy.SET_GET_TOTAL_BOOST_DOUBLE_COINS;
        SavedState.SetInt(GameConstants.doubleCoins, 0);
        unBoostItemCommon();
    }
}
