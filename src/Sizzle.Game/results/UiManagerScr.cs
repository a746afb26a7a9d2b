using Sizzle.Game.Restaurant;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Results;

/// <summary>The level UI hub.</summary>
public class UiManagerScr : Behaviour
{
    public RestaurantManagerScr resturantManager = null!;
    public CoinCollection coinCollection = null!;
    public TargetController targetController = null!;
    public GameOver gameOver = null!;
    public GameObject shopPanel = null!;
    public GameObject rateusPanel = null!;
    public bool doubleCoinBooster;
    public bool levelfail;

    public void StartGame() { }
    public void StopGame() { }
    public void SetTimeOfGame(int time_sec) { }
    public void SetTarget(int target, int num) { }
    public void SetServedCustomer(int cust_remain) { }
    public void SendReward(int reward, int otherReward) { }
    public void SendTargetToCustomer(int num) { }
    public int GetSideTarget() => 0;
    public float GetTargetValue() => 0;
    public bool IsTimeBase() => false;
    public int GetRemainingTime() => 0;
    public void timeOver() { }
    public void GameCompleted(bool isSideTarget) { }
    public void SetMoreTimeAndStartGame(int timeSeconds) { }
    public void SendMoreCustomerAndStartGame(int customerNumber) { }
    public void ShowShopPanel() { }
    public void ShowLevelFailPanel() { }
    public void ShowRateUsDialoug() { }
    public void PlayButtonSound() { }
}
