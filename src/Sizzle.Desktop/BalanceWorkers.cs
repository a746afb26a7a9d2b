using System.Diagnostics;
using System.Globalization;
using Sizzle.Game.Bot;
using Sizzle.Platform.Storage;

namespace Sizzle.Desktop;

/// <summary>
/// --balance --seeds N: the sweep's runs spread over worker processes of this same executable (the game's statics are
/// per process, so one process plays one run at a time). Each worker plays every W-th run and prints one line per run;
/// this process gathers the lines and prints the table. --processes 1 plays everything here, with no workers.
/// </summary>
internal static class BalanceWorkers
{
    /// <summary>The option that makes a process a worker: "--balance-part K/W".</summary>
    public const string PartOption = "--balance-part";

    /// <summary>The sweep: its table and goals on stdout, the wall time on stderr, the picture when --plot asks.</summary>
    public static int Run(DesktopOptions o, Action prepare)
    {
        var clock = Stopwatch.StartNew();
        var runs = Play(o, prepare);
        if (runs is null) return 1;
        var rows = BalanceSweep.Summarize(runs);
        SweepTable.Write(rows, o.Seeds ?? 1, Console.Out);
        Console.Out.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} runs in {1:0.0} s of wall time", runs.Count, clock.Elapsed.TotalSeconds));
        if (o.Plot is not null && !DifficultyPlot.Write(rows, o.Seeds ?? 1, o.Plot)) return 1;
        return SweepTable.ExitCode(rows);
    }

    /// <summary>Plays the sweep and returns its runs, or null with the reason on stderr.</summary>
    public static List<SweepRun>? Play(DesktopOptions o, Action prepare)
    {
        var jobs = Jobs(o);
        int workers = Math.Clamp(o.Processes ?? Environment.ProcessorCount, 1, Math.Max(1, jobs.Count));
        var runs = new List<SweepRun>(jobs.Count);
        if (workers == 1)
        {
            BalanceSweep.PlaySlice(prepare, jobs, 0, 1, runs.Add);
            return runs;
        }

        var children = new List<(Process process, List<string> lines, System.Text.StringBuilder errors)>();
        try
        {
            for (int k = 0; k < workers; k++)
                children.Add(Start(o, k, workers));
            bool ok = true;
            foreach (var (process, lines, errors) in children)
            {
                process.WaitForExit();
                if (process.ExitCode != 0)
                {
                    Console.Error.WriteLine("Sizzle: a balance worker stopped with exit status " + process.ExitCode.ToString(CultureInfo.InvariantCulture)
                        + ": " + PrintableText.Of(errors.ToString().Trim(), 400));
                    ok = false;
                    continue;
                }
                lock (lines)
                {
                    foreach (var line in lines)
                    {
                        if (SweepRun.TryParse(line, out var run)) runs.Add(run);
                    }
                }
            }
            if (!ok) return null;
        }
        finally
        {
            foreach (var (process, _, _) in children)
            {
                if (!process.HasExited) process.Kill();
                process.Dispose();
            }
        }
        if (runs.Count != jobs.Count)
        {
            Console.Error.WriteLine("Sizzle: the balance workers played " + runs.Count.ToString(CultureInfo.InvariantCulture) + " of "
                + jobs.Count.ToString(CultureInfo.InvariantCulture) + " runs");
            return null;
        }
        return runs;
    }

    /// <summary>A worker's part: plays its runs and prints one line each.</summary>
    public static int PlayPart(DesktopOptions o, Action prepare)
    {
        var jobs = Jobs(o);
        BalanceSweep.PlaySlice(prepare, jobs, o.BalancePart, o.BalanceParts, run => Console.Out.WriteLine(run.ToLine()));
        return 0;
    }

    private static List<BalanceSweep.Job> Jobs(DesktopOptions o) =>
        BalanceSweep.Jobs(o.Level ?? 1, o.Level ?? Game.Data.GameConstants.LastLevel, o.Seeds ?? 1);

    // The same executable with an argument list (never a shell), told the same levels and level file as this run.
    private static (Process, List<string>, System.Text.StringBuilder) Start(DesktopOptions o, int part, int parts)
    {
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("the running executable is unknown");
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Started as "dotnet Sizzle.Desktop.dll": the host needs the assembly first (a native build never starts so).
        if (string.Equals(Path.GetFileNameWithoutExtension(self), "dotnet", StringComparison.OrdinalIgnoreCase))
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, typeof(BalanceWorkers).Assembly.GetName().Name + ".dll"));
        info.ArgumentList.Add("--balance");
        info.ArgumentList.Add("--seeds");
        info.ArgumentList.Add((o.Seeds ?? 1).ToString(CultureInfo.InvariantCulture));
        info.ArgumentList.Add(PartOption);
        info.ArgumentList.Add(part.ToString(CultureInfo.InvariantCulture) + "/" + parts.ToString(CultureInfo.InvariantCulture));
        if (o.Level is int level)
        {
            info.ArgumentList.Add("--level");
            info.ArgumentList.Add(level.ToString(CultureInfo.InvariantCulture));
        }
        if (o.LevelsFile is not null)
        {
            info.ArgumentList.Add("--levels");
            info.ArgumentList.Add(Path.GetFullPath(o.LevelsFile));
        }
        var lines = new List<string>();
        var errors = new System.Text.StringBuilder();
        var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (lines) lines.Add(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (errors) errors.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return (process, lines, errors);
    }
}
