/*
 * Checks the sweep that plays many seeded runs and sums them up as one table row per sub-level.
 * Most tests build runs or rows by hand with Run and Row, so the arithmetic is tested without
 * playing; the slice test plays real games. Tables are compared as text, through Table, so a
 * difference in a printed line fails.
 */
using Sizzle.Game.Bot;

namespace Sizzle.Game.Tests.Bot;

public class BalanceSweepTests
{
    [Fact]
    public void A_run_travels_between_processes_as_one_line_unchanged()
    {
        // The equality check covers the whole run, so each field must survive the text form,
        // including the fraction of 93.51667.
        var run = new SweepRun(9, 2, "casual", 2, 17, new SubLevelRun("coins", 94, 121, true, 121, 0, 93.51667f, 3, true, false));

        Assert.True(SweepRun.TryParse(run.ToLine(), out var back));
        Assert.Equal(run, back);
    }

    /// <summary>
    /// The last three lines are laid out like a run, but carry in turn the player name expert, a
    /// word in place of a number, and one field fewer than the other two.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("level  sub  target")]
    [InlineData("run\t9\t2\texpert\t2\t17\tcoins\t94\t121\t1\t121\t0\t3\t93.5\t1\t0")]
    [InlineData("run\t9\t2\tgood\t2\t17\tcoins\t94\tmany\t1\t121\t0\t3\t93.5\t1\t0")]
    [InlineData("run\t9\t2\tgood\t2\t17\tcoins\t94\t121\t1\t121\t0\t3\t93.5\t1")]
    public void Other_output_of_a_worker_is_never_taken_for_a_run(string line)
    {
        Assert.False(SweepRun.TryParse(line, out _));
    }

    /// <summary>
    /// With results 40, 20 and 10 the shares are 0.25, 0.5 and 1: the median is 0.5, and rank
    /// ceil(0.1 * 3) = 1 gives 0.25. With eleven results the rank is ceil(1.1) = 2, hence 0.1 and
    /// not the smallest share, 0.05. A result of 0 counts as an infinite share and sorts last.
    /// </summary>
    [Theory]
    // Target 10 against results: shares sorted, then the median and the nearest-rank 10th percentile.
    [InlineData(new[] { 20 }, 0.5, 0.5)]
    [InlineData(new[] { 10, 20 }, 0.75, 0.5)]
    [InlineData(new[] { 40, 20, 10 }, 0.5, 0.25)]
    [InlineData(new[] { 10, 0, 20, 40, 25, 50, 100, 12, 11, 20, 200 }, 0.5, 0.1)]
    [InlineData(new[] { 0, 0 }, double.PositiveInfinity, double.PositiveInfinity)]
    public void A_cell_gives_the_median_and_tenth_percentile_of_target_over_result(int[] results, double median, double p10)
    {
        var runs = results.Select((r, i) => Run(1, 1, "good", 0, i + 1, result: r)).ToList();

        var cell = SweepCell.Of(runs);

        Assert.Equal((median, p10), (cell.MedianShare, cell.P10Share), new ShareComparer());
    }

    [Fact]
    public void The_table_does_not_depend_on_the_order_the_runs_come_in()
    {
        var jobs = BalanceSweep.Jobs(1, 2, 3);
        var runs = jobs.Select((j, i) => Run(j.Level, j.SubLevel, j.Player.Name, j.Upgrade, j.Seed, result: 20 + i % 7, won: i % 5 != 0)).ToList();
        // A fixed arithmetic key mixes the order in the same way on each test run, so a failure
        // can be repeated.
        var shuffled = runs.OrderBy(r => (r.Seed * 7919 + r.Level * 31 + r.SubLevel) % 101).ToList();

        var table = Table(BalanceSweep.Summarize(runs));

        Assert.Equal(table, Table(BalanceSweep.Summarize(shuffled)));
        // Two levels, three sub-levels, two players, two upgrades and three seeds make 72 jobs;
        // they fold into 2 * 3 = 6 rows.
        Assert.Equal(2 * 3 * 2 * 2 * 3, jobs.Count);
        Assert.Equal(6, BalanceSweep.Summarize(runs).Count);
    }

    [Fact]
    public void The_slices_of_a_sweep_together_play_every_run_once()
    {
        var jobs = BalanceSweep.Jobs(3, 3, 1);
        var all = new List<SweepRun>();
        for (int part = 0; part < 5; part++)
            BalanceSweep.PlaySlice(BotGame.Prepare, jobs, part, 5, all.Add);

        var single = new List<SweepRun>();
        BalanceSweep.PlaySlice(BotGame.Prepare, jobs, 0, 1, single.Add);

        // The count catches a run that is skipped or played twice; the table then catches slices
        // that played other runs than the single pass.
        Assert.Equal(jobs.Count, all.Count);
        Assert.Equal(Table(BalanceSweep.Summarize(single)), Table(BalanceSweep.Summarize(all)));
    }

    [Theory]
    // Win rates of one series along three sub-levels: a drop of more than 30 points is a wall.
    [InlineData(new[] { 1.0, 0.8, 0.6 }, false)]
    [InlineData(new[] { 1.0, 0.7, 0.7 }, false)]
    [InlineData(new[] { 1.0, 0.65, 0.9 }, true)]
    public void A_win_rate_that_drops_by_more_than_thirty_points_is_a_wall(double[] casualRates, bool wall)
    {
        // Rates become wins out of 20: 1.0 to 0.7 is 20 to 14, exactly 30 points and still
        // allowed, while 1.0 to 0.65 is 20 to 13, 35 points and a wall.
        var rows = casualRates.Select((rate, i) => Row(1, i + 1, casualRate: rate)).ToList();

        var line = SweepTable.Goals(rows).Single(l => l.Contains("no wall", StringComparison.Ordinal));

        Assert.Equal(wall, line.StartsWith("MISSED", StringComparison.Ordinal));
    }

    private static SweepRow Row(int level, int sub, double casualRate)
    {
        var sure = new SweepCell(20, 20, 0.8, 0.7, 1, 0);
        var casual = new SweepCell(20, (int)Math.Round(casualRate * 20), 0.9, 0.8, 1, 0);
        return new SweepRow(level, sub, "coins", 50, true, [sure, sure, casual, casual]);
    }

    private static SweepRun Run(int level, int sub, string player, int upgrade, int seed, int result, bool won = true) =>
        new(level, sub, player, upgrade, seed, new SubLevelRun("coins", 10, result, won, result, 0, 60f, 2, true));

    private static string Table(List<SweepRow> rows) => string.Join("\n", rows.Select(SweepTable.Line));

    private sealed class ShareComparer : IEqualityComparer<(double, double)>
    {
        public bool Equals((double, double) a, (double, double) b) => Near(a.Item1, b.Item1) && Near(a.Item2, b.Item2);

        /// <summary>
        /// Values that are merely near each other count as equal, so they must share a hash code; a
        /// constant is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode((double, double) obj) => 0;

        /// <summary>
        /// The exact comparison is needed for infinite shares: infinity minus infinity is NaN,
        /// which is not below the tolerance.
        /// </summary>
        private static bool Near(double a, double b) => a == b || Math.Abs(a - b) < 1e-9;
    }
}
