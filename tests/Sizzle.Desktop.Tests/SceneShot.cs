using System.Text.Json;

namespace Sizzle.Desktop.Tests;

/// <summary>A muted window run of a scene at a size: the screenshot of its last frame and the run's report.</summary>
internal static class SceneShot
{
    /// <summary>Runs <paramref name="scene"/> (at <paramref name="level"/> when given) for <paramref name="frames"/> frames.</summary>
    public static (Screenshot Shot, JsonElement Report) Take(string scene, int width, int height, int frames, int? level = null)
    {
        using var dir = new TempDir();
        string shot = Path.Combine(dir.Path, "shot.png"), report = Path.Combine(dir.Path, "r.json");
        List<string> args = ["--save-dir", dir.Path, "--scene", scene, "--window", $"{width}x{height}",
            "--frames", frames.ToString(), "--mute", "--report", report, "--screenshot", shot];
        if (level is int n) args.AddRange(["--level", n.ToString()]);

        var (code, game) = GameProcess.Run(args);

        using (game) Assert.True(code == 0, game.Stderr);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        return (new Screenshot(shot), json.RootElement.Clone());
    }
}
