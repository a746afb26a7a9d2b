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
}
