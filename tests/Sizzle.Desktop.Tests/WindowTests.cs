/*
 * Runs the game as a child process in a real window and judges it from outside, by its exit code,
 * screenshot, JSON report, save file, log or recorded sound. Tests without input let
 * GameProcess.Run play a set number of frames. Tests that tap or press keys start a GameProcess,
 * wait for the log line of the first frame and only then act. TapCanvas turns canvas points into
 * window points, and Record, ReadSamples and Peak turn the sound into numbers.
 */
using System.Diagnostics;
using Sizzle.Desktop.Rendering;
using Sizzle.Game;
using Sizzle.Game.Data;
using Sizzle.Game.Scenes;

namespace Sizzle.Desktop.Tests;

/// <summary>The real window under a display (Xvfb in CI): pictures, taps and sound.</summary>
public class WindowTests
{
    // 1280 × 800 letterboxes the canvas with bars of 40 px above and below.
    private const int Width = 1280, Height = 800;
    /// <summary>
    /// Valid only for a window of Width x Height. Tests that take other sizes build their own
    /// Letterbox.
    /// </summary>
    private static readonly Letterbox Box = new(Width, Height);

    // The showcase is a development scene: the default start is the player's consent screen.
    private static string[] Args(string dir, int frames, params string[] more) =>
        ["--save-dir", dir, "--scene", DevShowcaseScene.Name, "--window", $"{Width}x{Height}", "--frames", frames.ToString(), "--screenshot", Path.Combine(dir, "shot.png"), .. more];

    [DisplayFact]
    public void The_last_frame_is_a_real_picture_of_the_showcase()
    {
        using var dir = new TempDir();

        var (code, game) = GameProcess.Run(Args(dir.Path, 120, "--mute"));

        using (game) Assert.True(code == 0, game.Stderr);
        var shot = new Screenshot(Path.Combine(dir.Path, "shot.png"));
        Assert.Equal((Width, Height), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours() > 2000, $"only {shot.DistinctColours()} colours");
        // Row 10 lies in the 40 px bar above the canvas, so this pixel must be exactly the bars'
        // colour.
        Assert.Equal((24, 16, 12), shot.At(10, 10));
        // The tolerance applies to each channel: 0xD2, 0x7A, 0x5A is (210, 122, 90), so red from
        // 200 to 220 counts, and likewise for the others.
        Assert.True(shot.Count(0xD2, 0x7A, 0x5A, 10) > 1000, $"the brick wall of the background is missing ({shot.Count(0xD2, 0x7A, 0x5A, 10)})");
        Assert.True(shot.Count(0x5B, 0xB1, 0x4A, 10) > 1000, $"the green button is missing ({shot.Count(0x5B, 0xB1, 0x4A, 10)})");
    }

    [DisplayFact]
    public void The_kitchen_background_is_drawn_into_its_layer_once_and_copied_inside_the_letterbox()
    {
        using var dir = new TempDir();
        string report = Path.Combine(dir.Path, "r.json");
        string[] args = ["--save-dir", dir.Path, "--scene", CookingSceneBuilder.SceneName, "--level", "1", "--window", $"{Width}x{Height}",
            "--frames", "120", "--mute", "--report", report, "--screenshot", Path.Combine(dir.Path, "shot.png")];

        var (code, game) = GameProcess.Run(args);

        using (game) Assert.True(code == 0, game.Stderr);
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(report));
        // Exactly one over 120 frames: zero would mean the layer was never used, and more that it
        // was drawn again.
        Assert.Equal(1, json.RootElement.GetProperty("background_bakes").GetInt32());
        var shot = new Screenshot(Path.Combine(dir.Path, "shot.png"));
        Assert.Equal((24, 16, 12), shot.At(10, 10));
        // Row 790 is in the bottom bar, which takes rows 760 to 799, so both bars are checked.
        Assert.Equal((24, 16, 12), shot.At(Width - 10, Height - 10));
        Assert.True(shot.Count(0xD2, 0x7A, 0x5A, 10) > 1000, $"the brick wall of the background is missing ({shot.Count(0xD2, 0x7A, 0x5A, 10)})");
    }

    // The whole window frame (input, the frame loop, the renderer, the art check on the scene's name) of a scene at
    // rest: nothing allocated once warm. A kitchen's panel pauses it; a map's panel sits over the map.
    // The pause panel stops the kitchen only once it has popped open and waited (about 1.4 s of game time), and until
    // then the kitchen plays on (the first customer sits down at 1 s). Uncapped, whether that lands in the warm-up, in
    // the measured frames or after the run depends on how fast the machine draws; capped, the warm-up spans it.
    [DisplayTheory]
    [InlineData(LevelSelectionBuilder.SceneName, 0)]
    [InlineData(DevPanelScenes.Prefix + "PausePanel", 120)]
    [InlineData(DevPanelScenes.Prefix + "ShopPanel", 0)]
    public void Frames_of_a_scene_at_rest_in_the_window_allocate_no_managed_bytes_once_warm(string scene, int fps)
    {
        using var dir = new TempDir();
        string report = Path.Combine(dir.Path, "r.json");
        // An fps of 0 leaves the run uncapped. Capped at 120, 900 frames last about 7.5 s, which
        // leaves plenty of frames after the panel has paused the kitchen.
        string[] args = ["--save-dir", dir.Path, "--scene", scene, "--level", "1", "--window", $"{Width}x{Height}",
            "--fps", fps.ToString(), "--frames", "900", "--mute", "--report", report];

        var (code, game) = GameProcess.Run(args);

        using (game) Assert.True(code == 0, game.Stderr);
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(report));
        // The game counts these frames itself, since the test cannot see allocations in another
        // process; it only reads the figure.
        Assert.Equal(0, json.RootElement.GetProperty("allocating_quiet_frames").GetInt32());
    }

    // Opaque pictures drawn over the background (the bar, the HUD strip, stoves, plates) hide parts of it, which are
    // then not copied: a part wrongly left out would show the colour the frame is cleared with.
    [DisplayTheory]
    [InlineData(SceneNames.Cooking, 1, 1280, 800)]
    [InlineData(SceneNames.CookingTable2, Restaurants.FirstSecondRestaurantLevel, 1000, 700)]
    public void Every_part_of_a_restaurant_is_drawn_over_where_its_background_is_not_copied(string scene, int level, int width, int height)
    {
        var shot = SceneShot.Take(scene, width, height, frames: 120, level).Shot;
        var box = new Letterbox(width, height);
        // Rounds inwards and drops one more row at each end, so rows that mix bar and canvas are
        // not judged. At 1000 x 700 the canvas spans 68.75 to 631.25, and rows 70 to 629 are
        // checked.
        for (int y = (int)MathF.Ceiling(box.Top) + 1; y < (int)(box.Top + box.Height) - 1; y++)
        {
            int cleared = 0;
            for (int x = 0; x < width; x++)
                if (shot.At(x, y) is var (r, g, b) && Math.Abs(r - 24) <= 3 && Math.Abs(g - 16) <= 3 && Math.Abs(b - 12) <= 3) cleared++;
            // Art may hold some dark pixels, so a row fails only when half of it or more is in the
            // clear colour, 640 of 1280.
            Assert.True(cleared < width / 2, $"row {y} is left in the clear colour ({cleared} of {width} pixels)");
        }
        // No 8 x 8 block inside the canvas is all clear colour (the art has nothing that dark and that large).
        const int Block = 8;
        // Blocks advance by half their size, so they overlap. A cleared square of 11 x 11 pixels
        // in the scanned area holds a whole block wherever it starts; with steps of 8 it could
        // slip between two.
        for (int y = (int)MathF.Ceiling(box.Top) + 1; y + Block < (int)(box.Top + box.Height) - 1; y += Block / 2)
            for (int x = 0; x + Block <= width; x += Block / 2)
                Assert.False(AllCleared(shot, x, y, Block), $"the block at ({x}, {y}) is left in the clear colour");
    }

    // The kitchens' frames start with the background layer, which carries the bars instead of a clear; other scenes
    // are cleared, drawing or not. Either way every pixel around the canvas is the bars' colour, on every side.
    [DisplayTheory]
    [InlineData(SceneNames.Cooking, 1, 1600, 700)]
    [InlineData(SceneNames.Cooking, 1, 1280, 800)]
    [InlineData(SceneNames.CookingTable2, Restaurants.FirstSecondRestaurantLevel, 1000, 700)]
    [InlineData(SceneNames.LevelSelection, 1, 1600, 700)]
    [InlineData(DevEmptyScene.Name, 1, 1000, 700)]
    public void The_bars_around_the_canvas_are_the_bars_colour_on_every_side(string scene, int level, int width, int height)
    {
        var shot = SceneShot.Take(scene, width, height, frames: 30, level).Shot;
        var box = new Letterbox(width, height);
        // Pixels a canvas edge cuts through are left out.
        int left = (int)MathF.Floor(box.Left), right = (int)MathF.Ceiling(box.Left + box.Width);
        // Rounds outwards, unlike the test above, because here the bars are judged: with edges at
        // 68.75 and 631.25, rows 68 and 631 count as canvas and are skipped.
        int top = (int)MathF.Floor(box.Top), bottom = (int)MathF.Ceiling(box.Top + box.Height);
        int bars = 0;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                if (x >= left && x < right && y >= top && y < bottom) continue;
                bars++;
                // Compared exactly, with no tolerance: nothing is blended over the bars.
                Assert.True(shot.At(x, y) == (24, 16, 12), $"the bar pixel ({x}, {y}) is {shot.At(x, y)}");
            }
        // Guards against a pass with next to nothing checked. At 1280 x 800 the bars are 80 rows
        // of 1280, or 102400 pixels.
        Assert.True(bars > 10000, $"only {bars} bar pixels");
        // A frame that is all bar colour would pass the loop, so the centre must differ. The empty
        // scene is exempt, as its centre may show the clear colour.
        if (scene != DevEmptyScene.Name)
            Assert.True(shot.At(width / 2, height / 2) != (24, 16, 12), "the canvas is left in the bars' colour");
    }

    /// <summary>
    /// Stops at the first pixel more than 3 away from the clear colour on some channel, the same
    /// tolerance as the row check. The caller keeps the block inside the picture.
    /// </summary>
    private static bool AllCleared(Screenshot shot, int x0, int y0, int size)
    {
        for (int y = y0; y < y0 + size; y++)
            for (int x = x0; x < x0 + size; x++)
                if (shot.At(x, y) is var (r, g, b) && (Math.Abs(r - 24) > 3 || Math.Abs(g - 16) > 3 || Math.Abs(b - 12) > 3)) return false;
        return true;
    }

    [DisplayFact]
    public void The_default_start_is_the_consent_screen_and_once_accepted_the_main_menu()
    {
        using var dir = new TempDir();
        // Both runs share these arguments, the report path included, so r.json ends up describing
        // the second run. Only the screenshots get separate names.
        string[] args = ["--save-dir", dir.Path, "--window", $"{Width}x{Height}", "--frames", "60", "--mute", "--report", Path.Combine(dir.Path, "r.json")];

        var (code, first) = GameProcess.Run([.. args, "--screenshot", Path.Combine(dir.Path, "consent.png")]);
        using (first) Assert.True(code == 0, first.Stderr);
        // Stands in for a tap on Accept by writing the consent into the save between the runs, so
        // the test needs no xdotool.
        File.WriteAllText(Path.Combine(dir.Path, "save.json"), "{\"ints\":{\"privacy_policy_scene\":1},\"strings\":{}}");
        var (code2, later) = GameProcess.Run([.. args, "--screenshot", Path.Combine(dir.Path, "menu.png")]);
        using (later) Assert.True(code2 == 0, later.Stderr);

        var consent = new Screenshot(Path.Combine(dir.Path, "consent.png"));
        Assert.True(consent.Count(0xFF, 0xF4, 0xDE, 12) > 20000, "no welcome panel");
        Assert.True(consent.Count(0x5B, 0xB1, 0x4A, 12) > 1000, "no Accept button");
        Assert.True(consent.Count(0xE8, 0x50, 0x3A, 12) > 1000, "no Exit button");
        var menu = new Screenshot(Path.Combine(dir.Path, "menu.png"));
        // The same colour must pass 20000 pixels on the consent screen and stay under 2000 here;
        // the gap leaves room for a little of it in the menu's art.
        Assert.True(menu.Count(0xFF, 0xF4, 0xDE, 12) < 2000, "the welcome panel is still there");
        Assert.True(menu.Count(0x5B, 0xB1, 0x4A, 12) > 1000, "no Play button");
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(dir.Path, "r.json")));
        Assert.Equal(SceneNames.MainMenu, json.RootElement.GetProperty("scene").GetString());
    }

    [DisplayFact]
    public void The_level_map_draws_its_land_road_and_first_level()
    {
        using var dir = new TempDir();
        string[] args = ["--save-dir", dir.Path, "--scene", SceneNames.LevelSelection, "--window", $"{Width}x{Height}", "--frames", "90", "--mute",
            "--now", "2026-03-14T12:00:00", "--screenshot", Path.Combine(dir.Path, "map.png")];

        var (code, game) = GameProcess.Run(args);

        using (game) Assert.True(code == 0, game.Stderr);
        var map = new Screenshot(Path.Combine(dir.Path, "map.png"));
        Assert.True(map.Count(0x84, 0xC4, 0x5F, 10) > 50000, $"no meadow ({map.Count(0x84, 0xC4, 0x5F, 10)})");
        Assert.True(map.Count(0xE9, 0xCB, 0x92, 10) > 10000, $"no road ({map.Count(0xE9, 0xCB, 0x92, 10)})");
        Assert.True(map.Count(0xE8, 0x50, 0x3A, 12) > 1000, $"no next level to play ({map.Count(0xE8, 0x50, 0x3A, 12)})");
    }

    [DisplayFact("xdotool")]
    public void Accept_then_back_then_exit_leaves_the_game_from_the_main_menu_remembering_the_consent()
    {
        using var dir = new TempDir();
        string report = Path.Combine(dir.Path, "report.json");
        // 3000 frames is a ceiling, not the expected length: a lower count in the report shows
        // that the popup ended the run. Locals are disposed in reverse order, so the game goes
        // before its folder.
        using var game = new GameProcess(["--save-dir", dir.Path, "--window", $"{Width}x{Height}", "--frames", "3000", "--mute", "--verbose", "--report", report]);
        // Input sent before the window is up would be lost. Each test that waits for this line
        // passes --verbose.
        Assert.True(game.WaitForLog("first frame drawn", TimeSpan.FromSeconds(30)), game.Stderr);

        // Timeline: Accept; the menu; back opens the exit popup; its Exit (drawn at 0.8 in its slot) quits.
        TapCanvas(game, 200, -215);
        // Gives the next screen time to come up; a key or tap sent too soon would land on the one
        // before it.
        Thread.Sleep(1000);
        Tools.Key(game.Id, "Escape");
        Thread.Sleep(1000);
        TapCanvas(game, 160, -105);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)) == 0, game.Stderr);
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(report));
        // The scene at the end is the menu, so the first tap did accept and the game was not left
        // from the consent screen.
        Assert.Equal("1Main", json.RootElement.GetProperty("scene").GetString());
        Assert.True(json.RootElement.GetProperty("frames").GetInt32() < 3000, "the game did not quit from the exit popup");
        Assert.Contains("privacy_policy_scene", File.ReadAllText(Path.Combine(dir.Path, "save.json")));
    }

    [DisplayFact("xdotool")]
    public void A_tap_on_the_button_changes_the_count_drawn_above_it()
    {
        // Two folders keep the runs apart: both write shot.png, and neither may start from the
        // other's save.
        using var dir = new TempDir();
        using var tappedDir = new TempDir();

        // The untouched run lasts the same 150 frames, so the two last frames are comparable.
        var (code, untouched) = GameProcess.Run(Args(dir.Path, 150, "--mute"));
        using (untouched) Assert.True(code == 0, untouched.Stderr);
        string report = Path.Combine(tappedDir.Path, "report.json");
        using (var game = new GameProcess(Args(tappedDir.Path, 150, "--mute", "--verbose", "--report", report)))
        {
            Assert.True(game.WaitForLog("first frame drawn", TimeSpan.FromSeconds(30)), game.Stderr);
            TapCanvas(game, DevShowcaseScene.ButtonPosition.X, DevShowcaseScene.ButtonPosition.Y);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)) == 0, game.Stderr);
        }

        var before = new Screenshot(Path.Combine(dir.Path, "shot.png"));
        var after = new Screenshot(Path.Combine(tappedDir.Path, "shot.png"));
        // Canvas y grows upwards and window y downwards, so the point at +140 is the top left
        // corner and the one at +80 the bottom right. The rectangle is 400 x 60 canvas units above
        // the button, where the count is drawn.
        var counter = Box.ToScreen(new(DevShowcaseScene.ButtonPosition.X - 200, DevShowcaseScene.ButtonPosition.Y + 140));
        var corner = Box.ToScreen(new(DevShowcaseScene.ButtonPosition.X + 200, DevShowcaseScene.ButtonPosition.Y + 80));
        Assert.True(after.Differences(before, (int)counter.X, (int)counter.Y, (int)corner.X, (int)corner.Y) > 30, "the tap changed nothing");
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(report));
        // Ties the changed pixels to one counted tap, since a difference in the picture alone
        // could have another cause.
        Assert.Equal(1, json.RootElement.GetProperty("showcase_taps").GetInt32());
    }

    [DisplayFact("xdotool")]
    public void Escape_goes_to_the_game_and_does_not_close_the_window()
    {
        using var dir = new TempDir();
        string report = Path.Combine(dir.Path, "report.json");
        using var game = new GameProcess(Args(dir.Path, 180, "--mute", "--verbose", "--report", report));
        Assert.True(game.WaitForLog("first frame drawn", TimeSpan.FromSeconds(30)), game.Stderr);

        Tools.Key(game.Id, "Escape");

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)) == 0, game.Stderr);
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(report));
        // All 180 frames were played, so the key did not close the window early; the next line
        // shows that the game received it, once.
        Assert.Equal(180, json.RootElement.GetProperty("frames").GetInt32());
        Assert.Equal(1, json.RootElement.GetProperty("showcase_back_presses").GetInt32());
    }

    [DisplayFact("xdotool", "pulseaudio", "parec")]
    public void A_tap_on_the_button_makes_a_sound_come_out()
    {
        using var dir = new TempDir();
        using var runtime = new TempDir();
        // Server, game and recorder share this private runtime folder, so they find each other and
        // not a sound server already running on the machine.
        var env = new Dictionary<string, string> { ["XDG_RUNTIME_DIR"] = runtime.Path };
        // Started before the game, which needs a device to open, and disposed after it, as locals
        // go in reverse order.
        using var server = new PulseServer(env);
        using var game = new GameProcess(Args(dir.Path, 420, "--verbose"), env.ToDictionary(p => p.Key, p => (string?)p.Value));
        Assert.True(game.WaitForLog("first frame drawn", TimeSpan.FromSeconds(30)), game.Stderr);
        // Fails at once with the real cause, rather than later as a recording without sound.
        Assert.DoesNotContain("no audio device", game.Stderr);

        // Timeline: record for 5 s; once a second of quiet is in, tap.
        string raw = Path.Combine(dir.Path, "out.raw");
        using var recorder = Record(env, raw);
        // One second of 16-bit mono at 44100 Hz is 88200 bytes. The loop waits for that much to
        // reach the file, for 5 s at most, so that the tap comes after a stretch of quiet.
        var clock = Stopwatch.StartNew();
        while ((!File.Exists(raw) || new FileInfo(raw).Length < 2 * 44100) && clock.ElapsedMilliseconds < 5000) Thread.Sleep(10);
        TapCanvas(game, DevShowcaseScene.ButtonPosition.X, DevShowcaseScene.ButtonPosition.Y);
        // The recorder stops by itself after 5 s; the 10 s only bound the wait.
        recorder.WaitForExit(10000);

        var samples = ReadSamples(raw);
        Assert.True(samples.Length > 44100 * 3 / 2, $"recorded only {samples.Length} samples");
        // Splits at 39690 samples, 0.9 s in. The tap waits for a full second of recording, so the
        // tenth between keeps its sound out of the quiet part.
        int quiet = Peak(samples, 0, 44100 * 9 / 10), loud = Peak(samples, 44100 * 9 / 10, samples.Length);
        Assert.True(quiet < 300, $"sound before the tap (peak {quiet})");
        Assert.True(loud > 2000, $"no sound after the tap (peak {loud})");
    }

    [DisplayFact("pulseaudio", "parec")]
    public void The_kitchen_s_music_comes_out_of_the_device_as_music_not_noise()
    {
        using var dir = new TempDir();
        using var runtime = new TempDir();
        var env = new Dictionary<string, string> { ["XDG_RUNTIME_DIR"] = runtime.Path };
        using var server = new PulseServer(env);
        using var game = new GameProcess(["--save-dir", dir.Path, "--scene", SceneNames.Cooking, "--level", "1", "--window", $"{Width}x{Height}", "--frames", "600", "--verbose"],
            env.ToDictionary(p => p.Key, p => (string?)p.Value));
        Assert.True(game.WaitForLog("first frame drawn", TimeSpan.FromSeconds(30)), game.Stderr);

        string raw = Path.Combine(dir.Path, "music.raw");
        using var recorder = Record(env, raw);
        recorder.WaitForExit(10000);

        var samples = ReadSamples(raw);
        // 88200 samples are 2 s of the 5 s recorded, which leaves room for a slow start of the
        // recorder.
        Assert.True(samples.Length > 44100 * 2, $"recorded only {samples.Length} samples");
        int peak = Peak(samples, 0, samples.Length);
        int nearFull = 0;
        // Near full scale means beyond 0.9 x 32767, so from 29491 up on either side of zero. The
        // cast to int matters: Math.Abs of the short -32768 would throw.
        foreach (short s in samples) if (Math.Abs((int)s) > 0.9 * short.MaxValue) nearFull++;
        Assert.True(peak > 2000, $"no music (peak {peak})");
        // Samples read in the wrong format come out as a wall of full-scale noise.
        Assert.True(nearFull < samples.Length / 1000, $"{nearFull} of {samples.Length} samples near full scale");
    }

    /// <summary>
    /// Goes through Box, so it fits only a game started at Width x Height. Fractions of a pixel are
    /// cut off.
    /// </summary>
    private static void TapCanvas(GameProcess game, float x, float y)
    {
        var p = Box.ToScreen(new(x, y));
        Tools.Tap(game.Id, (int)p.X, (int)p.Y);
    }

    /// <summary>
    /// Has timeout end parec after 5 s, so callers only wait. It records the monitor of the sink,
    /// which is what the game plays, as raw samples with no header. The caller disposes the
    /// process.
    /// </summary>
    private static Process Record(Dictionary<string, string> env, string path)
    {
        var info = new ProcessStartInfo("timeout") { UseShellExecute = false };
        foreach (var a in new[] { "5", "parec", "-d", "nullsink.monitor", "--format=s16le", "--rate=44100", "--channels=1", "--raw", path })
            info.ArgumentList.Add(a);
        foreach (var (k, v) in env) info.Environment[k] = v;
        return Process.Start(info)!;
    }

    /// <summary>
    /// The recording is signed 16-bit little-endian, so on a little-endian machine its bytes are
    /// copied straight into shorts. BlockCopy counts bytes, hence the doubled length, and an odd
    /// last byte is dropped: 7 bytes give 3 samples.
    /// </summary>
    private static short[] ReadSamples(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var samples = new short[bytes.Length / 2];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * 2);
        return samples;
    }

    /// <summary>
    /// Largest distance from zero in the samples from the first index up to, but not including, the
    /// second. The end is cut to the array's length, and an empty range gives 0. Widening to int
    /// lets -32768 count as 32768.
    /// </summary>
    private static int Peak(short[] s, int from, int to)
    {
        int peak = 0;
        for (int i = from; i < Math.Min(to, s.Length); i++) peak = Math.Max(peak, Math.Abs((int)s[i]));
        return peak;
    }
}
