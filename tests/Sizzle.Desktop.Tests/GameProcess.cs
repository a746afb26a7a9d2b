using System.Diagnostics;
using System.Text;

namespace Sizzle.Desktop.Tests;

/// <summary>The built game run as a child process (no shell), its output collected, ended when disposed.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder stdout = new(), stderr = new();
    private readonly object gate = new();

    public static string Executable => Path.Combine(AppContext.BaseDirectory, "Sizzle.Desktop");

    public GameProcess(IEnumerable<string> args, IDictionary<string, string?>? env = null)
    {
        var info = new ProcessStartInfo(Executable) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (env is not null) foreach (var (k, v) in env) { if (v is null) info.Environment.Remove(k); else info.Environment[k] = v; }
        process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (gate) stdout.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (gate) stderr.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public string Stdout { get { lock (gate) return stdout.ToString(); } }

    public string Stderr { get { lock (gate) return stderr.ToString(); } }

    /// <summary>Waits until stderr holds <paramref name="text"/>; false on timeout or exit.</summary>
    public bool WaitForLog(string text, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (Stderr.Contains(text, StringComparison.Ordinal)) return true;
            if (process.HasExited) return Stderr.Contains(text, StringComparison.Ordinal);
            Thread.Sleep(20);
        }
        return false;
    }

    /// <summary>Waits for the exit and returns the exit code; fails the test on timeout.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        Assert.True(process.WaitForExit(timeout), "the game did not exit in time; stderr:\n" + Stderr);
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Runs the game to its end and returns the exit code.</summary>
    public static (int code, GameProcess game) Run(IEnumerable<string> args, IDictionary<string, string?>? env = null, int seconds = 60)
    {
        var game = new GameProcess(args, env);
        return (game.WaitForExit(TimeSpan.FromSeconds(seconds)), game);
    }

    public void Dispose()
    {
        try { if (!process.HasExited) process.Kill(); } catch (InvalidOperationException) { }
        process.Dispose();
    }
}
