/*
 * Checks how SvgArt reads a picture's native size from the root tag of an SVG, and how it names a
 * sprite. Read passes text in as a memory stream for the tests with known answers. Outcome turns a
 * size or an error message into one string, so that two ways of reading the same bytes can be
 * compared: a MemoryStream can seek and OneWayStream cannot, which decides how the size is read.
 */
using System.Text;
using Sizzle.Platform.Media;

namespace Sizzle.Desktop.Tests;

public class SvgSizeTests
{
    private static (float, float) Read(string svg) => SvgArt.ReadSize(new MemoryStream(Encoding.UTF8.GetBytes(svg)), "art/ui/thing.svg");

    /// <summary>
    /// Covers the px suffix, spaces around a number, an exponent (1.2e3 is 1200) and a declaration
    /// and comment before the root. In the second case the width of 150 wins over the viewBox's 10.
    /// </summary>
    [Theory]
    [InlineData("<svg width=\"150\" height=\"100\"/>", 150, 100)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"150px\" height=\" 64.5 \" viewBox=\"0 0 10 10\"></svg>", 150, 64.5f)]
    [InlineData("<?xml version=\"1.0\"?><!-- art --><svg width=\"1.2e3\" height=\"8px\"/>", 1200, 8)]
    public void The_native_size_is_the_root_width_and_height(string svg, float width, float height)
    {
        Assert.Equal((width, height), Read(svg));
    }

    /// <summary>
    /// Each case pairs an input with a piece of the message it must give. A bad value is quoted as
    /// written; percentages, em, zero and negative sizes are refused, and an unclosed tag and empty
    /// input share one message.
    /// </summary>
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
        // Assert.Throws accepts this exact type only, so an XML exception let through would fail
        // the test.
        var e = Assert.Throws<InvalidDataException>(() => Read(svg));

        Assert.Contains("art/ui/thing.svg", e.Message);
        Assert.Contains(detail, e.Message);
    }

    /// <summary>
    /// Plain tags mixed with near misses, such as a byte order mark, a repeated attribute, a
    /// character reference (&amp;#52; is 4), an undeclared prefix and a very long title. No answers
    /// are listed, because the test only asks that both readings agree.
    /// </summary>
    public static TheoryData<string> Headers() => new()
    {
        "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"64\" height=\"32\" viewBox=\"0 0 64 32\">",
        "\uFEFF<svg width='12.5' height = \"7px\"\n\t/>",
        "<svg width=\"4\" width=\"5\" height=\"4\"/>",
        "<svg width=\"4\"height=\"4\"/>",
        "<svg width=\"&#52;\" height=\"4\"/>",
        "<svg width=\"4\n\" height=\"4\"/>",
        "<svg xlink:href=\"x\" width=\"4\" height=\"4\"/>",
        "<svg xmlns=\"http://www.w3.org/XML/1998/namespace\" width=\"4\" height=\"4\"/>",
        "<svg xml:space=\"preserve\" width=\"4\" height=\"4\"/>",
        "<svg 1a=\"4\" width=\"4\" height=\"4\"/>",
        "<svg>",
        "<svgs width=\"4\" height=\"4\"/>",
        "<svg width=\"4\" height=\"4\" / >",
        "<svg width=\"4\" height=\"4\" title=\"" + new string('a', 2000) + "\"/>",
        " <svg width=\"4\" height=\"4\"/>",
        "<svg width=\"4\" height=\"4\" title=\"caf\u00e9\"/>",
    };

    // Files with a plain root tag are read by hand; the answer, or the error, is the XML reader's.
    [Theory]
    [MemberData(nameof(Headers))]
    public void A_plain_root_tag_reads_as_the_xml_reader_reads_it(string svg)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(svg);

        Assert.Equal(Outcome(new OneWayStream(bytes)), Outcome(new MemoryStream(bytes)));
    }

    private static string Outcome(Stream svg)
    {
        try
        {
            // Only InvalidDataException becomes text; any other exception leaves Outcome and fails
            // the test.
            return SvgArt.ReadSize(svg, "art/ui/thing.svg").ToString();
        }
        catch (InvalidDataException e)
        {
            return e.Message;
        }
    }

    [Theory]
    [InlineData("art/ui/button_red.svg", "button_red")]
    [InlineData("art/bg.svg", "bg")]
    public void A_sprite_is_named_after_its_file(string resource, string name)
    {
        Assert.Equal(name, SvgArt.SpriteName(resource));
    }
}

// A stream that cannot seek, which the size reader always hands to the XML reader.
file sealed class OneWayStream(byte[] bytes) : Stream
{
    private readonly MemoryStream inner = new(bytes);
    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    /// <summary>
    /// Length and Position throw, so a reader that used them without asking CanSeek would fail the
    /// test.
    /// </summary>
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
    public override void Flush() { }
    public override int Read(byte[] buffer, int offset, int count) => inner.Read(buffer, offset, count);
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
