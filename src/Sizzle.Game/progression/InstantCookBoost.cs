using Sizzle.Game.Data;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Progression;

/// <summary>Boost number 2. Everything on a stove is cooked at once for one level.</summary>
public class InstantCookBoost : Boosts
{
    /// <summary>"TotalLevelPlayed" must be above this for the boost to unlock.</summary>
    public const int UnlockAfter = 9;

    protected override void Start() =>
        StartUp(GameEconomy.Instance.SET_GET_TOTAL_BOOST_INSTANT_COOK, GameConstants.instantCookBoostFirstUse, UnlockAfter, GameConstants.instantCooking);

    public override void clickOnBoost() => Click();

    public override void boostItem()
    {
        SavedState.SetInt(GameConstants.instantCooking, 1);
        GameEconomy.Instance.SUBTRACT_TOTAL_BOOST_INSTANT_COOK(1);
        boostItemCommon();
    }

    public override void unBoostItem()
    {
        var economy = GameEconomy.Instance;
        economy.SET_GET_TOTAL_BOOST_INSTANT_COOK = 1;
        numberOfBoostsAvailable = economy.SET_GET_TOTAL_BOOST_INSTANT_COOK;
        SavedState.SetInt(GameConstants.instantCooking, 0);
        unBoostItemCommon();
    }
}
