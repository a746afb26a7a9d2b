using Sizzle.Desktop.Rendering;
using Sizzle.Game;
using Sizzle.Game.Scenes;

namespace Sizzle.Desktop.Tests;

/// <summary>Outlined labels drawn from the texture they are kept in look as they do drawn glyph by glyph.</summary>
public class OutlinedTextTests
{
    // A label is drawn glyph by glyph in the first frame it looks as it does, and from its texture once it held
    // still for a frame; the main menu stands still from its first frame.
    [DisplayTheory]
    [InlineData(1280, 800)]
    [InlineData(1000, 700)]
    public void The_main_menu_from_kept_labels_is_the_menu_drawn_glyph_by_glyph(int width, int height)
    {
        var (first, _) = SceneShot.Take(SceneNames.MainMenu, width, height, 1);
        var (kept, report) = SceneShot.Take(SceneNames.MainMenu, width, height, 3);
        int bakes = report.GetProperty("label_bakes").GetInt32();

        Assert.True(bakes >= 3, $"only {bakes} labels were kept");
        Assert.True(kept.MaxDifference(first) <= 4, $"a pixel differs by {kept.MaxDifference(first)}");
    }

    // The showcase's count label is outlined and kept once the window is up; the back key rewrites it.
    [DisplayFact("xdotool")]
    public void A_kept_label_whose_text_changes_is_drawn_with_the_new_text()
    {
        using var dir = new TempDir();
        using var pressedDir = new TempDir();
        string[] Args(string d) => ["--save-dir", d, "--scene", DevShowcaseScene.Name, "--window", "1280x800", "--frames", "240", "--mute",
            "--verbose", "--report", Path.Combine(d, "r.json"), "--screenshot", Path.Combine(d, "shot.png")];

        var (code, untouched) = GameProcess.Run(Args(dir.Path));
        using (untouched) Assert.True(code == 0, untouched.Stderr);
        using (var game = new GameProcess(Args(pressedDir.Path)))
        {
            Assert.True(game.WaitForLog(DevShowcase.SettledLine, TimeSpan.FromSeconds(30)), game.Stderr);
            Tools.Key(game.Id, "Escape");
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)) == 0, game.Stderr);
        }

        var box = new Letterbox(1280, 800);
        var a = box.ToScreen(new(DevShowcaseScene.ButtonPosition.X - 200, DevShowcaseScene.ButtonPosition.Y + 140));
        var b = box.ToScreen(new(DevShowcaseScene.ButtonPosition.X + 200, DevShowcaseScene.ButtonPosition.Y + 80));
        var before = new Screenshot(Path.Combine(dir.Path, "shot.png"));
        var after = new Screenshot(Path.Combine(pressedDir.Path, "shot.png"));
        Assert.True(after.Differences(before, (int)a.X, (int)a.Y, (int)b.X, (int)b.Y) > 30, "the old text is still drawn");
        Assert.Equal(1, Report(pressedDir.Path, "showcase_back_presses"));
        Assert.True(Report(pressedDir.Path, "label_bakes") > Report(dir.Path, "label_bakes"), "the changed label was not kept again");
    }

    private static int Report(string dir, string name)
    {
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "r.json")));
        return json.RootElement.GetProperty(name).GetInt32();
    }
}
