/*
 * Builds small scenes for the widget tests: Load registers a builder under one fixed name and
 * loads it, and the builder places its objects with Object and Box.
 */
using System.Numerics;
using Sizzle.Platform.Core;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Ui;

namespace Sizzle.Platform.Tests.Ui;

/// <summary>One-line scene building for the widget tests.</summary>
internal static class UiScene
{
    public static void Load(HeadlessHost host, Action build)
    {
        // The name is the same for each call, so the scene loaded is the one registered just
        // before.
        SceneManager.Register("UiTest", build);
        host.LoadScene("UiTest");
    }

    public static GameObject Object(string name, float x = 0, float y = 0, Transform? parent = null)
    {
        var go = new GameObject(name);
        // The parent is set before the position, so x and y count in the parent's space.
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(x, y, 0);
        return go;
    }

    public static Image Box(string name, float x, float y, float w, float h, Transform? parent = null)
    {
        var image = Object(name, x, y, parent).AddComponent<Image>();
        image.size = new Vector2(w, h);
        return image;
    }

    /// <summary>Captures what goes to the frame-error sink while <paramref name="body"/> runs.</summary>
    public static List<string> CaptureLog(Action body)
    {
        var lines = new List<string>();
        var old = FrameErrors.Sink;
        FrameErrors.Sink = lines.Add;
        // The sink is static, so it is put back even when body throws; otherwise later errors
        // would go to this list.
        try { body(); }
        finally { FrameErrors.Sink = old; }
        return lines;
    }
}
