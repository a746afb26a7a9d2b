namespace Sizzle.Desktop.Art;

/// <summary>
/// The longest run of a sprite's rows that are opaque from edge to edge, found once at upload, so the renderer can
/// leave out what such a band hides. A run stops one row short of a row that is not opaque, as filtering there mixes
/// in its neighbour; at the sprite's own edge it does not (the atlas repeats the edge row).
/// </summary>
internal static class OpaqueBand
{
    /// <summary>
    /// Rows <c>top</c> (included) to <c>bottom</c> (excluded) of a <paramref name="w"/> x <paramref name="h"/> RGBA
    /// sprite whose rows are <paramref name="stride"/> bytes apart; top == bottom when there is none.
    /// </summary>
    public static (int top, int bottom) Find(ReadOnlySpan<byte> pixels, int w, int h, int stride)
    {
        int bestTop = 0, bestBottom = 0, runTop = -1;
        for (int y = 0; y <= h; y++)
        {
            if (y < h && Opaque(pixels.Slice(y * stride, w * 4)))
            {
                if (runTop < 0) runTop = y;
                continue;
            }
            if (runTop >= 0)
            {
                int top = runTop == 0 ? 0 : runTop + 1, bottom = y == h ? h : y - 1;
                if (bottom - top > bestBottom - bestTop) (bestTop, bestBottom) = (top, bottom);
                runTop = -1;
            }
        }
        return (bestTop, bestBottom);
    }

    private static bool Opaque(ReadOnlySpan<byte> row)
    {
        for (int i = 3; i < row.Length; i += 4)
            if (row[i] != 255) return false;
        return true;
    }
}
