using System.Text.Json;
using Sizzle.Platform.Storage;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Data;

/// <summary>
/// What a valid level file may still get wrong for the player, said as warnings that do not fail the check. One rule
/// so far: a time-based sub-level must list at least one dish for every second on its clock. The quickest play we
/// measured (the good bot with every station at upgrade 2, over 20 seeds) serves about 0.8 dishes a second at most,
/// so a shorter list could run out and leave the counter standing empty until time-out.
/// </summary>
public static class LevelFileWarnings
{
    /// <summary>Dishes a time-based sub-level must list per second of its clock.</summary>
    public const int DishesPerSecond = 1;

    /// <summary>The warnings for <paramref name="json"/>, in file order, each starting with its sub-level; parts the validator rejects are skipped.</summary>
    public static IReadOnlyList<string> Of(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var warnings = new List<string>();
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !SafeJson.TryGetMember(root, LevelFileValidator.LevelsListMember, out var list)
                || list.ValueKind != JsonValueKind.Array)
                return warnings;
            int level = 0;
            foreach (var entry in list.EnumerateArray())
            {
                if (level > 0 && entry.ValueKind == JsonValueKind.Object)
                    CheckLevel(level, entry, warnings);
                level++;
            }
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            // Not JSON: the validator says so; there is nothing to warn about.
        }
        return warnings;
    }

    private static void CheckLevel(int level, JsonElement entry, List<string> warnings)
    {
        for (int sub = 1; sub <= 3; sub++)
        {
            string name = LevelFileValidator.SubLevelName(level, sub);
            if (!SafeJson.TryGetMember(entry, name, out var value) || value.ValueKind != JsonValueKind.Array || value.GetArrayLength() == 0)
                continue;
            var record = value[0];
            if (record.ValueKind != JsonValueKind.Object
                || !SafeJson.TryGetMember(record, "Time", out var time) || time.ValueKind != JsonValueKind.Number || !time.TryGetInt32(out int seconds)
                || seconds <= 0
                || !SafeJson.TryGetMember(record, "Customers", out var customers) || customers.ValueKind != JsonValueKind.Array)
                continue;
            long dishes = 0;
            foreach (var order in customers.EnumerateArray())
            {
                if (order.ValueKind == JsonValueKind.Array)
                    dishes += order.GetArrayLength();
            }
            long needed = (long)seconds * DishesPerSecond;
            if (dishes < needed)
            {
                warnings.Add(name + ": warning: time-based (" + Num(seconds) + " s) with " + Num(dishes) + " dishes in its orders; a quick player can serve them all before time-out and wait at an empty counter (list at least "
                    + Num(needed) + ", one a second)");
            }
        }
    }
}
