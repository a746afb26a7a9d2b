using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sizzle.Platform.Media;
using Sizzle.Platform.Services;

namespace Sizzle.Desktop.Art;

/// <summary>
/// The game's sprites on a few atlas textures, so a frame is a handful of draw calls. Built once at load: pack, then
/// rasterize in parallel straight into the pages (no window needed), then upload on the main thread. Each sprite's <c>hostData</c> becomes its
/// <see cref="AtlasRegion"/>. A small white block on the first page draws plain rectangles without a texture switch.
/// </summary>
internal sealed class Atlas : IDisposable
{
    public const int PageSize = 4096;
    private const int WhiteSize = 4;
    private readonly List<Texture2D> textures = new();

    /// <summary>A region of plain white (tinted to draw solid rectangles).</summary>
    public AtlasRegion White { get; private set; } = new(0, 0, 0, 0, 0);

    public int PageCount => textures.Count;
    public int SpriteCount { get; private set; }
    public double RasterizeSeconds { get; private init; }
    public double UploadSeconds { get; private set; }

    /// <summary>Pixels per canvas unit for a window: the canvas-to-window scale, at least 1, at most what fits a page.</summary>
    public static float ScaleFor(int windowWidth, int windowHeight, IReadOnlyList<Sprite> sprites)
    {
        float scale = MathF.Max(1f, MathF.Min(windowWidth / 1920f, windowHeight / 1080f));
        float largest = 1;
        foreach (var s in sprites) largest = MathF.Max(largest, MathF.Max(s.width, s.height));
        return MathF.Min(scale, (PageSize - 2 * ShelfPacker.Padding) / largest);
    }

    /// <summary>
    /// Packs and rasterizes every sprite (in parallel, largest first, straight into native page memory). Needs no
    /// window, so it can run while the window opens. Throws <see cref="InvalidDataException"/> naming every art file
    /// that could not be drawn.
    /// </summary>
    public static unsafe AtlasPages Rasterize(Assembly assembly, IReadOnlyList<Sprite> sprites, float scale)
    {
        var clock = Stopwatch.StartNew();
        var sizes = new List<(int width, int height)>(sprites.Count + 1);
        foreach (var s in sprites) sizes.Add(SvgRasterizer.PixelSize(s, scale));
        sizes.Add((WhiteSize, WhiteSize));
        var heights = new List<int>();
        var places = ShelfPacker.Pack(sizes, PageSize, heights);
        var pages = new AtlasPages { Sprites = sprites, Sizes = sizes, Places = places, Heights = heights.ToArray(), Memory = new IntPtr[heights.Count], Scale = scale };
        try
        {
            for (int p = 0; p < heights.Count; p++) pages.Memory[p] = (IntPtr)NativeMemory.AllocZeroed((nuint)PageSize * (nuint)RoundUp4(heights[p]) * 4);
            var white = places[sprites.Count];
            FillWhite((byte*)pages.Memory[white.Page], white);

            // The big pictures take longest: start them first.
            var order = new int[sprites.Count];
            for (int i = 0; i < order.Length; i++) order[i] = i;
            Array.Sort(order, (a, b) => { int c = (sizes[b].width * sizes[b].height).CompareTo(sizes[a].width * sizes[a].height); return c != 0 ? c : a.CompareTo(b); });
            var errors = new string?[sprites.Count];
            Parallel.For(0, order.Length, k =>
            {
                int i = order[k];
                var place = places[i];
                string resource = SvgArt.ResourceOf(sprites[i].name);
                byte* page = (byte*)pages.Memory[place.Page];
                try
                {
                    using Stream stream = assembly.GetManifestResourceStream(resource)
                        ?? throw new InvalidDataException("the embedded file cannot be opened");
                    SvgRasterizer.RasterizeInto(stream, sprites[i], scale, page + ((long)place.Y * PageSize + place.X) * 4, PageSize * 4);
                    Extrude(page, place, sizes[i].width, sizes[i].height);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    errors[i] = resource + ": " + e.Message;
                }
            });
            var failed = new List<string>();
            foreach (var e in errors) if (e is not null) failed.Add(e);
            if (failed.Count > 0)
                throw new InvalidDataException("Art files could not be drawn:" + Environment.NewLine + "  " + string.Join(Environment.NewLine + "  ", failed));
        }
        catch
        {
            pages.Dispose();
            throw;
        }
        pages.Seconds = clock.Elapsed.TotalSeconds;
        return pages;
    }

    /// <summary>Uploads rasterized pages as textures (main thread, with the window open), frees them, and points every sprite at its region.</summary>
    public static unsafe Atlas Upload(AtlasPages pages)
    {
        var atlas = new Atlas { RasterizeSeconds = pages.Seconds };
        var clock = Stopwatch.StartNew();
        try
        {
            for (int p = 0; p < pages.Heights.Length; p++) atlas.textures.Add(Upload((byte*)pages.Memory[p], PageSize, RoundUp4(pages.Heights[p])));
        }
        finally
        {
            pages.Dispose();
        }
        var sprites = pages.Sprites;
        var white = pages.Places[sprites.Count];
        atlas.White = Region(atlas.textures[white.Page], white, WhiteSize, WhiteSize, inset: 1.5f);
        for (int i = 0; i < sprites.Count; i++)
            sprites[i].hostData = Region(atlas.textures[pages.Places[i].Page], pages.Places[i], pages.Sizes[i].width, pages.Sizes[i].height, inset: 0);
        atlas.SpriteCount = sprites.Count;
        atlas.UploadSeconds = clock.Elapsed.TotalSeconds;
        Log.Info($"Art: {sprites.Count} sprites at {pages.Scale:0.##} px per unit on {atlas.PageCount} atlas page(s), drawn in {atlas.RasterizeSeconds:0.000} s, uploaded in {atlas.UploadSeconds:0.000} s.");
        return atlas;
    }

    private static int RoundUp4(int n) => (n + 3) & ~3;

    private static AtlasRegion Region(Texture2D t, AtlasPlacement p, int w, int h, float inset) =>
        new(t.Id, (p.X + inset) / t.Width, (p.Y + inset) / t.Height, (p.X + w - inset) / t.Width, (p.Y + h - inset) / t.Height);

    private static unsafe void FillWhite(byte* page, AtlasPlacement p)
    {
        for (int y = -1; y <= WhiteSize; y++)
            new Span<byte>(page + ((long)(p.Y + y) * PageSize + p.X - 1) * 4, (WhiteSize + 2) * 4).Fill(255);
    }

    /// <summary>Repeats a sprite's edge pixels one step outwards, so filtering at its border stays inside it.</summary>
    private static unsafe void Extrude(byte* page, AtlasPlacement p, int w, int h)
    {
        long stride = PageSize * 4;
        byte* first = page + (p.Y * stride) + (p.X - 1) * 4;
        for (int y = 0; y < h; y++)
        {
            byte* row = first + y * stride;
            *(uint*)row = *(uint*)(row + 4);
            *(uint*)(row + (w + 1) * 4) = *(uint*)(row + w * 4);
        }
        long rowBytes = (w + 2) * 4;
        Buffer.MemoryCopy(first, first - stride, rowBytes, rowBytes);
        Buffer.MemoryCopy(first + (h - 1) * stride, first + h * stride, rowBytes, rowBytes);
    }

    private static unsafe Texture2D Upload(byte* pixels, int width, int height)
    {
        var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in textures) Raylib.UnloadTexture(t);
        textures.Clear();
    }
}
