/*
 * Builds one screen of pictures, labels, buttons and sound under a single root object, and hands
 * the parts that move or react to a DevShowcase component on that root. Build only places and
 * wires things; afterwards the component's Update drives the ring, patience bar, coin and ticker
 * from the clock, and the two buttons call its OnButton and OnMusic. The Sprite and Label helpers
 * give each child shared defaults, which Build overrides where a part needs something else.
 */
using System.Numerics;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Scenes;

/// <summary>
/// The development showcase: one screen that uses every drawing feature of the hosts (art, fills, text with outline,
/// a button with a shine, a trail, a mask, a click and music), so the window can be checked before the real scenes exist.
/// </summary>
public static class DevShowcaseScene
{
    public const string Name = "DevShowcase";

    /// <summary>The tap button's position (canvas units), for tests that click it.</summary>
    public static readonly Vector2 ButtonPosition = new(420, -300);

    public static void Build()
    {
        var root = new GameObject("Showcase");
        // Added before the parts so each can be assigned as it is made. DevShowcase null-checks
        // the parts it animates, so one left unassigned stays still instead of throwing.
        var show = root.AddComponent<DevShowcase>();

        Sprite(root, "Background", "bg_steakhouse", Vector2.Zero);
        Sprite(root, "Customer", "customer_2_happy", new Vector2(-560, 205));
        Sprite(root, "Counter", "counter_front", new Vector2(0, 0));
        var bubble = Sprite(root, "Bubble", "order_bubble", new Vector2(-330, 330));
        Sprite(bubble.gameObject, "Dish", "steak_plated_1", new Vector2(-95 + 0, 13)).size = new Vector2(90, 60);
        Sprite(bubble.gameObject, "Side", "salad_steak_1", new Vector2(0, 13)).size = new Vector2(84, 56);
        Sprite(bubble.gameObject, "Drink", "juice_glass_1", new Vector2(95, 13)).size = new Vector2(44, 70);
        var bar = Sprite(root, "PatienceBack", "patience_bar_bg", new Vector2(-560, 70));
        var fill = Sprite(bar.gameObject, "Patience", "patience_bar_1", Vector2.Zero);
        fill.fillMethod = FillMethod.Horizontal;
        show.patience = fill;
        // Ordered from full to nearly empty: Update picks index 0 above 0.6 of the bar, 1 above
        // 0.3 and 2 below. At 4.5 s of the 9 s run, 0.5 is left, which shows the second.
        show.patienceStages = [Sprites.Get("patience_bar_1"), Sprites.Get("patience_bar_2"), Sprites.Get("patience_bar_3")];

        var title = Label(root, "Title", "Sizzle — kitchen check", new Vector2(0, 470), new Vector2(1400, 90), 72);
        title.color = Color.FromHex("#FFF4DE");
        title.outlineWidth = 5;

        var stove = Sprite(root, "Stove", "stove_1", new Vector2(-300, -300));
        Sprite(stove.gameObject, "Steak", "steak_cooked_1", new Vector2(0, 20));
        var ringBack = Sprite(stove.gameObject, "RingBack", "timer_ring_bg", new Vector2(0, 150));
        var ring = Sprite(ringBack.gameObject, "Ring", "timer_ring_cook", Vector2.Zero);
        ring.fillMethod = FillMethod.Radial360;
        show.ring = ring;

        var panel = Sprite(root, "Panel", "panel_small", new Vector2(470, 160));
        panel.size = new Vector2(700, 430);
        float y = 150;
        foreach (int size in new[] { 24, 36, 48, 72 })
        {
            var line = Label(panel.gameObject, "Size" + size, size + " units × – — ’ é ★", new Vector2(0, y), new Vector2(620, size * 1.2f), size);
            line.color = Color.FromHex("#3B2A20");
            // The step grows with the size just placed, so larger lines don't overlap: the centres
            // fall at 150, 98, 31 and -51, leaving room for the 96 line at -150.
            y -= size * 1.25f + 22;
        }
        var big = Label(panel.gameObject, "Size96", "96 ★", new Vector2(0, -150), new Vector2(620, 110), 96);
        big.color = Color.FromHex("#F5B82E");
        big.outlineColor = Color.FromHex("#3B2A20");
        big.outlineWidth = 4;

        var buttonImage = Sprite(root, "TapButton", "button_green", ButtonPosition);
        // The Sprite helper turns hit-testing off, so a picture that serves as a button has to
        // turn it back on.
        buttonImage.raycastTarget = true;
        var button = buttonImage.gameObject.AddComponent<Button>();
        button.onClick.AddListener(show.OnButton);
        var shine = buttonImage.gameObject.AddComponent<Shine>();
        shine.period = 2.2f;
        shine.duration = 0.7f;
        shine.width = 60f;
        var caption = Label(buttonImage.gameObject, "Label", "Tap me!", new Vector2(0, 6), new Vector2(340, 90), 52);
        caption.outlineColor = Color.FromHex("#2E5A24");
        caption.outlineWidth = 4;
        var counter = Label(root, "Taps", "Taps: 0", new Vector2(ButtonPosition.X, ButtonPosition.Y + 110), new Vector2(400, 60), 44);
        counter.outlineWidth = 4;
        counter.outlineColor = Color.FromHex("#3B2A20");
        show.counter = counter;
        // The caption is a child of this transform and bounces with it; the counter and the "+1"
        // hang from the root and keep their scale.
        show.bounceTarget = buttonImage.transform;
        var plus = Label(root, "PlusOne", "+1", new Vector2(ButtonPosition.X + 230, ButtonPosition.Y + 40), new Vector2(160, 80), 56);
        plus.color = Color.FromHex("#F5B82E");
        plus.outlineWidth = 4;
        plus.gameObject.SetActive(false);
        show.plusOne = plus;
        // Read after placement, because OnButton moves the label back here on each tap; without
        // it, repeated taps would start from wherever the last float had got to.
        show.plusOneStart = plus.transform.localPosition;

        var path = new GameObject("CoinPath");
        path.transform.SetParent(root.transform, false);
        // Update overwrites the coin's local position every frame, so the loop is moved by placing
        // this parent: 240 units either side of x 40 and 70 either side of y -40.
        path.transform.localPosition = new Vector3(40, -40, 0);
        var coin = Sprite(path, "Coin", "icon_coin", Vector2.Zero);
        var trail = coin.gameObject.AddComponent<Trail>();
        trail.color = Color.FromHex("#F5B82E").WithAlpha(0.8f);
        trail.width = 40f;
        trail.time = 0.45f;
        show.coin = coin.transform;

        var window = new GameObject("Ticker");
        window.transform.SetParent(root.transform, false);
        window.transform.localPosition = new Vector3(-480, -470, 0);
        var strip = Sprite(window, "TickerBack", "hud_box", Vector2.Zero);
        strip.size = new Vector2(640, 100);
        var mask = window.AddComponent<RectMask>();
        mask.size = new Vector2(600, 80);
        var row = new GameObject("Row");
        row.transform.SetParent(window.transform, false);
        string[] icons = ["icon_coin", "icon_gem", "icon_heart", "icon_key", "icon_dish", "icon_energy", "icon_timer", "icon_thumbs"];
        // Two identical runs of eight icons, 75 apart, make each run 600 wide, equal to
        // tickerWidth. When the row jumps from nearly -600 back to 0, the second run stands where
        // the first began, so the jump doesn't show. Adding an icon or changing the spacing means
        // changing the 600s too.
        for (int copy = 0; copy < 2; copy++)
            for (int i = 0; i < icons.Length; i++)
                Sprite(row, icons[i] + copy, icons[i], new Vector2(-300 + 40 + copy * 600 + i * 75, 0)).size = new Vector2(60, 60);
        show.ticker = row.transform;
        show.tickerWidth = 600f;

        var musicButton = Sprite(root, "MusicButton", "button_round_green", new Vector2(820, -430));
        musicButton.raycastTarget = true;
        musicButton.gameObject.AddComponent<Button>().onClick.AddListener(show.OnMusic);
        var icon = Sprite(musicButton.gameObject, "Icon", "icon_sound_off", new Vector2(0, 4));
        icon.raycastTarget = false;
        show.musicIcon = icon;
        show.musicOn = Sprites.Get("icon_sound_on");
        show.musicOff = Sprites.Get("icon_sound_off");

        // Clicks get their own source, apart from the music's, so stopping the music doesn't act
        // on the source that plays them.
        show.effects = root.AddComponent<AudioSource>();
        show.click = AudioClips.TryGet("button", out var clip) ? clip : Tone();
        var music = root.AddComponent<AudioSource>();
        music.loop = true;
        music.volume = 0.8f;
        music.clip = AudioClips.TryGet("bg_main", out var track) ? track : null;
        show.music = music;
    }

    /// <summary>
    /// The position is relative to the parent. The size comes from the picture, so SetNativeSize
    /// must follow the sprite assignment, and callers wanting another size set it on the returned
    /// image.
    /// </summary>
    private static Image Sprite(GameObject parent, string name, string sprite, Vector2 position)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = new Vector3(position, 0);
        var image = go.AddComponent<Image>();
        image.sprite = Sprites.Get(sprite);
        image.SetNativeSize();
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// Sets an outline colour but no width; callers that want a particular outline set outlineWidth
    /// themselves.
    /// </summary>
    private static Text Label(GameObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = new Vector3(position, 0);
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.size = size;
        label.outlineColor = Color.FromHex("#3B2A20");
        return label;
    }

    // A short blip for when no synthesized click exists.
    private static AudioClip Tone()
    {
        // A tenth of a second at 44100 samples per second. The decay reaches exp(-4), about 0.02,
        // by the last sample, so the 880 Hz tone ends close to silence rather than with a pop.
        var samples = new float[4410];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / 44100f;
            samples[i] = MathF.Sin(MathF.Tau * 880f * t) * MathF.Exp(-t * 40f) * 0.6f;
        }
        return new AudioClip("dev_click", samples);
    }
}
