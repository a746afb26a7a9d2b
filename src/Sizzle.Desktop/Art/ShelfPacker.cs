namespace Sizzle.Desktop.Art;

/// <summary>
/// Packs rectangles into square pages with a simple shelf packer: tallest first, left to right in rows, a new row when
/// one is full, a new page when a page is full. Every rectangle keeps <see cref="Padding"/> free pixels on each side.
/// </summary>
internal static class ShelfPacker
{
    public const int Padding = 2;

    /// <summary>
    /// Places every (width, height) on pages of <paramref name="pageSize"/>. Returns the placements in input order and,
    /// in <paramref name="pageHeights"/>, the rows each page really uses. Throws when a rectangle cannot fit a page.
    /// </summary>
    public static AtlasPlacement[] Pack(IReadOnlyList<(int width, int height)> sizes, int pageSize, List<int> pageHeights)
    {
        var order = new int[sizes.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        // Stable: taller first, then wider, then input order.
        Array.Sort(order, (a, b) =>
        {
            int c = sizes[b].height.CompareTo(sizes[a].height);
            if (c == 0) c = sizes[b].width.CompareTo(sizes[a].width);
            return c != 0 ? c : a.CompareTo(b);
        });

        var placements = new AtlasPlacement[sizes.Count];
        pageHeights.Clear();
        int page = -1, x = 0, y = 0, rowHeight = 0;
        foreach (int i in order)
        {
            int w = sizes[i].width + 2 * Padding, h = sizes[i].height + 2 * Padding;
            if (w > pageSize || h > pageSize)
                throw new ArgumentException($"A {sizes[i].width}x{sizes[i].height} picture cannot fit a {pageSize}x{pageSize} atlas page.");
            if (page >= 0 && x + w > pageSize)
            {
                y += rowHeight;
                x = 0;
                rowHeight = 0;
            }
            if (page < 0 || y + h > pageSize)
            {
                page++;
                pageHeights.Add(0);
                x = y = rowHeight = 0;
            }
            placements[i] = new AtlasPlacement(page, x + Padding, y + Padding);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
            pageHeights[page] = Math.Max(pageHeights[page], y + rowHeight);
        }
        return placements;
    }
}
