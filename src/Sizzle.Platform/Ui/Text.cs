namespace Sizzle.Platform.Ui;

/// <summary>
/// A label drawn in the graphic's rectangle in the game's font, tinted by <see cref="Graphic.color"/>.
/// Labels take no taps unless <see cref="Graphic.raycastTarget"/> is switched on. Renderers keep the
/// encoded string per label and re-encode it only when <see cref="version"/> changes.
/// </summary>
public sealed class Text : Graphic
{
    private string textValue = "";
    private float fontSizeValue = 32f;
    [NonSerialized] private int versionValue = 1;

    public Text() => raycastTarget = false;

    /// <summary>The string shown; setting a different string bumps <see cref="version"/>.</summary>
    public string text
    {
        get => textValue;
        set
        {
            value ??= "";
            if (string.Equals(value, textValue, StringComparison.Ordinal)) return;
            textValue = value;
            versionValue++;
        }
    }

    /// <summary>Height of a line in canvas units; setting a different size bumps <see cref="version"/>.</summary>
    public float fontSize
    {
        get => fontSizeValue;
        set
        {
            if (value == fontSizeValue) return;
            fontSizeValue = value;
            versionValue++;
        }
    }

    /// <summary>Placement in the rectangle (centre-middle unless set).</summary>
    public TextAlignment alignment = TextAlignment.MiddleCentre;

    /// <summary>Colour of the outline drawn around the glyphs when <see cref="outlineWidth"/> is above 0.</summary>
    public Color outlineColor = Color.black;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float outlineWidth;

    /// <summary>Draws with the bold face.</summary>
    public bool bold;

    /// <summary>Changes whenever the string or the size changes (starts at 1 for every label, copies included).</summary>
    public int version => versionValue;
}
