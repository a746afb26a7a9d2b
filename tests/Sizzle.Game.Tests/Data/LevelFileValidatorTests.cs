/*
 * Damages copies of a valid level file and checks the exact messages that LevelFileValidator
 * returns. The edits sit in one dictionary and the expected messages in theory data, joined by the
 * fault name. A test takes a file from the fixture, edits the JSON tree in place, serialises it
 * and validates the text. Further tests cover text that does not parse, the order of several
 * messages, variations that must be accepted, the shipped file and a path that cannot be read.
 */
using System.Text.Json.Nodes;
using Sizzle.Game.Data;
using static Sizzle.Game.Tests.Data.LevelFileFixture;

namespace Sizzle.Game.Tests.Data;

public class LevelFileValidatorTests
{
    // Each case breaks one thing in an otherwise valid file and expects exactly one message.
    private static readonly Dictionary<string, Action<JsonObject>> Breaks = new()
    {
        ["missing member"] = f => Record(f, 5, 2).Remove("Customer Time"),
        ["string for integer"] = f => Record(f, 3, 1)["Time"] = "30",
        ["decimal for integer"] = f => Record(f, 3, 1)["Time"] = 30.5,
        ["integer beyond 32 bits"] = f => Record(f, 3, 1)["Coins"] = 3000000000L,
        ["street-food dish in the steakhouse"] = f => Record(f, 7, 3)["Customers"] = Orders(4, "T1_S", "T2_A1"),
        ["steak dish at the street-food counter"] = f => Record(f, 21, 1)["Customers"] = Orders(1, "T1_S"),
        ["misspelt item"] = f => Record(f, 2, 2)["Customers"] = Orders(2, "T1_S", "t1_ss"),
        ["sub-levels out of order"] = f => Swap(Level(f, 6)),
        ["entry of another level"] = f => Levels(f)[9] = Level(f, 8).DeepClone(),
        ["empty order"] = f => Record(f, 2, 1)["Customers"] = new JsonArray(new JsonArray()),
        ["four dishes"] = f => Record(f, 2, 1)["Customers"] = new JsonArray(new JsonArray("T1_S", "T1_S", "T1_J", "T1_SS")),
        ["item not a string"] = f => Record(f, 2, 1)["Customers"] = new JsonArray(new JsonArray("T1_S", 5)),
        ["customers not an array"] = f => Record(f, 4, 3)["Customers"] = "T1_S",
        ["customer-based without customers"] = f => Record(f, 11, 2)["Customers"] = new JsonArray(),
        ["key flag of 2"] = f => Record(f, 12, 1)["Review"] = 2,
        ["no patience"] = f => Record(f, 13, 1)["Customer Time"] = 0,
        ["sub-level not an array"] = f => Level(f, 14)["Level 14-2"] = Record(f, 14, 2).DeepClone(),
        ["sub-level array empty"] = f => Level(f, 14)["Level 14-3"] = new JsonArray(),
        ["level entry not an object"] = f => Levels(f)[15] = new JsonArray(),
        ["too few entries"] = f => Levels(f).RemoveAt(21),
        ["no levels list"] = f => f.Remove("Levels List"),
        ["control characters in an item"] = f => Record(f, 2, 2)["Customers"] = Orders(1, "T1\n_S\u001b"),
        ["too many customers"] = f => Record(f, 8, 1)["Customers"] = Orders(LevelFileValidator.MaxCustomersPerSubLevel + 1, "T1_S"),
    };

    /// <summary>
    /// A name listed here but absent from Breaks fails with KeyNotFoundException, while a name
    /// found only in Breaks is never run and nothing reports it. Customers and dishes are counted
    /// from 1 in the messages: the 5 at array index 1 is "dish 2". Positions in "Levels List" are
    /// counted from 0, and since entry 0 is unused, position 9 is level 9. Removing index 21
    /// therefore leaves 21 entries, 0 to 20.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { "missing member", "Level 5-2: missing \"Customer Time\"" },
        { "string for integer", "Level 3-1: \"Time\" must be an integer" },
        { "decimal for integer", "Level 3-1: \"Time\" must be an integer" },
        { "integer beyond 32 bits", "Level 3-1: \"Coins\" must be an integer within 32 bits" },
        { "street-food dish in the steakhouse", "Level 7-3: unknown item \"T2_A1\" in customer 4" },
        { "steak dish at the street-food counter", "Level 21-1: unknown item \"T1_S\" in customer 1" },
        { "misspelt item", "Level 2-2: unknown item \"t1_ss\" in customer 2" },
        { "sub-levels out of order", "Levels List[6]: expected sub-levels \"Level 6-1\", \"Level 6-2\", \"Level 6-3\" in this order, found \"Level 6-2\", \"Level 6-1\", \"Level 6-3\"" },
        { "entry of another level", "Levels List[9]: expected sub-levels \"Level 9-1\", \"Level 9-2\", \"Level 9-3\" in this order, found \"Level 8-1\", \"Level 8-2\", \"Level 8-3\"" },
        { "empty order", "Level 2-1: customer 1 has no dish" },
        { "four dishes", "Level 2-1: customer 1 has 4 dishes; an order holds at most 3" },
        { "item not a string", "Level 2-1: dish 2 of customer 1 must be a string (an item id)" },
        { "customers not an array", "Level 4-3: \"Customers\" must be an array of orders" },
        { "customer-based without customers", "Level 11-2: customer-based (\"Time\" is 0 or less) but \"Customers\" is empty" },
        { "key flag of 2", "Level 12-1: \"Review\" must be 0 or 1" },
        { "no patience", "Level 13-1: \"Customer Time\" must be above 0" },
        { "sub-level not an array", "Level 14-2: must be an array whose first element is the sub-level record" },
        { "sub-level array empty", "Level 14-3: the array is empty; its first element must be the sub-level record" },
        { "level entry not an object", "Levels List[15]: must be an object holding sub-levels \"Level 15-1\", \"Level 15-2\", \"Level 15-3\"" },
        { "too few entries", "\"Levels List\": has 21 entries; positions 0 to 21 must hold an unused entry 0 and levels 1 to 21" },
        { "no levels list", "root: missing \"Levels List\"" },
        { "control characters in an item", "Level 2-2: unknown item \"T1\\n_S\\u001b\" in customer 1" },
        { "too many customers", "Level 8-1: \"Customers\" lists 101 customers; a sub-level holds at most 100" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void One_break_gives_one_precise_message(string fault, string expected)
    {
        // The edit changes this tree in place, so every case asks the fixture for its own file
        // instead of sharing one.
        var file = Valid();
        Breaks[fault](file);

        var problems = LevelFileValidator.Validate(file.ToJsonString());

        // Compares the whole list, so a follow-up message caused by the same break fails the test
        // as well.
        Assert.Equal(new[] { expected }, problems);
    }

    /// <summary>
    /// Line and position count from 1. In the first text the second line has two blanks, thirteen
    /// characters of quoted name, a colon and a blank, which puts the stray bracket at 18. The
    /// unfinished "[1, 2" has five characters, so its error lies just past the end, at 6.
    /// </summary>
    [Theory]
    [InlineData("{\n  \"Levels List\": ]\n}", "not valid JSON at line 2, position 18:")]
    [InlineData("", "not valid JSON at line 1, position 1:")]
    [InlineData("[1, 2", "not valid JSON at line 1, position 6:")]
    public void Text_that_is_not_json_gives_one_message_with_its_place(string text, string expectedStart)
    {
        var problems = LevelFileValidator.Validate(text);

        var message = Assert.Single(problems);
        Assert.StartsWith(expectedStart, message);
        // System.Text.Json ends its own error texts with a "LineNumber" that counts from 0.
        // Passing that on would give the reader a second place that contradicts the first.
        Assert.DoesNotContain("LineNumber", message);
    }

    [Fact]
    public void Problems_come_in_document_order()
    {
        var file = Valid();
        // Level 9 is broken before level 2, so messages in the order of the edits would not match
        // the expected list.
        Record(file, 9, 1)["Time"] = "soon";
        Record(file, 2, 3).Remove("Review");
        Record(file, 2, 3)["Customers"] = Orders(1, "T1_X");

        var problems = LevelFileValidator.Validate(file.ToJsonString());

        // Inside record 2-3 the bad item in "Customers" precedes the missing "Review", although
        // the member was removed first.
        Assert.Equal(new[]
        {
            "Level 2-3: unknown item \"T1_X\" in customer 1",
            "Level 2-3: missing \"Review\"",
            "Level 9-1: \"Time\" must be an integer",
        }, problems);
    }

    [Fact]
    public void Levels_list_may_be_an_object_read_by_position()
    {
        var file = Valid();
        var asObject = new JsonObject();
        var levels = Levels(file);
        // The keys "entry 0", "entry 1" and so on say nothing about levels, so the validator can
        // go only by position. DeepClone is needed because a JsonNode can have one parent; adding
        // a node still attached to the array would throw.
        for (int i = 0; i < levels.Count; i++)
            asObject["entry " + i] = levels[i]!.DeepClone();
        file["Levels List"] = asObject;

        Assert.Empty(LevelFileValidator.Validate(file.ToJsonString()));
    }

    [Fact]
    public void Time_based_sub_level_may_have_no_customers_and_unknown_members_are_ignored()
    {
        var file = Valid();
        // A clock above 0 makes the sub-level time-based. That is what allows the empty list,
        // which is an error in Level 11-2 of the broken files.
        Record(file, 3, 2)["Time"] = 60;
        Record(file, 3, 2)["Customers"] = new JsonArray();
        Record(file, 3, 2)["Note"] = "warm-up";

        Assert.Empty(LevelFileValidator.Validate(file.ToJsonString()));
    }

    [Fact]
    public void Shipped_level_file_is_valid()
    {
        Assert.Empty(LevelFileValidator.Validate(ShippedFile.Text()));
    }

    [Fact]
    public void A_file_that_cannot_be_read_gives_one_message_naming_it()
    {
        string path = Path.Combine(Path.GetTempPath(), "sizzle-no-such-dir", "levels.json");

        // The folder is expected not to exist, so opening the file fails. ValidateFile must turn
        // that failure into a message and not let the exception out.
        var message = Assert.Single(LevelFileValidator.ValidateFile(path));

        Assert.StartsWith(path + ": cannot be read:", message);
    }

    /// <summary>
    /// Exchanges the first two members, so 6-1, 6-2, 6-3 becomes 6-2, 6-1, 6-3. It relies on
    /// JsonObject keeping insertion order. The members are copied to a list before Clear, which
    /// also detaches the values from the object; without that, adding them again would throw
    /// because they would still have a parent.
    /// </summary>
    private static void Swap(JsonObject entry)
    {
        var members = entry.ToList();
        entry.Clear();
        entry[members[1].Key] = members[1].Value;
        entry[members[0].Key] = members[0].Value;
        entry[members[2].Key] = members[2].Value;
    }
}
