using System.Numerics;
using Sizzle.Game.Scenes;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;
using static Sizzle.Game.NumberText;
using PInput = Sizzle.Platform.Input.Input;

namespace Sizzle.Game.Bot;

/// <summary>
/// What both restaurants show alike, as a player sees it: the customers' order boxes and patience bars, the
/// side-target sign, the target icon and the clock. Each restaurant's view reads its own dishes from the order
/// pictures. The objects are found once per scene; <see cref="Look"/> then allocates nothing.
/// </summary>
public sealed class CounterFront
{
    public const int Customers = 6, Slots = 3, Pictures = 4;

    // An order box is read once it has opened this far (it grows to 0.7 when the customer sits down).
    private const float OrderBoxReadable = 0.35f;
    private const float EmptyBar = 0.005f;

    private Sprite? timerIcon, thumbsIcon, noAngry, noBurn, noTrash;
    private readonly GameObject[] figures = new GameObject[Customers];
    private readonly Transform[] orderBoxes = new Transform[Customers];
    private readonly Image[] pictures = new Image[Customers * Slots * Pictures];
    private readonly Image[] patienceFills = new Image[Customers];
    private Image? sideTarget, clockIcon, targetIcon;
    private Text? clockValue;

    // What the last look saw.
    private readonly bool[] open = new bool[Customers];
    private readonly float[] patience = new float[Customers];

    /// <summary>The side-target sign shown on the level screen.</summary>
    public SideTargetSight SideTarget { get; private set; }

    /// <summary>Whether the level runs on a clock (the stopwatch icon) rather than a number of customers.</summary>
    public bool TimeBased { get; private set; }

    /// <summary>Whether the target box shows the thumbs-up: the level counts customers served while still patient.</summary>
    public bool ThumbsTarget { get; private set; }

    /// <summary>The number in the clock box: seconds left, or customers still to come and waiting.</summary>
    public int Counter { get; private set; }

    /// <summary>Finds the customers and the signs of the scene just built; false when one is not there.</summary>
    public bool Resolve()
    {
        LearnSprites();
        for (int c = 0; c < Customers; c++)
        {
            var figure = HeadlessHost.Find(CookingPaths.CustomerFigures[c]);
            if (figure == null)
                return false;
            figures[c] = figure;
            var box = figure.transform.Find(CookingPaths.OrderBox);
            var fill = figure.transform.Find(CookingPaths.PatienceFill);
            if (box == null || fill == null)
                return false;
            orderBoxes[c] = box;
            patienceFills[c] = Need<Image>(fill.gameObject);
            for (int s = 0; s < Slots; s++)
            {
                var slot = box.Find(CookingPaths.Slot + Num(s));
                if (slot == null)
                    return false;
                for (int p = 0; p < Pictures; p++)
                {
                    var picture = slot.Find(CookingPaths.Picture + Num(p));
                    if (picture == null)
                        return false;
                    pictures[(c * Slots + s) * Pictures + p] = Need<Image>(picture.gameObject);
                }
            }
        }
        sideTarget = ScreenReading.At<Image>(CookingPaths.SideTarget);
        clockIcon = ScreenReading.At<Image>(CookingPaths.ClockIcon);
        targetIcon = ScreenReading.At<Image>(CookingPaths.TargetIcon);
        clockValue = ScreenReading.TextAt(CookingPaths.ClockValue);
        return true;
    }

    /// <summary>Reads the patience bars, which order boxes are open, the signs and the clock.</summary>
    public void Look()
    {
        for (int c = 0; c < Customers; c++)
        {
            var fill = patienceFills[c];
            open[c] = figures[c].activeInHierarchy && orderBoxes[c].localScale.X >= OrderBoxReadable && fill.fillAmount > EmptyBar;
            patience[c] = fill.fillAmount;
        }
        SideTarget = SideTargetSign();
        TimeBased = clockIcon != null && clockIcon.sprite == timerIcon;
        ThumbsTarget = targetIcon != null && targetIcon.sprite == thumbsIcon;
        Counter = clockValue != null && TryRead(clockValue.text, out int n) ? n : 0;
    }

    /// <summary>Whether a customer sits with the order box open far enough to read.</summary>
    public bool Open(int customer) => open[customer];

    /// <summary>How full the customer's patience bar is, 1 to 0.</summary>
    public float Patience(int customer) => patience[customer];

    /// <summary>The sprite an order picture shows, or none when the picture is hidden.</summary>
    public Sprite? Picture(int customer, int slot, int picture)
    {
        var image = pictures[(customer * Slots + slot) * Pictures + picture];
        return image.isActiveAndEnabled ? image.sprite : null;
    }

    /// <summary>
    /// What an order slot asks for: the parts its shown pictures draw, each read as its number through
    /// <paramref name="partsBySprite"/>, with the <paramref name="plate"/> part left out; none while the box is closed,
    /// which shows nothing to read.
    /// </summary>
    public int Order(int customer, int slot, Dictionary<Sprite, int> partsBySprite, int plate)
    {
        if (!open[customer])
            return 0;
        int parts = 0;
        for (int p = 0; p < Pictures; p++)
        {
            var sprite = Picture(customer, slot, p);
            if (sprite != null && partsBySprite.TryGetValue(sprite, out int part))
                parts |= part;
        }
        return parts & ~plate;
    }

    /// <summary>Whether a tap on the middle of <paramref name="g"/> would land on it: it is shown and nothing covers it.</summary>
    // (A graphic that takes no taps at all is ruled out before the walk over the whole screen.)
    public static bool Tappable(Graphic? g) => g != null && g.raycastTarget && g.isActiveAndEnabled && PInput.HitTest(g.CanvasCentre) == g;

    public static Vector2 PointOf(Graphic g) => g.CanvasCentre;

    /// <summary>How far the burn ring of a cooked item on a stove has run, 0 to 1 (0 while it shows none).</summary>
    // The ring is the item's fourth child visual, a track with its fill.
    public static float BurnRing(Transform item)
    {
        if (item.childCount <= 3)
            return 0f;
        var ring = item.GetChild(3);
        return ring.gameObject.activeSelf && ring.childCount > 0 && ring.GetChild(0).GetComponent<Image>() is { } fill ? fill.fillAmount : 0f;
    }

    public static T Need<T>(GameObject go) where T : Component =>
        go.GetComponent<T>() ?? throw new InvalidOperationException("The counter object '" + go.name + "' has no " + typeof(T).Name + ".");

    private SideTargetSight SideTargetSign()
    {
        if (sideTarget == null || !sideTarget.isActiveAndEnabled)
            return SideTargetSight.None;
        var sprite = sideTarget.sprite;
        if (sprite == noAngry) return SideTargetSight.NoAngryCustomer;
        if (sprite == noBurn) return SideTargetSight.NoBurn;
        if (sprite == noTrash) return SideTargetSight.NoTrash;
        return SideTargetSight.None;
    }

    private void LearnSprites()
    {
        if (timerIcon != null)
            return;
        timerIcon = Get("icon_timer");
        thumbsIcon = Get("icon_thumbs");
        noAngry = Get("side_no_angry");
        noBurn = Get("side_no_burn");
        noTrash = Get("side_no_trash");
    }

    private static Sprite? Get(string name) => Sprites.TryGet(name, out var s) ? s : null;
}
