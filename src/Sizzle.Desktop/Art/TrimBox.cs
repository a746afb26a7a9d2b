namespace Sizzle.Desktop.Art;

/// <summary>
/// The part of a sprite worth drawing: the box around its pixels that are not fully clear, grown by one pixel on
/// each side (within the sprite) since filtering there still mixes an edge pixel in. A quad cut to it fills the same
/// screen pixels with the same colours as the whole sprite, without shading its clear margins.
/// </summary>
internal static class TrimBox
{
    /// <summary>
    /// Columns <c>left</c> to <c>right</c> and rows <c>top</c> to <c>bottom</c> (ends excluded) of a
    /// <paramref name="w"/> x <paramref name="h"/> RGBA sprite whose rows are <paramref name="stride"/> bytes apart;
    /// an empty box when every pixel is clear.
    /// </summary>
    public static (int left, int top, int right, int bottom) Find(ReadOnlySpan<byte> pixels, int w, int h, int stride)
    {
        int left = w, top = h, right = 0, bottom = 0;
        for (int y = 0; y < h; y++)
        {
            var row = pixels.Slice(y * stride, w * 4);
            int first = -1, last = -1;
            for (int x = 0; x < w; x++)
            {
                if (row[x * 4 + 3] == 0) continue;
                if (first < 0) first = x;
                last = x;
            }
            if (first < 0) continue;
            if (top == h) top = y;
            bottom = y + 1;
            left = Math.Min(left, first);
            right = Math.Max(right, last + 1);
        }
        if (right <= left) return default;
        return (Math.Max(0, left - 1), Math.Max(0, top - 1), Math.Min(w, right + 1), Math.Min(h, bottom + 1));
    }
}
