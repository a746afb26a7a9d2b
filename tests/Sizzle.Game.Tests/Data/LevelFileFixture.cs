/*
 * Builds a level file as a JSON tree that tests can change before turning it into text. Valid
 * makes the whole file, Level and Record find nodes inside it, and Orders and Customers make
 * values for a "Customers" member.
 */
using System.Text.Json.Nodes;

namespace Sizzle.Game.Tests.Data;

/// <summary>A small valid level file to break or tune in tests: every sub-level has two one-dish orders.</summary>
internal static class LevelFileFixture
{
    public static JsonObject Valid()
    {
        // Index 0 holds an empty object so that level n sits at index n, which Level relies on.
        var levels = new JsonArray(new JsonObject());
        for (int level = 1; level <= 21; level++)
        {
            var entry = new JsonObject();
            for (int sub = 1; sub <= 3; sub++)
            {
                // Each sub-level name maps to an array with a single record, so Record has to take
                // element 0.
                entry["Level " + level + "-" + sub] = new JsonArray(new JsonObject
                {
                    ["Customers"] = Orders(2, level > 20 ? "T2_A1" : "T1_S"),
                    ["Time"] = 0,
                    ["Customer Time"] = 60,
                    ["Coins"] = 5,
                    ["Dishes"] = 0,
                    ["Like"] = 0,
                    ["Side Target Number"] = 0,
                    ["Review"] = sub == 1 ? 1 : 0,
                });
            }
            levels.Add(entry);
        }
        return new JsonObject { ["Levels List"] = levels };
    }

    /// <summary><paramref name="count"/> one-dish orders of <paramref name="id"/>, the last one <paramref name="last"/> when given.</summary>
    public static JsonArray Orders(int count, string id, string? last = null)
    {
        var orders = new JsonArray();
        // Orders(4, "T1_S", "T2_A1") gives three orders of T1_S and then one of T2_A1.
        for (int i = 0; i < count; i++)
            orders.Add(new JsonArray(i == count - 1 && last != null ? last : id));
        return orders;
    }

    /// <summary>A "Customers" array from orders of item ids.</summary>
    public static JsonArray Customers(IEnumerable<string[]> orders)
    {
        var list = new JsonArray();
        foreach (var order in orders)
        {
            var ids = new JsonArray();
            foreach (var id in order) ids.Add(id);
            list.Add(ids);
        }
        return list;
    }

    public static JsonArray Levels(JsonObject file) => file["Levels List"]!.AsArray();

    public static JsonObject Level(JsonObject file, int level) => Levels(file)[level]!.AsObject();

    /// <summary>
    /// Returns the node inside the tree, not a copy, so an assignment to it changes the file. A
    /// level or sub-level that does not exist makes it throw.
    /// </summary>
    public static JsonObject Record(JsonObject file, int level, int sub) =>
        Level(file, level)["Level " + level + "-" + sub]![0]!.AsObject();
}
