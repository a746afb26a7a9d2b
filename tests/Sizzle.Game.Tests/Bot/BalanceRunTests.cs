using Sizzle.Game.Bot;

namespace Sizzle.Game.Tests.Bot;

public class BalanceRunTests
{
    [Fact]
    public void A_sub_level_is_played_from_a_fresh_host_with_the_progress_of_a_player_who_reached_it()
    {
        // Level 3-1 orders the fish salad: it is open for a player who has reached level 3.
        var low = BalanceRun.PlayOne(BotGame.Prepare, 3, 1, upgrade: 0, seed: 1);
        var high = BalanceRun.PlayOne(BotGame.Prepare, 3, 1, upgrade: 2, seed: 1);

        Assert.Equal(("coins", true, 0), (low.Kind, low.Won, low.Errors));
        Assert.True(high.Won);
        Assert.True(high.Result > low.Result, "dishes are worth more at upgrade 2");
        // Targets are set by the seeds sweep's win rates: at or under what the good player makes, never far under.
        Assert.InRange(low.Target / (double)low.Result, 0.5, 1.0);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bot_wins_each_sub_level_of_the_street_food_counter_with_the_target_inside_its_band(int subLevel)
    {
        var low = BalanceRun.PlayOne(BotGame.Prepare, 21, subLevel, upgrade: 0, seed: 1);
        var high = BalanceRun.PlayOne(BotGame.Prepare, 21, subLevel, upgrade: 2, seed: 1);

        Assert.Equal(("coins", true, 0), (low.Kind, low.Won, low.Errors));
        Assert.True(high.Won && high.Result > low.Result, "dishes are worth more at upgrade 2");
        // Targets are set by the seeds sweep's win rates: at or under what the good player makes, never far under.
        Assert.InRange(low.Target / (double)low.Result, 0.5, 1.0);
    }

    [Theory]
    [InlineData(true, true, 0, 0)]
    [InlineData(false, true, 0, 0)]
    [InlineData(true, false, 0, 1)]
    [InlineData(true, true, 2, 1)]
    public void The_run_fails_only_for_a_sub_level_lost_at_upgrade_2_or_an_error(bool wonLow, bool wonHigh, int errors, int exit)
    {
        var rows = new List<BalanceRow>
        {
            new(1, 1, "coins", 20, 30, true, 50, true, 0),
            new(1, 2, "coins", 20, 30, wonLow, 50, wonHigh, errors),
        };

        Assert.Equal(exit, BalanceRun.ExitCode(rows));
    }

    [Fact]
    public void The_summary_counts_the_losses_at_each_upgrade_and_leaves_the_goals_to_the_seeds_sweep()
    {
        var rows = new List<BalanceRow>
        {
            new(1, 1, "coins", 20, 30, true, 50, true, 0),
            new(1, 2, "coins", 29, 30, false, 50, true, 0),
            new(2, 1, "dishes", 10, 8, false, 9, false, 0),
        };
        var output = new StringWriter();

        BalanceRun.Write(rows, output, withRows: false);

        Assert.Equal("3 sub-levels: 2 lost at upgrade 0, 1 lost at upgrade 2 (--balance --seeds N checks the level-design goals)",
            output.ToString().TrimEnd());
    }
}
