using System.Numerics;

namespace Sizzle.Desktop.Rendering;

/// <summary>
/// A label laid out in its own units (origin at the rectangle's centre, y up): one textured quad per glyph. Rebuilt
/// only when the label's version, rectangle or alignment changes, so drawing a label allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    public int Version = -1;
    public float Width = float.NaN, Height = float.NaN;
    public int Alignment = -1;
    public int Count;
    /// <summary>Per glyph: font index.</summary>
    public int[] Font = new int[16];
    /// <summary>Per glyph: left, bottom, right, top (local units), then u0, v0, u1, v1.</summary>
    public float[] Quads = new float[16 * 8];

    public void Clear() => Count = 0;

    public void Add(int font, float left, float bottom, float right, float top, float u0, float v0, float u1, float v1)
    {
        if (Count == Font.Length)
        {
            Array.Resize(ref Font, Count * 2);
            Array.Resize(ref Quads, Count * 2 * 8);
        }
        Font[Count] = font;
        int q = Count * 8;
        Quads[q] = left; Quads[q + 1] = bottom; Quads[q + 2] = right; Quads[q + 3] = top;
        Quads[q + 4] = u0; Quads[q + 5] = v0; Quads[q + 6] = u1; Quads[q + 7] = v1;
        Count++;
    }

    /// <summary>The screen bounds of the glyphs drawn through <paramref name="m"/> with an outline of <paramref name="outline"/> units around them.</summary>
    public void ScreenBounds(in Matrix3x2 m, float outline, out float x0, out float y0, out float x1, out float y1)
    {
        x0 = y0 = float.MaxValue;
        x1 = y1 = float.MinValue;
        for (int i = 0; i < Count; i++)
        {
            int k = i * 8;
            for (int c = 0; c < 4; c++)
            {
                float x = (c & 1) == 0 ? Quads[k] - outline : Quads[k + 2] + outline;
                float y = (c & 2) == 0 ? Quads[k + 1] - outline : Quads[k + 3] + outline;
                var p = Vector2.Transform(new Vector2(x, y), m);
                x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
                x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
            }
        }
    }
}
