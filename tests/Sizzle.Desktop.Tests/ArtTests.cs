using Sizzle.Desktop.Art;
using Sizzle.Game;
using Sizzle.Platform.Media;

namespace Sizzle.Desktop.Tests;

public class ArtTests
{
    public static TheoryData<string> SpriteNames()
    {
        var data = new TheoryData<string>();
        foreach (var s in SvgArt.Register(typeof(GameScenes).Assembly)) data.Add(s.name);
        return data;
    }

    [Theory]
    [MemberData(nameof(SpriteNames))]
    public void Every_art_file_rasterizes_at_its_native_size_with_something_drawn(string name)
    {
        var sprite = Sprites.Get(name);
        using var svg = typeof(GameScenes).Assembly.GetManifestResourceStream(SvgArt.ResourceOf(name))!;

        var raster = SvgRasterizer.Rasterize(svg, sprite, 1f);

        Assert.Equal((int)MathF.Ceiling(sprite.width - 0.01f), raster.Width);
        Assert.Equal((int)MathF.Ceiling(sprite.height - 0.01f), raster.Height);
        int drawn = 0;
        for (int i = 3; i < raster.Pixels.Length; i += 4) if (raster.Pixels[i] > 0) drawn++;
        Assert.True(drawn > raster.Width * raster.Height / 50, $"{name}: only {drawn} of {raster.Width * raster.Height} pixels drawn");
    }

    // Rows of a 3-pixel-wide sprite, top first: '#' opaque, '.' clear, '-' all but one pixel opaque.
    [Theory]
    [InlineData("####", 0, 4)]
    [InlineData(".####.", 2, 4)]
    [InlineData("##.#####", 4, 8)]
    [InlineData("#-#", 0, 0)]
    [InlineData("...", 0, 0)]
    [InlineData("..##..", 0, 0)]
    public void The_opaque_band_is_the_longest_run_of_opaque_rows_kept_clear_of_the_rows_filtering_mixes_in(string rows, int top, int bottom)
    {
        const int w = 3;
        var pixels = new byte[rows.Length * w * 4];
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < w; x++)
                pixels[(y * w + x) * 4 + 3] = rows[y] == '#' || (rows[y] == '-' && x != 1) ? (byte)255 : rows[y] == '-' ? (byte)254 : (byte)0;

        var band = OpaqueBand.Find(pixels, w, rows.Length, w * 4);

        Assert.Equal((top, bottom), band);
    }

    [Fact]
    public void Colours_come_back_as_rgba_not_bgra()
    {
        const string svg = """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><rect width="4" height="4" fill="#E8503A"/></svg>""";
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(svg));

        var raster = SvgRasterizer.Rasterize(stream, new Sprite("red", 4, 4), 2f);

        Assert.Equal(8, raster.Width);
        Assert.Equal(new byte[] { 0xE8, 0x50, 0x3A, 0xFF }, raster.Pixels[..4]);
    }

    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"4\"><rect")]
    [InlineData("just text")]
    public void A_broken_file_is_an_error(string text)
    {
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(text));

        Assert.Throws<InvalidDataException>(() => SvgRasterizer.Rasterize(stream, new Sprite("broken", 4, 4), 1f));
    }
}
