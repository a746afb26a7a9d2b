using System.Globalization;

namespace Sizzle.Game.Bot;

/// <summary>
/// The balance check over many seeds (<c>--balance --seeds N</c>): every sub-level is played N times (seeds 1 to N) by
/// each player profile at upgrade numbers 0 and 2. The runs are numbered in one fixed order, so any split of them over
/// worker processes (<see cref="PlaySlice"/>) gives back the same runs, and <see cref="Summarize"/> turns them into the
/// same table whatever order they arrive in.
/// </summary>
public static class BalanceSweep
{
    /// <summary>The upgrade numbers every sub-level is played at.</summary>
    public static readonly int[] Upgrades = [0, 2];

    /// <summary>One planned play.</summary>
    public readonly record struct Job(int Level, int SubLevel, PlayerProfile Player, int Upgrade, int Seed);

    /// <summary>Every play of levels <paramref name="firstLevel"/> to <paramref name="lastLevel"/> with seeds 1 to <paramref name="seeds"/>, in their fixed order.</summary>
    public static List<Job> Jobs(int firstLevel, int lastLevel, int seeds)
    {
        var jobs = new List<Job>();
        for (int level = firstLevel; level <= lastLevel; level++)
            for (int sub = 1; sub <= 3; sub++)
                foreach (var player in PlayerProfile.All)
                    foreach (int upgrade in Upgrades)
                        for (int seed = 1; seed <= seeds; seed++)
                            jobs.Add(new Job(level, sub, player, upgrade, seed));
        return jobs;
    }

    /// <summary>
    /// Plays the jobs whose position modulo <paramref name="parts"/> is <paramref name="part"/> (a cheap sub-level and a dear
    /// one fall to different workers), each in a fresh host, handing every run to <paramref name="done"/> as it ends.
    /// </summary>
    public static void PlaySlice(Action prepare, IReadOnlyList<Job> jobs, int part, int parts, Action<SweepRun> done)
    {
        for (int i = part; i < jobs.Count; i += parts)
        {
            var j = jobs[i];
            var run = BalanceRun.PlayOne(prepare, j.Level, j.SubLevel, j.Upgrade, j.Seed, j.Player);
            done(new SweepRun(j.Level, j.SubLevel, j.Player.Name, j.Upgrade, j.Seed, run));
        }
    }

    /// <summary>Where a profile's cell at an upgrade number sits in <see cref="SweepRow.Cells"/>.</summary>
    public static int CellIndex(string player, int upgrade)
    {
        int p = 0;
        while (p < PlayerProfile.All.Length && PlayerProfile.All[p].Name != player) p++;
        return p * Upgrades.Length + Array.IndexOf(Upgrades, upgrade);
    }

    /// <summary>One row per sub-level, in level order; the runs may come in any order.</summary>
    public static List<SweepRow> Summarize(IEnumerable<SweepRun> runs)
    {
        var groups = new SortedDictionary<(int level, int sub), List<SweepRun>[]>();
        int cells = PlayerProfile.All.Length * Upgrades.Length;
        foreach (var run in runs)
        {
            int c = CellIndex(run.Player, run.Upgrade);
            if (c < 0 || c >= cells) continue;
            if (!groups.TryGetValue((run.Level, run.SubLevel), out var lists))
            {
                lists = new List<SweepRun>[cells];
                for (int i = 0; i < cells; i++) lists[i] = new List<SweepRun>();
                groups.Add((run.Level, run.SubLevel), lists);
            }
            lists[c].Add(run);
        }
        var rows = new List<SweepRow>();
        foreach (var ((level, sub), lists) in groups)
        {
            var first = default(SubLevelRun);
            var summary = new SweepCell[cells];
            for (int i = 0; i < cells; i++)
            {
                // Seed order, so ties in the percentiles never depend on arrival order.
                lists[i].Sort(static (a, b) => a.Seed.CompareTo(b.Seed));
                summary[i] = SweepCell.Of(lists[i]);
                if (lists[i].Count > 0 && first.Kind is null) first = lists[i][0].Run;
            }
            rows.Add(new SweepRow(level, sub, first.Kind ?? "none", first.Target, first.TimeBased, summary));
        }
        return rows;
    }
}
