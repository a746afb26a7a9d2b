using Sizzle.Platform.Core;
using Sizzle.Platform.Objects;

namespace Sizzle.Platform.Scenes;

/// <summary>
/// The build list of scenes and their builders. A load replaces the current scene at the end of the
/// frame (after deferred destroys); objects marked to survive loads are kept. After a builder has run,
/// every new object Awakes in (execution order, hierarchy order); Starts follow before the first Update.
/// </summary>
public static class SceneManager
{
    private static readonly List<string> buildList = new();
    private static readonly Dictionary<string, Action> builders = new();
    private static string? pendingLoad;
    private static Scene active = new("", -1);

    static SceneManager() => ProcessState.Register(Reset);

    /// <summary>Number of scenes in the build list.</summary>
    public static int sceneCountInBuildSettings => buildList.Count;

    /// <summary>Sets the build list; positions in it are the scenes' build indices.</summary>
    public static void SetBuildList(params string[] names)
    {
        buildList.Clear();
        buildList.AddRange(names);
    }

    /// <summary>Registers the builder that creates a scene's objects. Builders set fields and references only.</summary>
    public static void Register(string name, Action builder) => builders[name] = builder;

    /// <summary>Whether a scene of that name has a builder.</summary>
    public static bool Has(string name) => builders.ContainsKey(name);

    /// <summary>The scene being played.</summary>
    public static Scene GetActiveScene() => active;

    /// <summary>Requests that <paramref name="name"/> replace the current scene at the end of this frame.</summary>
    public static void LoadScene(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"No scene named \"{name}\" is registered.");
        pendingLoad = name;
    }

    /// <summary>Requests the scene at <paramref name="buildIndex"/> of the build list.</summary>
    public static void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildList.Count) throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene at build index {buildIndex}.");
        LoadScene(buildList[buildIndex]);
    }

    /// <summary>Number of scene loads completed since the host started.</summary>
    public static int LoadCount { get; private set; }

    /// <summary>Raised after a scene has been built and awoken.</summary>
    public static event Action<Scene>? SceneLoaded;

    internal static void ApplyPendingLoad()
    {
        if (pendingLoad is null) return;
        var name = pendingLoad;
        pendingLoad = null;
        LoadNow(name);
    }

    /// <summary>Replaces the current scene at once (hosts use it for the first scene).</summary>
    public static void LoadNow(string name)
    {
        if (!builders.TryGetValue(name, out var builder)) throw new ArgumentException($"No scene named \"{name}\" is registered.");
        World.ClearScene();
        active = new Scene(name, buildList.IndexOf(name));
        Lifecycle.BeginDeferral();
        try { builder(); }
        catch (Exception e) { FrameErrors.Report(e, null, "building scene " + name); }
        finally { Lifecycle.EndDeferralForRoots(World.roots); }
        LoadCount++;
        SceneLoaded?.Invoke(active);
    }

    /// <summary>
    /// Ends the active scene as the game closes: its objects are destroyed now, so their hide and destroy steps run
    /// (what they save on leaving is saved). Objects that survive scene loads stay. Call before the saved state closes.
    /// </summary>
    public static void CloseActive() => World.ClearScene();

    private static void Reset()
    {
        buildList.Clear();
        builders.Clear();
        pendingLoad = null;
        active = new Scene("", -1);
        LoadCount = 0;
        SceneLoaded = null;
    }
}
