using System.Numerics;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Input;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Tweens;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Drives the development showcase: a timer ring filling over a few seconds, a patience bar running down, a coin
/// flying a loop with its trail, the back key noted on the counter, a scrolling ticker behind a mask, and a button that clicks, counts, bounces (a tween chain) and floats a "+1".
/// </summary>
public sealed class DevShowcase : Behaviour
{
    public const float RingSeconds = 4f;
    public const float PatienceSeconds = 9f;

    /// <summary>
    /// Logged at the showcase's third frame, when its first two are drawn: the window keeps a label that held still
    /// for a frame, so a test that changes one waits for this line.
    /// </summary>
    public const string SettledLine = "Showcase: two frames drawn.";

    private const int SettledFrame = 3;

    public Image? ring;
    public Image? patience;
    public Sprite[] patienceStages = [];
    public Transform? coin;
    public Transform? ticker;
    public float tickerWidth = 600f;
    public Text? counter;
    public Transform? bounceTarget;
    public Text? plusOne;
    public Vector3 plusOneStart;
    public AudioSource? effects;
    public AudioClip? click;
    public AudioSource? music;
    public Image? musicIcon;
    public Sprite? musicOn;
    public Sprite? musicOff;

    [NonSerialized] private int taps;
    [NonSerialized] private int backPresses;
    [NonSerialized] private int frames;
    [NonSerialized] private readonly string[] tapTexts = new string[100];

    /// <summary>Number of taps on the button so far.</summary>
    public int Taps => taps;

    /// <summary>The button's click: a sound, a new count and a bounce (grow, squash, settle).</summary>
    public void OnButton()
    {
        taps++;
        RunReport.SetNumber("showcase_taps", taps);
        if (counter != null) counter.text = TapText(taps);
        if (effects != null) effects.PlayOneShot(click);
        if (bounceTarget != null)
        {
            // Squash, stretch, settle: a chain of three scale tweens.
            Tween.Kill(bounceTarget);
            bounceTarget.localScale = Vector3.One;
            Tween.Sequence()
                .Append(Tween.ScaleTo(bounceTarget, new Vector2(1.15f, 0.88f), 0.09f))
                .Append(Tween.ScaleTo(bounceTarget, new Vector2(0.94f, 1.08f), 0.11f))
                .Append(Tween.ScaleTo(bounceTarget, 1f, 0.22f).SetEase(Ease.OutBack))
                .SetTarget(bounceTarget);
        }
        if (plusOne != null)
        {
            Tween.Kill(plusOne);
            Tween.Kill(plusOne.transform);
            plusOne.gameObject.SetActive(true);
            plusOne.transform.localPosition = plusOneStart;
            plusOne.color = plusOne.color.WithAlpha(1f);
            Tween.Sequence()
                .Append(Tween.LocalMoveTo(plusOne.transform, plusOneStart + new Vector3(0, 90, 0), 0.7f))
                .Join(Tween.FadeTo(plusOne, 0f, 0.45f).SetDelay(0.25f))
                .SetTarget(plusOne);
        }
    }

    /// <summary>The round button: music on or off.</summary>
    public void OnMusic()
    {
        if (music == null) return;
        if (music.isPlaying) music.Stop();
        else music.Play();
        if (musicIcon != null) musicIcon.sprite = music.isPlaying ? musicOn : musicOff;
    }

    protected override void Update()
    {
        if (frames < SettledFrame && ++frames == SettledFrame)
            Log.Info(SettledLine);
        if (Input.GetKeyDown(Key.Escape))
        {
            backPresses++;
            RunReport.SetNumber("showcase_back_presses", backPresses);
            if (counter != null) counter.text = "Back key";
        }
        float t = Time.time;
        if (ring != null) ring.fillAmount = t % RingSeconds / RingSeconds;
        if (patience != null)
        {
            float left = 1f - t % PatienceSeconds / PatienceSeconds;
            patience.fillAmount = left;
            int stage = left > 0.6f ? 0 : left > 0.3f ? 1 : 2;
            if (stage < patienceStages.Length) patience.sprite = patienceStages[stage];
        }
        if (coin != null)
        {
            float a = t * 1.3f;
            coin.localPosition = new Vector3(MathF.Sin(a) * 240f, MathF.Sin(a * 2f) * 70f, 0);
            coin.localRotation = MathF.Sin(a * 3f) * 15f;
        }
        if (ticker != null)
        {
            float x = -(t * 80f % tickerWidth);
            ticker.localPosition = new Vector3(x, 0, 0);
        }
    }

    private string TapText(int n)
    {
        if (n >= tapTexts.Length) return "Taps: " + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return tapTexts[n] ??= "Taps: " + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
