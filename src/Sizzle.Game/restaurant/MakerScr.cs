using System.Collections.Immutable;
using System.Numerics;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Restaurant;

/// <summary>Base of the timed machines (juice, dough, mince).</summary>
public class MakerScr : Behaviour
{
    public MakerManagerScr makerManager = null!;
    public ReadyToServeItemScr readyToServeItem = null!;
    public GameObject timerBar = null!;
    public Image timerBarImage = null!;
    public GameObject timerObj = null!;
    public Vector3 timerBarInititalScale;
    public bool isBusy;
    public Sprite[] upgradeSprites = [];
    public int readyTime;
    public int upgradeNumber;

    /// <summary>A run ends this long after its timer bar is full.</summary>
    protected const float DeliverySlack = 0.1f;

    protected override void Awake()
    {
        if (timerBar != null) timerBarInititalScale = timerBar.transform.localScale;
    }

    /// <summary>Starts a run; the base does nothing.</summary>
    public virtual void StartMaking() { }

    public virtual void SendItem(GameObject obj) => makerManager.SendItem(obj);

    /// <summary>Machine start: the kind's name, its upgrade number and the length of a run.</summary>
    protected void StartAsMachine(string stationName, ImmutableArray<int> timeTable)
    {
        gameObject.name = stationName;
        upgradeNumber = StationKit.ReadUpgrade(stationName);
        readyTime = StationKit.Value(timeTable, upgradeNumber);
    }

    /// <summary>Shows the timer and fills its bar over a run.</summary>
    protected void StartTimer()
    {
        if (timerObj != null) timerObj.SetActive(true);
        if (timerBarImage != null) Sizzle.Platform.Tweens.Tween.FillTo(timerBarImage, 1f, readyTime);
    }

    /// <summary>The machine squash of the dough, mince and nachos machines.</summary>
    internal static void Squash(Transform t) =>
        StationKit.Squash(t, 0.1f, new Vector2(0.95f, 1.15f), 0.1f, Vector2.One, 0f, 0.1f);
}
