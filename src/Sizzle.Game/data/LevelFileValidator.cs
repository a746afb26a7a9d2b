using Sizzle.Platform.Storage;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Data;

/// <summary>
/// Checks a level file against the layout the level queries rely on, so a broken file is reported
/// before play instead of failing in the middle of a level. Pure: text in, messages out.
/// </summary>
/// <remarks>
/// Each message starts with its place: <c>root</c>, <c>"Levels List"</c>, <c>Levels List[N]</c> for a level
/// entry or <c>Level N-M</c> for a sub-level. Customers and their dishes are counted from 1 in file order.
/// </remarks>
public static class LevelFileValidator
{
    /// <summary>The root member holding the level entries.</summary>
    public const string LevelsListMember = "Levels List";

    /// <summary>The most dishes one order may hold: a customer's order box has three slots.</summary>
    public const int MaxDishesPerOrder = 3;

    /// <summary>
    /// The most customers one sub-level may list. The longest shipped list has 84 (a time-based sub-level); a customer-based one of 100
    /// already runs for well over a quarter of an hour, so a longer list is a slip of an editor or a generator,
    /// and an unbounded one would make the level start and the order list as big as the file allows.
    /// </summary>
    public const int MaxCustomersPerSubLevel = 100;

    /// <summary>The members every sub-level record must have, in the order they are reported when missing.</summary>
    public static readonly IReadOnlyList<string> RecordMembers = Array.AsReadOnly(new[]
    {
        "Customers", "Time", "Customer Time", "Coins", "Dishes", "Like", "Side Target Number", "Review",
    });

    /// <summary>
    /// All problems of the level file <paramref name="json"/>, in document order, one line each (text quoted from the
    /// file has its control characters escaped); empty when it is valid. Text that is not JSON gives one message with
    /// its line and position (both counted from 1) and a short excerpt of the text there. Never throws for any text.
    /// </summary>
    public static IReadOnlyList<string> Validate(string json) => Validate(json, out _);

    /// <summary>As <see cref="Validate(string)"/>, answering the parsed text too (null when it is not JSON), for the level readers.</summary>
    internal static IReadOnlyList<string> Validate(string json, out JsonData? parsed)
    {
        ArgumentNullException.ThrowIfNull(json);
        var problems = new List<string>();
        JsonData root;
        parsed = null;
        try
        {
            root = JsonData.Parse(json);
        }
        catch (Exception e) when (JsonData.IsSyntaxError(e))
        {
            problems.Add(LevelFileText.NotJson(json, e));
            return problems;
        }
        catch (ArgumentException)
        {
            // Only a lone surrogate in the text itself gets here: a file read from disk never holds one.
            problems.Add("not valid text: it holds half of a character (a lone surrogate) at position "
                + Num(LevelFileText.FirstLoneSurrogate(json) + 1));
            return problems;
        }

        parsed = root;
        CheckRoot(root, problems);
        return problems;
    }

    /// <summary>Reads the file at <paramref name="path"/> and validates it; a file that cannot be read gives one message.</summary>
    public static IReadOnlyList<string> ValidateFile(string path)
    {
        string? text = ReadFile(path, out string? problem);
        return text == null ? new[] { problem! } : Validate(text);
    }

    /// <summary>The text of the file at <paramref name="path"/>, or null with <paramref name="problem"/> saying why it cannot be read.</summary>
    public static string? ReadFile(string path, out string? problem)
    {
        problem = null;
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = PrintableText.Of(path, 200) + ": cannot be read: " + PrintableText.Of(e.Message, 200);
            return null;
        }
    }

    private static void CheckRoot(JsonData root, List<string> problems)
    {
        if (root.Kind != JsonKind.Object)
        {
            problems.Add("root: must be an object holding \"" + LevelsListMember + "\"");
            return;
        }
        if (!root.TryGetMember(LevelsListMember, out var list))
        {
            problems.Add("root: missing \"" + LevelsListMember + "\"");
            return;
        }

        // An array, or an object whose members are taken in order: either way entries are read by position.
        bool isArray = list.Kind == JsonKind.Array;
        if (!isArray && list.Kind != JsonKind.Object)
        {
            problems.Add("\"" + LevelsListMember + "\" must be an array of level entries");
            return;
        }
        int count = isArray ? list.Length : list.MemberCount;

        int needed = GameConstants.LastLevel + 1;
        if (count < needed)
        {
            problems.Add("\"" + LevelsListMember + "\": has " + Num(count) + " entries; positions 0 to "
                + Num(GameConstants.LastLevel) + " must hold an unused entry 0 and levels 1 to " + Num(GameConstants.LastLevel));
        }

        // Position 0 only keeps level N at position N; its content is never read.
        for (int level = 1; level < count; level++)
            CheckLevel(level, isArray ? list[level] : list.Member(level).Value, problems);
    }

    private static void CheckLevel(int level, JsonData entry, List<string> problems)
    {
        string place = "Levels List[" + Num(level) + "]";
        var expected = new[] { SubLevelName(level, 1), SubLevelName(level, 2), SubLevelName(level, 3) };
        string expectedText = "\"" + expected[0] + "\", \"" + expected[1] + "\", \"" + expected[2] + "\"";
        if (entry.Kind != JsonKind.Object)
        {
            problems.Add(place + ": must be an object holding sub-levels " + expectedText);
            return;
        }

        var names = new List<string>();
        var shown = new List<string>();
        // Only read when there are exactly three.
        var values = new JsonData[3];
        for (int m = 0; m < entry.MemberCount; m++)
        {
            JsonMember member = entry.Member(m);
            if (names.Count < values.Length) values[names.Count] = member.Value;
            names.Add(member.TryGetName(out string name) ? name : "");
            shown.Add(LevelFileText.Shown(member));
        }

        // Play queries read sub-levels by name, key queries by position: both must agree.
        bool inOrder = names.Count == 3 && names[0] == expected[0] && names[1] == expected[1] && names[2] == expected[2];
        if (!inOrder)
        {
            string found = names.Count == 0 ? "no members" : "\"" + string.Join("\", \"", shown) + "\"";
            problems.Add(place + ": expected sub-levels " + expectedText + " in this order, found " + found);
            return;
        }

        for (int sub = 0; sub < 3; sub++)
            CheckSubLevel(level, expected[sub], values[sub], problems);
    }

    private static void CheckSubLevel(int level, string place, JsonData value, List<string> problems)
    {
        if (value.Kind != JsonKind.Array)
        {
            problems.Add(place + ": must be an array whose first element is the sub-level record");
            return;
        }
        if (value.Length == 0)
        {
            problems.Add(place + ": the array is empty; its first element must be the sub-level record");
            return;
        }
        var record = value[0];
        if (record.Kind != JsonKind.Object)
        {
            problems.Add(place + ": the first element must be an object (the sub-level record)");
            return;
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        int? time = null;
        int? customerCount = null;
        for (int m = 0; m < record.MemberCount; m++)
        {
            JsonMember member = record.Member(m);
            if (!member.TryGetName(out string name))
            {
                problems.Add(place + ": the member name \"" + PrintableText.Of(LevelFileText.RawName(member)) + "\" holds an escape that leaves half of a character");
                continue;
            }
            if (!IsRecordMember(name))
                continue;
            if (!seen.Add(name))
            {
                problems.Add(place + ": \"" + name + "\" appears more than once");
                continue;
            }
            if (name == "Customers")
            {
                customerCount = CheckCustomers(level, place, member.Value, problems);
                continue;
            }
            if (!CheckInteger(place, name, member.Value, problems, out int number))
                continue;
            switch (name)
            {
                case "Time":
                    time = number;
                    break;
                case "Customer Time" when number <= 0:
                    problems.Add(place + ": \"Customer Time\" must be above 0");
                    break;
                case "Review" when number != 0 && number != 1:
                    problems.Add(place + ": \"Review\" must be 0 or 1");
                    break;
            }
        }

        foreach (var name in RecordMembers)
        {
            if (!seen.Contains(name))
                problems.Add(place + ": missing \"" + name + "\"");
        }

        // Such a sub-level would never end: it finishes only when every customer has left.
        if (time <= 0 && customerCount == 0)
            problems.Add(place + ": customer-based (\"Time\" is 0 or less) but \"Customers\" is empty");
    }

    private static bool IsRecordMember(string name)
    {
        foreach (var member in RecordMembers)
        {
            if (member == name)
                return true;
        }
        return false;
    }

    private static bool CheckInteger(string place, string name, JsonData value, List<string> problems, out int number)
    {
        number = 0;
        if (value.Kind == JsonKind.Number && value.TryGetInt32(out number))
            return true;
        string raw = value.Kind == JsonKind.Number ? value.GetRawText() : "";
        bool wholeButTooBig = raw.Length > 0 && raw.IndexOfAny(['.', 'e', 'E']) < 0;
        problems.Add(place + ": \"" + name + "\" must be an integer" + (wholeButTooBig ? " within 32 bits" : ""));
        return false;
    }

    // Returns the number of customers, or null when "Customers" is not an array.
    private static int? CheckCustomers(int level, string place, JsonData customers, List<string> problems)
    {
        if (customers.Kind != JsonKind.Array)
        {
            problems.Add(place + ": \"Customers\" must be an array of orders");
            return null;
        }

        int count = customers.Length;
        if (count > MaxCustomersPerSubLevel)
            problems.Add(place + ": \"Customers\" lists " + Num(count) + " customers; a sub-level holds at most " + Num(MaxCustomersPerSubLevel));

        var known = ItemIds.ForLevel(level);
        int index = 0;
        for (int c = 0; c < count; c++)
        {
            JsonData order = customers[c];
            index++;
            string customer = "customer " + Num(index);
            if (order.Kind != JsonKind.Array)
            {
                problems.Add(place + ": " + customer + " must be an array of item ids");
                continue;
            }
            int dishes = order.Length;
            if (dishes == 0)
                problems.Add(place + ": " + customer + " has no dish");
            else if (dishes > MaxDishesPerOrder)
                problems.Add(place + ": " + customer + " has " + Num(dishes) + " dishes; an order holds at most " + Num(MaxDishesPerOrder));

            int dish = 0;
            for (int d = 0; d < dishes; d++)
            {
                JsonData item = order[d];
                dish++;
                if (item.Kind != JsonKind.String)
                {
                    problems.Add(place + ": dish " + Num(dish) + " of " + customer + " must be a string (an item id)");
                    continue;
                }
                if (!item.TryGetString(out string id))
                {
                    problems.Add(place + ": dish " + Num(dish) + " of " + customer + " holds an escape that leaves half of a character ("
                        + PrintableText.Of(item.GetRawText()) + ")");
                    continue;
                }
                if (!Contains(known, id))
                    problems.Add(place + ": unknown item \"" + PrintableText.Of(id) + "\" in " + customer);
            }
        }
        return index;
    }

    private static bool Contains(IReadOnlyList<string> ids, string id)
    {
        for (int i = 0; i < ids.Count; i++)
        {
            if (ids[i] == id)
                return true;
        }
        return false;
    }

    /// <summary>The entry name of sub-level <paramref name="sub"/> of <paramref name="level"/>, e.g. "Level 7-2".</summary>
    public static string SubLevelName(int level, int sub) => "Level " + Num(level) + "-" + Num(sub);
}
