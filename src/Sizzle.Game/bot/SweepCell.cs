namespace Sizzle.Game.Bot;

/// <summary>
/// What the seeds of one sub-level came to for one player at one upgrade number: runs, wins, the median and 10th
/// percentile of target ÷ result, the fewest orders left when the clock ran out (-1 when no run ended on its clock)
/// and the frame-loop errors.
/// </summary>
public sealed record SweepCell(int Runs, int Wins, double MedianShare, double P10Share, int FewestOrdersLeft, int Errors)
{
    public double WinRate => Runs > 0 ? Wins / (double)Runs : 0;

    /// <summary>The cell of <paramref name="runs"/> (all of one sub-level, player and upgrade number).</summary>
    public static SweepCell Of(IReadOnlyList<SweepRun> runs)
    {
        var shares = new double[runs.Count];
        int wins = 0, errors = 0, fewest = -1;
        for (int i = 0; i < runs.Count; i++)
        {
            var r = runs[i].Run;
            shares[i] = runs[i].TargetShare;
            if (r.Won) wins++;
            errors += r.Errors;
            if (r.OrdersLeft >= 0 && (fewest < 0 || r.OrdersLeft < fewest))
                fewest = r.OrdersLeft;
        }
        Array.Sort(shares);
        return new SweepCell(runs.Count, wins, Median(shares), Percentile(shares, 0.10), fewest, errors);
    }

    private static double Median(double[] sorted)
    {
        if (sorted.Length == 0) return double.NaN;
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    // Nearest rank: the smallest value with at least that share of the values at or below it.
    private static double Percentile(double[] sorted, double share)
    {
        if (sorted.Length == 0) return double.NaN;
        int rank = (int)Math.Ceiling(share * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
