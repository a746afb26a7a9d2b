/*
 * Runs the built executable through GameProcess and judges it from outside, by its exit code, its
 * output and the files it leaves. Run returns only after the process has ended, so reports, logs
 * and saves can be read straight away. The codes expected are 0 for a finished run, 1 when no
 * window can be opened and 2 for a request that is refused. Runs that must finish pass --frames,
 * which makes the game end by itself.
 */
using Sizzle.Game;
using System.Text.Json;

namespace Sizzle.Desktop.Tests;

/// <summary>The executable's command line, with no window.</summary>
public class ProcessTests
{
    [Fact]
    public void Help_lists_the_options()
    {
        var (code, game) = GameProcess.Run(["--help"]);
        using (game)
        {
            Assert.Equal(0, code);
            foreach (var option in new[] { "--save-dir", "--scene", "--window", "--fps", "--headless", "--frames", "--screenshot", "--report", "--bench", "--ads", "--offline" })
                Assert.Contains(option, game.Stdout);
            // The help prints the ordinary scenes on the line just before the "Development scenes"
            // heading and the development ones on the line just after it, so the checks go by
            // position relative to that heading.
            var lines = game.Stdout.Split('\n');
            int dev = Array.FindIndex(lines, l => l.StartsWith("Development scenes", StringComparison.Ordinal));
            // FindIndex gives -1 when the heading is missing; asking for more than 0 also makes
            // lines[dev - 1] a valid index.
            Assert.True(dev > 0, "no list of development scenes");
            Assert.Contains("privacy_policy_scene, 1Main", lines[dev - 1]);
            Assert.DoesNotContain("DevShowcase", lines[dev - 1]);
            Assert.Contains("DevShowcase", lines[dev + 1]);
        }
    }

    [Theory]
    [InlineData("--wat")]
    [InlineData("--frames", "many")]
    public void A_bad_command_line_exits_2_with_the_usage(params string[] args)
    {
        var (code, game) = GameProcess.Run(args);
        using (game)
        {
            Assert.Equal(2, code);
            Assert.Contains("usage: Sizzle.Desktop", game.Stderr);
        }
    }

    /// <summary>
    /// A null value makes GameProcess remove DISPLAY from the child's environment, while ":987"
    /// names a display that no server is expected to answer. Both must end in the same exit code
    /// and hint.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":987")]
    public void Without_a_display_the_window_stops_with_a_clear_message(string? display)
    {
        using var dir = new TempDir();

        var (code, game) = GameProcess.Run(["--save-dir", dir.Path, "--frames", "5"], new Dictionary<string, string?> { ["DISPLAY"] = display });
        using (game)
        {
            Assert.Equal(1, code);
            Assert.Contains("--headless", game.Stderr);
        }
    }

    [Fact]
    public void A_headless_run_reports_every_member()
    {
        using var dir = new TempDir();
        string report = Path.Combine(dir.Path, "report.json");

        // No --scene is given, so the report must name the privacy policy scene as the starting
        // one.
        var (code, game) = GameProcess.Run(["--headless", "--frames", "400", "--seed", "3", "--report", report]);

        using (game) Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        // TryGetProperty also succeeds for a member whose value is JSON null, so "outcome" has to
        // be present even though this run has none.
        foreach (var member in new[] { "scene", "level", "frames", "simulated_seconds", "wall_seconds", "frame_ms_p50", "frame_ms_p99",
                     "allocated_bytes_per_frame", "outcome", "result_panel", "coins", "target", "dishes_served", "customers_lost",
                     "items_burnt", "items_trashed", "exceptions" })
            Assert.True(root.TryGetProperty(member, out _), "missing " + member);
        Assert.Equal(SceneNames.PrivacyPolicy, root.GetProperty("scene").GetString());
        Assert.Equal(400, root.GetProperty("frames").GetInt32());
        // Simulated time follows the frame count at 60 frames a second, not the wall clock: 400
        // frames are 6.667 s however fast the run goes.
        Assert.Equal(400 / 60.0, root.GetProperty("simulated_seconds").GetDouble(), 3);
        Assert.Equal(0, root.GetProperty("exceptions").GetInt32());
        Assert.Equal(JsonValueKind.Null, root.GetProperty("outcome").ValueKind);
    }

    [Fact]
    public void Closing_the_game_on_the_level_map_saves_the_time_the_map_closed_at_the_set_clock()
    {
        using var dir = new TempDir();

        // 600 frames at 1/60 s: the clock set by --now has run 10 s when the game closes.
        var (code, game) = GameProcess.Run(["--headless", "--scene", SceneNames.LevelSelection, "--frames", "600", "--save-dir", dir.Path,
            "--now", "2026-03-14T12:00:00"]);

        using (game) Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir.Path, "save.json")));
        // The saved time is the --now value plus the simulated 10 s, so the result does not depend
        // on the machine's clock or speed.
        Assert.Equal("2026-03-14T12:00:10", json.RootElement.GetProperty("strings").GetProperty("systemTime").GetString());
        Assert.Equal(1, json.RootElement.GetProperty("ints").GetProperty("ScriptDisabled").GetInt32());
    }

    [Fact]
    public void Without_a_display_the_message_does_not_send_a_player_to_the_headless_run()
    {
        using var dir = new TempDir();

        var (code, game) = GameProcess.Run(["--save-dir", dir.Path, "--frames", "5"], new Dictionary<string, string?> { ["DISPLAY"] = null });
        using (game)
        {
            Assert.Equal(1, code);
            Assert.Contains("for tests and the bot", game.Stderr);
            // The option may be mentioned, as the other no-display test requires, but not worded
            // as advice to the player.
            Assert.DoesNotContain("Run with --headless", game.Stderr);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_terminal_shows_the_game_s_lines_only_when_verbose_and_the_log_file_keeps_them_all(bool verbose)
    {
        using var dir = new TempDir();
        string log = Path.Combine(dir.Path, "game.log");
        string[] args = ["--headless", "--frames", "30", "--scene", SceneNames.Cooking, "--level", "1", "--log", log];

        // The same run is made with and without --verbose; only the terminal output may differ,
        // since the log file must hold the line both times.
        var (code, game) = GameProcess.Run(verbose ? [.. args, "--verbose"] : args);

        using (game)
        {
            Assert.Equal(0, code);
            Assert.Equal(verbose, game.Stderr.Contains("is the Side Target", StringComparison.Ordinal));
        }
        Assert.Contains("is the Side Target", File.ReadAllText(log));
    }

    [Fact]
    public void An_unknown_scene_is_refused_naming_the_scenes_there_are()
    {
        var (code, game) = GameProcess.Run(["--headless", "--frames", "1", "--scene", "Nowhere"]);
        using (game)
        {
            Assert.Equal(2, code);
            // The refusal has to list the scenes that exist; one known name stands for the list.
            Assert.Contains("DevShowcase", game.Stderr);
        }
    }

    /// <summary>
    /// Each scene accepts only its own restaurant's levels: 21 belongs to CookingTable2 and 3 to
    /// CookingScene, so both rows cross them over.
    /// </summary>
    [Theory]
    [InlineData("CookingScene", "21", "CookingTable2")]
    [InlineData("CookingTable2", "3", "CookingScene")]
    public void A_restaurant_scene_asked_for_the_other_restaurants_level_is_refused_naming_the_right_scene(string scene, string level, string right)
    {
        var (code, game) = GameProcess.Run(["--headless", "--frames", "1", "--scene", scene, "--level", level]);
        using (game)
        {
            Assert.Equal(2, code);
            Assert.Contains("level " + level + " is played in \"" + right + "\"", game.Stderr);
        }
    }

    // The map answers a used-up level (all three plays cleared) with another job; the command line refuses it too.
    [Theory]
    [InlineData("CookingScene", 1, 4, 2)]
    [InlineData("CookingTable2", 21, 4, 2)]
    [InlineData("CookingScene", 1, 3, 0)]
    public void A_level_used_up_in_the_save_is_refused_at_start(string scene, int level, int counter, int expected)
    {
        using var dir = new TempDir();
        // The key comes from the game's own helper, so the save written here uses the name under
        // which the game looks up the counter.
        string key = Sizzle.Game.Data.GameConstants.SubLevelKey(level);
        // The save is written before the start because the check reads it then. A counter of 4
        // means used up and gives exit code 2; with 3 the level is still playable and the run ends
        // with 0.
        File.WriteAllText(Path.Combine(dir.Path, "save.json"), "{\"version\":1,\"ints\":{\"" + key + "\":" + counter + "},\"strings\":{}}");

        var (code, game) = GameProcess.Run(["--headless", "--frames", "60", "--save-dir", dir.Path, "--scene", scene, "--level", level.ToString()]);

        using (game)
        {
            Assert.Equal(expected, code);
            if (expected != 0) Assert.Contains("level " + level + " is used up in this save", game.Stderr);
            Assert.DoesNotContain("Exception", game.Stderr);
        }
    }

    /// <summary>
    /// With --level left out, the first level depends on the scene: 1 for CookingScene, 21 for
    /// CookingTable2. The report shows which level was really opened.
    /// </summary>
    [Theory]
    [InlineData("CookingScene", 1)]
    [InlineData("CookingTable2", 21)]
    public void A_restaurant_scene_without_a_level_opens_at_its_own_first_level(string scene, int first)
    {
        using var dir = new TempDir();
        string report = Path.Combine(dir.Path, "report.json");

        var (code, game) = GameProcess.Run(["--headless", "--frames", "60", "--scene", scene, "--report", report]);

        using (game) Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(scene, json.RootElement.GetProperty("scene").GetString());
        Assert.Equal(first, json.RootElement.GetProperty("level").GetInt32());
    }

    [Fact]
    public void The_street_food_counter_starts_at_level_21()
    {
        var (code, game) = GameProcess.Run(["--headless", "--frames", "120", "--scene", "CookingTable2", "--level", "21"]);
        using (game)
        {
            Assert.Equal(0, code);
            // Exit code 0 alone is not enough here: an exception that is only logged must fail the
            // test too.
            Assert.DoesNotContain("Exception", game.Stderr);
        }
    }
}
