/*
 * Exercises JsonTree, a read-only view of JSON in which indexers are chained by member name or
 * position and the result is converted at the end. Each step extends a path that starts with the
 * source name given to Parse, and a failed lookup or conversion reports that path in a
 * JsonTreeException. Most lookups run on one sample shaped like nested level data; the small
 * theories parse a single value each. The failure messages are compared in full, so a change of
 * wording in JsonTree has to be made here too.
 */
using Sizzle.Platform.Storage;

namespace Sizzle.Platform.Tests.Storage;

public sealed class JsonTreeTests
{
    /// <summary>
    /// Each odd value serves a case below: the quoted "30" is a number held as a string, 1.5 is not
    /// an integer, and 2147483648 is one more than the largest int.
    /// </summary>
    private const string Levels = """
        {
          "Levels List": [
            {},
            {
              "Level 1-1": [ { "Time": 90, "Customer Time": "30", "Customers": [ ["burger"], ["burger", "cola"] ] } ],
              "Level 1-2": [ { "Time": -1, "Coins": 1.5 } ],
              "Level 1-3": [ { "Time": 2147483648, "Review": true } ]
            }
          ]
        }
        """;

    private readonly JsonTree root = JsonTree.Parse(Levels, "GameData");

    [Fact]
    public void LooksUpByNameAndByPosition()
    {
        JsonTree level = root["Levels List"][1];
        JsonTree record = level["Level 1-1"][0];

        Assert.Equal(90, record["Time"].ToInt());
        Assert.Equal("cola", record["Customers"][1][1].ToString());
        // A position also works on an object and counts its members in document order, so level[1]
        // is "Level 1-2".
        Assert.Equal(-1, level[1][0]["Time"].ToInt());
        Assert.Equal(new[] { "Level 1-1", "Level 1-2", "Level 1-3" }, level.Keys);
        Assert.True(level.Has("Level 1-3"));
        Assert.False(level.Has("Level 1-4"));
        // Asking an array for a member name gives false, whereas indexing it by name throws.
        Assert.False(record["Customers"].Has("Level 1-1"));
    }

    [Theory]
    [InlineData("[]", 0)]
    [InlineData("[1, [2, 3], 4]", 3)]
    [InlineData("{}", 0)]
    [InlineData("{\"a\": 1, \"b\": {\"c\": 2}}", 2)]
    public void CountIsArrayLengthOrMemberCount(string json, int count)
    {
        // Counts direct children: the inner array in [1, [2, 3], 4] counts as one, which gives 3.
        Assert.Equal(count, JsonTree.Parse(json).Count);
    }

    [Theory]
    [InlineData("{}", JsonKind.Object)]
    [InlineData("[]", JsonKind.Array)]
    [InlineData("\"x\"", JsonKind.String)]
    [InlineData("-2.5e3", JsonKind.Number)]
    [InlineData("true", JsonKind.True)]
    [InlineData("false", JsonKind.False)]
    [InlineData("null", JsonKind.Null)]
    public void KindFollowsTheValue(string json, JsonKind kind)
    {
        Assert.Equal(kind, JsonTree.Parse(json).Kind);
    }

    [Theory]
    [InlineData("42", 42)]
    [InlineData("-2147483648", int.MinValue)]
    [InlineData("\"30\"", 30)]
    [InlineData("\"-7\"", -7)]
    public void ToIntAcceptsIntegersAndIntegerStrings(string json, int value)
    {
        // A string is accepted when its text is an integer, so "30" in quotes gives 30. The lowest
        // int checks the edge of the range.
        Assert.Equal(value, JsonTree.Parse(json).ToInt());
    }

    [Theory]
    [InlineData("\"burger\"", "burger")]
    [InlineData("1.50", "1.50")]
    [InlineData("true", "true")]
    public void ToStringGivesStringValueOrNumberText(string json, string text)
    {
        // A number comes back as it was written: 1.50 keeps its final zero, which a trip through a
        // double would lose.
        Assert.Equal(text, JsonTree.Parse(json).ToString());
    }

    /// <summary>
    /// Pairs a lookup with its complete message. Lookups are delegates so that they run, and throw,
    /// inside the assertion and not while the data is built. The path stops at the step that
    /// failed: asking the "Levels List" array for a member names the array and puts the missing
    /// name in the message.
    /// </summary>
    public static TheoryData<Func<JsonTree, object>, string> Failures => new()
    {
        { t => t["Levels List"][1]["Level 1-4"], "GameData[\"Levels List\"][1][\"Level 1-4\"]: no such member; the object has \"Level 1-1\", \"Level 1-2\", \"Level 1-3\"" },
        { t => t["Levels List"][2], "GameData[\"Levels List\"][2]: no such position; there are 2 elements" },
        { t => t["Levels List"][1][3], "GameData[\"Levels List\"][1][3]: no such position; there are 3 members" },
        { t => t["Levels List"][1]["Level 1-2"][0]["Coins"].ToInt(), "GameData[\"Levels List\"][1][\"Level 1-2\"][0][\"Coins\"]: expected a 32-bit integer, found a number 1.5" },
        { t => t["Levels List"][1]["Level 1-3"][0]["Time"].ToInt(), "GameData[\"Levels List\"][1][\"Level 1-3\"][0][\"Time\"]: expected a 32-bit integer, found a number 2147483648" },
        { t => t["Levels List"][1]["Level 1-3"][0]["Review"].ToInt(), "GameData[\"Levels List\"][1][\"Level 1-3\"][0][\"Review\"]: expected a 32-bit integer, found true" },
        { t => t["Levels List"][1]["Level 1-1"][0]["Customers"][0][0].ToInt(), "GameData[\"Levels List\"][1][\"Level 1-1\"][0][\"Customers\"][0][0]: expected a 32-bit integer, found a string \"burger\"" },
        { t => t["Levels List"]["Level 1-1"], "GameData[\"Levels List\"]: is an array, not an object, so it has no member \"Level 1-1\"" },
        { t => t["Levels List"][1]["Level 1-1"][0]["Time"].Count, "GameData[\"Levels List\"][1][\"Level 1-1\"][0][\"Time\"]: is a number, not an array or object, so it has no count" },
        { t => t["Levels List"][1]["Level 1-1"][0]["Time"].AsString(), "GameData[\"Levels List\"][1][\"Level 1-1\"][0][\"Time\"]: expected a string, found a number 90" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void FailedLookupOrConversionNamesThePath(Func<JsonTree, object> lookup, string message)
    {
        // Throws demands exactly this exception type, so an error leaking from the underlying JSON
        // reader would fail the test.
        JsonTreeException error = Assert.Throws<JsonTreeException>(() => lookup(root));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void InvalidTextNamesTheSourceAndLine()
    {
        JsonTreeException error = Assert.Throws<JsonTreeException>(() => JsonTree.Parse("{\n  \"Levels List\": [,]\n}", "GameData"));

        // The stray comma is on the second line of the text, so lines are counted from 1. The rest
        // of the message is left unchecked.
        Assert.StartsWith("GameData: not valid JSON at line 2,", error.Message);
    }
}
