namespace Sizzle.Desktop.Art;

/// <summary>
/// Packs rectangles into square pages with a skyline packer: one at a time, each at the lowest place along the top
/// edge of what is already packed (leftmost on ties), so small pictures fill the room beside and below big ones. A
/// rectangle goes on the first page it fits, a new page when it fits none. A few orders (tallest, longest side or
/// largest outline first) are tried and the one using the fewest pixels is kept. Every rectangle keeps
/// <see cref="Padding"/> free pixels on each side.
/// </summary>
internal static class SkylinePacker
{
    public const int Padding = 2;

    private static readonly Func<(int width, int height), long>[] Orders =
    [
        s => (long)s.height << 32 | (uint)s.width,
        s => (long)Math.Max(s.width, s.height) << 32 | (uint)Math.Min(s.width, s.height),
        s => s.width + s.height,
    ];

    /// <summary>
    /// Places every (width, height) on pages of <paramref name="pageSize"/> square. Returns the placements in input
    /// order and, in <paramref name="pageHeights"/>, the rows each page really uses. Throws when a rectangle cannot
    /// fit a page.
    /// </summary>
    public static AtlasPlacement[] Pack(IReadOnlyList<(int width, int height)> sizes, int pageSize, List<int> pageHeights) =>
        Pack(sizes, pageSize, pageHeights, []);

    /// <summary>
    /// As <see cref="Pack(IReadOnlyList{ValueTuple{int, int}}, int, List{int})"/>, with page p at most
    /// <paramref name="pageRows"/>[p] rows tall (pages past the list: square), so a set fits textures made earlier.
    /// </summary>
    public static AtlasPlacement[] Pack(IReadOnlyList<(int width, int height)> sizes, int pageSize, List<int> pageHeights, int[] pageRows)
    {
        foreach (var (w, h) in sizes)
        {
            if (w + 2 * Padding > pageSize || h + 2 * Padding > pageSize)
                throw new ArgumentException($"A {w}x{h} picture cannot fit a {pageSize}x{pageSize} atlas page.");
        }
        AtlasPlacement[]? best = null;
        long bestRows = long.MaxValue;
        var heights = new List<int>();
        foreach (var key in Orders)
        {
            var placements = PackInOrder(sizes, pageSize, pageRows, heights, key);
            long rows = 0;
            foreach (int h in heights) rows += h;
            if (rows >= bestRows) continue;
            best = placements;
            bestRows = rows;
            pageHeights.Clear();
            pageHeights.AddRange(heights);
        }
        return best!;
    }

    private static AtlasPlacement[] PackInOrder(IReadOnlyList<(int width, int height)> sizes, int pageSize, int[] pageRows, List<int> pageHeights, Func<(int width, int height), long> key)
    {
        var order = new int[sizes.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        // Stable: larger key first, then input order.
        Array.Sort(order, (a, b) =>
        {
            int c = key(sizes[b]).CompareTo(key(sizes[a]));
            return c != 0 ? c : a.CompareTo(b);
        });

        var placements = new AtlasPlacement[sizes.Count];
        var skylines = new List<List<Segment>>();
        pageHeights.Clear();
        foreach (int i in order)
        {
            int w = sizes[i].width + 2 * Padding, h = sizes[i].height + 2 * Padding;
            int page = 0, at = -1, y = 0;
            for (; page < skylines.Count; page++)
            {
                (at, y) = Lowest(skylines[page], w, h, pageSize, page < pageRows.Length ? pageRows[page] : pageSize);
                if (at >= 0) break;
            }
            while (page == skylines.Count)
            {
                skylines.Add([new Segment(0, 0, pageSize)]);
                pageHeights.Add(0);
                (at, y) = (0, 0);
                // A page kept short may be too short for this one: it stays empty for the next.
                if (page < pageRows.Length && h > pageRows[page]) page++;
            }
            var line = skylines[page];
            int x = line[at].X;
            Raise(line, at, x, y + h, w);
            placements[i] = new AtlasPlacement(page, x + Padding, y + Padding);
            pageHeights[page] = Math.Max(pageHeights[page], y + h);
        }
        return placements;
    }

    // A stretch of the skyline: from X, Width wide, everything below Y taken.
    private readonly record struct Segment(int X, int Y, int Width);

    // The segment to start at for a w x h rectangle and the height it would sit at: the lowest, then leftmost;
    // (-1, 0) when it fits nowhere on the page.
    private static (int at, int y) Lowest(List<Segment> line, int w, int h, int pageSize, int rows)
    {
        int best = -1, bestY = int.MaxValue;
        for (int s = 0; s < line.Count; s++)
        {
            if (line[s].X + w > pageSize) break;
            // The segments cover the whole page width, so the ones under the rectangle end within it.
            int y = 0;
            for (int t = s; ; t++)
            {
                y = Math.Max(y, line[t].Y);
                if (line[t].X + line[t].Width >= line[s].X + w) break;
            }
            if (y + h <= rows && y < bestY)
            {
                best = s;
                bestY = y;
            }
        }
        return best < 0 ? (-1, 0) : (best, bestY);
    }

    // Puts a w-wide block whose top is at `top` on the skyline from segment `at` (which starts at x).
    private static void Raise(List<Segment> line, int at, int x, int top, int w)
    {
        int end = x + w;
        int t = at;
        while (t < line.Count && line[t].X + line[t].Width <= end) t++;
        // Segments at..t-1 lie wholly under the block; segment t, if any, sticks out past its right edge.
        if (t < line.Count && line[t].X < end)
            line[t] = new Segment(end, line[t].Y, line[t].X + line[t].Width - end);
        line.RemoveRange(at, t - at);
        line.Insert(at, new Segment(x, top, w));
        // Neighbours at the same height merge, so the search stays short.
        if (at + 1 < line.Count && line[at + 1].Y == top)
        {
            line[at] = new Segment(x, top, w + line[at + 1].Width);
            line.RemoveAt(at + 1);
        }
        if (at > 0 && line[at - 1].Y == top)
        {
            line[at - 1] = new Segment(line[at - 1].X, top, line[at - 1].Width + line[at].Width);
            line.RemoveAt(at);
        }
    }
}
