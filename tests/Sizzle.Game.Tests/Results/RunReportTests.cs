/*
 * Checks that the run report mirrors the level being played, from its start through the decision
 * to a retry. The values come from RunReport through two helpers, which treat a missing entry as a
 * failure in different ways. A retry must empty the outcome and the panel name, both in the report
 * and in LevelOutcome, until the new run is decided.
 */
using Sizzle.Platform.Hosting;
using Sizzle.Game.Results;
using Sizzle.Game.Scenes;

namespace Sizzle.Game.Tests.Results;

public class RunReportTests
{
    /// <summary>
    /// A missing number becomes NaN, which equals no expected number and fails "&gt;= 5" too, so
    /// absence cannot pass for 0.
    /// </summary>
    private static double Number(string name) => RunReport.TryGetNumber(name, out var v) ? v : double.NaN;

    /// <summary>
    /// Fails when the entry is absent, so a null from here means the entry exists and holds no
    /// text.
    /// </summary>
    private static string? Text(string name)
    {
        Assert.True(RunReport.TryGetText(name, out var value), name + " is not in the report");
        return value;
    }

    [Fact]
    public void The_report_follows_a_level_that_is_played_and_decided()
    {
        // Two customers but one steak: the first dish reaches the 5 coins, and the second customer
        // is counted as lost.
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"], ["T1_S"]], Coins = 5 });

        game.ServeSteak();
        game.UntilPanel(PanelPaths.LevelPass);

        Assert.True(RunReport.TryGetText("outcome", out var outcome));
        Assert.Equal("won", outcome);
        Assert.True(RunReport.TryGetText("result_panel", out var panel));
        Assert.Equal("LevelPass", panel);
        Assert.Equal(5, Number("target"));
        Assert.True(Number("coins") >= 5);
        Assert.Equal(1, Number("dishes_served"));
        Assert.Equal(1, Number("customers_lost"));
        Assert.Equal(0, Number("items_burnt"));
        Assert.Equal(0, Number("items_trashed"));
    }

    [Fact]
    public void The_report_names_the_level_being_played()
    {
        using var game = FlowGame.Open(new FlowLevel(), level: 7);

        Assert.Equal(7, Number("level"));
    }

    [Fact]
    public void A_level_start_clears_the_result_of_the_level_before_until_this_one_is_decided()
    {
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], CustomerTime = 8, SideTarget = 1 });
        game.UntilPanel(PanelPaths.LevelFail, 60f);
        Assert.Equal(("lost", "LevelFail"), (Text("outcome"), Text("result_panel")));

        game.Tap(PanelPaths.LevelFailRetry);
        game.Host.Step(2); // the reload, then the level start

        // The names must still be in the report with null values; Text would fail if they had been
        // removed.
        Assert.Equal((null, null), (Text("outcome"), Text("result_panel")));
        Assert.Equal((null, null), (LevelOutcome.outcome, LevelOutcome.resultPanel));
        Assert.Equal(0, Number("coins"));
        Assert.Equal(1, Number("level"));

        // The retried level is left alone again and must be decided afresh, which shows that
        // clearing did not stop later reporting.
        game.UntilPanel(PanelPaths.LevelFail, 60f);
        Assert.Equal(("lost", "LevelFail"), (Text("outcome"), Text("result_panel")));
        Assert.Equal(0, game.Host.Errors);
    }
}
