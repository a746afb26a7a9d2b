using Sizzle.Game.Data;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Progression;

/// <summary>Boost number 1. Nothing burns on the stoves for one level.</summary>
public class SaveBurnBoost : Boosts
{
    /// <summary>"TotalLevelPlayed" must be above this for the boost to unlock.</summary>
    public const int UnlockAfter = 11;

    protected override void Start() =>
        StartUp(GameEconomy.Instance.SET_GET_TOTAL_BOOST_NO_BURN, GameConstants.noBurnBoostFirstUse, UnlockAfter, GameConstants.noBurnStove);

    public override void clickOnBoost() => Click();

    public override void boostItem()
    {
        SavedState.SetInt(GameConstants.noBurnStove, 1);
        GameEconomy.Instance.SUBTRACT_TOTAL_BOOST_NO_BURN(1);
        boostItemCommon();
    }

    public override void unBoostItem()
    {
        var economy = GameEconomy.Instance;
        economy.SET_GET_TOTAL_BOOST_NO_BURN = 1;
        numberOfBoostsAvailable = economy.SET_GET_TOTAL_BOOST_NO_BURN;
        SavedState.SetInt(GameConstants.noBurnStove, 0);
        unBoostItemCommon();
    }
}
