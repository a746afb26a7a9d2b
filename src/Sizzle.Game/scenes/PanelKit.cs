using System.Numerics;
using Sizzle.Game.Shell;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Scenes.SceneKit;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Construction steps of the popup panels: a hidden, shrunk panel over a dimmed backdrop with its popup animation,
/// the cream window with a ribbon title, big labelled buttons, icon-and-number rows. Scene building only.
/// </summary>
internal static class PanelKit
{
    public static readonly Color Cream = Color.FromHex("#FFF4DE");
    public static readonly Color Brown = Color.FromHex("#3B2A20");
    public static readonly Color Gold = Color.FromHex("#F5B82E");
    public static readonly Color Violet = Color.FromHex("#8E5BD6");
    public static readonly Color White = Color.white;

    public const float TitleSize = 54f;
    public const float HeadingSize = 46f;
    public const float BodySize = 38f;
    public const float CaptionSize = 30f;
    public const float NumberSize = 52f;
    public const float ButtonTextSize = 42f;

    /// <summary>Where the title sits on a ribbon: the face's centre is a little above the sprite's.</summary>
    private static readonly Vector2 RibbonFace = new(0f, 8f);
    private static readonly Vector2 RibbonFaceSize = new(460f, 90f);

    /// <summary>How far in from its window's sides a separate ribbon's tails end: clear of the window's rounded corners.</summary>
    private const float RibbonCornerClearance = 48f;

    /// <summary>The face of a wide button is its top 106 of 120 units.</summary>
    private static readonly Vector2 ButtonFace = new(0f, 5f);

    private static readonly Vector2 Canvas = new(1920f, 1080f);

    /// <summary>
    /// A panel object under <paramref name="parent"/>: hidden and shrunk to nothing until shown, with its popup
    /// animation, a full-screen dimmed backdrop and the window picture (<paramref name="window"/>) that takes taps.
    /// </summary>
    public static (GameObject panel, GameObject window, AnimationPopUp popup) Panel(GameObject parent, string name, string window)
    {
        var panel = Node(parent, name, Vector2.Zero);
        var backdrop = Dim(panel, "Backdrop", Color.black);
        backdrop.gameObject.AddComponent<PopupBackdrop>();
        var windowImage = PictureNode(panel, "Window", window, Vector2.Zero, hits: true);
        var popup = panel.AddComponent<AnimationPopUp>();
        panel.AddComponent<PanelKeys>();
        popup.sceleUpTo = Vector3.One;
        panel.transform.localScale = Vector3.Zero;
        panel.SetActive(false);
        return (panel, windowImage.gameObject, popup);
    }

    /// <summary>The see-through black laid over the screen behind a popup.</summary>
    public static readonly Color DimColour = Color.black.WithAlpha(0.6f);

    /// <summary>
    /// A full-screen <paramref name="colour"/> picture under <paramref name="parent"/>; with <paramref name="hits"/> it
    /// takes the taps meant for what it covers.
    /// </summary>
    public static Image Dim(GameObject parent, string name, Color colour, bool hits = true)
    {
        var dim = PictureNode(parent, name, "dim", Vector2.Zero, hits);
        dim.size = Canvas;
        dim.color = colour;
        return dim;
    }

    /// <summary>A title on a ribbon: the big panel's own ribbon, or a separate ribbon picture at <paramref name="ribbonAt"/>.</summary>
    public static Text Title(GameObject window, Vector2 ribbonAt, string title, bool ownRibbon)
    {
        GameObject holder = window;
        if (!ownRibbon)
        {
            var ribbon = PictureNode(window, "Ribbon", "ribbon", ribbonAt);
            holder = ribbon.gameObject;
            // As wide as its window, a ribbon's notched tails would end on the window's rounded corners and show them.
            var frame = window.GetComponent<Image>();
            float room = frame == null ? ribbon.size.X : frame.size.X - 2f * RibbonCornerClearance;
            if (room < ribbon.size.X)
                Scale(holder, room / ribbon.size.X);
        }
        var at = ownRibbon ? ribbonAt + RibbonFace : RibbonFace;
        var label = Label(holder, "Title", at, RibbonFaceSize, title, Cream);
        Bold(label, TitleSize, Brown, 4f);
        return label;
    }

    /// <summary>A plain text in the panel's brown.</summary>
    public static Text Words(GameObject parent, string name, Vector2 at, Vector2 size, string text, float fontSize)
    {
        var label = Label(parent, name, at, size, text, Brown);
        label.fontSize = fontSize;
        label.bold = true;
        return label;
    }

    /// <summary>The "Need N more" line under a price the player cannot pay yet (hidden until then): one look wherever it stands.</summary>
    public static Text ShortfallLine(GameObject parent, string name, Vector2 at, float width)
    {
        var line = Words(parent, name, at, new Vector2(width, 40f), "", CaptionSize - 4f);
        line.gameObject.SetActive(false);
        return line;
    }

    /// <summary>A big outlined number in <paramref name="colour"/>.</summary>
    public static Text Number(GameObject parent, string name, Vector2 at, Color colour, TextAlignment alignment = TextAlignment.MiddleCentre)
    {
        var label = Label(parent, name, at, new Vector2(180f, 70f), "0", colour);
        Bold(label, NumberSize, Brown, 4f);
        label.alignment = alignment;
        return label;
    }

    /// <summary>
    /// A wide button (360 x 120) with a white label and an optional glyph at its right end; its click runs
    /// <paramref name="clicks"/> in order.
    /// </summary>
    public static Button BigButton(GameObject parent, string name, string sprite, Vector2 at, string text, string? glyph, params Action[] clicks) =>
        BigButton(parent, name, sprite, at, 1f, text, glyph, clicks);

    /// <summary>
    /// A wide button drawn at <paramref name="scale"/> of its size: it sits in a holder "<paramref name="name"/>Slot"
    /// of that scale, so the popup animation can still pop the button itself to its full scale of 1.
    /// </summary>
    public static Button BigButton(GameObject parent, string name, string sprite, Vector2 at, float scale, string text, string? glyph, params Action[] clicks)
    {
        if (scale != 1f)
        {
            var slot = Node(parent, name + "Slot", at);
            Scale(slot, scale);
            parent = slot;
            at = Vector2.Zero;
        }
        var image = PictureNode(parent, name, sprite, at, hits: true);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        float textX = glyph == null ? 0f : -30f;
        var label = Label(image.gameObject, "Label", ButtonFace + new Vector2(textX, 0f), new Vector2(250f, 80f), text, White);
        Bold(label, ButtonTextSize, Brown, 4f);
        if (glyph != null)
            PictureNode(image.gameObject, "Glyph", glyph, ButtonFace + new Vector2(120f, 0f));
        for (int i = 0; i < clicks.Length; i++)
            button.onClick.AddListener(clicks[i]);
        return button;
    }

    /// <summary>How far in from the window's top-right corner a close button's centre sits.</summary>
    private const float CloseInset = 24f;

    /// <summary>Where every panel's close button sits: astride the top-right corner of its window, whatever the window's size.</summary>
    public static Vector2 CloseCorner(GameObject window)
    {
        var image = window.GetComponent<Image>();
        var half = image == null ? Vector2.Zero : image.size / 2f;
        return half - new Vector2(CloseInset);
    }

    /// <summary>A close button where every panel has it: at <paramref name="window"/>'s close corner.</summary>
    public static Button CloseButton(GameObject window, params Action[] clicks) => CloseButton(window, CloseCorner(window), clicks);

    /// <summary>The round red close button; it spins while its panel is open.</summary>
    public static Button CloseButton(GameObject parent, Vector2 at, params Action[] clicks)
    {
        var image = PictureNode(parent, "Close", "button_close", at, hits: true);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        for (int i = 0; i < clicks.Length; i++)
            button.onClick.AddListener(clicks[i]);
        return button;
    }

    /// <summary>An icon with a number to its right, the pair centred on <paramref name="at"/>.</summary>
    public static Text IconNumber(GameObject parent, string name, string icon, Vector2 at, Color colour)
    {
        var row = Node(parent, name, at);
        PictureNode(row, "Icon", icon, new Vector2(-50f, 0f));
        return Number(row, "Value", new Vector2(110f, 0f), colour, TextAlignment.MiddleLeft);
    }

    public static void Bold(Text label, float fontSize, Color outline, float outlineWidth)
    {
        label.fontSize = fontSize;
        label.bold = true;
        label.outlineColor = outline;
        label.outlineWidth = outlineWidth;
    }

    /// <summary>Makes <paramref name="button"/> the one Enter presses on its panel.</summary>
    public static void MainButton(AnimationPopUp popup, Button button) => popup.GetComponent<PanelKeys>()!.main = button;

    /// <summary>A click on <paramref name="button"/> runs <paramref name="before"/>, then shows <paramref name="panel"/>.</summary>
    public static void Opens(Button button, GameObject panel, params Action[] before)
    {
        var opener = button.gameObject.AddComponent<ShowPanel>();
        opener.panel = panel;
        for (int i = 0; i < before.Length; i++)
            button.onClick.AddListener(before[i]);
        button.onClick.AddListener(opener.Show);
    }

    /// <summary>
    /// The round settings gear at the top-left corner of <paramref name="window"/> (mirroring its close button): a click
    /// runs <paramref name="before"/>, then shows <paramref name="settings"/>.
    /// </summary>
    public static Button SettingsGear(GameObject window, string name, GameObject settings, params Action[] before)
    {
        var corner = CloseCorner(window);
        var image = PictureNode(window, name, "button_round_green", new Vector2(-corner.X, corner.Y), hits: true);
        Scale(image.gameObject, 0.75f);
        PictureNode(image.gameObject, "Glyph", "icon_settings", Vector2.Zero);
        var gear = image.gameObject.AddComponent<Button>();
        gear.targetGraphic = image;
        Opens(gear, settings, before);
        return gear;
    }

    /// <summary>A button that pops in after its panel: it starts at nothing.</summary>
    public static GameObject PopsIn(Button button)
    {
        button.transform.localScale = Vector3.Zero;
        return button.gameObject;
    }

    public static Sprite Sprite(string name) => Sprites.Get(name);
}
