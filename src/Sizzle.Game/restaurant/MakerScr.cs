using System.Numerics;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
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

    /// <summary>Starts a run; the base does nothing.</summary>
    public virtual void StartMaking() { }

    public virtual void SendItem(GameObject obj) => makerManager.SendItem(obj);
}
