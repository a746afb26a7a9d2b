using System.Globalization;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Bot;

/// <summary>
/// One play in a seeds sweep: which sub-level, player, upgrade number and seed, and what it came to. It travels from a
/// worker process to the one that prints the table as one line of text (<see cref="ToLine"/>, <see cref="TryParse"/>).
/// </summary>
public readonly record struct SweepRun(int Level, int SubLevel, string Player, int Upgrade, int Seed, SubLevelRun Run)
{
    /// <summary>The first word of every run line, so a worker's other output is never taken for a run.</summary>
    public const string Tag = "run";

    public string ToLine() => string.Join('\t', Tag, Num(Level), Num(SubLevel), Player, Num(Upgrade), Num(Seed), Run.Kind,
        Num(Run.Target), Num(Run.Result), Run.Won ? "1" : "0", Num(Run.Coins), Num(Run.Errors), Num(Run.OrdersLeft),
        Run.Seconds.ToString("R", CultureInfo.InvariantCulture), Run.TimeBased ? "1" : "0", Run.SideTargetBroken ? "1" : "0");

    /// <summary>Reads a line written by <see cref="ToLine"/>; false for any other text.</summary>
    public static bool TryParse(string line, out SweepRun run)
    {
        run = default;
        var f = line.Split('\t');
        if (f.Length != 16 || f[0] != Tag || PlayerProfile.Named(f[3]) is null)
            return false;
        if (!Int(f[1], out int level) || !Int(f[2], out int sub) || !Int(f[4], out int upgrade) || !Int(f[5], out int seed)
            || !Int(f[7], out int target) || !Int(f[8], out int result) || !Int(f[10], out int coins) || !Int(f[11], out int errors)
            || !Int(f[12], out int left) || f[9] is not ("0" or "1") || f[14] is not ("0" or "1") || f[15] is not ("0" or "1")
            || !float.TryParse(f[13], NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds))
            return false;
        run = new SweepRun(level, sub, f[3], upgrade, seed, new SubLevelRun(f[6], target, result, f[9] == "1", coins, errors, seconds, left, f[14] == "1", f[15] == "1"));
        return true;
    }

    /// <summary>Target ÷ result: under 1 is a comfortable win; a run with no result at all is infinitely short of it.</summary>
    public double TargetShare => Run.Result > 0 ? Run.Target / (double)Run.Result : double.PositiveInfinity;

    private static bool Int(string s, out int n) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n);
}
