using Sizzle.Platform.Hosting;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;

namespace Sizzle.Platform.Tests.Hosting;

public class HostSaveTests
{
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
