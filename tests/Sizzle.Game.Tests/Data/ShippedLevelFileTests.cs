/*
 * Checks the dishes and keys in the shipped level file. Records parses the embedded text and
 * returns the sub-level records of one level, and OrderedIds flattens their orders into item ids,
 * repeats included. The tests compare those ids with the dishes allowed at a level and count the
 * records that carry a key.
 */
using System.Text.Json;
using Sizzle.Game.Data;

namespace Sizzle.Game.Tests.Data;

// Guards of the level design that the validator cannot know: what the player can cook, and the keys.
public class ShippedLevelFileTests
{
    /// <summary>
    /// New dishes appear at levels 3, 5 and 7, and the row before each still forbids the new one.
    /// An unlocked dish that nobody orders passes here.
    /// </summary>
    [Theory]
    [InlineData(1, "T1_S T1_SS T1_J")]
    [InlineData(2, "T1_S T1_SS T1_J")]
    [InlineData(3, "T1_S T1_SS T1_J T1_ST")]
    [InlineData(4, "T1_S T1_SS T1_J T1_ST")]
    [InlineData(5, "T1_S T1_SS T1_J T1_ST T1_SSR")]
    [InlineData(6, "T1_S T1_SS T1_J T1_ST T1_SSR")]
    [InlineData(7, "T1_S T1_SS T1_J T1_ST T1_SSR T1_STK")]
    [InlineData(20, "T1_S T1_SS T1_J T1_ST T1_SSR T1_STK")]
    public void Orders_use_only_dishes_unlocked_at_their_level(int level, string unlocked)
    {
        var allowed = unlocked.Split(' ');

        var ordered = OrderedIds(level);

        Assert.All(ordered, id => Assert.Contains(id, allowed));
    }

    [Fact]
    public void Second_salad_first_sauce_and_second_sauce_are_ordered_once_unlocked()
    {
        Assert.Contains("T1_ST", OrderedIds(3));
        Assert.Contains("T1_SSR", OrderedIds(5));
        Assert.Contains("T1_STK", OrderedIds(7));
    }

    [Fact]
    public void Street_food_counter_orders_every_one_of_its_dishes()
    {
        // Sorting both sides and dropping repeated orders compares them as sets, so a dish never
        // ordered and an id foreign to the counter both fail.
        Assert.Equal(ItemIds.SecondRestaurant.OrderBy(i => i, StringComparer.Ordinal),
            OrderedIds(21).Distinct().OrderBy(i => i, StringComparer.Ordinal));
    }

    [Fact]
    public void Every_steakhouse_level_carries_exactly_one_key()
    {
        for (int level = 1; level <= 20; level++)
        {
            // The key may be in any sub-level, so it is counted over the whole level.
            int keys = Records(level).Count(r => r.GetProperty("Review").GetInt32() == 1);
            Assert.True(keys == 1, "level " + level + " has " + keys + " keys");
        }
    }

    private static List<string> OrderedIds(int level)
    {
        var ids = new List<string>();
        foreach (var record in Records(level))
        {
            foreach (var order in record.GetProperty("Customers").EnumerateArray())
            {
                foreach (var id in order.EnumerateArray())
                    ids.Add(id.GetString()!);
            }
        }
        return ids;
    }

    private static List<JsonElement> Records(int level)
    {
        using var document = JsonDocument.Parse(ShippedFile.Text());
        var records = new List<JsonElement>();
        // The level number is the index because entry 0 is unused. Clone is needed because the
        // elements belong to the document, which is disposed on return; reading them afterwards
        // would throw.
        foreach (var sub in document.RootElement.GetProperty("Levels List")[level].EnumerateObject())
            records.Add(sub.Value[0].Clone());
        return records;
    }
}
