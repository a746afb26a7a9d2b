/*
 * Checks how SVG art becomes pixels and how boxes are found in them. The names come from
 * registering the game assembly's art, and each is then looked up, rasterized at scale 1 and
 * measured. The two box finders run on tiny sprites written as text, which Pixels turns into RGBA
 * bytes, so the expected edges can be counted by eye. The last tests cover byte order and
 * unreadable input.
 */
using Sizzle.Desktop.Art;
using Sizzle.Game;
using Sizzle.Platform.Media;

namespace Sizzle.Desktop.Tests;

public class ArtTests
{
    public static TheoryData<string> SpriteNames()
    {
        var data = new TheoryData<string>();
        // Register returns the sprites it found, so a new art file in the assembly becomes a test
        // case with no edit here.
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

        // The 0.01 absorbs rounding noise in a size: 64.005 still expects 64 pixels, while 64.5
        // expects 65.
        Assert.Equal((int)MathF.Ceiling(sprite.width - 0.01f), raster.Width);
        Assert.Equal((int)MathF.Ceiling(sprite.height - 0.01f), raster.Height);
        int drawn = 0;
        // Starts at 3 and steps by 4 to read only the alpha bytes.
        for (int i = 3; i < raster.Pixels.Length; i += 4) if (raster.Pixels[i] > 0) drawn++;
        // More than a fiftieth must be drawn: a 100 by 100 raster needs over 200 pixels.
        Assert.True(drawn > raster.Width * raster.Height / 50, $"{name}: only {drawn} of {raster.Width * raster.Height} pixels drawn");
    }

    // A sprite's rows, top first, split by '/': '#' opaque, '.' clear, '-' all but opaque (alpha 254).
    [Theory]
    [InlineData("####/####/####", 0, 0, 4, 3)]
    [InlineData("..../####/####/####/####/....", 0, 2, 4, 4)]
    [InlineData("....../.####./.####./.####./......", 2, 2, 4, 3)]
    [InlineData("##.##/##.##", 0, 0, 1, 2)]
    [InlineData("###/#-#/###", 0, 0, 0, 0)]
    [InlineData(".../...", 0, 0, 0, 0)]
    public void The_opaque_box_is_the_largest_opaque_rectangle_kept_clear_of_the_pixels_filtering_mixes_in(string sprite, int left, int top, int right, int bottom)
    {
        var pixels = Pixels(sprite, out int w, out int h);

        // Right and bottom are exclusive. In the third case the opaque block spans columns 1 to 4
        // and rows 1 to 3; losing one pixel on each side that meets clear ones leaves 2, 2, 4, 3.
        // A side on the picture's edge loses nothing, as the first case shows.
        var box = OpaqueBox.Find(pixels, w, h, w * 4, new int[w + 1], new int[w + 1]);

        Assert.Equal((left, top, right, bottom), box);
    }

    // As above, '+' barely drawn (alpha 1): any pixel not fully clear is drawn, and filtering reaches one pixel past it.
    [Theory]
    [InlineData("####/####", 0, 0, 4, 2)]
    [InlineData("..../.##./....", 0, 0, 4, 3)]
    [InlineData("....../....../..#.../....../......", 1, 1, 4, 4)]
    [InlineData("......../.+....../......../........", 0, 0, 3, 3)]
    [InlineData("....#/...../.....", 3, 0, 5, 2)]
    [InlineData("...../.....", 0, 0, 0, 0)]
    public void The_drawn_box_holds_every_pixel_not_fully_clear_and_one_more_around(string sprite, int left, int top, int right, int bottom)
    {
        var pixels = Pixels(sprite, out int w, out int h);

        // The extra pixel stops at the picture's edge: a lone pixel at column 4, row 0 of a 5 by 3
        // sprite gives 3, 0, 5, 2.
        Assert.Equal((left, top, right, bottom), TrimBox.Find(pixels, w, h, w * 4));
    }

    // RGBA pixels of a sprite written as rows of '#' (opaque), '-' (alpha 254), '+' (alpha 1) and '.' (clear).
    private static byte[] Pixels(string sprite, out int w, out int h)
    {
        var rows = sprite.Split('/');
        w = rows[0].Length;
        h = rows.Length;
        // Colour bytes stay 0, as only alpha is set. Rows must be as long as the first, or
        // indexing throws.
        var pixels = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                pixels[(y * w + x) * 4 + 3] = rows[y][x] switch { '#' => 255, '-' => 254, '+' => 1, _ => 0 };
        return pixels;
    }

    [Fact]
    public void Colours_come_back_as_rgba_not_bgra()
    {
        const string svg = """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><rect width="4" height="4" fill="#E8503A"/></svg>""";
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(svg));

        var raster = SvgRasterizer.Rasterize(stream, new Sprite("red", 4, 4), 2f);

        Assert.Equal(8, raster.Width);
        // Red and blue differ in this fill, so swapped channels would put 0x3A first and fail.
        Assert.Equal(new byte[] { 0xE8, 0x50, 0x3A, 0xFF }, raster.Pixels[..4]);
    }

    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"4\"><rect")]
    [InlineData("just text")]
    public void A_broken_file_is_an_error(string text)
    {
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(text));

        // Throws accepts this exact type only, so a parser's own exception escaping would fail the
        // test.
        Assert.Throws<InvalidDataException>(() => SvgRasterizer.Rasterize(stream, new Sprite("broken", 4, 4), 1f));
    }
}
