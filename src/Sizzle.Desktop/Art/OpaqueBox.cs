namespace Sizzle.Desktop.Art;

/// <summary>
/// A sprite's largest rectangle of fully opaque pixels, found once at upload, so the renderer can leave out what the
/// sprite hides. The box keeps one pixel clear of a pixel that is not opaque, as filtering there mixes it in; at the
/// sprite's own edge it does not (the atlas repeats the edge pixels).
/// </summary>
internal static class OpaqueBox
{
    /// <summary>
    /// Columns <c>left</c> to <c>right</c> and rows <c>top</c> to <c>bottom</c> (ends excluded) of a
    /// <paramref name="w"/> x <paramref name="h"/> RGBA sprite whose rows are <paramref name="stride"/> bytes apart;
    /// an empty box when there is none. <paramref name="heights"/> and <paramref name="stack"/> are scratch of at
    /// least <paramref name="w"/> + 1 entries.
    /// </summary>
    public static (int left, int top, int right, int bottom) Find(ReadOnlySpan<byte> pixels, int w, int h, int stride, Span<int> heights, Span<int> stack)
    {
        heights[..(w + 1)].Clear();
        long bestArea = 0;
        (int left, int top, int right, int bottom) best = default;
        for (int y = 0; y < h; y++)
        {
            var row = pixels.Slice(y * stride, w * 4);
            for (int x = 0; x < w; x++) heights[x] = row[x * 4 + 3] == 255 ? heights[x] + 1 : 0;
            // The largest rectangle under this row's histogram (a zero at w closes every bar).
            int depth = 0;
            for (int x = 0; x <= w; x++)
            {
                int height = x < w ? heights[x] : 0;
                while (depth > 0 && heights[stack[depth - 1]] >= height)
                {
                    int bar = heights[stack[--depth]];
                    int from = depth > 0 ? stack[depth - 1] + 1 : 0;
                    var box = Shrunk(from, y + 1 - bar, x, y + 1, w, h);
                    long area = (long)Math.Max(0, box.right - box.left) * Math.Max(0, box.bottom - box.top);
                    if (area > bestArea) (bestArea, best) = (area, box);
                }
                stack[depth++] = x;
            }
        }
        return best;
    }

    private static (int left, int top, int right, int bottom) Shrunk(int left, int top, int right, int bottom, int w, int h) =>
        (left == 0 ? 0 : left + 1, top == 0 ? 0 : top + 1, right == w ? w : right - 1, bottom == h ? h : bottom - 1);
}
