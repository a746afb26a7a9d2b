using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;

namespace Sizzle.Platform.Tests.Storage;

public class FrameFlushTests
{
    // Writes one key in Update and another in LateUpdate of the same frame, and looks for the file in between.
    private sealed class Writer : Behaviour
    {
        public string? early, late;
        public bool fileSeenMidFrame;

        protected internal override void Update()
        {
            if (early != null) SavedState.SetInt(early, 1);
        }

        protected internal override void LateUpdate()
        {
            if (late != null) SavedState.SetInt(late, 1);
            fileSeenMidFrame |= early != null && File.Exists(Path.Combine(SavedState.Directory!, "save.json"));
            early = late = null;
        }
    }

    [Fact]
    public void Changes_made_during_one_frame_are_written_together_once_at_its_end()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("S", () => new GameObject("writer").AddComponent<Writer>());
        host.LoadScene("S");
        var writer = HeadlessHost.Find("writer")!.GetComponent<Writer>()!;
        string save = Path.Combine(host.SaveDirectory, "save.json");

        // Frame 1: the first write is a plain move, so a second write that frame would leave a backup.
        (writer.early, writer.late) = ("A", "B");
        host.Step();
        Assert.False(writer.fileSeenMidFrame);
        Assert.Contains("\"B\"", File.ReadAllText(save));
        Assert.False(File.Exists(save + ".bak"));

        // Frame 2: the backup is frame 1's file whole, so nothing was written between C and D.
        (writer.early, writer.late) = ("C", "D");
        host.Step();
        string backup = File.ReadAllText(save + ".bak");
        Assert.Contains("\"B\"", backup);
        Assert.DoesNotContain("\"C\"", backup);
        Assert.Contains("\"D\"", File.ReadAllText(save));

        // A frame that changes nothing writes nothing.
        DateTime written = File.GetLastWriteTimeUtc(save);
        host.Step(3);
        Assert.Equal(written, File.GetLastWriteTimeUtc(save));
        Assert.DoesNotContain("\"D\"", File.ReadAllText(save + ".bak"));
    }
}
