/*
 * Runs one timed juice batch at a time. Start reads the upgrade number and the run length, then
 * StartMaking raises isBusy, starts the timer and the filling-glass tween, and launches Deliver.
 * Deliver waits out the run, lowers isBusy and sends the copies through the machine dispatcher to
 * the level controller. StartAsMachine has to come before StartMaking, because it sets the
 * readyTime that the tweens and the wait use.
 */
using System.Collections;
using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Platform.Tweens;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Restaurant;

/// <summary>The juice machine: each run makes three glasses for the juice places; it runs at level start and after each served glass.</summary>
public class JuiceMakerScr : MakerScr
{
    public GameObject glassFillingJuice = null!;
    public Image glassFillingJuiceImage = null!;
    public GameObject glass = null!;
    public Image glassImage = null!;
    public Sprite[] glassSprites = [];
    public Sprite[] juiceFillingSprites = [];
    public GameObject juiceMakerObj = null!;

    /// <summary>Glasses made by one run; those finding no free place are destroyed.</summary>
    public const int GlassesPerRun = 3;

    protected override void Start()
    {
        StartAsMachine(GameConstants.juiceMaker, GameEconomy.Instance.juiceMakerTime);
        StationKit.ShowSprite(gameObject, StationKit.Pick(upgradeSprites, upgradeNumber), true);
        if (glassImage != null) glassImage.sprite = StationKit.Pick(glassSprites, 0);
        if (glassFillingJuiceImage != null) glassFillingJuiceImage.sprite = StationKit.Pick(juiceFillingSprites, 0);
        StartMaking();
    }

    /// <summary>Starts a run unless one is going.</summary>
    public override void StartMaking()
    {
        if (isBusy) return;
        isBusy = true;
        if (timerBar != null) timerBar.transform.localScale = timerBarInititalScale;
        StartTimer();
        if (glassFillingJuiceImage != null) Tween.FillTo(glassFillingJuiceImage, 1f, readyTime);
        StartCoroutine(Deliver());
    }

    private IEnumerator Deliver()
    {
        // Both fill tweens last readyTime, so the slack lets them reach full first: a readyTime of
        // 5 delivers after 5.1 seconds.
        yield return new WaitForSeconds(readyTime + DeliverySlack);
        isBusy = false;
        if (timerObj != null) timerObj.SetActive(false);
        for (int i = 0; i < GlassesPerRun; i++)
        {
            var copy = Instantiate(readyToServeItem, transform);
            StationKit.SetImageEnabled(copy.gameObject, true);
            copy.transform.localPosition = Vector3.Zero;
            copy.maker = this;
            SendItem(copy.gameObject);
        }
        // Emptied here because the next run's tweens go to 1 and would otherwise have nothing left
        // to fill.
        if (glassFillingJuiceImage != null) glassFillingJuiceImage.fillAmount = 0f;
        if (timerBarImage != null) timerBarImage.fillAmount = 0f;
    }
}
