using System.Globalization;
using System.Text;
using Sizzle.Game.Data;

namespace Sizzle.Game.Bot;

/// <summary>
/// The seeds table and the goals the level file is tuned to: the good player at upgrade 0 wins every sub-level in at
/// least 95 % of the seeds; the casual player at upgrade 0 wins levels 1 to 5 in at least 80 % and the late levels
/// clearly less often than at upgrade 2; no sub-level is a wall (a win rate more than 30 points below the sub-level
/// before it); every time-based sub-level still has orders to send when the clock runs out for the good player at
/// upgrade 2.
/// </summary>
public static class SweepTable
{
    public const double GoodWinGoal = 0.95, CasualEarlyWinGoal = 0.80, WallDrop = 0.30, UpgradeGap = 0.10;

    /// <summary>The levels whose casual win rates must be clearly lower at upgrade 0 than at 2: the first restaurant's second half.</summary>
    public const int FirstLateLevel = 11, LastEarlyLevel = 5;

    public static string Header()
    {
        var top = new StringBuilder("                          ");
        var names = new StringBuilder("level  sub  target  goal");
        foreach (var p in PlayerProfile.All)
        {
            foreach (int u in BalanceSweep.Upgrades)
            {
                top.Append(string.Format(CultureInfo.InvariantCulture, "  {0,-16}", p.Name + " upgrade " + u));
                names.Append("   win  med  p10 ");
            }
        }
        return top.ToString().TrimEnd() + "\n" + names + "  left";
    }

    public static string Line(SweepRow r)
    {
        var s = new StringBuilder(string.Format(CultureInfo.InvariantCulture, "{0,5}  {1,3}  {2,-6}  {3,4}", r.Level, r.SubLevel, r.TargetKind, r.Target));
        foreach (var c in r.Cells)
            s.Append(string.Format(CultureInfo.InvariantCulture, "  {0,4} {1,4} {2,4} ", Percent(c.WinRate), Percent(c.MedianShare), Percent(c.P10Share)));
        var left = r.Cell(PlayerProfile.Good, 2).FewestOrdersLeft;
        s.Append(r.TimeBased && left >= 0 ? string.Format(CultureInfo.InvariantCulture, "  {0,4}", left) : "     -");
        int errors = 0;
        foreach (var c in r.Cells) errors += c.Errors;
        if (errors > 0) s.Append("  errors ").Append(errors.ToString(CultureInfo.InvariantCulture));
        return s.ToString();
    }

    /// <summary>The table, then one line per goal saying whether it holds and, when not, where it fails.</summary>
    public static void Write(IReadOnlyList<SweepRow> rows, int seeds, TextWriter output)
    {
        output.WriteLine(Header());
        foreach (var row in rows)
            output.WriteLine(Line(row));
        output.WriteLine("win: share of the " + seeds.ToString(CultureInfo.InvariantCulture)
            + " seeds won; med, p10: median and 10th percentile of target / result; left: fewest orders never sent when the clock ran out (good player, upgrade 2)");
        foreach (var goal in Goals(rows))
            output.WriteLine(goal);
    }

    /// <summary>One line per goal: "ok" or "MISSED" and the sub-levels that miss it.</summary>
    public static List<string> Goals(IReadOnlyList<SweepRow> rows)
    {
        var lines = new List<string>();
        var goodLow = new List<string>();
        var casualEarly = new List<string>();
        var deadTime = new List<string>();
        var walls = new List<string>();
        double lateLow = 0, lateHigh = 0;
        int late = 0, errors = 0;
        for (int i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            string name = r.Level.ToString(CultureInfo.InvariantCulture) + "-" + r.SubLevel.ToString(CultureInfo.InvariantCulture);
            foreach (var c in r.Cells) errors += c.Errors;
            if (r.Cell(PlayerProfile.Good, 0).WinRate < GoodWinGoal) goodLow.Add(name);
            if (r.Level <= LastEarlyLevel && r.Cell(PlayerProfile.Casual, 0).WinRate < CasualEarlyWinGoal) casualEarly.Add(name);
            if (r.TimeBased && r.Cell(PlayerProfile.Good, 2).FewestOrdersLeft < 1) deadTime.Add(name);
            if (r.Level >= FirstLateLevel && r.Level <= Restaurants.LastFirstRestaurantLevel)
            {
                lateLow += r.Cell(PlayerProfile.Casual, 0).WinRate;
                lateHigh += r.Cell(PlayerProfile.Casual, 2).WinRate;
                late++;
            }
            // A wall is measured against the sub-level played just before it, in the same restaurant.
            if (i > 0 && rows[i - 1].Level >= r.Level - 1 && Restaurants.IsSecond(rows[i - 1].Level) == Restaurants.IsSecond(r.Level))
            {
                for (int c = 0; c < r.Cells.Length; c++)
                {
                    // A drop of exactly 30 points is allowed; the tolerance keeps it so in floating point.
                    if (rows[i - 1].Cells[c].WinRate - r.Cells[c].WinRate > WallDrop + 1e-9)
                    {
                        walls.Add(name + " (" + CellName(c) + ")");
                    }
                }
            }
        }
        lines.Add(Goal("the good player at upgrade 0 wins every sub-level in at least 95 % of the seeds", goodLow));
        lines.Add(Goal("the casual player at upgrade 0 wins levels 1-5 in at least 80 % of the seeds", casualEarly));
        if (late > 0)
        {
            bool gap = lateHigh / late - lateLow / late >= UpgradeGap;
            lines.Add(string.Format(CultureInfo.InvariantCulture, "{0}: the casual player wins levels {1}-{2} {3} at upgrade 0 against {4} at upgrade 2 (upgrades must matter: at least {5} points)",
                gap ? "ok" : "MISSED", FirstLateLevel, Restaurants.LastFirstRestaurantLevel, Percent(lateLow / late), Percent(lateHigh / late), (int)(UpgradeGap * 100)));
        }
        lines.Add(Goal("no wall: no win rate drops by more than 30 points from the sub-level before", walls));
        lines.Add(Goal("no dead time: every time-based sub-level has orders left at time-out for the good player at upgrade 2", deadTime));
        if (errors > 0)
            lines.Add("MISSED: " + errors.ToString(CultureInfo.InvariantCulture) + " frame-loop errors or stalled sub-levels");
        return lines;
    }

    /// <summary>1 when a run met a frame-loop error or stalled, or the good player at upgrade 2 never wins some sub-level (a broken level); else 0.</summary>
    public static int ExitCode(IReadOnlyList<SweepRow> rows)
    {
        foreach (var r in rows)
        {
            if (r.Cell(PlayerProfile.Good, 2).Wins == 0)
                return 1;
            foreach (var c in r.Cells)
            {
                if (c.Errors > 0)
                    return 1;
            }
        }
        return 0;
    }

    /// <summary>True when every goal holds.</summary>
    public static bool AllMet(IReadOnlyList<SweepRow> rows)
    {
        foreach (var line in Goals(rows))
        {
            if (!line.StartsWith("ok", StringComparison.Ordinal))
                return false;
        }
        return true;
    }

    private static string CellName(int cell) =>
        PlayerProfile.All[cell / BalanceSweep.Upgrades.Length].Name + " upgrade " + BalanceSweep.Upgrades[cell % BalanceSweep.Upgrades.Length].ToString(CultureInfo.InvariantCulture);

    private static string Goal(string what, List<string> misses) =>
        misses.Count == 0 ? "ok: " + what : "MISSED: " + what + ": " + string.Join(", ", misses);

    private static string Percent(double share) =>
        double.IsNaN(share) ? "-" : double.IsPositiveInfinity(share) ? "inf" : (share * 100).ToString("0", CultureInfo.InvariantCulture) + "%";
}
