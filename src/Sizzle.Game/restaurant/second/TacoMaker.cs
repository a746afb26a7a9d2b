using System.Collections;
using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Platform.Tweens;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The pressure machine: takes a cooked roti with mince off its stove and presses it for five seconds.</summary>
public class TacoMaker : MakerClick
{
    public Sprite? pressureOpenSprite;
    public Sprite? pressureCloseSprite;
    public bool isTachoReay;
    public GameObject timerObj = null!;
    public Image fillCenter = null!;

    /// <summary>Pressing always takes this long, whatever the upgrade number.</summary>
    public const float PressSeconds = 5f;

    private const float IntakeSeconds = 0.3f;

    protected override void Start()
    {
        gameObject.name = GameConstants.pressureMaker_Table2;
        upgradeNumber = StationKit.ReadUpgrade(GameConstants.pressureMaker_Table2);
    }

    /// <summary>Takes the roti in and presses it; the machine stays busy until the pressed roti goes onto a taco plate.</summary>
    public override void ReceivedItem(GameObject obj)
    {
        if (isBusy) return;
        var roti = obj.GetComponent<Item_Dough_Table2>();
        if (roti == null) return;
        if (roti.itemOnStove != null) roti.itemOnStove.StopCooking();
        isBusy = true;
        var t = obj.transform;
        t.SetParent(transform, true);
        StationKit.SetHitTesting(obj, false);
        Tween.ScaleTo(t, 0.4f, IntakeSeconds);
        StationKit.ShowChild(t, 0, false);
        roti.tacoMaker = this;
        Tween.LocalJumpTo(t, Vector3.Zero, 0.7f, 1, IntakeSeconds);
        StartCoroutine(Press(roti));
    }

    private IEnumerator Press(Item_Dough_Table2 roti)
    {
        yield return new WaitForSeconds(IntakeSeconds);
        if (roti == null) yield break;
        // The intake tweens end now too; their last frame must not put the roti back at 0.4.
        Tween.Kill(roti.transform);
        roti.transform.localPosition = Vector3.Zero;
        roti.transform.localScale = Vector3.Zero;
        StationKit.ShowSprite(gameObject, pressureCloseSprite, false);
        if (timerObj != null) timerObj.SetActive(true);
        if (fillCenter != null) Tween.FillTo(fillCenter, 1f, PressSeconds);

        yield return new WaitForSeconds(PressSeconds);
        if (roti == null) yield break;
        if (timerObj != null) timerObj.SetActive(false);
        if (fillCenter != null) fillCenter.fillAmount = 0f;
        StationKit.ShowSprite(gameObject, pressureOpenSprite, false);
        StationKit.ShowSprite(roti.gameObject, StationKit.Pick(roti.pressureSprite, roti.upgradeNumber), true);
        StationKit.SetHitTesting(roti.gameObject, true);
        roti.transform.localScale = Vector3.One;
        roti.isdoughPressed = true;
    }
}
