using System.Text.Json;
using Sizzle.Game;

namespace Sizzle.Desktop.Tests;

/// <summary>The bot's command-line runs, with no window.</summary>
public class BotProcessTests
{
    [Fact]
    public void Headless_autoplay_plays_the_level_to_its_result_and_reports_it()
    {
        using var dir = new TempDir();
        string report = Path.Combine(dir.Path, "report.json");

        // Level 1-1 is over in well under a minute of play; 3600 frames are a minute (the bot goes on to 1-2 after it).
        var (code, game) = GameProcess.Run(["--headless", "--autoplay", "--scene", SceneNames.Cooking, "--level", "1", "--frames", "3600",
            "--save-dir", dir.Path, "--report", report]);

        using (game) Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        Assert.Equal(("won", "LevelPass"), (root.GetProperty("outcome").GetString(), root.GetProperty("result_panel").GetString()));
        Assert.Equal(0, root.GetProperty("exceptions").GetInt32());
    }

    [Fact]
    public void A_short_soak_passes_and_says_so()
    {
        var (code, game) = GameProcess.Run(["--soak", "1"]);
        using (game)
        {
            Assert.Equal(0, code);
            Assert.Contains("soak: ok", game.Stdout);
            Assert.Contains("level 1-3: won", game.Stdout);
        }
    }
}
