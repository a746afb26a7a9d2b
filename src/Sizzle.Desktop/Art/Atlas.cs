using System.Diagnostics;
using System.Reflection;
using Raylib_cs;
using Sizzle.Platform.Media;
using Sizzle.Platform.Services;

namespace Sizzle.Desktop.Art;

/// <summary>
/// The game's sprites on a few atlas textures, so a frame is a handful of draw calls. Built once at load: rasterize in
/// parallel, pack, compose the pages, then upload on the main thread. Each sprite's <c>hostData</c> becomes its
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
    public double RasterizeSeconds { get; private set; }
    public double UploadSeconds { get; private set; }

    /// <summary>Pixels per canvas unit for a window: the canvas-to-window scale, at least 1, at most what fits a page.</summary>
    public static float ScaleFor(int windowWidth, int windowHeight, IReadOnlyList<Sprite> sprites)
    {
        float scale = MathF.Max(1f, MathF.Min(windowWidth / 1920f, windowHeight / 1080f));
        float largest = 1;
        foreach (var s in sprites) largest = MathF.Max(largest, MathF.Max(s.width, s.height));
        return MathF.Min(scale, (PageSize - 2 * ShelfPacker.Padding) / largest);
    }

    /// <summary>Rasterizes, packs and uploads every sprite. Needs the window (a GL context).</summary>
    public static Atlas Load(Assembly assembly, IReadOnlyList<Sprite> sprites, float scale)
    {
        var atlas = new Atlas();
        var clock = Stopwatch.StartNew();
        var rasters = SvgRasterizer.RasterizeAll(assembly, sprites, scale);
        var sizes = new List<(int, int)>(rasters.Length + 1) { (WhiteSize, WhiteSize) };
        foreach (var r in rasters) sizes.Add((r.Width, r.Height));
        var heights = new List<int>();
        var places = ShelfPacker.Pack(sizes, PageSize, heights);

        var pages = new byte[heights.Count][];
        for (int p = 0; p < pages.Length; p++) pages[p] = new byte[PageSize * RoundUp4(heights[p]) * 4];
        FillWhite(pages[places[0].Page], places[0]);
        Parallel.For(0, rasters.Length, i => Blit(pages[places[i + 1].Page], rasters[i], places[i + 1]));
        atlas.RasterizeSeconds = clock.Elapsed.TotalSeconds;

        clock.Restart();
        for (int p = 0; p < pages.Length; p++) atlas.textures.Add(Upload(pages[p], PageSize, RoundUp4(heights[p])));
        atlas.White = Region(atlas.textures[places[0].Page], places[0], WhiteSize, WhiteSize, inset: 1.5f);
        for (int i = 0; i < rasters.Length; i++)
        {
            var place = places[i + 1];
            rasters[i].Sprite.hostData = Region(atlas.textures[place.Page], place, rasters[i].Width, rasters[i].Height, inset: 0);
        }
        atlas.SpriteCount = rasters.Length;
        atlas.UploadSeconds = clock.Elapsed.TotalSeconds;
        Log.Info($"Art: {rasters.Length} sprites at {scale:0.##} px per unit on {pages.Length} atlas page(s), drawn in {atlas.RasterizeSeconds:0.000} s, uploaded in {atlas.UploadSeconds:0.000} s.");
        return atlas;
    }

    private static int RoundUp4(int n) => (n + 3) & ~3;

    private static AtlasRegion Region(Texture2D t, AtlasPlacement p, int w, int h, float inset) =>
        new(t.Id, (p.X + inset) / t.Width, (p.Y + inset) / t.Height, (p.X + w - inset) / t.Width, (p.Y + h - inset) / t.Height);

    private static void FillWhite(byte[] page, AtlasPlacement p)
    {
        for (int y = -1; y <= WhiteSize; y++)
            for (int x = -1; x <= WhiteSize; x++)
                Array.Fill(page, (byte)255, ((p.Y + y) * PageSize + p.X + x) * 4, 4);
    }

    /// <summary>Copies the pixels in and repeats the edge pixels one step outwards, so filtering at a sprite's border stays inside it.</summary>
    private static void Blit(byte[] page, RasterizedSprite r, AtlasPlacement p)
    {
        int rowBytes = r.Width * 4;
        for (int y = -1; y <= r.Height; y++)
        {
            int sy = Math.Clamp(y, 0, r.Height - 1);
            int dst = ((p.Y + y) * PageSize + p.X) * 4;
            Buffer.BlockCopy(r.Pixels, sy * rowBytes, page, dst, rowBytes);
            Buffer.BlockCopy(r.Pixels, sy * rowBytes, page, dst - 4, 4);
            Buffer.BlockCopy(r.Pixels, sy * rowBytes + rowBytes - 4, page, dst + rowBytes, 4);
        }
    }

    private static unsafe Texture2D Upload(byte[] pixels, int width, int height)
    {
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    public void Dispose()
    {
        foreach (var t in textures) Raylib.UnloadTexture(t);
        textures.Clear();
    }
}
