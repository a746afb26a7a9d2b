/*
 * Feeds damaged level file text to LevelFileValidator and checks that each damage gives one
 * readable message. Damages maps a description to a text edit, and DamagedTexts pairs the same
 * description with the expected message, so the two must use identical names. The edits work on
 * serialized text because a JSON tree could not hold most of this damage.
 */
using System.Text.Json.Nodes;
using Sizzle.Game.Data;
using static Sizzle.Game.Tests.Data.LevelFileFixture;

namespace Sizzle.Game.Tests.Data;

/// <summary>Level files damaged in their text, as an editor or a bad copy leaves them: every problem is one clear line.</summary>
public class LevelFileTextTests
{
    // Text edits of the fixture; "T1_MARK" stands where an edit puts its damage.
    private static readonly Dictionary<string, Func<string, string>> Damages = new()
    {
        ["lone surrogate escape in an item id"] = t => Marked(t, 2, 1, "\"T1_MARK\"", "\"T1_S\\ud800\""),
        ["lone surrogate escape in a sub-level name"] = t => t.Replace("\"Level 6-2\":", "\"Level 6-2\\udc00\":"),
        ["lone surrogate escape in a member name"] = t => t.Replace("\"Level 3-1\":[{\"Customers\"", "\"Level 3-1\":[{\"Customers\\ud800\":1,\"Customers\""),
        ["raw control character in a string"] = t => Marked(t, 4, 2, "T1_MARK", "T1\u0007S"),
        ["syntax error deep in a one-line file"] = t => Marked(t, 11, 3, "[\"T1_MARK\"]", "[\"T1_S\",,]"),
        ["cut off in the middle"] = t => t[..(t.Length / 2)],
    };

    /// <summary>
    /// The second value is the whole message for damage in names and ids, but only its beginning
    /// for syntax errors.
    /// </summary>
    public static TheoryData<string, string> DamagedTexts => new()
    {
        { "lone surrogate escape in an item id", "Level 2-1: dish 1 of customer 1 holds an escape that leaves half of a character (\"T1_S\\ud800\")" },
        { "lone surrogate escape in a sub-level name", "Levels List[6]: expected sub-levels \"Level 6-1\", \"Level 6-2\", \"Level 6-3\" in this order, found \"Level 6-1\", \"Level 6-2\\udc00\", \"Level 6-3\"" },
        { "lone surrogate escape in a member name", "Level 3-1: the member name \"Customers\\ud800\" holds an escape that leaves half of a character" },
        { "raw control character in a string", "not valid JSON at line 1, position " },
        { "syntax error deep in a one-line file", "not valid JSON at line 1, position " },
        { "cut off in the middle", "not valid JSON at line 1, position " },
    };

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void Damaged_text_gives_one_short_line_per_problem(string damage, string expected)
    {
        string text = Damages[damage](Valid().ToJsonString());

        var message = Assert.Single(LevelFileValidator.Validate(text));

        // The position and the parser's wording depend on the fixture text, so syntax errors are
        // checked by their beginning, the <here> mark and their length.
        if (expected.StartsWith("not valid JSON", StringComparison.Ordinal))
        {
            Assert.StartsWith(expected, message);
            Assert.Contains("<here>", message);
            // The fixture is one long line, and the upper limit makes sure that only an excerpt of
            // it is quoted.
            Assert.InRange(message.Length, 40, 260);
        }
        else
        {
            Assert.Equal(expected, message);
        }
        // The raw control character of the damaged text must not reach the message through the
        // quoted excerpt.
        Assert.All(message, c => Assert.False(char.IsControl(c), "control character in: " + message));
    }

    [Fact]
    public void Syntax_error_quotes_the_text_around_its_place()
    {
        var message = Assert.Single(LevelFileValidator.Validate("{\n  \"Levels List\": [1, 2,, 3]\n}"));

        Assert.Equal("not valid JSON at line 2, position 24: ',' is an invalid start of a value; the text there: \"  \"Levels List\": [1, 2,<here>, 3]\"", message);
    }

    [Fact]
    public void Text_holding_half_a_character_is_a_problem_not_a_crash()
    {
        // Built in code: a test runner's data tables do not carry lone surrogates intact.
        string text = Valid().ToJsonString().Replace("T1_S", "T1_S" + (char)0xD800);

        // Here the half character is in the text itself and not written as an escape, so it gets a
        // message about the text as a whole.
        Assert.StartsWith("not valid text: it holds half of a character", Assert.Single(LevelFileValidator.Validate(text)));
    }

    [Fact]
    public void A_name_that_does_not_decode_does_not_hide_the_members_that_do()
    {
        // A lookup by name decodes the names after the one it finds: the damaged one must come last.
        string text = Valid().ToJsonString();
        // Cuts off the closing brace, appends one more member, and closes the object again.
        text = text[..^1] + ",\"Levels \\ud800List\":1}";

        // The extra member with the damaged name is ignored, because the real list is still found.
        Assert.Empty(LevelFileValidator.Validate(text));
        // Now the real name is damaged too, so no member is called "Levels List" and it is
        // reported missing. The replacement hits only the real name, since the appended one
        // differs inside the quotes.
        Assert.Equal(new[] { "root: missing \"Levels List\"" }, LevelFileValidator.Validate(text.Replace("\"Levels List\"", "\"Levels List\\ud800\"")));
    }

    [Fact]
    public void As_many_customers_as_allowed_pass()
    {
        var file = Valid();
        // Exactly the maximum is still valid, so the limit is inclusive.
        Record(file, 8, 1)["Customers"] = Orders(LevelFileValidator.MaxCustomersPerSubLevel, "T1_S");

        Assert.Empty(LevelFileValidator.Validate(file.ToJsonString()));
    }

    [Fact]
    public void Validate_command_reports_escapes_in_a_file_and_answers_1()
    {
        // The random part of the name keeps parallel runs from sharing a file.
        string path = Path.Combine(Path.GetTempPath(), "sizzle-levels-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, Damages["lone surrogate escape in an item id"](Valid().ToJsonString()));
        var output = new StringWriter();
        try
        {
            Assert.Equal(1, LevelFile.RunValidateCommand(path, output));
        }
        finally
        {
            // Deletes the file even when the assertion fails.
            File.Delete(path);
        }

        // The last, empty element shows that the output ends with a line break, and one problem is
        // written in the singular.
        Assert.Equal(new[] { DamagedTexts_Of("lone surrogate escape in an item id"), path + ": 1 problem", "" }, output.ToString().Split(Environment.NewLine));
    }

    /// <summary>
    /// Finds the expected message by its description, and throws on an unknown one so that a
    /// misspelt name cannot pass unnoticed.
    /// </summary>
    private static string DamagedTexts_Of(string damage)
    {
        foreach (var row in DamagedTexts)
        {
            if ((string)row[0] == damage)
                return (string)row[1];
        }
        throw new ArgumentException(damage);
    }

    // Puts the marker into the first order of one sub-level, then replaces it in the text.
    private static string Marked(string text, int level, int sub, string marker, string damage)
    {
        var file = JsonNode.Parse(text)!.AsObject();
        // A single order with a single dish puts the marker at dish 1 of customer 1, as the
        // expected message says.
        Record(file, level, sub)["Customers"] = Orders(1, "T1_MARK");
        // The marker may include the quotes or brackets around T1_MARK, which lets an edit damage
        // the JSON syntax as well as the id.
        return file.ToJsonString().Replace(marker, damage);
    }
}
