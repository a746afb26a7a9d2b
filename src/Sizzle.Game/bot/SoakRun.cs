using System.Diagnostics;
using System.Globalization;
using Sizzle.Game.Data;
using Sizzle.Game.Results;
using Sizzle.Game.Scenes;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Bot;

/// <summary>
/// The soak run (<c>--soak</c>): one headless host, a fresh save, and the bot playing every sub-level of the planned
/// levels back to back through the real scene flow (the level map, the start panel, the restaurant, the result panel,
/// Next or Retry, the map again, waiting there for lives when they run out). It watches for frame-loop errors, for live objects growing from one visit of a screen to
/// the next, and for negative coins, gems or lives.
/// </summary>
public static class SoakRun
{
    /// <summary>Game time one play of a sub-level may take before the run counts as stalled (generous: retries and waits for lives included).</summary>
    public const float SecondsPerPlay = 900f;

    /// <summary>
    /// Plays levels <paramref name="firstLevel"/> to <paramref name="lastLevel"/>; <paramref name="prepare"/> runs right after
    /// the host has started (it registers the scenes and the level file). <paramref name="progress"/> hears one line per result.
    /// </summary>
    public static SoakReport Play(Action prepare, int seed = 1, int firstLevel = 1, int lastLevel = GameConstants.LastLevel, Action<string>? progress = null, PlayerProfile? profile = null)
    {
        var report = new SoakReport();
        var clock = Stopwatch.StartNew();
        using var host = new HeadlessHost(seed: seed, now: StartTime);
        prepare();
        var player = AutoPlayer.ForGame(seed, new AutoplayPlan { FirstLevel = firstLevel, LastLevel = lastLevel }, profile);
        var driver = new HeadlessAutoplay(host, player);
        LevelOutcome.Reported += () => Result(report, progress);

        // In by the front door, as a new player: the services that outlive scenes start before the first level list.
        host.LoadScene(GameScenes.DefaultScene);
        int seenLoad = -1;
        string? measure = null;
        long limit = (long)(SecondsPerPlay / host.StepSeconds) * (lastLevel - firstLevel + 1) * 3;
        while (!player.PlanDone && !player.Blocked && driver.Frames < limit)
        {
            driver.Step();
            if (measure != null)
            {
                // One whole frame in the new scene: its deferred destroys and the survivors' duplicates are gone.
                report.Visit(measure, host.LiveObjects);
                measure = null;
            }
            if (seenLoad != SceneManager.LoadCount)
            {
                seenLoad = SceneManager.LoadCount;
                measure = SceneManager.GetActiveScene().name;
                report.CheckPurse();
            }
        }
        report.CheckPurse();
        report.Errors = host.Errors;
        report.Completed = player.PlanDone;
        report.Blocked = player.Blocked;
        report.SimulatedSeconds = driver.Frames * (double)host.StepSeconds;
        report.WallSeconds = clock.Elapsed.TotalSeconds;
        report.Taps = player.Taps;
        return report;
    }

    /// <summary>The wall clock of a run: it starts here and moves with the simulated seconds, so lives come back on game time.</summary>
    public static readonly DateTime StartTime = new(2026, 1, 5, 9, 0, 0, DateTimeKind.Local);

    private static void Result(SoakReport report, Action<string>? progress)
    {
        bool won = LevelOutcome.outcome == "won";
        if (won) report.Wins++;
        else report.Losses++;
        int level = LevelData.currentLevel;
        // Heard before the result panels move the sub-level counter on.
        int sub = SavedState.GetInt(GameConstants.SubLevelKey(level), 1);
        progress?.Invoke(string.Format(CultureInfo.InvariantCulture, "level {0}-{1}: {2}, coins {3} of target {4}, dishes {5}, customers lost {6}",
            level, sub, LevelOutcome.outcome, LevelOutcome.coins, LevelOutcome.target, LevelOutcome.dishesServed, LevelOutcome.customersLost));
    }
}
