using System.Globalization;
using Sizzle.Game;
using Sizzle.Game.Data;
using Sizzle.Game.Shell;
using Sizzle.Platform.Media;
using Sizzle.Platform.Media.Synthesis;
using Sizzle.Platform.Core;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;

namespace Sizzle.Desktop;

/// <summary>What both the window and the headless run do around the host's own start: the save folder, the level file and scenes, the first scene.</summary>
internal static class Session
{
    /// <summary>
    /// Before anything else: whether the save folder can be used (created when missing). When it cannot, says so on
    /// stderr and answers false, and the run stops with exit status 1 in either host: progress that could not be
    /// saved would be lost at exit.
    /// </summary>
    public static bool CheckSaveFolder(DesktopOptions o)
    {
        string dir = SaveDirectory(o);
        string? problem = null;
        if (File.Exists(dir))
        {
            problem = "it is a file, not a folder";
        }
        else
        {
            try
            {
                Directory.CreateDirectory(dir);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                problem = e.Message;
            }
        }
        if (problem is null) return true;
        Console.Error.WriteLine("Sizzle: cannot keep the saved game in " + PrintableText.Of(dir, 200) + " (" + PrintableText.Of(problem, 200)
            + "); give --save-dir a folder that can be written.");
        return false;
    }

    private static Task<IReadOnlyList<string>>? levelCheckAhead;
    private static Task<List<string>>? soundsAhead;
    private static Task<string>? saveFolderAhead;

    /// <summary>
    /// Starts, each on a thread of its own, the start's work that needs nothing from the host, so it runs while the
    /// host starts: the check of the level file built into the game (unless --levels names another), whose parse the
    /// scenes' level readers take, the art files'
    /// sizes, the system's word on network access and, with <paramref name="silentSounds"/> (a host that then calls <c>LoadSounds(render: false)</c>), the
    /// sound recipes. <see cref="PrepareGame"/>, <see cref="GameScenes.Register"/> and <see cref="LoadSounds(bool)"/>
    /// take the results, with the same messages, errors and log lines as when they do the work themselves.
    /// </summary>
    public static void ReadAhead(DesktopOptions o, bool silentSounds, bool temporarySaveFolder = false)
    {
        if (o.LevelsFile is null) levelCheckAhead = OnThread(LevelFile.Check);
        var folder = temporarySaveFolder ? new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously) : null;
        saveFolderAhead = folder?.Task;
        // The folder first: the host waits for it; the art sizes wait until the first scene load.
        OnThread(() =>
        {
            if (folder is not null) Complete(folder, HeadlessHost.NewTemporarySaveDirectory);
            SvgArt.ReadAhead(typeof(GameScenes).Assembly);
            App.AskSystemAhead();
        });
        if (silentSounds && AudioClips.Count == 0) soundsAhead = OnThread(static () => ReadSounds(render: false));
    }

    /// <summary>The temporary save folder <see cref="ReadAhead"/> made (the host removes it at the end), or null when it made none.</summary>
    public static string? TemporarySaveFolder()
    {
        var ahead = saveFolderAhead;
        saveFolderAhead = null;
        return ahead?.GetAwaiter().GetResult();
    }

    // A plain thread: starting the thread pool for three short jobs costs the main thread more than it saves.
    private static Task<T> OnThread<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        OnThread(() => Complete(done, work));
        return done.Task;
    }

    // Work that only reads ahead answers nothing: a read that needs it does it again and reports what fails.
    private static void OnThread(Action work)
    {
        new Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception)
            {
                // As above: reported where it is read again.
            }
        }) { IsBackground = true, Name = "Start read-ahead" }.Start();
    }

    private static void Complete<T>(TaskCompletionSource<T> done, Func<T> work)
    {
        try
        {
            done.SetResult(work());
        }
        catch (Exception e)
        {
            done.SetException(e);
        }
    }

    /// <summary>After the host's process reset and the log: the level file (a broken one stops the start with its problems on stderr: false), the start level (a restaurant scene without --level: its first), the scenes.</summary>
    public static bool PrepareGame(DesktopOptions o)
    {
        var ahead = levelCheckAhead;
        levelCheckAhead = null;
        var problems = o.LevelsFile is not null ? LevelFile.UseFile(o.LevelsFile)
            : ahead is not null ? ahead.GetAwaiter().GetResult() : LevelFile.Check();
        if (problems.Count > 0)
        {
            Console.Error.WriteLine($"Sizzle: the level file {o.LevelsFile ?? "built into the game"} has problems:");
            foreach (var p in problems) Console.Error.WriteLine("  " + p);
            return false;
        }
        if (o.Level is int level)
        {
            if (level < 1 || level > GameConstants.LastLevel)
            {
                Console.Error.WriteLine($"Sizzle: --level must be between 1 and {GameConstants.LastLevel}, not {level}.");
                return false;
            }
            LevelData.currentLevel = level;
        }
        else if (o.Scene is not null && Restaurants.FirstLevelOf(o.Scene) is int first)
        {
            // A restaurant opened without a level starts at its own first one, not at the other restaurant's.
            LevelData.currentLevel = first;
        }
        GameScenes.Register();
        return true;
    }

    /// <summary>
    /// The shell's settings (links, video services, online) from settings.json, with the command line's word over them,
    /// and the stand-in video services.
    /// </summary>
    public static void ApplySettings(SettingsFile settings, DesktopOptions o)
    {
        Game.Shell.ShellSettings.Apply(settings, o.Videos, o.Offline);
        Game.Shell.PlayerSettings.Apply(settings);
        // No advertising network exists here: the videos are the game's own clips.
        Game.Scenes.VideoOverlayBuilder.Install();
    }

    /// <summary>
    /// Reads every sound recipe of the game into clips, once per process (clips outlive host restarts). With
    /// <paramref name="render"/> the samples are synthesized now; without (no device to play them) only when asked for.
    /// </summary>
    public static void LoadSounds(bool render)
    {
        var ahead = soundsAhead;
        soundsAhead = null;
        List<string> errors;
        if (ahead is not null) errors = ahead.GetAwaiter().GetResult();
        else if (AudioClips.Count > 0) return;
        else errors = ReadSounds(render);
        foreach (var e in errors) Log.Warn("Sound: " + e);
        if (render) Log.Info($"Sound: {AudioClips.Count} clips rendered in {SoundSeconds:0.000} s.");
    }

    // Registers the clips and answers the recipes' messages, for the caller to log once the host's log is open.
    private static List<string> ReadSounds(bool render)
    {
        var errors = new List<string>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        SoundLibrary.LoadAll(typeof(GameScenes).Assembly, errors, render);
        SoundSeconds = clock.Elapsed.TotalSeconds;
        return errors;
    }

    /// <summary>
    /// As <see cref="LoadSounds(bool)"/> for a host that plays them: the effects and the music of
    /// <paramref name="firstScene"/> are synthesized now, each other music track when its scene first plays it.
    /// </summary>
    public static void LoadSounds(string firstScene)
    {
        if (AudioClips.Count > 0) return;
        var errors = new List<string>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        string track = SoundClips.Music[SoundManager.MusicIndexFor(firstScene)];
        int count = SoundLibrary.LoadAll(typeof(GameScenes).Assembly, errors, name => name == track || Array.IndexOf(SoundClips.Music, name) < 0);
        SoundSeconds = clock.Elapsed.TotalSeconds;
        foreach (var e in errors) Log.Warn("Sound: " + e);
        Log.Info($"Sound: {count} clips read, all but the other scenes' music rendered, in {SoundSeconds:0.000} s.");
    }

    /// <summary>Seconds the sounds took to render at start (0 when already rendered).</summary>
    public static double SoundSeconds { get; private set; }

    /// <summary>The scene to start in, or null with a message on stderr when no such scene is registered or it cannot play the current level.</summary>
    public static string? StartScene(DesktopOptions o)
    {
        string scene = o.Scene ?? GameScenes.DefaultScene;
        if (SceneManager.Has(scene))
        {
            string? mismatch = Restaurants.Mismatch(scene, LevelData.currentLevel);
            // The map never opens a used-up level; the command line must not either, or every query of the level would fail.
            if (mismatch is null && Restaurants.IsRestaurantScene(scene) && SavedValues.UsedUp(LevelData.currentLevel))
                mismatch = "level " + LevelData.currentLevel.ToString(CultureInfo.InvariantCulture)
                    + " is used up in this save: all three of its plays are cleared (choose another level with --level, or another --save-dir).";
            if (mismatch is null) return scene;
            Console.Error.WriteLine("Sizzle: " + mismatch);
            return null;
        }
        Console.Error.WriteLine($"Sizzle: no scene named \"{scene}\". Scenes that can be started: {string.Join(", ", KnownScenes())}");
        return null;
    }

    private static List<string> KnownScenes()
    {
        var names = new List<string>();
        foreach (var n in GameScenes.BuildList) if (SceneManager.Has(n)) names.Add(n);
        foreach (var n in GameScenes.DevScenes()) if (SceneManager.Has(n) && !names.Contains(n)) names.Add(n);
        return names;
    }

    /// <summary>The folder of save.json and settings.json.</summary>
    public static string SaveDirectory(DesktopOptions o) => o.SaveDir ?? SavedState.DefaultDirectory();

    /// <summary>Errors caught by the frame loop so far.</summary>
    public static int Errors => FrameErrors.Count;
}
