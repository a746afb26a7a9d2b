/*
 * Exercises CommandLine.Parse, which turns an argument array into an options object plus an error
 * text. For a good line the error must be null and the options carry the values; for a bad one the
 * result is null and the error says why. Parsing has no display or game process behind it here, so
 * the cases cover value ranges, defaults and options that depend on each other.
 */
using Sizzle.Game;

namespace Sizzle.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // Two values here sit at the edge of the rules: --fps takes 0, though -1 is refused, and
        // --seed takes a negative number, so a single leading dash does not make an argument an
        // option.
        var o = CommandLine.Parse(
            ["--save-dir", "/tmp/s", "--log", "l.txt", "--scene", SceneNames.MainMenu, "--level", "7", "--levels", "x.json", "--window", "1280x720",
             "--fullscreen", "--fps", "0", "--mute", "--headless", "--autoplay", "--frames", "120", "--seed", "-3",
             "--screenshot", "a.png", "--report", "r.json", "--bench", "--validate-levels", "v.json"], out var error)!;

        Assert.Null(error);
        Assert.Equal(("/tmp/s", "l.txt", SceneNames.MainMenu, 7, "x.json"), (o.SaveDir, o.LogFile, o.Scene, o.Level, o.LevelsFile));
        Assert.Equal((1280, 720, true, 0, true, true, true), (o.WindowWidth, o.WindowHeight, o.Fullscreen, o.Fps, o.Mute, o.Headless, o.Autoplay));
        Assert.Equal((120L, -3, "a.png", "r.json", true), (o.Frames, o.Seed, o.Screenshot, o.Report, o.Bench));
        Assert.Equal((true, "v.json"), (o.ValidateLevels, o.ValidateLevelsFile));
    }

    /// <summary>
    /// Videos is nullable so that a missing --ads (null) stays distinct from an explicit "none".
    /// The rows also swap the order of --ads and --offline, which must not matter.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, false)]
    [InlineData(new[] { "--ads", "second", "--offline" }, Game.Shell.VideoServices.Second, true)]
    [InlineData(new[] { "--ads", "none" }, Game.Shell.VideoServices.None, false)]
    [InlineData(new[] { "--offline", "--ads", "both", "--watch-videos" }, Game.Shell.VideoServices.Both, true)]
    public void The_video_services_and_the_network_are_read(string[] args, Game.Shell.VideoServices? videos, bool offline)
    {
        var o = CommandLine.Parse(args, out var error)!;

        Assert.Null(error);
        // The expected WatchVideos value comes from the arguments themselves, so only the last row
        // expects true.
        Assert.Equal((videos, offline, args.Contains("--watch-videos")), (o.Videos, o.Offline, o.WatchVideos));
    }

    [Fact]
    public void Validate_levels_may_go_without_a_file()
    {
        // The file name is optional, so the parser must look at the next argument without
        // consuming it when it is an option. Were --mute taken as the file, both of the last two
        // assertions would fail.
        var o = CommandLine.Parse(["--validate-levels", "--mute"], out _)!;

        Assert.True(o.ValidateLevels);
        Assert.Null(o.ValidateLevelsFile);
        Assert.True(o.Mute);
    }

    [Fact]
    public void The_wall_clock_can_be_set()
    {
        var o = CommandLine.Parse(["--now", "2026-05-04T21:30:15"], out var error)!;

        Assert.Null(error);
        Assert.Equal(new DateTime(2026, 5, 4, 21, 30, 15), o.Now);
    }

    /// <summary>
    /// Without --player the profile is "good", as the first row shows. The last row puts --player
    /// before the run option it accompanies.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--autoplay" }, "good")]
    [InlineData(new[] { "--autoplay", "--player", "casual" }, "casual")]
    [InlineData(new[] { "--player", "good", "--soak" }, "good")]
    public void The_bots_player_profile_is_read(string[] args, string profile)
    {
        var o = CommandLine.Parse(args, out var error)!;

        Assert.Null(error);
        Assert.Equal(profile, o.Player.Name);
    }

    [Fact]
    public void The_seeds_sweep_is_read()
    {
        // "1/3" is split into BalancePart 1 and BalanceParts 3. K counts from 0, so this is the
        // second of three parts. --balance comes last on purpose: whether the sweep options have
        // their partner can only be judged after the whole line is read.
        var o = CommandLine.Parse(["--seeds", "20", "--processes", "3", "--plot", "curve.png", "--balance-part", "1/3", "--balance"], out var error)!;

        Assert.Null(error);
        Assert.Equal((20, 3, "curve.png", 1, 3), (o.Seeds, o.Processes, o.Plot, o.BalancePart, o.BalanceParts));
    }

    /// <summary>
    /// SoakLastLevel is 21 unless a number follows --soak, and it holds that default even when only
    /// --balance is given.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--balance" }, true, false, 21)]
    [InlineData(new[] { "--soak" }, false, true, 21)]
    [InlineData(new[] { "--soak", "3", "--seed", "2" }, false, true, 3)]
    public void The_bot_runs_are_read(string[] args, bool balance, bool soak, int last)
    {
        var o = CommandLine.Parse(args, out var error)!;

        Assert.Null(error);
        Assert.Equal((balance, soak, last), (o.Balance, o.Soak, o.SoakLastLevel));
    }

    /// <summary>
    /// Many rows lie just outside a range: 0 and 22 for --soak, or 3/3 where K must stay below W.
    /// "2026-13-01" has the right shape but no such month, so the form alone is not enough. The
    /// --balance-part rows lack --balance yet expect the complaint about the value, so a malformed
    /// value is reported before a missing partner option.
    /// </summary>
    [Theory]
    [InlineData("--soak wants a whole number from 1 to 21", "--soak", "0")]
    [InlineData("--soak wants a whole number from 1 to 21", "--soak", "22")]
    [InlineData("unknown option --wat", "--wat")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames wants a whole number", "--frames", "ten")]
    [InlineData("--frames wants a whole number", "--frames", "0")]
    [InlineData("--fps wants a whole number", "--fps", "-1")]
    [InlineData("--level wants a whole number", "--level", "0")]
    [InlineData("--window wants WIDTHxHEIGHT", "--window", "1280")]
    [InlineData("--window wants WIDTHxHEIGHT", "--window", "99x720")]
    [InlineData("--save-dir needs a value", "--save-dir", "--mute")]
    [InlineData("unexpected argument \"stray\"", "stray")]
    [InlineData("--ads wants both, main, second or none, not \"all\"", "--ads", "all")]
    [InlineData("--ads needs a value", "--ads")]
    [InlineData("--now wants a local date and time as YYYY-MM-DDTHH:MM:SS", "--now", "2026-13-01T10:00:00")]
    [InlineData("--now wants a local date and time as YYYY-MM-DDTHH:MM:SS", "--now", "tomorrow")]
    [InlineData("--now needs a value", "--now")]
    [InlineData("--player wants good or casual, not \"expert\"", "--player", "expert")]
    [InlineData("--player needs a value", "--player")]
    [InlineData("--seeds wants a whole number from 1 to 1000", "--balance", "--seeds", "0")]
    [InlineData("--processes wants a whole number from 1 to 1024", "--balance", "--seeds", "2", "--processes", "0")]
    [InlineData("--seeds, --processes, --plot and --balance-part go with --balance", "--seeds", "20")]
    [InlineData("--processes, --plot and --balance-part go with --balance --seeds N", "--balance", "--plot", "curve.png")]
    [InlineData("--balance-part wants K/W with 0 <= K < W, not \"3/3\"", "--balance-part", "3/3")]
    [InlineData("--balance-part wants K/W with 0 <= K < W, not \"-1/3\"", "--balance-part", "-1/3")]
    [InlineData("--plot needs a value", "--plot")]
    public void A_bad_command_line_says_what_is_wrong(string message, params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        // Only a part of the error is matched, so the parser may add text around it, but rewording
        // these phrases breaks the rows.
        Assert.Contains(message, error);
    }
}
