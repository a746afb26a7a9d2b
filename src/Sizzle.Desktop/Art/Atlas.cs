using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sizzle.Platform.Media;
using Sizzle.Platform.Services;

namespace Sizzle.Desktop.Art;

/// <summary>
/// The game's sprites on a few atlas textures, so a frame is a handful of draw calls. Built once at load: pack, then
/// draw every sprite in parallel into its own small block and keep it compressed (no window needed), then, with the
/// window open, make the empty textures and upload sprite by sprite on the main thread. Each sprite's <c>hostData</c>
/// becomes its <see cref="AtlasRegion"/>. A small white block on the first page draws plain rectangles without a
/// texture switch.
/// </summary>
internal sealed class Atlas : IDisposable
{
    public const int PageSize = 4096;
    private const float MinScale = 1f / 8;
    private const int WhiteSize = 4;
    private const int MinOccluderPixels = 64 * 64;
    private readonly List<Texture2D> textures = new();

    /// <summary>A region of plain white (tinted to draw solid rectangles).</summary>
    public AtlasRegion White { get; private set; } = new(0, 0, 0, 0, 0);

    public int PageCount => textures.Count;

    /// <summary>Row counts of the textures, page by page (to pack a later set into them).</summary>
    public int[] TextureRows()
    {
        var rows = new int[textures.Count];
        for (int p = 0; p < rows.Length; p++) rows[p] = textures[p].Height;
        return rows;
    }
    public int SpriteCount { get; private set; }
    public double RasterizeSeconds { get; private init; }
    public double UploadSeconds { get; private set; }

    /// <summary>
    /// Pixels per canvas unit for a window: the canvas-to-window scale (art drawn at the size it shows, so a small
    /// window holds a small atlas), at most what fits a page.
    /// </summary>
    public static float ScaleFor(int windowWidth, int windowHeight, IReadOnlyList<Sprite> sprites)
    {
        float scale = MathF.Max(MinScale, MathF.Min(windowWidth / 1920f, windowHeight / 1080f));
        float largest = 1;
        foreach (var s in sprites) largest = MathF.Max(largest, MathF.Max(s.width, s.height));
        return MathF.Min(scale, (PageSize - 2 * SkylinePacker.Padding) / largest);
    }

    /// <summary>
    /// Packs and draws every sprite (in parallel, largest first), keeping each one's pixels compressed. Needs no
    /// window, so it can run before the window opens. Throws <see cref="InvalidDataException"/> naming every art file
    /// that could not be drawn.
    /// </summary>
    public static AtlasPages Rasterize(Assembly assembly, IReadOnlyList<Sprite> sprites, float scale) =>
        Rasterize(assembly, sprites, scale, null);

    /// <summary>Workers drawing at once: every core before the window opens; fewer once it is open.</summary>
    public static int Workers { get; set; } = -1;

    /// <summary>
    /// As <see cref="Rasterize(Assembly, IReadOnlyList{Sprite}, float)"/>, taking the pixels of sprites already in
    /// <paramref name="drawn"/> (deflated blocks at the same scale) and adding the ones it draws, so an atlas made
    /// again for another scene draws only what is new. With a cache the upload keeps the pixels.
    /// </summary>
    public static AtlasPages Rasterize(Assembly assembly, IReadOnlyList<Sprite> sprites, float scale, Dictionary<Sprite, byte[]>? drawn) =>
        Rasterize(assembly, sprites, scale, drawn, []);

    /// <summary>
    /// As <see cref="Rasterize(Assembly, IReadOnlyList{Sprite}, float, Dictionary{Sprite, byte[]})"/>, packed so page p
    /// is at most <paramref name="pageRows"/>[p] tall: the heights of textures to be filled again.
    /// </summary>
    public static unsafe AtlasPages Rasterize(Assembly assembly, IReadOnlyList<Sprite> sprites, float scale, Dictionary<Sprite, byte[]>? drawn, int[] pageRows)
    {
        var clock = Stopwatch.StartNew();
        var sizes = new List<(int width, int height)>(sprites.Count + 1);
        foreach (var s in sprites) sizes.Add(SvgRasterizer.PixelSize(s, scale));
        sizes.Add((WhiteSize, WhiteSize));
        var heights = new List<int>();
        var places = SkylinePacker.Pack(sizes, PageSize, heights, pageRows);
        var pages = new AtlasPages { Sprites = sprites, Sizes = sizes, Places = places, Heights = heights.ToArray(), Pixels = new byte[sprites.Count][], Scale = scale, Cached = drawn is not null };
        if (drawn is not null)
        {
            for (int i = 0; i < sprites.Count; i++)
                if (drawn.TryGetValue(sprites[i], out var block)) pages.Pixels[i] = block;
        }

        // The big pictures take longest: start them first.
        var order = new int[sprites.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => { int c = (sizes[b].width * sizes[b].height).CompareTo(sizes[a].width * sizes[a].height); return c != 0 ? c : a.CompareTo(b); });
        var errors = new string?[sprites.Count];
        Parallel.For(0, order.Length, new ParallelOptions { MaxDegreeOfParallelism = Workers }, k =>
        {
            int i = order[k];
            if (pages.Pixels[i] is not null) return;
            string resource = SvgArt.ResourceOf(sprites[i].name);
            var (w, h) = sizes[i];
            int blockWidth = w + 2, blockHeight = h + 2;
            int bytes = blockWidth * blockHeight * 4;
            byte* block = (byte*)NativeMemory.AllocZeroed((nuint)bytes);
            try
            {
                using Stream stream = assembly.GetManifestResourceStream(resource)
                    ?? throw new InvalidDataException("the embedded file cannot be opened");
                SvgRasterizer.RasterizeInto(stream, sprites[i], scale, block + (blockWidth + 1) * 4, blockWidth * 4);
                var inner = new ReadOnlySpan<byte>(block + (blockWidth + 1) * 4, bytes - (blockWidth + 1) * 4);
                var box = BoxOf(inner, w, h, blockWidth * 4);
                var trim = TrimBox.Find(inner, w, h, blockWidth * 4);
                Extrude(block, w, h);
                pages.Pixels[i] = Deflate(box, trim, new ReadOnlySpan<byte>(block, bytes));
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                errors[i] = resource + ": " + e.Message;
            }
            finally
            {
                NativeMemory.Free(block);
            }
        });
        var failed = new List<string>();
        foreach (var e in errors) if (e is not null) failed.Add(e);
        if (failed.Count > 0)
            throw new InvalidDataException("Art files could not be drawn:" + Environment.NewLine + "  " + string.Join(Environment.NewLine + "  ", failed));
        if (drawn is not null)
        {
            for (int i = 0; i < sprites.Count; i++) drawn[sprites[i]] = pages.Pixels[i]!;
        }
        pages.Seconds = clock.Elapsed.TotalSeconds;
        return pages;
    }

    /// <summary>
    /// Makes the atlas textures (main thread, with the window open), uploads every sprite into its place, dropping
    /// its compressed pixels as it goes (unless they are cached), and points every sprite at its region.
    /// </summary>
    public static Atlas Upload(AtlasPages pages) => Upload(pages, null, null);

    /// <summary>
    /// The rows each page needs for <paramref name="sprites"/> at <paramref name="scale"/> (packing only, nothing is drawn):
    /// textures made at least this tall can take that set later without being made again.
    /// </summary>
    public static int[] PageHeights(IReadOnlyList<Sprite> sprites, float scale)
    {
        var sizes = new List<(int width, int height)>(sprites.Count + 1);
        foreach (var s in sprites) sizes.Add(SvgRasterizer.PixelSize(s, scale));
        sizes.Add((WhiteSize, WhiteSize));
        var heights = new List<int>();
        SkylinePacker.Pack(sizes, PageSize, heights);
        return heights.ToArray();
    }

    /// <summary>
    /// As <see cref="Upload(AtlasPages)"/>; pages are made at least <paramref name="minHeights"/> tall, and when
    /// <paramref name="reuse"/>'s pages are tall enough, its textures are filled again instead of new ones being made
    /// (only pages past its own are new) (the driver may hold a deleted texture's memory for a while, so a new one would add up).
    /// </summary>
    public static unsafe Atlas Upload(AtlasPages pages, int[]? minHeights, Atlas? reuse)
    {
        var atlas = new Atlas { RasterizeSeconds = pages.Seconds };
        var clock = Stopwatch.StartNew();
        if (reuse is not null && reuse.Fits(pages))
        {
            // Pages past the old ones are made new; old ones past the new pages go.
            int kept = Math.Min(reuse.textures.Count, pages.Heights.Length);
            atlas.textures.AddRange(reuse.textures.GetRange(0, kept));
            reuse.textures.RemoveRange(0, kept);
        }
        reuse?.Dispose();
        var sprites = pages.Sprites;
        int largest = (WhiteSize + 2) * (WhiteSize + 2) * 4;
        for (int i = 0; i < sprites.Count; i++) largest = Math.Max(largest, (pages.Sizes[i].width + 2) * (pages.Sizes[i].height + 2) * 4);
        byte* block = (byte*)NativeMemory.Alloc((nuint)largest);
        var boxes = new (int left, int top, int right, int bottom)[sprites.Count];
        var trims = new (int left, int top, int right, int bottom)[sprites.Count];
        try
        {
            for (int p = atlas.textures.Count; p < pages.Heights.Length; p++)
            {
                int rows = RoundUp4(pages.Heights[p]);
                if (minHeights is not null && p < minHeights.Length) rows = Math.Max(rows, RoundUp4(minHeights[p]));
                atlas.textures.Add(EmptyTexture(PageSize, rows));
            }
            for (int i = 0; i < sprites.Count; i++)
            {
                var (w, h) = pages.Sizes[i];
                var pixels = new Span<byte>(block, (w + 2) * (h + 2) * 4);
                (boxes[i], trims[i]) = Inflate(pages.Pixels[i]!, pixels);
                if (!pages.Cached) pages.Pixels[i] = null;
                Put(atlas.textures[pages.Places[i].Page], pages.Places[i], w, h, block);
            }
            var white = pages.Places[sprites.Count];
            new Span<byte>(block, (WhiteSize + 2) * (WhiteSize + 2) * 4).Fill(255);
            Put(atlas.textures[white.Page], white, WhiteSize, WhiteSize, block);
        }
        catch
        {
            atlas.Dispose();
            throw;
        }
        finally
        {
            NativeMemory.Free(block);
        }
        var whitePlace = pages.Places[sprites.Count];
        atlas.White = Region(atlas.textures[whitePlace.Page], whitePlace, WhiteSize, WhiteSize, inset: 1.5f);
        for (int i = 0; i < sprites.Count; i++)
            sprites[i].hostData = Region(atlas.textures[pages.Places[i].Page], pages.Places[i], pages.Sizes[i].width, pages.Sizes[i].height, inset: 0, boxes[i], trims[i]);
        atlas.SpriteCount = sprites.Count;
        atlas.UploadSeconds = clock.Elapsed.TotalSeconds;
        Log.Info($"Art: {sprites.Count} sprites at {pages.Scale:0.##} px per unit on {atlas.PageCount} atlas page(s), drawn in {atlas.RasterizeSeconds:0.000} s, uploaded in {atlas.UploadSeconds:0.000} s.");
        return atlas;
    }

    private static int RoundUp4(int n) => (n + 3) & ~3;

    private bool Fits(AtlasPages pages)
    {
        for (int p = 0; p < Math.Min(textures.Count, pages.Heights.Length); p++)
            if (textures[p].Id == 0 || textures[p].Height < pages.Heights[p]) return false;
        return true;
    }

    private static AtlasRegion Region(Texture2D t, AtlasPlacement p, int w, int h, float inset) =>
        Region(t, p, w, h, inset, default, (0, 0, w, h));

    private static AtlasRegion Region(Texture2D t, AtlasPlacement p, int w, int h, float inset, (int left, int top, int right, int bottom) box, (int left, int top, int right, int bottom) trim) =>
        new(t.Id, (p.X + inset) / t.Width, (p.Y + inset) / t.Height, (p.X + w - inset) / t.Width, (p.Y + h - inset) / t.Height,
            box.left / (float)w, box.top / (float)h, box.right / (float)w, box.bottom / (float)h,
            trim.left / (float)w, trim.top / (float)h, trim.right / (float)w, trim.bottom / (float)h);

    /// <summary>
    /// Repeats a sprite's edge pixels one step outwards into the edge of its block (the sprite sits at (1, 1) of a
    /// (w + 2) x (h + 2) block), so filtering at its border stays inside it.
    /// </summary>
    private static unsafe void Extrude(byte* block, int w, int h)
    {
        long stride = (w + 2) * 4;
        byte* first = block + stride;
        for (int y = 0; y < h; y++)
        {
            byte* row = first + y * stride;
            *(uint*)row = *(uint*)(row + 4);
            *(uint*)(row + (w + 1) * 4) = *(uint*)(row + w * 4);
        }
        Buffer.MemoryCopy(first, block, stride, stride);
        Buffer.MemoryCopy(first + (h - 1) * stride, first + h * stride, stride, stride);
    }

    // A small sprite hides too little to be worth the search.
    private static (int, int, int, int) BoxOf(ReadOnlySpan<byte> pixels, int w, int h, int stride)
    {
        if (w * h < MinOccluderPixels) return default;
        return OpaqueBox.Find(pixels, w, h, stride, new int[w + 1], new int[w + 1]);
    }

    private const int BoxBytes = 32;

    /// <summary>The sprite's opaque and drawn boxes (four ints each), then its block deflated: the boxes stay with pixels kept for later.</summary>
    private static byte[] Deflate((int left, int top, int right, int bottom) box, (int left, int top, int right, int bottom) trim, ReadOnlySpan<byte> pixels)
    {
        var packed = new MemoryStream(pixels.Length / 16 + 64);
        Span<byte> head = stackalloc byte[BoxBytes];
        Span<int> values = [box.left, box.top, box.right, box.bottom, trim.left, trim.top, trim.right, trim.bottom];
        for (int k = 0; k < values.Length; k++) BinaryPrimitives.WriteInt32LittleEndian(head[(4 * k)..], values[k]);
        packed.Write(head);
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true)) deflate.Write(pixels);
        return packed.ToArray();
    }

    /// <summary>Inflates a block into <paramref name="pixels"/> and answers its opaque and drawn boxes.</summary>
    private static ((int, int, int, int) box, (int, int, int, int) trim) Inflate(byte[] packed, Span<byte> pixels)
    {
        using var inflate = new DeflateStream(new MemoryStream(packed, BoxBytes, packed.Length - BoxBytes, writable: false), CompressionMode.Decompress);
        inflate.ReadExactly(pixels);
        int At(int k) => BinaryPrimitives.ReadInt32LittleEndian(packed.AsSpan(4 * k, 4));
        return ((At(0), At(1), At(2), At(3)), (At(4), At(5), At(6), At(7)));
    }

    private static unsafe Texture2D EmptyTexture(int width, int height)
    {
        uint id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0) Log.Warn($"Art: a {width}x{height} atlas texture could not be made; the sprites on it will not show.");
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Uploads a sprite's block, edge included, to its place.</summary>
    private static unsafe void Put(Texture2D texture, AtlasPlacement p, int w, int h, byte* block)
    {
        if (texture.Id != 0) Raylib.UpdateTextureRec(texture, new Rectangle(p.X - 1, p.Y - 1, w + 2, h + 2), block);
    }

    public void Dispose()
    {
        foreach (var t in textures) Raylib.UnloadTexture(t);
        textures.Clear();
    }
}
