using System.Diagnostics;

namespace Sizzle.Desktop.Tests;

/// <summary>The machine's helpers the window tests drive: a display, xdotool, a PulseAudio server.</summary>
internal static class Tools
{
    // Asked once per run: the runner sets test cases up on several threads at once, and two Xlib connections opened
    // together from different threads can fail, which skipped a test now and then.
    private static readonly Lazy<string?> DisplayProblem = new(FindDisplayProblem);

    public static bool HasDisplay(out string reason)
    {
        reason = DisplayProblem.Value ?? "";
        return DisplayProblem.Value is null;
    }

    private static string? FindDisplayProblem() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && X11Display.Available(out _)
            ? null
            : "no X display (run the tests under xvfb-run, as ./test.sh does)";

    public static bool Has(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, program)));

    /// <summary>Runs a program to its end (no shell) and returns its standard output.</summary>
    public static string Run(string program, IDictionary<string, string>? env, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (env is not null) foreach (var (k, v) in env) info.Environment[k] = v;
        using var p = Process.Start(info)!;
        string output = p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(15000), $"{program} did not finish");
        return output;
    }

    /// <summary>Presses and releases a key in the process's window, held long enough to land in its own frame.</summary>
    public static void Key(int processId, string key)
    {
        Run("xdotool", null, "keydown", "--window", Window(processId), key, "sleep", "0.05", "keyup", "--window", Window(processId), key);
    }

    private static string Window(int processId) =>
        Run("xdotool", null, "search", "--sync", "--pid", processId.ToString()).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    /// <summary>Presses and releases the left button at a window point, the press held long enough to land in its own frame.</summary>
    public static void Tap(int processId, int x, int y)
    {
        Run("xdotool", null, "mousemove", "--window", Window(processId), x.ToString(), y.ToString(), "mousedown", "1", "sleep", "0.05", "mouseup", "1");
    }
}
