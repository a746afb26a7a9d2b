using System.Diagnostics;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Services;

namespace Sizzle.Desktop;

/// <summary>--headless: the headless host's fixed steps, as fast as possible, with the same scene set-up as the window.</summary>
internal static class HeadlessRun
{
    public static int Run(DesktopOptions o)
    {
        using var host = new HeadlessHost(o.SaveDir, o.Seed ?? 0);
        if (!Session.Prepare(o)) return 1;
        Session.LoadSounds();
        string? scene = Session.StartScene(o);
        if (scene is null) return 2;
        if (o.Screenshot is not null) Log.Info("Screenshot: --screenshot needs the window; nothing is drawn with --headless.");

        var stats = new FrameStats();
        var clock = Stopwatch.StartNew();
        host.LoadScene(scene);
        long frames = 0;
        while ((o.Frames < 0 || frames < o.Frames) && !App.QuitRequested)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            frames++;
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            stats.Record(ms, ms);
        }
        stats.Finish();
        var summary = new RunSummary
        {
            Host = "headless",
            Scene = SceneManager.GetActiveScene().name,
            Level = o.Level,
            Frames = frames,
            SimulatedSeconds = frames * (double)host.StepSeconds,
            WallSeconds = clock.Elapsed.TotalSeconds,
            Stats = stats,
        };
        return summary.Emit(o) ? 0 : 1;
    }
}
