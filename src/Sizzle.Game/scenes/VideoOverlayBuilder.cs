using System.Numerics;
using Sizzle.Game.Shell;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services.Ads;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Scenes.PanelKit;
using static Sizzle.Game.Scenes.SceneKit;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Builds the stand-in video: an object that survives scene loads, drawn over everything, holding a hidden
/// full-screen clip (a little steakhouse on a screen, hopping coins, a headline, a progress bar, a countdown and the
/// close button), and installs the two stand-in video services that play it.
/// </summary>
public static class VideoOverlayBuilder
{
    public const string Root = "VideoStandIn";
    public const string Overlay = "VideoStandIn/Overlay";
    public const string Close = "VideoStandIn/Overlay/Close";

    /// <summary>The clip's music.</summary>
    public const string JingleClip = "videoJingle";

    private const float ScreenScale = 0.62f;
    private static readonly Vector2 ScreenAt = new(0f, 20f);

    private static VideoStandIn? player;

    /// <summary>Makes the game's own services the two video services (after the host's start reset).</summary>
    public static void Install()
    {
        player = null;
        Ads.Main = new StandInRewardedVideoService(Player);
        Ads.Placement = new StandInPlacementService(Player);
    }

    /// <summary>The clip player, built the first time a service needs it (and again after a reset cleared the world).</summary>
    public static VideoStandIn Player()
    {
        if (player == null)
            player = Build();
        return player;
    }

    private static VideoStandIn Build()
    {
        var root = new GameObject(Root);
        Sizzle.Platform.Objects.Object.DontDestroyOnLoad(root);
        var clip = root.AddComponent<VideoStandIn>();
        clip.jingle = root.AddComponent<AudioSource>();
        clip.jingleClip = AudioClips.Has(JingleClip) ? AudioClips.Get(JingleClip) : null;

        var overlay = Node(root, "Overlay", Vector2.Zero);
        overlay.SetActive(false);
        clip.overlay = overlay;
        Dim(overlay, "Backdrop", Color.FromHex("#1E1410"));

        var frame = PictureNode(overlay, "Frame", "white_square", ScreenAt);
        frame.size = new Vector2(1920f * ScreenScale + 24f, 1080f * ScreenScale + 24f);
        frame.color = Gold;
        var screen = PictureNode(overlay, "Screen", SteakhouseLook[0], ScreenAt);
        Scale(screen.gameObject, ScreenScale);
        BuildScene(screen, clip);

        Bold(Label(overlay, "Headline", new Vector2(0f, 440f), new Vector2(1400f, 100f), "Sizzle Grill Upgrades", Gold), 76f, Brown, 6f);
        Bold(Label(overlay, "Tagline", new Vector2(0f, -375f), new Vector2(1400f, 70f), "Faster stoves. Happier customers.", Cream), HeadingSize, Brown, 4f);
        var tag = PictureNode(overlay, "Tag", "button_red", new Vector2(-780f, 440f));
        Scale(tag.gameObject, 0.5f);
        Bold(Label(tag.gameObject, "Label", new Vector2(0f, 5f), new Vector2(300f, 90f), "Video", White), 64f, Brown, 5f);

        var bar = PictureNode(overlay, "Progress", "loading_bar_bg", new Vector2(0f, -465f)).gameObject;
        clip.progress = PictureNode(bar, "Fill", "loading_bar_fill", Vector2.Zero);
        clip.progress.fillMethod = FillMethod.Horizontal;
        clip.countdown = Number(overlay, "Countdown", new Vector2(660f, 440f), Cream);

        var close = CloseButton(overlay, new Vector2(840f, 440f), clip.OnClickClose);
        clip.closeButton = close.gameObject;
        return clip;
    }

    // The restaurant on the screen, in the order of the clip's look pictures: background, counter, stove, what cooks.
    // Each is drawn from the art of its own restaurant's scenes, so the clip shows the one being played.
    private static readonly string[] SteakhouseLook = ["bg_steakhouse", "counter_front", "stove_2", "steak_cooked_2"];
    private static readonly string[] StreetLook = ["bg_street", "counter_front_street", "t2_stove_qeema_2", "t2_mince_cooked_2"];

    /// <summary>What plays on the screen, in the background's own units: a customer waiting, food on the stove, coins.</summary>
    private static void BuildScene(Image screen, VideoStandIn clip)
    {
        Loop(PictureNode(screen.gameObject, "Customer", "customer_2_happy", new Vector2(-560f, 205f)).gameObject, "idle_bob");
        Loop(PictureNode(screen.gameObject, "Guest", "customer_4_happy", new Vector2(540f, 205f)).gameObject, "idle_bob");
        var counter = PictureNode(screen.gameObject, "Counter", SteakhouseLook[1], Vector2.Zero);
        var stove = PictureNode(screen.gameObject, "Stove", SteakhouseLook[2], new Vector2(0f, -260f));
        Scale(stove.gameObject, 2f);
        var food = PictureNode(stove.gameObject, "Steak", SteakhouseLook[3], new Vector2(0f, 20f));
        Loop(food.gameObject, "cooking");
        clip.look = [screen, counter, stove, food];
        clip.steakhouseLook = Looks(SteakhouseLook);
        clip.streetLook = Looks(StreetLook);
        var sparkle = PictureNode(screen.gameObject, "Sparkle", "sparkle", new Vector2(0f, -60f)).gameObject;
        Scale(sparkle, 2f);
        clip.spinner = sparkle.transform;
        var coins = new Transform[3];
        for (int i = 0; i < coins.Length; i++)
            coins[i] = PictureNode(screen.gameObject, "Coin" + Num(i), "icon_coin", new Vector2(-160f + 160f * i, 40f)).transform;
        clip.hoppers = coins;
    }

    private static Sprite[] Looks(string[] names)
    {
        var sprites = new Sprite[names.Length];
        for (int i = 0; i < names.Length; i++) sprites[i] = Sprites.Get(names[i]);
        return sprites;
    }

    /// <summary>Plays a looping clip of the library whenever the clip shows, in real time.</summary>
    private static void Loop(GameObject go, string state)
    {
        var animator = Animator(go, [state], state);
        animator.unscaledTime = true;
        animator.enabled = true;
    }
}
