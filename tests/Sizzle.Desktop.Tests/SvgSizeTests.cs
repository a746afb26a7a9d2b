using System.Text;
using Sizzle.Platform.Media;

namespace Sizzle.Desktop.Tests;

public class SvgSizeTests
{
    private static (float, float) Read(string svg) => SvgArt.ReadSize(new MemoryStream(Encoding.UTF8.GetBytes(svg)), "art/ui/thing.svg");

    [Theory]
    [InlineData("<svg width=\"150\" height=\"100\"/>", 150, 100)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"150px\" height=\" 64.5 \" viewBox=\"0 0 10 10\"></svg>", 150, 64.5f)]
    [InlineData("<?xml version=\"1.0\"?><!-- art --><svg width=\"1.2e3\" height=\"8px\"/>", 1200, 8)]
    public void The_native_size_is_the_root_width_and_height(string svg, float width, float height)
    {
        Assert.Equal((width, height), Read(svg));
    }

    [Theory]
    [InlineData("<svg height=\"100\"/>", "no width")]
    [InlineData("<svg width=\"50%\" height=\"100\"/>", "width=\"50%\"")]
    [InlineData("<svg width=\"100\" height=\"2em\"/>", "height=\"2em\"")]
    [InlineData("<svg width=\"0\" height=\"100\"/>", "width=\"0\"")]
    [InlineData("<svg width=\"-4\" height=\"100\"/>", "width=\"-4\"")]
    [InlineData("<html width=\"4\" height=\"4\"/>", "<html>")]
    [InlineData("<svg width=\"4\" height=\"4\"", "not a readable SVG")]
    [InlineData("", "not a readable SVG")]
    public void A_missing_or_broken_size_is_an_error_naming_the_file(string svg, string detail)
    {
        var e = Assert.Throws<InvalidDataException>(() => Read(svg));

        Assert.Contains("art/ui/thing.svg", e.Message);
        Assert.Contains(detail, e.Message);
    }

    [Theory]
    [InlineData("art/ui/button_red.svg", "button_red")]
    [InlineData("art/bg.svg", "bg")]
    public void A_sprite_is_named_after_its_file(string resource, string name)
    {
        Assert.Equal(name, SvgArt.SpriteName(resource));
    }
}
