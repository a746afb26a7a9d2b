using System.Collections.Immutable;
using System.Reflection;
using Sizzle.Game.Data;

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
        var economy = GameEconomy.Instance;
        var fields = typeof(GameEconomy).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(ImmutableArray<int>))
            .ToList();

        Assert.Equal(84, fields.Count);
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
        var error = Assert.ThrowsAny<ArgumentException>(() => GameEconomy.Instance.GetValue(table, upgrade));

        Assert.Contains("\"" + table + "\"", error.Message);
    }
}
