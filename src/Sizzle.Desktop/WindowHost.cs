using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Sizzle.Game.Data;
using Sizzle.Desktop.Art;
using Sizzle.Desktop.Audio;
using Sizzle.Desktop.Rendering;
using Sizzle.Game;
using Sizzle.Game.Bot;
using Sizzle.Game.Shell;
using Sizzle.Platform.Core;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Media;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using PInput = Sizzle.Platform.Input.Input;
using PKey = Sizzle.Platform.Input.Key;

namespace Sizzle.Desktop;

/// <summary>
/// The game in a Raylib window: real frame time (clamped at 0.1 s) drives the frame loop, then the renderer draws the
/// scene into the letterboxed canvas. Mouse and keys go to the platform's input; Escape is the game's back key.
/// </summary>
internal sealed class WindowHost
{
    private const float MaxDelta = 0.1f;
    private static readonly Raylib_cs.Color Bars = new(24, 16, 12, 255);
    private readonly DesktopOptions options;
    private readonly GameLoop loop = new();
    private readonly FrameStats stats = new();
    private readonly RunSummary summary;
    private readonly DateTime started = Process.GetCurrentProcess().StartTime;
    private RaylibAudioDevice? audio;
    private Vector2 lastMouse = new(float.NaN, float.NaN);

    // Made by the start steps, in this order.
    private SettingsFile settings = null!;
    private string scene = "";
    private bool fullscreen;
    private int width, height;
    private AtlasPages pages = null!;
    private FontSet fonts = null!;
    private ArtLibrary library = null!;
    private Renderer renderer = null!;
    private WindowAutoplay? autoplay;

    // When the window last changed size (0: no change waiting), so the art is drawn again once, after a drag ends.
    private long resizedAt;
    private const double SettleSeconds = 0.3;

    // The frame loop's clock.
    private readonly Stopwatch clock = new();
    private long last;
    private long frames;
    // Sums over the frames drawn, for the report's averages.
    private double overdraw, textureSwitches, quads;

    public WindowHost(DesktopOptions options)
    {
        this.options = options;
        summary = new RunSummary { Host = "window", Level = options.Level };
    }

    /// <summary>Start steps, each of which can stop the run with its exit code; then frames until the window closes; then the end.</summary>
    public int Run()
    {
        int code = CanOpenWindow();
        if (code == 0) code = StartGame();
        if (code == 0) StartSoundsAndArt();
        if (code == 0) code = OpenWindow();
        if (code == 0) code = FinishSoundsAndArt();
        if (code != 0) return code;

        UploadArt();
        StartFrames();
        while (Frame()) { }
        return Close();
    }

    /// <summary>The save folder and the X display, checked before anything starts (a window without a display kills the process).</summary>
    private int CanOpenWindow()
    {
        if (!Session.CheckSaveFolder(options)) return 1;
        if (X11Display.Available(out string problem)) return 0;
        Console.Error.WriteLine($"Sizzle: {problem}, so the game's window cannot open. Start it from a desktop session "
            + "(or set DISPLAY to a running X server). --headless runs are for tests and the bot, not for playing.");
        return 1;
    }

    /// <summary>The shared host start, the settings, the level file and scenes, and the scene to start in.</summary>
    private int StartGame()
    {
        NativeMemoryTrim.AtStart();
        Session.ReadAhead(options, silentSounds: false);
        string saveDir = Session.SaveDirectory(options);
        HostStart.Begin(loop, saveDir, options.Seed ?? Environment.TickCount, options.LogFile);
        if (options.Now is DateTime now) WallClock.StartAt(now, RealSecondsElapsed);
        settings = SettingsFile.Open(saveDir);
        if (!Session.PrepareGame(options)) return 1;
        Session.ApplySettings(settings, options);
        string? start = Session.StartScene(options);
        if (start is null) return 2;
        scene = start;

        fullscreen = options.Fullscreen || PlayerSettings.Fullscreen;
        PlayerSettings.Fullscreen = fullscreen;
        width = options.WindowWidth > 0 ? options.WindowWidth : Math.Clamp(settings.GetInt("window_width", 1280), 160, 16384);
        height = options.WindowHeight > 0 ? options.WindowHeight : Math.Clamp(settings.GetInt("window_height", 720), 160, 16384);
        return 0;
    }

    private Task? sounds;
    private Task<AtlasPages>? art;

    /// <summary>
    /// Sounds and art pixels are made on every core while the window opens; what that leaves over is given back before
    /// the art goes onto the GPU, so the loading peaks of memory do not stack on the atlas.
    /// </summary>
    private void StartSoundsAndArt()
    {
        int artWidth = width, artHeight = height;
        if (fullscreen && X11Display.ScreenSize(out int screenWidth, out int screenHeight)) (artWidth, artHeight) = (screenWidth, screenHeight);
        var assembly = typeof(GameScenes).Assembly;
        var sprites = SvgArt.Register(assembly);
        string first = scene;
        sounds = Task.Run(() => Session.LoadSounds(first));
        // Only the art of the first scene's restaurant is made now; the other restaurant's waits until it is shown.
        library = new ArtLibrary(assembly, sprites, Atlas.ScaleFor(artWidth, artHeight, sprites));
        art = Task.Run(() => library.Prepare(first));
    }

    private int FinishSoundsAndArt()
    {
        try
        {
            sounds!.Wait();
            pages = art!.GetAwaiter().GetResult();
        }
        catch (InvalidDataException e)
        {
            Console.Error.WriteLine("Sizzle: " + e.Message);
            Raylib.CloseWindow();
            return 1;
        }
        summary.SoundSeconds = Session.SoundSeconds;
        NativeMemoryTrim.AfterLoad();
        return 0;
    }

    private int OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "Sizzle");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Sizzle: the window could not be opened (the graphics driver needs OpenGL 3.3). "
                + "--headless runs are for tests and the bot, not for playing.");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        if (fullscreen) Raylib.ToggleBorderlessWindowed();
        return 0;
    }

    /// <summary>Fonts and the art atlas onto the GPU, the renderer over them, and the sound device.</summary>
    private void UploadArt()
    {
        fonts = FontSet.Load(96);
        summary.Font = fonts.FaceName;
        var atlas = library.Upload(pages);
        summary.ArtSeconds = atlas.RasterizeSeconds;
        summary.UploadSeconds = atlas.UploadSeconds;
        renderer = new Renderer(atlas, fonts);
        OpenAudio(settings, summary);
    }

    /// <summary>The empty-frame bench when asked, the frame cap, the first scene and the bot.</summary>
    private void StartFrames()
    {
        if (options.Bench) (summary.EmptyFrameMsP50, summary.EmptyFrameMsP99) = EmptyFrames(300);
        Raylib.SetTargetFPS(options.Fps);
        SceneManager.LoadNow(scene);
        // What the start and the first scene's build leave over goes back before the driver's first draw adds its
        // own peak on top (about 7 ms, 2-3 MB).
        NativeMemoryTrim.AfterLoad();
        autoplay = options.Autoplay
            ? new WindowAutoplay(AutoPlayer.ForGame(options.Seed ?? Environment.TickCount, new AutoplayPlan { FirstLevel = Math.Min(options.Level ?? 1, GameConstants.LastLevel), WatchVideos = options.WatchVideos }, options.Player))
            : null;
        clock.Start();
        last = Stopwatch.GetTimestamp();
    }

    /// <summary>One frame: input, the frame loop on real time, sound, drawing. False once the run should end.</summary>
    private bool Frame()
    {
        if (Raylib.WindowShouldClose() || App.QuitRequested) return false;
        long frameStart = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        int loads = SceneManager.LoadCount;
        float delta = (float)Math.Min(MaxDelta, Stopwatch.GetElapsedTime(last, frameStart).TotalSeconds);
        last = frameStart;

        Controls();
        autoplay?.BeforeFrame();
        loop.RunFrame(frames == 0 ? 0f : delta);
        if (library.EnsureFor(SceneManager.GetActiveScene().name)) renderer.Use(library.Current!);
        if (WindowSettled(frameStart) && library.EnsureScale(Raylib.GetScreenWidth(), Raylib.GetScreenHeight())) renderer.Use(library.Current!);
        FollowPlayerSettings();
        audio?.Update();

        Raylib.BeginDrawing();
        try
        {
            renderer.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Bars);
            overdraw += renderer.PixelsFilled / Math.Max(1.0, (double)Raylib.GetScreenWidth() * Raylib.GetScreenHeight());
            textureSwitches += renderer.TextureSwitches;
            quads += renderer.Quads;
        }
        catch (Exception e)
        {
            Raylib.EndScissorMode();
            FrameErrors.Report(e, null, "drawing");
        }
        double work = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        Raylib.EndDrawing();
        frames++;
        stats.Record(work, Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
        bool loaded = SceneManager.LoadCount != loads;
        stats.RecordQuiet(true, loaded, GC.GetAllocatedBytesForCurrentThread() - allocated);
        if (frames == 1) FirstFrame(summary, started);

        return options.Frames <= 0 || frames < options.Frames;
    }

    /// <summary>The screenshot and the report; closing the window keeps the game: flush what changed, remember the window.</summary>
    private int Close()
    {
        stats.Finish();
        if (options.Screenshot is not null) Screenshot(options.Screenshot);

        summary.Scene = SceneManager.GetActiveScene().name;
        summary.Frames = frames;
        summary.SimulatedSeconds = Platform.Timing.Time.unscaledTime;
        summary.WallSeconds = clock.Elapsed.TotalSeconds;
        summary.Stats = stats;
        summary.Overdraw = frames > 0 ? overdraw / frames : null;
        summary.TextureSwitches = frames > 0 ? textureSwitches / frames : null;
        summary.QuadsPerFrame = frames > 0 ? quads / frames : null;
        summary.BackgroundBakes = renderer.BackgroundBakes;
        summary.LabelBakes = renderer.LabelBakes;
        summary.StillBakes = renderer.StillBakes;

        // Closing the game leaves the scene: what its objects keep on leaving (the map's clock) is saved first.
        SceneManager.CloseActive();
        SavedState.Close();
        Analytics.Close();
        bool wasFullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        PlayerSettings.Fullscreen = wasFullscreen;
        PlayerSettings.Save();
        if (!wasFullscreen)
        {
            settings.SetInt("window_width", Raylib.GetScreenWidth());
            settings.SetInt("window_height", Raylib.GetScreenHeight());
        }
        settings.Save();
        audio?.Dispose();
        AudioDevice.Current = new SilentAudioDevice();
        renderer.Dispose();
        library.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
        bool written = summary.Emit(options);
        Log.CloseFile();
        return written ? 0 : 1;
    }

    /// <summary>True once, when the window has kept a new size for a moment.</summary>
    private bool WindowSettled(long now)
    {
        if (Raylib.IsWindowResized()) resizedAt = now;
        if (resizedAt == 0 || Stopwatch.GetElapsedTime(resizedAt, now).TotalSeconds < SettleSeconds) return false;
        resizedAt = 0;
        return true;
    }

    /// <summary>Real seconds since the window's start: what a clock set by --now runs with.</summary>
    private static readonly Stopwatch RealSeconds = Stopwatch.StartNew();

    private static double RealSecondsElapsed() => RealSeconds.Elapsed.TotalSeconds;

    private static void FirstFrame(RunSummary summary, DateTime started)
    {
        summary.FirstFrameSeconds = (DateTime.Now - started).TotalSeconds;
        Log.Info($"Window: first frame drawn {summary.FirstFrameSeconds:0.000} s after start.");
    }

    /// <summary>The settings panel (or F11) may have changed the volumes or fullscreen this frame.</summary>
    private void FollowPlayerSettings()
    {
        if (audio is not null)
        {
            audio.MusicVolume = Math.Clamp(PlayerSettings.MusicVolume, 0f, 1f);
            audio.EffectsVolume = Math.Clamp(PlayerSettings.EffectsVolume, 0f, 1f);
        }
        if (PlayerSettings.Fullscreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }

    private void OpenAudio(SettingsFile settings, RunSummary summary)
    {
        if (options.Mute)
        {
            Log.Info("Sound: muted (--mute).");
            summary.Audio = "muted";
            return;
        }
        audio = RaylibAudioDevice.Open();
        if (audio is null)
        {
            summary.Audio = "none";
            return;
        }
        audio.MusicVolume = PlayerSettings.MusicVolume;
        audio.EffectsVolume = PlayerSettings.EffectsVolume;
        AudioDevice.Current = audio;
        summary.Audio = "raylib";
    }

    /// <summary>Mouse to canvas units, keys to the game, and the window's own keys (F11, Alt+Enter).</summary>
    private void Controls()
    {
        var box = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var mouse = Raylib.GetMousePosition();
        var canvas = box.ToCanvas(mouse);
        if (mouse != lastMouse)
        {
            lastMouse = mouse;
            PInput.HostPointerMove(canvas);
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) PInput.HostPointerPress(canvas);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) PInput.HostPointerRelease(canvas);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) PInput.HostWheel(wheel);

        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter))) PlayerSettings.Fullscreen = !PlayerSettings.Fullscreen;
        PInput.HostKey(PKey.Escape, Raylib.IsKeyDown(KeyboardKey.Escape));
        PInput.HostKey(PKey.Space, Raylib.IsKeyDown(KeyboardKey.Space));
        PInput.HostKey(PKey.Enter, !alt && (Raylib.IsKeyDown(KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.KpEnter)));
        PInput.HostKey(PKey.F1, Raylib.IsKeyDown(KeyboardKey.F1));
        PInput.HostKey(PKey.P, Raylib.IsKeyDown(KeyboardKey.P));
    }

    /// <summary>Frames that only clear the screen, uncapped: the cost of Raylib itself, to compare the game's frames with (p50, p99).</summary>
    private static (double, double) EmptyFrames(int count)
    {
        Raylib.SetTargetFPS(0);
        var times = new double[count];
        for (int i = 0; i < count; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Bars);
            Raylib.EndDrawing();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        Array.Sort(times);
        return (times[count / 2], times[Math.Min(count - 1, (int)Math.Ceiling(0.99 * count) - 1)]);
    }

    private static unsafe void Screenshot(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!ok) Log.Warn($"Screenshot: could not write {path}.");
    }
}
