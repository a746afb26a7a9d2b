using System.Globalization;
using System.Text.Json;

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

    /// <summary>The members every sub-level record must have, in the order they are reported when missing.</summary>
    public static readonly IReadOnlyList<string> RecordMembers = Array.AsReadOnly(new[]
    {
        "Customers", "Time", "Customer Time", "Coins", "Dishes", "Like", "Side Target Number", "Review",
    });

    /// <summary>
    /// All problems of the level file <paramref name="json"/>, in document order; empty when it is valid.
    /// Text that is not JSON gives one message with its line and position (both counted from 1).
    /// </summary>
    public static IReadOnlyList<string> Validate(string json)
    {
        var problems = new List<string>();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            problems.Add(NotJson(e));
            return problems;
        }

        using (document)
            CheckRoot(document.RootElement, problems);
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
            problem = path + ": cannot be read: " + e.Message;
            return null;
        }
    }

    private static string NotJson(JsonException e)
    {
        long line = (e.LineNumber ?? 0) + 1;
        long position = (e.BytePositionInLine ?? 0) + 1;
        return "not valid JSON at line " + line.ToString(CultureInfo.InvariantCulture)
            + ", position " + position.ToString(CultureInfo.InvariantCulture) + ": " + Reason(e.Message);
    }

    // The parser's own message ends with its path and 0-based place, which the message already gives.
    private static string Reason(string message)
    {
        int cut = message.Length;
        foreach (var marker in new[] { " Path:", " LineNumber:", " | LineNumber:" })
        {
            int at = message.IndexOf(marker, StringComparison.Ordinal);
            if (at >= 0 && at < cut)
                cut = at;
        }
        return message[..cut].Trim();
    }

    private static void CheckRoot(JsonElement root, List<string> problems)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            problems.Add("root: must be an object holding \"" + LevelsListMember + "\"");
            return;
        }
        if (!root.TryGetProperty(LevelsListMember, out var list))
        {
            problems.Add("root: missing \"" + LevelsListMember + "\"");
            return;
        }

        // An array, or an object whose members are taken in order: either way entries are read by position.
        var entries = new List<JsonElement>();
        if (list.ValueKind == JsonValueKind.Array)
        {
            foreach (var entry in list.EnumerateArray())
                entries.Add(entry);
        }
        else if (list.ValueKind == JsonValueKind.Object)
        {
            foreach (var member in list.EnumerateObject())
                entries.Add(member.Value);
        }
        else
        {
            problems.Add("\"" + LevelsListMember + "\" must be an array of level entries");
            return;
        }

        int needed = GameConstants.LastLevel + 1;
        if (entries.Count < needed)
        {
            problems.Add("\"" + LevelsListMember + "\": has " + Num(entries.Count) + " entries; positions 0 to "
                + Num(GameConstants.LastLevel) + " must hold an unused entry 0 and levels 1 to " + Num(GameConstants.LastLevel));
        }

        // Position 0 only keeps level N at position N; its content is never read.
        for (int level = 1; level < entries.Count; level++)
            CheckLevel(level, entries[level], problems);
    }

    private static void CheckLevel(int level, JsonElement entry, List<string> problems)
    {
        string place = "Levels List[" + Num(level) + "]";
        var expected = new[] { SubLevelName(level, 1), SubLevelName(level, 2), SubLevelName(level, 3) };
        string expectedText = "\"" + expected[0] + "\", \"" + expected[1] + "\", \"" + expected[2] + "\"";
        if (entry.ValueKind != JsonValueKind.Object)
        {
            problems.Add(place + ": must be an object holding sub-levels " + expectedText);
            return;
        }

        var names = new List<string>();
        var values = new List<JsonElement>();
        foreach (var member in entry.EnumerateObject())
        {
            names.Add(member.Name);
            values.Add(member.Value);
        }

        // Play queries read sub-levels by name, key queries by position: both must agree.
        bool inOrder = names.Count == 3 && names[0] == expected[0] && names[1] == expected[1] && names[2] == expected[2];
        if (!inOrder)
        {
            string found = names.Count == 0 ? "no members" : "\"" + string.Join("\", \"", names) + "\"";
            problems.Add(place + ": expected sub-levels " + expectedText + " in this order, found " + found);
            return;
        }

        for (int sub = 0; sub < 3; sub++)
            CheckSubLevel(level, expected[sub], values[sub], problems);
    }

    private static void CheckSubLevel(int level, string place, JsonElement value, List<string> problems)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            problems.Add(place + ": must be an array whose first element is the sub-level record");
            return;
        }
        if (value.GetArrayLength() == 0)
        {
            problems.Add(place + ": the array is empty; its first element must be the sub-level record");
            return;
        }
        var record = value[0];
        if (record.ValueKind != JsonValueKind.Object)
        {
            problems.Add(place + ": the first element must be an object (the sub-level record)");
            return;
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        int? time = null;
        int? customerCount = null;
        foreach (var member in record.EnumerateObject())
        {
            if (!IsRecordMember(member.Name))
                continue;
            if (!seen.Add(member.Name))
            {
                problems.Add(place + ": \"" + member.Name + "\" appears more than once");
                continue;
            }
            if (member.Name == "Customers")
            {
                customerCount = CheckCustomers(level, place, member.Value, problems);
                continue;
            }
            if (!CheckInteger(place, member.Name, member.Value, problems, out int number))
                continue;
            switch (member.Name)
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

    private static bool CheckInteger(string place, string name, JsonElement value, List<string> problems, out int number)
    {
        number = 0;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out number))
            return true;
        string raw = value.ValueKind == JsonValueKind.Number ? value.GetRawText() : "";
        bool wholeButTooBig = raw.Length > 0 && raw.IndexOfAny(['.', 'e', 'E']) < 0;
        problems.Add(place + ": \"" + name + "\" must be an integer" + (wholeButTooBig ? " within 32 bits" : ""));
        return false;
    }

    // Returns the number of customers, or null when "Customers" is not an array.
    private static int? CheckCustomers(int level, string place, JsonElement customers, List<string> problems)
    {
        if (customers.ValueKind != JsonValueKind.Array)
        {
            problems.Add(place + ": \"Customers\" must be an array of orders");
            return null;
        }

        var known = ItemIds.ForLevel(level);
        int index = 0;
        foreach (var order in customers.EnumerateArray())
        {
            index++;
            string customer = "customer " + Num(index);
            if (order.ValueKind != JsonValueKind.Array)
            {
                problems.Add(place + ": " + customer + " must be an array of item ids");
                continue;
            }
            int dishes = order.GetArrayLength();
            if (dishes == 0)
                problems.Add(place + ": " + customer + " has no dish");
            else if (dishes > MaxDishesPerOrder)
                problems.Add(place + ": " + customer + " has " + Num(dishes) + " dishes; an order holds at most " + Num(MaxDishesPerOrder));

            int dish = 0;
            foreach (var item in order.EnumerateArray())
            {
                dish++;
                if (item.ValueKind != JsonValueKind.String)
                {
                    problems.Add(place + ": dish " + Num(dish) + " of " + customer + " must be a string (an item id)");
                    continue;
                }
                string id = item.GetString()!;
                if (!Contains(known, id))
                    problems.Add(place + ": unknown item \"" + id + "\" in " + customer);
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

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
