/*
 * Pins how PrintableText.Of makes text fit to show on one line: control characters and unpaired
 * surrogates become backslash escapes, and text over the limit is cut and ends in three dots.
 */
using Sizzle.Platform.Storage;

namespace Sizzle.Platform.Tests.Storage;

public class PrintableTextTests
{
    /// <summary>
    /// The limit counts source characters, not escaped ones: four newlines with a limit of 2 give
    /// two escapes, four characters long, before the dots.
    /// </summary>
    [Theory]
    [InlineData("T1_SS", 60, "T1_SS")]
    [InlineData("Crème 🍳", 60, "Crème 🍳")]
    [InlineData("a\nb\rc\td", 60, "a\\nb\\rc\\td")]
    [InlineData("\u001b[31mred\u007f\u0085\u2028", 60, "\\u001b[31mred\\u007f\\u0085\\u2028")]
    [InlineData("abcdefgh", 5, "abcde...")]
    [InlineData("\n\n\n\n", 2, "\\n\\n...")]
    public void ControlCharactersAreEscapedAndLongTextCut(string text, int max, string shown)
    {
        Assert.Equal(shown, PrintableText.Of(text, max));
    }

    [Fact]
    public void LoneSurrogatesAreEscapedAndPairsKept()
    {
        // Built in code: a test runner's data tables do not carry lone surrogates intact.
        string text = "x" + (char)0xD800 + "y" + (char)0xDC00 + "\ud83c\udf73";

        Assert.Equal("x\\ud800y\\udc00\ud83c\udf73", PrintableText.Of(text));
    }
}
