using Sizzle.Platform.Core;
using System.Numerics;
using Sizzle.Platform.Input;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Services;
using Sizzle.Platform.Services.Ads;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;

namespace Sizzle.Platform.Hosting;

/// <summary>
/// Runs the frame loop with no window and no sound device, on a fixed step, as fast as the CPU allows.
/// Starting one resets every process-wide value. Taps go through the same hit testing as a mouse.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool ownsSaveDirectory;

    /// <summary>Seconds per frame (1/60 by default).</summary>
    public float StepSeconds { get; set; } = 1f / 60f;

    /// <summary>The frame loop being driven.</summary>
    public GameLoop Loop { get; } = new();

    /// <summary>Folder of save.json (a new temporary folder unless one was given).</summary>
    public string SaveDirectory { get; }

    /// <summary>What played, when and on which stream.</summary>
    public RecordingAudioDevice Audio { get; } = new();

    /// <summary>Errors caught by the frame loop's last-resort handler since this host started.</summary>
    public int Errors => FrameErrors.Count;

    /// <summary>Raised once per frame before it runs (hosts extensions pump scripted services here).</summary>
    public event Action? BeforeFrame;

    /// <summary>Links the game asked to open (never opened headless).</summary>
    public List<string> OpenedLinks { get; } = new();

    /// <summary>
    /// The shared start (<see cref="HostStart.Begin"/>) with the saved state in <paramref name="saveDirectory"/> (a new
    /// temporary folder when null), then the recording audio device, the scripted ads, and links kept, never opened.
    /// With <paramref name="now"/> the wall clock starts at that local time and runs with the simulated seconds. With
    /// <paramref name="removeSaveDirectory"/> the folder given is one made for this host by
    /// <see cref="NewTemporarySaveDirectory"/>, and goes at the end as a folder the host made does.
    /// </summary>
    public HeadlessHost(string? saveDirectory = null, int seed = 0, string? logFile = null, DateTime? now = null, bool removeSaveDirectory = false)
    {
        ownsSaveDirectory = saveDirectory is null || removeSaveDirectory;
        SaveDirectory = saveDirectory ?? NewTemporarySaveDirectory();
        HostStart.Begin(Loop, SaveDirectory, seed, logFile);
        if (now is DateTime at) SetWallClock(at);
        App.OpenUrlHandler = OpenedLinks.Add;
        AudioDevice.Current = Audio;
        BeforeFrame += PumpAds;
    }

    /// <summary>
    /// A new private temporary folder, as a host given none makes, for a caller that makes it ahead (its first making
    /// in a process costs milliseconds of first-time code) and hands it over with <c>removeSaveDirectory</c>.
    /// </summary>
    public static string NewTemporarySaveDirectory() => Directory.CreateTempSubdirectory("sizzle-test-").FullName;

    /// <summary>Sets the wall clock to <paramref name="at"/>; from there it runs with the simulated seconds.</summary>
    public void SetWallClock(DateTime at) => WallClock.StartAt(at, SimulatedSeconds);

    private static double SimulatedSeconds() => Timing.Time.unscaledTimeValue;

    private static void PumpAds() => ScriptedAds.Pump(ReportAdError);

    private static void ReportAdError(Exception e) => FrameErrors.Report(e, null, "ad callback");

    /// <summary>Builds a scene at once (no frame runs).</summary>
    public void LoadScene(string name) => SceneManager.LoadNow(name);

    /// <summary>Runs <paramref name="frames"/> frames of the fixed step.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            BeforeFrame?.Invoke();
            Loop.RunFrame(StepSeconds);
        }
    }

    /// <summary>Runs as many frames as cover <paramref name="seconds"/> of unscaled time.</summary>
    public void Advance(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / StepSeconds - 1e-4f)));

    /// <summary>
    /// Taps the centre of the object at <paramref name="path"/> through hit testing (press, one frame, release, one frame).
    /// Returns false, tapping nothing, when the object is missing, inactive or not the topmost hit-testing graphic there.
    /// </summary>
    public bool Tap(string path)
    {
        var go = Find(path);
        if (go == null || !go.activeInHierarchy) return false;
        var g = go.GetComponent<Graphic>();
        if (g == null) return false;
        var centre = g.CanvasCentre;
        if (Input.Input.HitTest(centre) != g) return false;
        TapAt(centre.X, centre.Y);
        return true;
    }

    /// <summary>Presses and releases at a canvas point, one frame each.</summary>
    public void TapAt(float x, float y)
    {
        var p = new Vector2(x, y);
        Input.Input.HostPointerPress(p);
        Step();
        Input.Input.HostPointerRelease(p);
        Step();
    }

    /// <summary>Drags from one canvas point to another over <paramref name="frames"/> frames.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Input.Input.HostPointerPress(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            Input.Input.HostPointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Input.Input.HostPointerRelease(to);
        Step();
    }

    /// <summary>Presses and releases a key (down for one frame).</summary>
    public void Press(Key key)
    {
        Input.Input.HostKey(key, true);
        Step();
        Input.Input.HostKey(key, false);
    }

    /// <summary>
    /// The object at a slash-separated path of names from a root ("Canvas/Panel/Button"), active or not; null when missing.
    /// </summary>
    public static GameObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        foreach (var list in new[] { World.roots, World.persistentRoots })
            foreach (var root in list)
            {
                if (root.name != rootName) continue;
                if (slash < 0) return root;
                var t = root.transform.Find(path[(slash + 1)..]);
                if (t != null) return t.gameObject;
            }
        return null;
    }

    /// <summary>Blocks until the saved state's writes handed over so far are on disk: for tests that read save.json after a frame.</summary>
    public void WaitForSaves() => SavedState.WaitForPendingWrites();

    /// <summary>Live objects in the scene and the survivors (for leak checks).</summary>
    public int LiveObjects => World.CountObjects();

    /// <summary>Flushes and closes the saved state, then removes the temporary save folder if this host made it.</summary>
    public void Dispose()
    {
        SavedState.Close();
        Analytics.Close();
        Log.CloseFile();
        if (ownsSaveDirectory)
        {
            try { DeleteFolder(SaveDirectory); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    // What a run writes into its save folder, by name.
    private static readonly string[] RunFiles =
        [.. DurableFile.NamesOf(SaveFile.FileName), .. DurableFile.NamesOf(SettingsFile.FileName), Analytics.FileName];

    // The folder holds the files the run wrote: deleting them by name spares a headless process's exit the folder
    // listing (~1-1.5 ms of first-time code) and the recursive delete's (11 methods compiled, ~2 ms); anything more in
    // it (a damaged file kept aside, a subfolder) goes the listing way, then the recursive one.
    private static void DeleteFolder(string folder)
    {
        foreach (string name in RunFiles)
            File.Delete(Path.Combine(folder, name));
        try
        {
            Directory.Delete(folder);
            return;
        }
        catch (IOException)
        {
            // Not empty.
        }
        foreach (string file in Directory.GetFiles(folder))
            File.Delete(file);
        try
        {
            Directory.Delete(folder);
        }
        catch (IOException)
        {
            Directory.Delete(folder, true);
        }
    }
}
