/*
 * Turns the argument array into a DesktopOptions in one left-to-right pass, then checks how the
 * balance options combine. Parse matches each argument against the known options. Those that take
 * a value go through Value or Number, which move the shared index past what they consume, and
 * BalancePart and WindowSize split the two-part values. The first problem ends the pass with null
 * and a one-line message, so a caller gets either complete options or an error. A repeated option
 * overwrites its earlier value. Usage and Help are hand-written texts that the parser never reads.
 */
using System.Globalization;

namespace Sizzle.Desktop;

/// <summary>Parses the command line; a problem is a message for stderr and exit status 2.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Nothing ties this text to the switch in Parse, so a new or renamed option has to be changed
    /// by hand there, here and in Help.
    /// </summary>
    public const string Usage = "usage: Sizzle.Desktop [--help] [--save-dir DIR] [--log FILE] [--verbose] [--now YYYY-MM-DDTHH:MM:SS] [--scene NAME] [--level N] [--levels FILE] "
        + "[--validate-levels [FILE]] [--window WxH] [--fullscreen] [--fps N] [--mute] [--headless] [--autoplay] [--player good|casual] [--frames N] "
        + "[--seed N] [--ads both|main|second|none] [--offline] [--watch-videos] [--screenshot FILE] [--report FILE] [--bench] [--balance [--seeds N] [--processes N] [--plot FILE]] [--soak [N]]";

    /// <summary>
    /// A raw string: the indentation before the closing quotes is cut from each line, so a
    /// non-blank line indented less than those quotes does not compile. Ranges and defaults quoted
    /// here are plain text and do not follow the constants, for example the soak limit that Parse
    /// takes from GameConstants.LastLevel.
    /// </summary>
    public const string Help = """
        Sizzle: a restaurant cooking game.

        Options:
          --help                  show this list and exit
          --save-dir DIR          keep save.json and settings.json in DIR (default: $XDG_DATA_HOME/sizzle)
          --log FILE              also write the log to FILE (every line)
          --verbose               show every log line on the terminal, not only warnings and errors
          --now YYYY-MM-DDTHH:MM:SS  start the game's wall clock at that local time (it runs on from there:
                                  with real time in the window, with simulated time headless)
          --scene NAME            start in scene NAME (default: the consent screen, then the main menu)
          --level N               start with level N as the current level (without it, a restaurant
                                  scene opens at its own first level)
          --levels FILE           use another level file
          --validate-levels [FILE]  check a level file (the built-in one by default) and exit: 0 valid, 1 not
                                  (a warning, which does not fail it, for a time-based sub-level listing fewer
                                  dishes than seconds on its clock: its orders could run out before time-out)
          --window WxH            window size in pixels (default 1280x720)
          --fullscreen            start in fullscreen (F11 or Alt+Enter toggles it)
          --fps N                 frame cap (default 60; 0 uncapped)
          --mute                  no music and no effects
          --headless              no window and no sound: fixed step, as fast as possible
                                  (a temporary save folder unless --save-dir is given)
          --autoplay              the bot plays
          --player good|casual    how the bot plays (default good: 0.3-0.5 s between taps, no slips;
                                  casual: 0.6-1.2 s, now and then a wrong source or a few seconds away)
          --frames N              exit after N frames
          --seed N                seed the game's random numbers
          --ads WHICH             which video services have a video: both, main, second or none
                                  (default: settings.json "ads", else both)
          --offline               the game sees no network (the videos cannot load)
          --watch-videos          with --autoplay: the bot watches the double-coins video when one is offered
          --screenshot FILE       save the last frame as a PNG (window only)
          --report FILE           write the run report as JSON to FILE
          --bench                 print the run report to stdout
          --balance               the bot plays every sub-level of levels 1-21 headless at upgrade 0 and 2,
                                  prints the table and exits 1 when one cannot be won at upgrade 2
                                  (with --level N, level N only); then the campaign: levels 1-20 in order
                                  from a fresh save through the map, buying upgrades and using boosts
            --seeds N             instead: every sub-level N times (seeds 1 to N) by both players at upgrade
                                  0 and 2, spread over worker processes; prints per sub-level the win rate,
                                  median and 10th percentile of target / result, the orders left at time-out,
                                  then whether each level-design goal holds (see the README)
            --processes N         worker processes for --seeds (default: one per core; 1 plays in this one)
            --plot FILE           with --seeds: draw win rate and target / result by sub-level as a PNG
            --balance-part K/W    with --seeds: be worker K of W (print one line per run; used by --seeds)
          --soak [N]              the bot plays levels 1 to N (default 21) back to back headless through the
                                  level map and the result panels; exits 1 on an error, a leak or a negative purse
        """;

    /// <summary>The scenes --scene takes: the game's own in their order, then the development scenes apart.</summary>
    public static string SceneList() =>
        "Scenes:\n  " + string.Join(", ", Game.GameScenes.BuildList)
        + "\nDevelopment scenes (only with --scene):\n  " + string.Join(", ", Game.GameScenes.DevScenes());

    /// <summary>The options, or null with <paramref name="error"/> set.</summary>
    public static DesktopOptions? Parse(string[] args, out string? error)
    {
        // Filled in as the pass goes; on an error it is dropped half-filled, which is why the
        // cases may write into its fields before they know the value is good.
        var o = new DesktopOptions();
        error = null;
        // The index also moves inside the body: Value and Number take it by ref and leave it on
        // the value they used, so the loop's own step then lands on the next option.
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            switch (a)
            {
                // Only sets a flag and reads on, so a bad option after --help still ends in an
                // error.
                case "--help": case "-h": o.Help = true; break;
                // The out argument writes straight into the options field, which works only while
                // SaveDir is a field and not a property. The path itself is not checked here; the
                // same holds for the other file and folder options.
                case "--save-dir": if (!Value(args, ref i, a, out o.SaveDir, out error)) return null; break;
                case "--log": if (!Value(args, ref i, a, out o.LogFile, out error)) return null; break;
                case "--scene": if (!Value(args, ref i, a, out o.Scene, out error)) return null; break;
                case "--levels": if (!Value(args, ref i, a, out o.LevelsFile, out error)) return null; break;
                case "--screenshot": if (!Value(args, ref i, a, out o.Screenshot, out error)) return null; break;
                case "--report": if (!Value(args, ref i, a, out o.Report, out error)) return null; break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--mute": o.Mute = true; break;
                case "--verbose": o.Verbose = true; break;
                case "--now":
                    if (!Value(args, ref i, a, out string? when, out error)) return null;
                    // Exact format: a date alone, a missing seconds part or a trailing zone is
                    // refused. AssumeLocal makes the result a local time instead of one of
                    // unspecified kind.
                    if (!DateTime.TryParseExact(when, "yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var at))
                    {
                        error = $"--now wants a local date and time as YYYY-MM-DDTHH:MM:SS, not \"{when}\"";
                        return null;
                    }
                    o.Now = at;
                    break;
                case "--headless": o.Headless = true; break;
                case "--autoplay": o.Autoplay = true; break;
                case "--player":
                    if (!Value(args, ref i, a, out string? player, out error)) return null;
                    // The name is looked up by the bot's own code, and null means it knows no such
                    // player. The message below spells out the names, so it must change along with
                    // that list.
                    var profile = Game.Bot.PlayerProfile.Named(player);
                    if (profile is null)
                    {
                        error = $"--player wants good or casual, not \"{player}\"";
                        return null;
                    }
                    o.Player = profile;
                    break;
                case "--bench": o.Bench = true; break;
                case "--offline": o.Offline = true; break;
                case "--watch-videos": o.WatchVideos = true; break;
                case "--ads":
                    if (!Value(args, ref i, a, out string? which, out error)) return null;
                    if (!Game.Shell.ShellSettings.TryParseVideos(which, out var videos))
                    {
                        error = $"--ads wants both, main, second or none, not \"{which}\"";
                        return null;
                    }
                    o.Videos = videos;
                    break;
                case "--balance": o.Balance = true; break;
                case "--seeds":
                    // Number works in long; the upper bound of MaxSeeds is what keeps the cast to
                    // int on the next line from overflowing. Setting Seeds also switches --balance
                    // from the single table to the sweep.
                    if (!Number(args, ref i, a, 1, MaxSeeds, out long seeds, out error)) return null;
                    o.Seeds = (int)seeds;
                    break;
                case "--processes":
                    // This bounds only what may be typed; BalanceWorkers.Play lowers the count
                    // further to the number of runs there are to play.
                    if (!Number(args, ref i, a, 1, 1024, out long processes, out error)) return null;
                    o.Processes = (int)processes;
                    break;
                case "--plot": if (!Value(args, ref i, a, out o.Plot, out error)) return null; break;
                case "--balance-part":
                    if (!Value(args, ref i, a, out string? part, out error)) return null;
                    // Value returned true, so part is not null here. A positive BalanceParts is
                    // what later marks this process as a worker.
                    if (!BalancePart(part!, out o.BalancePart, out o.BalanceParts))
                    {
                        error = $"--balance-part wants K/W with 0 <= K < W, not \"{part}\"";
                        return null;
                    }
                    break;
                case "--soak":
                    o.Soak = true;
                    // The level is optional, so look before reading: "--soak 5" takes 5 as the
                    // last level, while "--soak --mute" leaves SoakLastLevel at its default and
                    // reads --mute as the next option. Calling Number without this test would make
                    // the value compulsory.
                    if (HasValue(args, i))
                    {
                        if (!Number(args, ref i, a, 1, Game.Data.GameConstants.LastLevel, out long last, out error)) return null;
                        o.SoakLastLevel = (int)last;
                    }
                    break;
                case "--validate-levels":
                    o.ValidateLevels = true;
                    // Same optional value as --soak. Without one, ValidateLevelsFile stays unset
                    // and only the flag tells that a check was asked for.
                    if (HasValue(args, i)) o.ValidateLevelsFile = args[++i];
                    break;
                case "--level":
                    // Only the int range is enforced, not whether such a level exists. A balance
                    // run uses the number as both its first and its last level.
                    if (!Number(args, ref i, a, 1, int.MaxValue, out long level, out error)) return null;
                    o.Level = (int)level;
                    break;
                case "--fps":
                    if (!Number(args, ref i, a, 0, 10000, out long fps, out error)) return null;
                    o.Fps = (int)fps;
                    break;
                case "--frames":
                    // Frames is a long, so Number can fill it directly with no cast. Zero is
                    // refused: leaving the option out is how to ask for no limit.
                    if (!Number(args, ref i, a, 1, long.MaxValue, out o.Frames, out error)) return null;
                    break;
                case "--seed":
                    // Negative seeds are allowed: "--seed -5" works because HasValue turns away
                    // only arguments that begin with two dashes, and Number accepts a leading
                    // sign.
                    if (!Number(args, ref i, a, int.MinValue, int.MaxValue, out long seed, out error)) return null;
                    o.Seed = (int)seed;
                    break;
                case "--window":
                    if (!Value(args, ref i, a, out string? size, out error)) return null;
                    if (!WindowSize(size!, out o.WindowWidth, out o.WindowHeight))
                    {
                        error = $"--window wants WIDTHxHEIGHT in pixels (each 160 to 16384), not \"{size}\"";
                        return null;
                    }
                    break;
                default:
                    // A stray value lands here too: in "--level 3 4" the 3 is consumed by --level
                    // and the 4 is reported as an unexpected argument.
                    error = a.StartsWith('-') ? $"unknown option {a}" : $"unexpected argument \"{a}\"";
                    return null;
            }
        }
        // The sweep's options mean nothing alone; ignoring them would hide a mistyped command.
        if (!o.Balance && (o.Seeds is not null || o.Processes is not null || o.Plot is not null || o.BalanceParts > 0))
        {
            error = "--seeds, --processes, --plot and --balance-part go with --balance";
            return null;
        }
        // Reached with one of these options set only if --balance was given, so the missing piece
        // is --seeds. Both checks wait until the pass is over, so the options may come in any
        // order. Workers pass as well, since BalanceWorkers.Start hands them --balance and --seeds
        // along with their part.
        if (o.Seeds is null && (o.Processes is not null || o.Plot is not null || o.BalanceParts > 0))
        {
            error = "--processes, --plot and --balance-part go with --balance --seeds N";
            return null;
        }
        return o;
    }

    // Whether the argument after option i is its value rather than the next option.
    private static bool HasValue(string[] args, int i) => i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal);

    /// <summary>
    /// Reads the argument after option i and moves i onto it, but only on success; on failure i
    /// stays put and the error names the option. A value starting with "--" counts as missing, so
    /// "--log --mute" fails instead of logging to a file called --mute. A single dash or an empty
    /// argument is accepted as a value.
    /// </summary>
    private static bool Value(string[] args, ref int i, string option, out string? value, out string? error)
    {
        if (!HasValue(args, i))
        {
            value = null;
            error = $"{option} needs a value";
            return false;
        }
        value = args[++i];
        error = null;
        return true;
    }

    /// <summary>
    /// Reads a whole number within min and max, both included, by way of Value, so a missing number
    /// gets that method's message. Callers that cast the result to int rely on passing bounds that
    /// fit one.
    /// </summary>
    private static bool Number(string[] args, ref int i, string option, long min, long max, out long value, out string? error)
    {
        value = 0;
        if (!Value(args, ref i, option, out string? text, out error)) return false;
        // Only digits with an optional leading sign parse: spaces, separators and decimals fail. A
        // number too large for long fails as well and gets the same range message as one that is
        // merely out of bounds.
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) || value < min || value > max)
        {
            error = $"{option} wants a whole number from {min} to {max}, not \"{text}\"";
            return false;
        }
        return true;
    }

    /// <summary>More seeds than this per sub-level, player and upgrade would take hours, not minutes.</summary>
    public const int MaxSeeds = 1000;

    /// <summary>
    /// Splits "K/W" into a zero-based part and the number of parts: "0/4" to "3/4" are the four
    /// valid parts of four, while "4/4" fails because part must be below parts.
    /// </summary>
    private static bool BalancePart(string text, out int part, out int parts)
    {
        // Out parameters need a value on each way out, and the chain below may stop before either
        // parse has run.
        part = parts = 0;
        int slash = text.IndexOf('/');
        // A slash at index 0 means K is empty, and -1 means there is none; both stop here, before
        // the slicing. NumberStyles.None refuses signs, so part cannot be negative, and "1/2/3"
        // fails because "2/3" is not a number.
        return slash > 0
            && int.TryParse(text.AsSpan(0, slash), NumberStyles.None, CultureInfo.InvariantCulture, out part)
            && int.TryParse(text.AsSpan(slash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out parts)
            && parts is >= 1 and <= 1024 && part < parts;
    }

    /// <summary>
    /// Splits at the first lower-case x, so "1280x720" gives 1280 and 720, while "1280X720" and
    /// "x720" fail. Both limits are included, and each side is checked on its own, with no rule on
    /// their ratio.
    /// </summary>
    private static bool WindowSize(string text, out int width, out int height)
    {
        width = height = 0;
        int x = text.IndexOf('x');
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 160 and <= 16384 && height is >= 160 and <= 16384;
    }
}
