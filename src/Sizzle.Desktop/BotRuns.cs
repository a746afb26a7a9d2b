using Sizzle.Game.Bot;
using Sizzle.Platform.Services;

namespace Sizzle.Desktop;

/// <summary>
/// --balance and --soak: the bot's long headless runs, their tables on stdout. The game's log stays off the console
/// (thousands of lines would drown the table); a soak writes it to --log FILE when given.
/// </summary>
internal static class BotRuns
{
    public static int Balance(DesktopOptions o)
    {
        if (!Check(o)) return 1;
        if (o.BalanceParts > 0) return BalanceWorkers.PlayPart(o, () => Prepare(o, withLog: false));
        if (o.Seeds is not null) return BalanceWorkers.Run(o, () => Prepare(o, withLog: false));
        Console.Out.WriteLine(BalanceRun.Header);
        var rows = BalanceRun.Play(() => Prepare(o, withLog: false), o.Seed ?? 1,
            o.Level ?? 1, o.Level ?? Game.Data.GameConstants.LastLevel,
            progress: row => Console.Out.WriteLine(BalanceRun.Line(row)), profile: o.Player);
        BalanceRun.Write(rows, Console.Out, withRows: false);
        if (o.Level is not null)
            return BalanceRun.ExitCode(rows);

        // The whole steakhouse from a fresh save, buying as it goes.
        Console.Out.WriteLine();
        Console.Out.WriteLine(CampaignRun.Header);
        var campaign = CampaignRun.Play(() => Prepare(o, withLog: false), o.Seed ?? 1,
            progress: row => Console.Out.WriteLine(CampaignRun.Line(row)), profile: o.Player);
        CampaignRun.Summary(campaign, Console.Out, CampaignRun.SteakhouseUpgradesCost());
        return BalanceRun.ExitCode(rows);
    }

    public static int Soak(DesktopOptions o)
    {
        if (!Check(o)) return 1;
        var report = SoakRun.Play(() => Prepare(o, withLog: true), o.Seed ?? 1, 1, o.SoakLastLevel, line => Console.Out.WriteLine(line), o.Player);
        report.Write(Console.Out);
        Log.CloseFile();
        return report.Ok ? 0 : 1;
    }

    /// <summary>A broken level file or level stops the run before it begins, with its problems on stderr.</summary>
    private static bool Check(DesktopOptions o)
    {
        Log.Quiet = true;
        return Session.PrepareGame(o);
    }

    /// <summary>The game's set-up for each of the run's hosts, right after the host's start (which resets the process).</summary>
    private static void Prepare(DesktopOptions o, bool withLog)
    {
        if (withLog && o.LogFile is not null) Log.OpenFile(o.LogFile);
        if (!Session.PrepareGame(o)) throw new InvalidOperationException("the game could not be set up a second time");
    }
}
