using System.Collections;
using System.Globalization;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Results;

/// <summary>
/// The tally of what the customers paid, the level clock or the customers still to come, and the side-target icon.
/// </summary>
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

    private Coroutine? countdown;

    protected override void Awake()
    {
        CoinRewardReceived = 0;
        otherRewardReceived = 0;
        targetReceiveText.text = "0";
        customerOrTimeRemaining.text = "0";
        fillBar.fillAmount = 0f;
    }

    /// <summary>Shows the icon of side target <paramref name="side"/> (0: none); the level controller calls it at level start.</summary>
    public void ShowSideTarget(int side)
    {
        switch (side)
        {
            case 3:
                ShowSideTargetIcon(noTrash);
                Log.Info("item Should no be Trashed . :");
                break;
            case 2:
                ShowSideTargetIcon(noBurn);
                Log.Info("No Item should be Burn .. :");
                break;
            case 1:
                ShowSideTargetIcon(noAngry);
                Log.Info("Customer NOt Angry :");
                break;
            default:
                sideTarget.enabled = false;
                break;
        }
    }

    private void ShowSideTargetIcon(Sprite? icon)
    {
        sideTarget.sprite = icon;
        sideTarget.enabled = true;
    }

    /// <summary>Starts the countdown from <paramref name="time_sec"/>; at 0 the hub's timeOver, the display keeping 1.</summary>
    public void SetTime(int time_sec)
    {
        timeInSeconds = time_sec;
        customerOrTime.sprite = timerIconUI;
        if (countdown != null)
            StopCoroutine(countdown);
        countdown = StartCoroutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        Show(customerOrTimeRemaining, timeInSeconds);
        var second = new WaitForSeconds(1f);
        while (true)
        {
            yield return second;
            timeInSeconds--;
            if (timeInSeconds <= 0)
            {
                countdown = null;
                uiManager.timeOver();
                yield break;
            }
            Show(customerOrTimeRemaining, timeInSeconds);
        }
    }

    /// <summary>Customer-based level: the number of customers still to come.</summary>
    public void SetCustomerServed(int cust_remain)
    {
        if (!isTimeBase)
            Show(customerOrTimeRemaining, cust_remain);
    }

    /// <summary>One departing customer's payment: coins always; dishes or thumbs when the level counts them (else −1).</summary>
    public void ReceiveCoins(int coinReward, int otherReward)
    {
        CoinRewardReceived += coinReward;
        LevelOutcome.CountCoins(coinReward);
        int progress;
        if (otherReward == -1)
        {
            progress = CoinRewardReceived;
        }
        else
        {
            otherRewardReceived += otherReward;
            isOtherReward = true;
            progress = otherRewardReceived;
        }
        Show(targetReceiveText, progress);
        float target = uiManager.GetTargetValue();
        // A level without a target shows an empty bar.
        fillBar.fillAmount = target > 0f ? Math.Clamp(progress / target, 0f, 1f) : 0f;
    }

    // The clock changes every second of every level: its numbers are made once, not once per tick.
    private static readonly string[] Numbers = MakeNumbers(1000);

    private static void Show(Text label, int value) =>
        label.text = value >= 0 && value < Numbers.Length ? Numbers[value] : value.ToString(CultureInfo.InvariantCulture);

    private static string[] MakeNumbers(int count)
    {
        var numbers = new string[count];
        for (int i = 0; i < count; i++)
            numbers[i] = i.ToString(CultureInfo.InvariantCulture);
        return numbers;
    }
}
