/*
 * Checks the two halves of GameEconomy: fixed tables read by name and upgrade number, and counters
 * kept in SavedState. The table tests need no host, while the counter tests start a HeadlessHost
 * first so that they begin from empty saved values. GameEconomy.Instance is shared by all tests,
 * so the counters have to live in the saved state and not in the object.
 */
using System.Collections.Immutable;
using System.Reflection;
using Sizzle.Game.Data;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Tests.Data;

public class GameEconomyTests
{
    [Fact]
    public void Instance_is_built_once()
    {
        Assert.Same(GameEconomy.Instance, GameEconomy.Instance);
    }

    [Theory]
    [InlineData("steakValue", 0, 5)]
    [InlineData("steakValue", 2, 9)]
    [InlineData("steakSauceValue", 0, 2)]
    [InlineData("juiceValue", 1, 8)]
    [InlineData("plateSteakPrice", 1, 700)]
    [InlineData("stoveSteakTime", 2, 3)]
    [InlineData("steakStoveBurnTime", 1, 7)]
    [InlineData("mincekStoveBurnTime", 0, 25)]
    [InlineData("doughValue_T2", 2, 8)]
    [InlineData("plateTacoPrice_T2", 0, 1)]
    [InlineData("pressueMachinePrice_T2", 1, 250)]
    [InlineData("cupCakeValue_T2", 2, 5)]
    public void Tables_are_read_by_name_and_upgrade_number(string table, int upgrade, int expected)
    {
        Assert.Equal(expected, GameEconomy.Instance.GetValue(table, upgrade));
    }

    [Fact]
    public void Every_table_field_is_reachable_by_its_name_with_three_entries()
    {
        // Reflection lists the public table fields and compares them with TableNames. A new table
        // must therefore be reachable by its field name, have three entries, and raise the
        // expected count of 84.
        var economy = GameEconomy.Instance;
        var fields = typeof(GameEconomy).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(ImmutableArray<int>))
            .ToList();

        Assert.Equal(84, fields.Count);
        // Both lists are sorted because reflection promises no order, and a name listed twice
        // would still fail.
        Assert.Equal(fields.Select(f => f.Name).Order(StringComparer.Ordinal), economy.TableNames.Order(StringComparer.Ordinal));
        Assert.All(fields, f =>
        {
            var table = (ImmutableArray<int>)f.GetValue(economy)!;
            Assert.Equal(3, table.Length);
            Assert.Equal(table, economy.GetTable(f.Name));
        });
    }

    [Theory]
    [InlineData("SteakValue", 0)]
    [InlineData("steakValue", 3)]
    [InlineData("steakValue", -1)]
    public void Unknown_table_or_upgrade_number_out_of_range_throws_naming_the_table(string table, int upgrade)
    {
        // "SteakValue" differs from a real table only in case, so names are case-sensitive. The
        // numbers 3 and -1 lie just outside the valid range 0 to 2. ThrowsAny also accepts types
        // derived from ArgumentException.
        var error = Assert.ThrowsAny<ArgumentException>(() => GameEconomy.Instance.GetValue(table, upgrade));

        Assert.Contains("\"" + table + "\"", error.Message);
    }

    [Fact]
    public void Assigning_to_a_boost_stock_adds_to_it()
    {
        using var host = new HeadlessHost();
        SavedState.SetInt("TotalNumberOFNoBurnBoosts", 2);

        // The setter adds instead of replacing: 2 in stock plus 3 gives 5.
        GameEconomy.Instance.SET_GET_TOTAL_BOOST_NO_BURN = 3;

        Assert.Equal(5, GameEconomy.Instance.SET_GET_TOTAL_BOOST_NO_BURN);
    }

    [Fact]
    public void Subtracting_from_an_empty_stock_goes_below_zero()
    {
        using var host = new HeadlessHost();

        // Nothing is saved yet, so the count goes from 0 to -1 with no lower limit.
        GameEconomy.Instance.SUBTRACT_TOTAL_BOOST_INSTANT_COOK(1);

        Assert.Equal(-1, SavedState.GetInt("TotalNumberOFInstantBoosts"));
    }

    [Fact]
    public void Each_boost_accessor_keeps_its_own_saved_counter()
    {
        using var host = new HeadlessHost();
        var economy = GameEconomy.Instance;

        economy.SET_GET_TOTAL_BOOST_NO_CUSTOMER_ANGRY = 1;
        economy.SET_GET_TOTAL_BOOST_DOUBLE_COINS = 4;
        // Double coins end at 4 - 1 = 3, and the other counters must not move with them.
        economy.SUBTRACT_TOTAL_BOOST_DOUBLE_COINS(1);
        economy.SUBTRACT_TOTAL_BOOST_NO_BURN(2);

        Assert.Equal(1, SavedState.GetInt("TotalNumberOFCustomersBoosts"));
        Assert.Equal(3, SavedState.GetInt("TotalNumberOFDoubleCoinsBoosts"));
        Assert.Equal(-2, SavedState.GetInt("TotalNumberOFNoBurnBoosts"));
        // This boost was never touched, so it still reads zero.
        Assert.Equal(0, economy.SET_GET_TOTAL_BOOST_INSTANT_COOK);
    }

    [Fact]
    public void SetPriceOrTime_adds_to_an_absent_key_as_zero()
    {
        using var host = new HeadlessHost();

        // The first call starts from an absent key, read as 0, and the second adds to the saved 2.
        GameEconomy.Instance.SetPriceOrTime("SteakPrice", 2);
        GameEconomy.Instance.SetPriceOrTime("SteakPrice", 2);

        Assert.Equal(4, GameEconomy.Instance.getPriceOrTime("SteakPrice"));
        Assert.Equal(0, GameEconomy.Instance.getPriceOrTime("SteakUpgradeNumber"));
    }
}
