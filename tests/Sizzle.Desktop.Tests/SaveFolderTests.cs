/*
 * Runs the game as a child process on prepared save folders, then checks its exit code, its
 * messages and the files it leaves. One test passes a file where a folder is needed; the other
 * pairs a damaged save with a sound backup.
 */
namespace Sizzle.Desktop.Tests;

/// <summary>The save folder and the log at start, in both hosts.</summary>
public class SaveFolderTests
{
    [Theory]
    [InlineData("--headless")]
    [InlineData("--mute")]
    public void A_save_dir_that_is_a_file_stops_either_host_with_the_same_message(string host)
    {
        using var dir = new TempDir();
        string file = Path.Combine(dir.Path, "not-a-folder");
        File.WriteAllText(file, "player's notes");

        // No display needed: the folder is checked before the window is tried.
        var (code, game) = GameProcess.Run([host, "--save-dir", file, "--frames", "5"], new Dictionary<string, string?> { ["DISPLAY"] = null });
        using (game)
        {
            Assert.Equal(1, code);
            Assert.Equal("Sizzle: cannot keep the saved game in " + file + " (it is a file, not a folder); give --save-dir a folder that can be written.",
                game.Stderr.Trim());
        }
        // The refused path must keep its content: a game that wrote first and complained
        // afterwards would fail here.
        Assert.Equal("player's notes", File.ReadAllText(file));
    }

    [Fact]
    public void What_the_save_says_at_start_reaches_the_log_file()
    {
        using var dir = new TempDir();
        // The key ends in an escaped high surrogate with no low one after it, which is not valid
        // text. The backup's 40 differs from this 5, so the value shows which file was used.
        File.WriteAllText(Path.Combine(dir.Path, "save.json"), "{\"version\":1,\"ints\":{\"Gems\\ud800\":5}}");
        File.WriteAllText(Path.Combine(dir.Path, "save.json.bak"), "{\"version\":1,\"ints\":{\"Gems\":40},\"strings\":{}}");
        string log = Path.Combine(dir.Path, "game.log");

        var (code, game) = GameProcess.Run(["--headless", "--save-dir", dir.Path, "--log", log, "--frames", "2"]);

        using (game) Assert.Equal(0, code);
        Assert.Contains("save.json is damaged", File.ReadAllText(log));
        Assert.Contains("loaded save.json.bak", File.ReadAllText(log));
        // Both prepared files have no space after the colon, so this text can only come from a
        // save the game wrote itself.
        Assert.Contains("\"Gems\": 40", File.ReadAllText(Path.Combine(dir.Path, "save.json")));
    }
}
