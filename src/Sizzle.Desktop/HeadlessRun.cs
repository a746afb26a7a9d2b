using System.Diagnostics;
using Sizzle.Game.Data;
using Sizzle.Game.Bot;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;

namespace Sizzle.Desktop;

/// <summary>
/// --headless: the headless host's fixed steps, as fast as possible, with the same scene set-up as the window; with
/// --autoplay the bot taps between frames.
/// </summary>
internal static class HeadlessRun
{
    public static int Run(DesktopOptions o)
    {
        if (o.SaveDir is not null && !Session.CheckSaveFolder(o)) return 1;
        Session.ReadAhead(o, silentSounds: true, temporarySaveFolder: o.SaveDir is null);
        string? temporary = Session.TemporarySaveFolder();
        using var host = new HeadlessHost(temporary ?? o.SaveDir, o.Seed ?? 0, o.LogFile, o.Now, removeSaveDirectory: temporary is not null);
        if (!Session.PrepareGame(o)) return 1;
        Session.ApplySettings(SettingsFile.Open(host.SaveDirectory), o);
        Session.LoadSounds(render: false);
        string? scene = Session.StartScene(o);
        if (scene is null) return 2;
        if (o.Screenshot is not null) Log.Warn("Screenshot: --screenshot needs the window; nothing is drawn with --headless.");

        // Frame times and allocations are for the report: a run that prints none does not measure them.
        var stats = o.Bench || o.Report is not null ? new FrameStats() : null;
        var clock = Stopwatch.StartNew();
        host.LoadScene(scene);
        var bot = o.Autoplay
            ? new HeadlessAutoplay(host, AutoPlayer.ForGame(o.Seed ?? 0, new AutoplayPlan { FirstLevel = Math.Min(o.Level ?? 1, GameConstants.LastLevel), WatchVideos = o.WatchVideos }, o.Player))
            : null;
        long frames = 0;
        while ((o.Frames < 0 || frames < o.Frames) && !App.QuitRequested)
        {
            var start = stats is null ? default : FrameStats.BeginStep();
            // One frame, or the bot's whole gesture.
            int ran = 1;
            if (bot is null) host.Step();
            else ran = bot.Step(o.Frames < 0 ? long.MaxValue : o.Frames - frames);
            frames += ran;
            stats?.RecordStep(start, ran);
        }
        stats?.Finish();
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
        int code = summary.Emit(o) ? 0 : 1;
        // As in the window: leaving the scene saves what its objects keep on leaving.
        SceneManager.CloseActive();
        return code;
    }
}
