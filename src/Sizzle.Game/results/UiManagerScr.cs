using System.Globalization;
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Game.Shell;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Timing;

namespace Sizzle.Game.Results;

/// <summary>
/// The level UI hub between the level controller and the level screen: passes the clock, target and rewards on,
/// decides won or lost at the end and opens the result panels.
/// </summary>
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

    /// <summary>Game time runs at normal speed.</summary>
    public void StartGame() => Time.timeScale = 1f;

    /// <summary>Game time stops.</summary>
    public void StopGame() => Time.timeScale = 0f;

    /// <summary>A clock above 0 makes the level time-based and starts the countdown; otherwise nothing.</summary>
    public void SetTimeOfGame(int time_sec)
    {
        if (time_sec <= 0)
            return;
        coinCollection.isTimeBase = true;
        coinCollection.SetTime(time_sec);
    }

    public void SetTarget(int target, int num) => targetController.SetTarget(target, num);

    public void SetServedCustomer(int cust_remain) => coinCollection.SetCustomerServed(cust_remain);

    public void SendReward(int reward, int otherReward) => coinCollection.ReceiveCoins(reward, otherReward);

    public void SendTargetToCustomer(int num) => resturantManager.SendTargetToCustomer(num);

    public int GetSideTarget() => resturantManager.GetSideTarget();

    public void ShowSideTarget(int number) => coinCollection.ShowSideTarget(number);

    public float GetTargetValue() => targetController.targetValue;

    public bool IsTimeBase() => coinCollection.isTimeBase;

    public int GetRemainingTime() => coinCollection.timeInSeconds;

    public void timeOver() => resturantManager.timeOver();

    /// <summary>
    /// Decides the level. A broken side target loses it without the continuation offer; otherwise the
    /// achievement (dishes or thumbs when counted, else the coins, doubled by the boost) is held against the target.
    /// </summary>
    public void GameCompleted(bool isSideTarget)
    {
        int key = resturantManager.GetLevelKey();
        int target = targetController.targetValue;
        if (isSideTarget)
        {
            Decide(false, "side target broken");
            gameOver.ShowWinOrLoasePanel(false, coinCollection.CoinRewardReceived, target, key, false);
            return;
        }

        int reward = coinCollection.CoinRewardReceived;
        if (doubleCoinBooster)
            reward *= 2;
        int achieved = coinCollection.isOtherReward ? coinCollection.otherRewardReceived : reward;
        if (achieved < target)
        {
            Decide(false, "target missed");
            gameOver.ShowWinOrLoasePanel(false, reward, target, key, true);
            return;
        }

        Decide(true, "target reached");
        gameOver.ShowWinOrLoasePanel(true, reward, target, key, true);
        SavedState.AddInt(GameConstants.coinEarn, reward);
    }

    private void Decide(bool won, string why)
    {
        int coins = coinCollection.CoinRewardReceived;
        int target = targetController.targetValue;
        Log.Info("Level result : " + (won ? "won" : "lost") + " (" + why + "), coins " + coins.ToString(CultureInfo.InvariantCulture)
            + ", target " + target.ToString(CultureInfo.InvariantCulture));
        LevelOutcome.Decide(won, coins, target);
    }

    public void SetMoreTimeAndStartGame(int timeSeconds) => resturantManager.GiveMoreTimeAndStartGame(timeSeconds);

    public void SendMoreCustomerAndStartGame(int customerNumber) => resturantManager.SendMoreCustomerToTable(customerNumber);

    public void ShowShopPanel() => shopPanel.SetActive(true);

    /// <summary>The shop opened from the lost-level offer was closed: the lost panel follows.</summary>
    public void ShowLevelFailPanel() => gameOver.ShowLosePanel();

    public void ShowRateUsDialoug() => rateusPanel.SetActive(true);

    public void PlayButtonSound() => SoundManager.sound.ButtonSound();
}
