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
            var root = JsonData.Parse(json);
            if (root.Kind != JsonKind.Object || !root.TryGetMember(LevelFileValidator.LevelsListMember, out var list)
                || list.Kind != JsonKind.Array)
                return warnings;
            for (int level = 1; level < list.Length; level++)
            {
                if (list[level].Kind == JsonKind.Object)
                    CheckLevel(level, list[level], warnings);
            }
        }
        catch (Exception e) when (JsonData.IsSyntaxError(e) || e is ArgumentException)
        {
            // Not JSON: the validator says so; there is nothing to warn about.
        }
        return warnings;
    }

    private static void CheckLevel(int level, JsonData entry, List<string> warnings)
    {
        for (int sub = 1; sub <= 3; sub++)
        {
            string name = LevelFileValidator.SubLevelName(level, sub);
            if (!entry.TryGetMember(name, out var value) || value.Kind != JsonKind.Array || value.Length == 0)
                continue;
            var record = value[0];
            if (record.Kind != JsonKind.Object
                || !record.TryGetMember("Time", out var time) || time.Kind != JsonKind.Number || !time.TryGetInt32(out int seconds)
                || seconds <= 0
                || !record.TryGetMember("Customers", out var customers) || customers.Kind != JsonKind.Array)
                continue;
            long dishes = 0;
            for (int c = 0; c < customers.Length; c++)
            {
                if (customers[c].Kind == JsonKind.Array)
                    dishes += customers[c].Length;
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
