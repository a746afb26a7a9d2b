/*
 * Checks the warning for a time-based sub-level whose orders hold fewer dishes than its clock has
 * seconds. LevelFileWarnings.Of takes the file text and returns messages, as the validator does,
 * but a warning leaves the file valid. The last test follows the same warning through the validate
 * command to its output and exit code.
 */
using Sizzle.Game.Data;
using Sizzle.Platform.Hosting;
using static Sizzle.Game.Tests.Data.LevelFileFixture;

namespace Sizzle.Game.Tests.Data;

public class LevelFileWarningsTests
{
    /// <summary>
    /// Dishes count, not orders: 48 single orders and one double make 50 dishes for 50 seconds and
    /// pass, while 24 doubles make 48 and are warned about. A clock of 0 or less means
    /// customer-based, so one dish is enough.
    /// </summary>
    [Theory]
    // Clock, one-dish orders, two-dish orders: a time-based list needs a dish for every second on the clock.
    [InlineData(50, 49, 0, true)]
    [InlineData(50, 48, 1, false)]
    [InlineData(50, 50, 0, false)]
    [InlineData(50, 0, 24, true)]
    [InlineData(0, 1, 0, false)]
    [InlineData(-10, 1, 0, false)]
    public void A_time_based_sub_level_with_fewer_dishes_than_seconds_is_warned_about(int time, int single, int doubles, bool warned)
    {
        var file = Valid();
        var orders = Enumerable.Repeat(new[] { "T1_S" }, single).Concat(Enumerable.Repeat(new[] { "T1_S", "T1_J" }, doubles));
        Record(file, 4, 2)["Customers"] = Customers(orders);
        Record(file, 4, 2)["Time"] = time;

        var warnings = LevelFileWarnings.Of(file.ToJsonString());

        // Of returns nothing for a file the validator rejects, so without this check an invalid
        // fixture would let the cases without a warning pass for the wrong reason.
        Assert.Empty(LevelFileValidator.Validate(file.ToJsonString()));
        if (warned)
            Assert.Equal(["Level 4-2: warning: time-based (50 s) with " + (single + 2 * doubles) + " dishes in its orders; a quick player can serve them all before time-out and wait at an empty counter (list at least 50, one a second)"], warnings);
        else
            Assert.Empty(warnings);
    }

    [Fact]
    public void The_shipped_level_file_gets_no_warning()
    {
        Assert.Empty(LevelFileWarnings.Of(ShippedFile.Text()));
    }

    /// <summary>
    /// The third text parses and has a time-based record, but its "Customers" is a number, so code
    /// that counted dishes without checking the type would throw.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("{\"Levels List\": [{}, {\"Level 1-1\": [{\"Time\": 30, \"Customers\": 4}]}]}")]
    public void A_file_the_validator_rejects_gets_no_warning_and_no_error(string text)
    {
        Assert.Empty(LevelFileWarnings.Of(text));
    }

    [Fact]
    public void The_validate_command_prints_the_warnings_and_still_exits_0()
    {
        using var host = new HeadlessHost();
        var file = Valid();
        // Changing the clock alone is enough: the fixture's orders for 1-3 hold two dishes, far
        // below 50.
        Record(file, 1, 3)["Time"] = 50;
        string path = Path.Combine(host.SaveDirectory, "levels.json");
        File.WriteAllText(path, file.ToJsonString());
        var output = new StringWriter();

        int exit = LevelFile.RunValidateCommand(path, output);

        Assert.Equal(0, exit);
        // The warning comes before the summary line. Without TrimEnd the final line break would
        // add an empty third element.
        Assert.Equal(new[]
        {
            "Level 1-3: warning: time-based (50 s) with 2 dishes in its orders; a quick player can serve them all before time-out and wait at an empty counter (list at least 50, one a second)",
            path + ": valid, 1 warning",
        }, output.ToString().TrimEnd().Split(Environment.NewLine));
    }
}
