namespace Sizzle.Desktop.Rendering;

/// <summary>
/// What is left of a sprite's screen rectangle once the opaque rectangles drawn over it later (see
/// <see cref="HiddenRects"/>) are taken out, as a few rectangles that do not overlap: pixels hidden anyway need not be
/// shaded. A rectangle is taken out only where it hides enough to pay for the extra quads, and never past
/// <see cref="MaxPieces"/> pieces (a piece left whole is still drawn right). Allocates nothing.
/// </summary>
internal static class CoverCut
{
    public const int MaxPieces = 8;

    /// <summary>Hidden pixels a cut must save: below this the extra quads cost more than the pixels.</summary>
    public const float MinHidden = 1024;

    /// <summary>
    /// Cuts (x0, y0)-(x1, y1) by rectangles <paramref name="from"/> to <paramref name="to"/> (ends excluded) of
    /// <paramref name="rects"/> (four ints each: left, top, right, bottom). The pieces go into <paramref name="pieces"/>
    /// (four floats each, <see cref="MaxPieces"/> of room), with <paramref name="scratch"/> as room of the same size;
    /// answers how many, 0 when the rectangle is hidden whole.
    /// </summary>
    public static int Cut(float x0, float y0, float x1, float y1, int[] rects, int from, int to, float[] pieces, float[] scratch)
    {
        pieces[0] = x0; pieces[1] = y0; pieces[2] = x1; pieces[3] = y1;
        int n = 1;
        for (int j = from; j < to && n > 0; j++)
        {
            int k = 4 * j;
            float rx0 = rects[k], ry0 = rects[k + 1], rx1 = rects[k + 2], ry1 = rects[k + 3];
            float ox = MathF.Min(x1, rx1) - MathF.Max(x0, rx0), oy = MathF.Min(y1, ry1) - MathF.Max(y0, ry0);
            if (ox <= 0 || oy <= 0 || ox * oy < MinHidden) continue;
            int m = 0;
            bool full = false;
            for (int p = 0; p < n && !full; p++)
            {
                int q = 4 * p;
                float a0 = pieces[q], b0 = pieces[q + 1], a1 = pieces[q + 2], b1 = pieces[q + 3];
                if (rx0 >= a1 || rx1 <= a0 || ry0 >= b1 || ry1 <= b0)
                {
                    full |= !Add(scratch, ref m, a0, b0, a1, b1);
                    continue;
                }
                // Bands above and below the rectangle run the piece's width; the rows beside it, its height.
                float top = MathF.Max(b0, ry0), bottom = MathF.Min(b1, ry1);
                if (b0 < ry0) full |= !Add(scratch, ref m, a0, b0, a1, ry0);
                if (ry1 < b1) full |= !Add(scratch, ref m, a0, ry1, a1, b1);
                if (a0 < rx0) full |= !Add(scratch, ref m, a0, top, rx0, bottom);
                if (rx1 < a1) full |= !Add(scratch, ref m, rx1, top, a1, bottom);
            }
            if (full) continue;
            Array.Copy(scratch, pieces, 4 * m);
            n = m;
        }
        return n;
    }

    private static bool Add(float[] to, ref int count, float x0, float y0, float x1, float y1)
    {
        if (count == MaxPieces) return false;
        int q = 4 * count++;
        to[q] = x0; to[q + 1] = y0; to[q + 2] = x1; to[q + 3] = y1;
        return true;
    }
}
