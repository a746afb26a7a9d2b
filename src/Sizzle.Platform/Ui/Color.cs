/*
 * Immutable RGBA value that graphics tint and fade with; components are not clamped, so values
 * outside 0 to 1 pass through.
 */
namespace Sizzle.Platform.Ui;

/// <summary>An RGBA colour, components 0 to 1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1, 1);
    public static readonly Color black = new(0, 0, 0, 1);
    /// <summary>
    /// White at zero alpha, so a Lerp from here to white changes only the alpha.
    /// </summary>
    public static readonly Color clear = new(1, 1, 1, 0);

    /// <summary>The same colour with another alpha.</summary>
    public Color WithAlpha(float alpha) => this with { a = alpha };

    /// <summary>From a hex string such as "#E8503A" or "#E8503ACC".</summary>
    public static Color FromHex(string hex)
    {
        // Strips all leading hashes, so the prefix is optional.
        var s = hex.TrimStart('#');
        if (s.Length != 6 && s.Length != 8) throw new FormatException($"Not a colour: \"{hex}\"");
        return new Color(Byte(s, 0), Byte(s, 2), Byte(s, 4), s.Length == 8 ? Byte(s, 6) : 1f);
    }

    /// <summary>
    /// Two hex digits at i, scaled so "FF" gives 1 and "80" gives 128/255, about 0.502.
    /// </summary>
    private static float Byte(string s, int i) => Convert.ToInt32(s.Substring(i, 2), 16) / 255f;

    public static Color Lerp(Color x, Color y, float t)
    {
        // Holds the ends: t of 1.5 returns y, not a colour beyond it.
        t = Math.Clamp(t, 0f, 1f);
        return new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
}
