using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Sizzle.Game.Data;
using Sizzle.Desktop.Art;
using Sizzle.Desktop.Audio;
using Sizzle.Desktop.Rendering;
using Sizzle.Game;
using Sizzle.Game.Bot;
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
    private RaylibAudioDevice? audio;
    private Vector2 lastMouse = new(float.NaN, float.NaN);

    public WindowHost(DesktopOptions options) => this.options = options;

    public int Run()
    {
        var started = Process.GetCurrentProcess().StartTime;
        if (!Session.CheckSaveFolder(options)) return 1;
        if (!X11Display.Available(out string problem))
        {
            Console.Error.WriteLine($"Sizzle: {problem}, so the game's window cannot open. Start it from a desktop session "
                + "(or set DISPLAY to a running X server). --headless runs are for tests and the bot, not for playing.");
            return 1;
        }

        NativeMemoryTrim.AtStart();
        ProcessState.ResetAll();
        // The log first, so what the saved state says about a damaged file reaches --log FILE too.
        if (options.LogFile is not null) Log.OpenFile(options.LogFile);
        string saveDir = Session.SaveDirectory(options);
        FrameErrors.Sink = Log.Warn;
        SavedState.Open(saveDir);
        Analytics.Open(saveDir);
        var settings = SettingsFile.Open(saveDir);
        Rand.Seed(options.Seed ?? Environment.TickCount);
        loop.EndOfFrame = SavedState.FlushIfDirty;
        if (!Session.PrepareGame(options)) return 1;
        Session.ApplySettings(settings, options);
        string? scene = Session.StartScene(options);
        if (scene is null) return 2;

        bool fullscreen = options.Fullscreen || settings.GetInt("fullscreen", 0) == 1;
        int width = options.WindowWidth > 0 ? options.WindowWidth : Math.Clamp(settings.GetInt("window_width", 1280), 160, 16384);
        int height = options.WindowHeight > 0 ? options.WindowHeight : Math.Clamp(settings.GetInt("window_height", 720), 160, 16384);
        int artWidth = width, artHeight = height;
        if (fullscreen && X11Display.ScreenSize(out int screenWidth, out int screenHeight)) (artWidth, artHeight) = (screenWidth, screenHeight);

        // Sounds and art pixels are made on every core before the window opens, and what that leaves over is given back
        // first, so the loading peaks of memory do not stack on the window's own.
        var assembly = typeof(GameScenes).Assembly;
        var sprites = SvgArt.Register(assembly);
        var sounds = Task.Run(() => Session.LoadSounds(render: true));
        var art = Task.Run(() => Atlas.Rasterize(assembly, sprites, Atlas.ScaleFor(artWidth, artHeight, sprites)));
        AtlasPages pages;
        try
        {
            sounds.Wait();
            pages = art.GetAwaiter().GetResult();
        }
        catch (InvalidDataException e)
        {
            Console.Error.WriteLine("Sizzle: " + e.Message);
            return 1;
        }
        NativeMemoryTrim.AfterLoad();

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

        var summary = new RunSummary { Host = "window", Level = options.Level, SoundSeconds = Session.SoundSeconds };
        var fonts = FontSet.Load(96);
        summary.Font = fonts.FaceName;
        var atlas = Atlas.Upload(pages);
        summary.ArtSeconds = atlas.RasterizeSeconds;
        summary.UploadSeconds = atlas.UploadSeconds;
        var renderer = new Renderer(atlas, fonts);
        OpenAudio(settings, summary);

        if (options.Bench) summary.EmptyFrameMsP50 = EmptyFrames(300);
        Raylib.SetTargetFPS(options.Fps);
        SceneManager.LoadNow(scene);
        var autoplay = options.Autoplay
            ? new WindowAutoplay(AutoPlayer.ForGame(options.Seed ?? Environment.TickCount, new AutoplayPlan { FirstLevel = Math.Min(options.Level ?? 1, GameConstants.LastLevel) }))
            : null;
        var clock = Stopwatch.StartNew();
        long last = Stopwatch.GetTimestamp();
        long frames = 0;
        while (true)
        {
            if (Raylib.WindowShouldClose() || App.QuitRequested) break;
            long frameStart = Stopwatch.GetTimestamp();
            float delta = (float)Math.Min(MaxDelta, Stopwatch.GetElapsedTime(last, frameStart).TotalSeconds);
            last = frameStart;

            Controls();
            autoplay?.BeforeFrame();
            loop.RunFrame(frames == 0 ? 0f : delta);
            audio?.Update();

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Bars);
            try
            {
                renderer.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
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
            if (frames == 1) FirstFrame(summary, started);

            if (options.Frames > 0 && frames >= options.Frames) break;
        }
        stats.Finish();
        if (options.Screenshot is not null) Screenshot(options.Screenshot);

        summary.Scene = SceneManager.GetActiveScene().name;
        summary.Frames = frames;
        summary.SimulatedSeconds = Platform.Timing.Time.unscaledTime;
        summary.WallSeconds = clock.Elapsed.TotalSeconds;
        summary.Stats = stats;

        // Closing the window keeps the game: flush what changed, remember the window.
        SavedState.Close();
        Analytics.Close();
        bool wasFullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        settings.SetInt("fullscreen", wasFullscreen ? 1 : 0);
        if (!wasFullscreen)
        {
            settings.SetInt("window_width", Raylib.GetScreenWidth());
            settings.SetInt("window_height", Raylib.GetScreenHeight());
        }
        settings.Save();
        audio?.Dispose();
        AudioDevice.Current = new SilentAudioDevice();
        renderer.Dispose();
        atlas.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
        bool written = summary.Emit(options);
        Log.CloseFile();
        return written ? 0 : 1;
    }

    private static void FirstFrame(RunSummary summary, DateTime started)
    {
        summary.FirstFrameSeconds = (DateTime.Now - started).TotalSeconds;
        Log.Info($"Window: first frame drawn {summary.FirstFrameSeconds:0.000} s after start.");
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
        audio.MusicVolume = Math.Clamp(settings.GetFloat("music_volume", 1f), 0f, 1f);
        audio.EffectsVolume = Math.Clamp(settings.GetFloat("effects_volume", 1f), 0f, 1f);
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
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter))) Raylib.ToggleBorderlessWindowed();
        PInput.HostKey(PKey.Escape, Raylib.IsKeyDown(KeyboardKey.Escape));
        PInput.HostKey(PKey.Space, Raylib.IsKeyDown(KeyboardKey.Space));
        PInput.HostKey(PKey.Enter, !alt && (Raylib.IsKeyDown(KeyboardKey.Enter) || Raylib.IsKeyDown(KeyboardKey.KpEnter)));
        PInput.HostKey(PKey.F1, Raylib.IsKeyDown(KeyboardKey.F1));
        PInput.HostKey(PKey.P, Raylib.IsKeyDown(KeyboardKey.P));
    }

    /// <summary>Frames that only clear the screen, uncapped: the cost of Raylib itself, to compare the game's frames with.</summary>
    private static double EmptyFrames(int count)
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
        return times[count / 2];
    }

    private static unsafe void Screenshot(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!ok) Log.Warn($"Screenshot: could not write {path}.");
    }
}
