/*
 * Checks what a HeadlessHost does with its save folder: whether values reach save.json, whether a
 * later host reads them back, and who deletes the folder. Values are set through the static
 * SavedState, written as the host steps, and the folder is examined after the host is disposed.
 */
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;

namespace Sizzle.Platform.Tests.Hosting;

public class HostSaveTests
{
    [Theory]
    [InlineData("", false)]
    [InlineData("subfolder", false)]
    [InlineData("", true)]
    [InlineData("subfolder", true)]
    [InlineData("file", false)]
    public void A_host_removes_the_save_folder_it_made_with_everything_in_it_but_never_a_folder_it_was_given(string more, bool madeAhead)
    {
        string made;
        // A folder made ahead for the host (as the start does on another thread) goes as one the host made.
        using (var host = madeAhead ? new HeadlessHost(HeadlessHost.NewTemporarySaveDirectory(), removeSaveDirectory: true) : new HeadlessHost())
        {
            // Kept outside the using block because the folder can only be checked for removal once
            // the host is disposed.
            made = host.SaveDirectory;
            SceneManager.Register("S", () => { });
            host.LoadScene("S");
            SavedState.SetInt("Level1", 1);
            host.Step();
            // Writing may still be under way when Step returns, so wait before looking for the
            // file.
            host.WaitForSaves();
            // Besides what the run wrote: a folder, or a file it does not know (such as a damaged save kept aside).
            if (more == "subfolder")
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(made, "more")).FullName, "x.txt"), "x");
            if (more == "file")
                File.WriteAllText(Path.Combine(made, "save.json.corrupt-20260101-000000"), "{");
            Assert.True(File.Exists(Path.Combine(made, "save.json")));
        }
        var given = Directory.CreateTempSubdirectory("sizzle-host-").FullName;
        try
        {
            using (var host = new HeadlessHost(given))
            {
                // No wait for saves here: the file has to be there by the time the host is
                // disposed.
                SavedState.SetInt("Level1", 1);
                host.Step();
            }

            Assert.False(Directory.Exists(made));
            Assert.True(File.Exists(Path.Combine(given, "save.json")));
        }
        finally
        {
            // A host leaves a given folder alone, so the test has to delete it.
            Directory.Delete(given, true);
        }
    }

    [Fact]
    public void Values_written_during_a_frame_survive_a_new_host_over_the_same_directory()
    {
        var dir = Directory.CreateTempSubdirectory("sizzle-host-").FullName;
        try
        {
            using (var first = new HeadlessHost(dir))
            {
                SceneManager.Register("S", () => { });
                first.LoadScene("S");
                SavedState.SetInt("Level1", 1);
                SavedState.SetString("name", "chef");
                first.Step();
                first.WaitForSaves();
                Assert.True(File.Exists(Path.Combine(dir, "save.json")));
            }

            // Declared inside the try block, so it is disposed before the finally block deletes
            // its folder.
            using var second = new HeadlessHost(dir);

            Assert.Equal(1, SavedState.GetInt("Level1"));
            Assert.Equal("chef", SavedState.GetString("name"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
