using Sizzle.Game.Restaurant.Pending;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Results;

/// <summary>The coin tally, the clock and the side-target icon.</summary>
public class CoinCollection : Behaviour
{
    public UiManagerScr uiManager = null!;
    public int CoinRewardReceived;
    public int otherRewardReceived;
    public bool isOtherReward;
    public bool isTimeBase;
    public int timeInSeconds;
    public Text targetReceiveText = null!;
    public Image fillBar = null!;
    public Text customerOrTimeRemaining = null!;
    public Image customerOrTime = null!;
    public Sprite? timerIconUI;
    public Sprite? customerIconUI;
    public Image sideTarget = null!;
    public Sprite? noAngry;
    public Sprite? noBurn;
    public Sprite? noTrash;

    public void SetTime(int time_sec) { }
    public void SetCustomerServed(int cust_remain) { }
    public void ReceiveCoins(int coinReward, int otherReward) { }
}
