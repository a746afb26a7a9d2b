using System.Numerics;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Drives the development showcase: a timer ring filling over a few seconds, a patience bar running down, a coin
/// flying a loop with its trail, a scrolling ticker behind a mask, and a button that clicks, counts and bounces.
/// </summary>
public sealed class DevShowcase : Behaviour
{
    public const float RingSeconds = 4f;
    public const float PatienceSeconds = 9f;

    public Image? ring;
    public Image? patience;
    public Sprite[] patienceStages = [];
    public Transform? coin;
    public Transform? ticker;
    public float tickerWidth = 600f;
    public Text? counter;
    public Transform? bounceTarget;
    public AudioSource? effects;
    public AudioClip? click;
    public AudioSource? music;
    public Image? musicIcon;
    public Sprite? musicOn;
    public Sprite? musicOff;

    [NonSerialized] private int taps;
    [NonSerialized] private float bounceClock = -1f;
    [NonSerialized] private readonly string[] tapTexts = new string[100];

    /// <summary>Number of taps on the button so far.</summary>
    public int Taps => taps;

    /// <summary>The button's click: a sound, a new count and a bounce (grow, squash, settle).</summary>
    public void OnButton()
    {
        taps++;
        if (counter != null) counter.text = TapText(taps);
        if (effects != null) effects.PlayOneShot(click);
        bounceClock = 0f;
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
        if (bounceTarget != null && bounceClock >= 0f)
        {
            bounceClock += Time.deltaTime;
            float s = Bounce(bounceClock);
            bounceTarget.localScale = new Vector3(s, 2f - s, 1f);
            if (bounceClock > 0.45f)
            {
                bounceClock = -1f;
                bounceTarget.localScale = Vector3.One;
            }
        }
    }

    // Three steps: up to 1.2 in 0.12 s, down to 0.9 by 0.27 s, back to 1 by 0.45 s.
    private static float Bounce(float t)
    {
        if (t < 0.12f) return 1f + 0.2f * (t / 0.12f);
        if (t < 0.27f) return 1.2f - 0.3f * ((t - 0.12f) / 0.15f);
        return MathF.Min(1f, 0.9f + 0.1f * ((t - 0.27f) / 0.18f));
    }

    private string TapText(int n)
    {
        if (n >= tapTexts.Length) return "Taps: " + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return tapTexts[n] ??= "Taps: " + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
