using System.Globalization;
using System.Numerics;
using Sizzle.Game.Restaurant;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Tweens;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Fx;

/// <summary>
/// Feedback the rules leave to the scene: a gold "+N" rising from a customer who pays, with a coin burst, and a
/// burst of sparkles on each order slot a dish lands in. It only watches the customers (their waiting flag and
/// the served marks of their slots) and tweens its own pooled pictures; it changes no game state.
/// </summary>
public class ServeFeedback : Behaviour
{
    /// <summary>The figures to watch (scene data).</summary>
    public CustomerScr[] customers = [];

    /// <summary>Pooled payment pops: each holds its coin burst (child 0) and its "+N" label (child 1).</summary>
    public GameObject[] coinPops = [];

    /// <summary>Pooled sparkle bursts: each holds its sparkles as children.</summary>
    public GameObject[] sparkleBursts = [];

    /// <summary>Where a payment pops up, from the figure's centre, and how far it rises.</summary>
    public Vector2 payOffset = new(0f, 80f);
    public float payRise = 110f;

    private const int Slots = 3;
    private const float PaySeconds = 1.1f, SparkleSeconds = 0.6f;

    [NonSerialized] private bool[] wasWaiting = [];
    [NonSerialized] private Image?[] marks = [];
    [NonSerialized] private bool[] markShown = [];
    [NonSerialized] private float[] coinPopEnds = [];
    [NonSerialized] private float[] sparkleEnds = [];
    [NonSerialized] private int nextCoinPop, nextSparkle;

    // "+0" to "+99" made once, so a payment allocates nothing.
    private static readonly string[] Amounts = MakeAmounts(100);

    protected override void Start()
    {
        wasWaiting = new bool[customers.Length];
        marks = new Image?[customers.Length * Slots];
        markShown = new bool[marks.Length];
        for (int i = 0; i < customers.Length; i++)
        {
            var box = customers[i].orderListObject.transform;
            for (int s = 0; s < Slots && s < box.childCount; s++)
                marks[i * Slots + s] = box.GetChild(s).GetComponent<Image>();
        }
        coinPopEnds = new float[coinPops.Length];
        sparkleEnds = new float[sparkleBursts.Length];
        for (int i = 0; i < coinPops.Length; i++) coinPops[i].SetActive(false);
        for (int i = 0; i < sparkleBursts.Length; i++) sparkleBursts[i].SetActive(false);
    }

    protected override void LateUpdate()
    {
        for (int i = 0; i < customers.Length; i++)
        {
            var customer = customers[i];
            bool waiting = customer.isWaiting;
            // Leaving with coins earned: the rules paid this visit this frame.
            if (wasWaiting[i] && !waiting && customer.coinRewardAmount > 0)
                PopCoins(customer.transform.position, customer.coinRewardAmount);
            wasWaiting[i] = waiting;
        }

        for (int k = 0; k < marks.Length; k++)
        {
            var mark = marks[k];
            if (mark == null) continue;
            bool shown = mark.enabled;
            if (shown && !markShown[k]) Sparkle(mark.transform.position);
            markShown[k] = shown;
        }

        // Finished pops leave the draw list.
        float now = Time.time;
        for (int i = 0; i < coinPops.Length; i++)
            if (coinPops[i].activeSelf && now >= coinPopEnds[i]) coinPops[i].SetActive(false);
        for (int i = 0; i < sparkleBursts.Length; i++)
            if (sparkleBursts[i].activeSelf && now >= sparkleEnds[i]) sparkleBursts[i].SetActive(false);
    }

    private void PopCoins(Vector3 figure, int amount)
    {
        if (coinPops.Length == 0) return;
        int i = nextCoinPop;
        nextCoinPop = (nextCoinPop + 1) % coinPops.Length;
        var pop = coinPops[i];
        var t = pop.transform;
        pop.SetActive(true);
        coinPopEnds[i] = Time.time + PaySeconds;

        var start = new Vector3(figure.X + payOffset.X, figure.Y + payOffset.Y, 0f);
        Tween.Kill(t);
        t.position = start;
        t.localScale = new Vector3(0.4f, 0.4f, 1f);
        Tween.Sequence()
            .Append(Tween.ScaleTo(t, 1.15f, 0.18f).SetEase(Ease.OutBack))
            .Append(Tween.ScaleTo(t, 1f, 0.12f));
        Tween.MoveTo(t, start + new Vector3(0f, payRise, 0f), PaySeconds).SetEase(Ease.OutCubic);

        for (int c = 0; c < t.childCount; c++)
        {
            var graphic = t.GetChild(c).GetComponent<Graphic>();
            if (graphic == null) continue;
            Tween.Kill(graphic);
            graphic.color = graphic.color.WithAlpha(1f);
            Tween.FadeTo(graphic, 0f, 0.45f).SetDelay(PaySeconds - 0.45f);
            if (graphic is Text label) label.text = amount < Amounts.Length ? Amounts[amount] : "+" + amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Sparkle(Vector3 at)
    {
        if (sparkleBursts.Length == 0) return;
        int i = nextSparkle;
        nextSparkle = (nextSparkle + 1) % sparkleBursts.Length;
        var burst = sparkleBursts[i];
        var t = burst.transform;
        burst.SetActive(true);
        sparkleEnds[i] = Time.time + SparkleSeconds + 0.15f;
        t.position = new Vector3(at.X, at.Y, 0f);

        for (int c = 0; c < t.childCount; c++)
        {
            var star = t.GetChild(c);
            Tween.Kill(star);
            star.localScale = new Vector3(0f, 0f, 1f);
            star.localRotation = 0f;
            // Each star a little later than the one before, so the burst twinkles rather than blinks.
            float delay = c * 0.07f;
            Tween.Sequence()
                .Append(Tween.ScaleTo(star, 1.1f, 0.2f).SetEase(Ease.OutBack))
                .Append(Tween.ScaleTo(star, 0f, SparkleSeconds - 0.2f - 0.14f).SetEase(Ease.InQuad))
                .SetDelay(delay);
            Tween.RotateBy(star, 90f, SparkleSeconds).SetDelay(delay);
        }
    }

    private static string[] MakeAmounts(int count)
    {
        var amounts = new string[count];
        for (int i = 0; i < count; i++) amounts[i] = "+" + i.ToString(CultureInfo.InvariantCulture);
        return amounts;
    }
}
