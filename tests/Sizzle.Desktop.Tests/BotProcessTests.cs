/*
 * Runs the game through GameProcess.Run with different switches and judges each run from outside:
 * by its exit code, its output and the log, report, save or picture it leaves. Some tests check a
 * single run, while others make two that differ in one respect and compare them. Files go under a
 * TempDir made by the test, and output is read before the returned game object is disposed.
 */
using System.Text.Json;
using Sizzle.Game;

namespace Sizzle.Desktop.Tests;

/// <summary>The bot's command-line runs, with no window.</summary>
public class BotProcessTests
{
    [Fact]
    public void Headless_autoplay_plays_the_level_to_its_result_and_reports_it()
    {
        using var dir = new TempDir();
        string report = Path.Combine(dir.Path, "report.json");
        string log = Path.Combine(dir.Path, "log.txt");

        // Level 1-1 is over in well under a minute of play; 3600 frames are a minute (the bot goes on to 1-2 after it).
        var (code, game) = GameProcess.Run(["--headless", "--autoplay", "--scene", SceneNames.Cooking, "--level", "1", "--frames", "3600",
            "--save-dir", dir.Path, "--report", report, "--log", log]);

        using (game) Assert.Equal(0, code);
        string[] lines = File.ReadAllLines(log);
        Assert.Contains(lines, l => l.Contains("Level result : won", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("Result panel : LevelPass", StringComparison.Ordinal));
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        // The report speaks for the sub-level being played at exit: undecided, or won with its panel.
        var result = (root.GetProperty("outcome").GetString(), root.GetProperty("result_panel").GetString());
        // Outcome and panel are compared as a pair, so "won" without its panel fails. GetProperty
        // throws on a missing key, so both must be in the report, as JSON null, even while the
        // sub-level is undecided.
        Assert.True(result == (null, null) || result == ("won", "LevelPass"), result.ToString());
        // Still 1 after the bot has gone on to 1-2, since both sub-levels belong to level 1.
        Assert.Equal(1, root.GetProperty("level").GetInt32());
        Assert.Equal(0, root.GetProperty("exceptions").GetInt32());
    }

    [Fact]
    public void A_headless_run_that_reports_nothing_plays_the_same_frames_as_one_that_reports()
    {
        using var dir = new TempDir();
        // The fixed seed makes the two runs comparable; only the save folder, the log path and the
        // report switch differ below.
        string[] run = ["--headless", "--autoplay", "--scene", SceneNames.Cooking, "--level", "1", "--seed", "7", "--frames", "3600"];
        string quietLog = Path.Combine(dir.Path, "quiet.txt"), reportedLog = Path.Combine(dir.Path, "reported.txt");

        // Without --bench or --report the frames are not measured; what they play must not change.
        var (quietCode, quiet) = GameProcess.Run([.. run, "--save-dir", Path.Combine(dir.Path, "a"), "--log", quietLog]);
        // A save folder of its own keeps this run from starting with the progress the first one
        // saved.
        var (reportedCode, reported) = GameProcess.Run([.. run, "--save-dir", Path.Combine(dir.Path, "b"), "--log", reportedLog,
            "--report", Path.Combine(dir.Path, "report.json")]);

        using (quiet) using (reported)
        {
            Assert.Equal((0, 0), (quietCode, reportedCode));
            Assert.Equal("", quiet.Stdout);
        }
        Assert.Contains(File.ReadAllLines(quietLog), l => l.Contains("Level result : won", StringComparison.Ordinal));
        // Compares the whole logs in order, so anything logged that varies between runs, such as a
        // path or a clock time, would break this test. The win checked above rules out two empty
        // logs passing as equal.
        Assert.Equal(File.ReadAllLines(reportedLog), File.ReadAllLines(quietLog));
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir.Path, "report.json")));
        Assert.Equal(3600, json.RootElement.GetProperty("frames").GetInt32());
    }

    [Fact]
    public void Headless_autoplay_from_the_default_start_comes_in_by_the_front_door_and_plays()
    {
        using var dir = new TempDir();
        string log = Path.Combine(dir.Path, "log.txt");

        // With no scene or level given, the run goes through the game's own start, so it gets 4800
        // frames, 20 seconds of play more than the 3600 used above.
        var (code, game) = GameProcess.Run(["--headless", "--autoplay", "--frames", "4800", "--save-dir", dir.Path, "--log", log]);

        using (game) Assert.Equal(0, code);
        Assert.Contains(File.ReadAllLines(log), l => l.Contains("Level result : won", StringComparison.Ordinal));
        // A plain text match, so it also depends on the save's JSON having one space after the
        // colon.
        Assert.Contains("\"privacy_policy_scene\": 1", File.ReadAllText(Path.Combine(dir.Path, "save.json")));
    }

    [Fact]
    public void The_seeds_spread_over_worker_processes_gives_the_table_of_a_single_process()
    {
        string[] sweep = ["--balance", "--seeds", "2", "--level", "2"];
        // More processes than seeds, so the split must also hold when the seeds cannot fill every
        // worker.
        var (spreadCode, spread) = GameProcess.Run([.. sweep, "--processes", "4"]);
        var (singleCode, single) = GameProcess.Run([.. sweep, "--processes", "1"]);

        using (spread) using (single)
        {
            Assert.Equal((0, 0), (spreadCode, singleCode));
            // Compared without the wall-time line, the one part allowed to differ.
            Assert.Equal(Table(single.Stdout), Table(spread.Stdout));
            Assert.Contains("    2    3  thumbs", spread.Stdout);
            // Twelve runs for each seed: 24 here with two, and 12 in the plot test with one.
            Assert.Contains("24 runs in", spread.Stdout);
        }
    }

    [Fact]
    public void The_plot_draws_both_players_curves_and_a_plot_that_cannot_be_written_says_why()
    {
        using var dir = new TempDir();
        string png = Path.Combine(dir.Path, "curve.png");
        // The folder in this path is never created, so writing the picture there has to fail.
        string blocked = Path.Combine(dir.Path, "missing-folder", "curve.png");

        var (code, game) = GameProcess.Run(["--balance", "--seeds", "1", "--level", "1", "--processes", "1", "--plot", png]);
        var (badCode, bad) = GameProcess.Run(["--balance", "--seeds", "1", "--level", "1", "--processes", "1", "--plot", blocked]);

        using (game) using (bad)
        {
            Assert.Equal(0, code);
            // The picture has 1,600,000 pixels. The paper must cover more than a sixteenth of it,
            // while each thin curve needs only just over 200 pixels.
            var picture = new Screenshot(png);
            Assert.Equal((1600, 1000), (picture.Width, picture.Height));
            // The paper, the good player's green and the casual player's tomato red are all there.
            Assert.True(picture.Count(0xFF, 0xF4, 0xDE) > 100_000);
            Assert.True(picture.Count(0x5B, 0xB1, 0x4A, 10) > 200);
            Assert.True(picture.Count(0xE8, 0x50, 0x3A, 10) > 200);
            Assert.Equal(1, badCode);
            Assert.Contains("cannot write the plot to " + blocked, bad.Stderr);
            // The sweep's results must still be printed when the plot fails; only the exit code
            // and the error text tell of the failure.
            Assert.Contains("12 runs in", bad.Stdout);
        }
    }

    // Everything but the wall time, which differs from run to run.
    private static string Table(string stdout) =>
        string.Join("\n", stdout.Split('\n').Where(l => !l.Contains(" s of wall time", StringComparison.Ordinal)));

    [Fact]
    public void A_short_soak_passes_and_says_so()
    {
        var (code, game) = GameProcess.Run(["--soak", "1"]);
        using (game)
        {
            Assert.Equal(0, code);
            Assert.Contains("soak: ok", game.Stdout);
            // Requires the win on 1-3 by name, so a soak that reports ok without getting that far
            // still fails.
            Assert.Contains("level 1-3: won", game.Stdout);
        }
    }
}
