/*
 * Checks when and how saved values reach save.json as frames run. Code in a frame changes
 * SavedState in memory, the end of the frame hands the changes to a writer off the frame thread,
 * and WaitForSaves blocks until that writer is done, so tests call it before reading files. A
 * write goes through save.json.tmp, and the file it replaces becomes save.json.bak. The tests use
 * that backup as evidence of how many writes took place and what each contained.
 */
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;

namespace Sizzle.Platform.Tests.Storage;

public class FrameFlushTests
{
    // Writes one key in Update and another in LateUpdate of the same frame, and looks for the file in between.
    private sealed class Writer : Behaviour
    {
        /// <summary>
        /// Keys to write in the next frame; null means write nothing.
        /// </summary>
        public string? early, late;
        public bool fileSeenMidFrame;

        protected internal override void Update()
        {
            if (early != null) SavedState.SetInt(early, 1);
        }

        protected internal override void LateUpdate()
        {
            if (late != null) SavedState.SetInt(late, 1);
            // Collected with |= so that a sighting in one frame is not erased by a later one. It
            // looks after both writes but before the frame ends, when no file should exist yet in
            // the first frame.
            fileSeenMidFrame |= early != null && File.Exists(Path.Combine(SavedState.Directory!, "save.json"));
            // Cleared so that each pair is written in one frame only; otherwise the later idle
            // steps would set values again.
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
        host.WaitForSaves();
        Assert.False(writer.fileSeenMidFrame);
        Assert.Contains("\"B\"", File.ReadAllText(save));
        Assert.False(File.Exists(save + ".bak"));

        // Frame 2: the backup is frame 1's file whole, so nothing was written between C and D.
        (writer.early, writer.late) = ("C", "D");
        host.Step();
        host.WaitForSaves();
        string backup = File.ReadAllText(save + ".bak");
        Assert.Contains("\"B\"", backup);
        Assert.DoesNotContain("\"C\"", backup);
        Assert.Contains("\"D\"", File.ReadAllText(save));

        // A frame that changes nothing writes nothing.
        DateTime written = File.GetLastWriteTimeUtc(save);
        host.Step(3);
        host.WaitForSaves();
        Assert.Equal(written, File.GetLastWriteTimeUtc(save));
        // Had the idle frames written, the file with D would have moved to the backup. This
        // catches a rewrite even where the timestamp is too coarse to show it.
        Assert.DoesNotContain("\"D\"", File.ReadAllText(save + ".bak"));
    }

    [Fact]
    public void Frames_in_quick_succession_leave_the_latest_values_on_disk_and_a_whole_earlier_file_as_backup()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("S", () => new GameObject("writer").AddComponent<Writer>());
        host.LoadScene("S");
        string save = Path.Combine(host.SaveDirectory, "save.json");

        // Frame 1 is on disk before the rest run, so at least one later write keeps it, or a later frame, as backup.
        SavedState.SetInt("frame", 1);
        host.Step();
        host.WaitForSaves();
        // These frames do not wait for the writer, so it may skip some of them. The test therefore
        // fixes the final value, 40, but accepts a backup from any frame between 1 and 39.
        for (int i = 2; i <= 40; i++)
        {
            SavedState.SetInt("frame", i);
            host.Step();
        }
        host.WaitForSaves();

        Assert.Contains("\"frame\": 40", File.ReadAllText(save));
        var backup = new Dictionary<string, int>();
        // TryParse returns null when the bytes parse, so this proves the backup is a complete file
        // and fills the dictionary read below.
        Assert.Null(SaveFile.TryParse(File.ReadAllBytes(save + ".bak"), backup, new Dictionary<string, string>()));
        Assert.InRange(backup["frame"], 1, 39);
        // A leftover temporary file would mean the last write did not finish its move into place.
        Assert.False(File.Exists(save + ".tmp"));
    }

    [Fact]
    public void The_file_holds_the_values_as_the_frame_ended_and_not_what_changed_after()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("S", () => { });
        host.LoadScene("S");
        string save = Path.Combine(host.SaveDirectory, "save.json");
        SavedState.SetInt("b", 2);
        SavedState.SetInt("B", 1);
        SavedState.SetString("Name", "Crème 🍳");
        // Built from separate dictionaries before the step, so later changes to SavedState cannot
        // leak into the expected bytes. The keys b and B differ only in case and must both be
        // kept, and the name holds characters that take several bytes in UTF-8.
        byte[] atFrameEnd = SaveFile.Serialize(
            new Dictionary<string, int> { ["b"] = 2, ["B"] = 1 }, new Dictionary<string, string> { ["Name"] = "Crème 🍳" });

        // The writer takes its time; the frame thread goes straight on changing values.
        host.Step();
        SavedState.SetInt("b", 3);
        SavedState.SetString("Name", "later");
        SavedState.DeleteKey("B");
        // Many additions while the write may still be running, so a writer reading the live values
        // instead of a copy would be likely to show it, by wrong bytes or by an exception.
        for (int i = 0; i < 200; i++) SavedState.SetInt("k" + i, i);
        host.WaitForSaves();

        Assert.Equal(atFrameEnd, File.ReadAllBytes(save));
        host.Step();
        host.WaitForSaves();
        Assert.Contains("\"b\": 3", File.ReadAllText(save));
        // The second write moves the first file to the backup unchanged, so its bytes still match
        // the first frame's values.
        Assert.Equal(atFrameEnd, File.ReadAllBytes(save + ".bak"));
    }

    [Fact]
    public void The_last_frames_changes_are_on_disk_once_the_host_has_ended()
    {
        // The test makes and deletes this directory itself because it reads the file after the
        // host has been disposed.
        string dir = Directory.CreateTempSubdirectory("sizzle-flush-").FullName;
        try
        {
            // The inner block ends the host before the assertion. There is no WaitForSaves here,
            // so disposal itself has to finish the pending write.
            using (var host = new HeadlessHost(dir))
            {
                SceneManager.Register("S", () => { });
                host.LoadScene("S");
                SavedState.SetInt("Level1", 3);
                host.Step();
            }

            Assert.Contains("\"Level1\": 3", File.ReadAllText(Path.Combine(dir, "save.json")));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_write_that_fails_off_the_frame_thread_is_logged_once_and_the_values_stay()
    {
        Log.Quiet = true;
        using var host = new HeadlessHost();
        SceneManager.Register("S", () => { });
        host.LoadScene("S");
        // A directory standing at the temporary file's path makes opening that file fail, which
        // breaks the write without touching permissions.
        Directory.CreateDirectory(Path.Combine(host.SaveDirectory, "save.json.tmp"));

        SavedState.SetInt("CoinEarnd", 1);
        host.Step();
        SavedState.SetInt("CoinEarnd", 2);
        host.Step();
        host.WaitForSaves();

        Assert.Equal(2, SavedState.GetInt("CoinEarnd"));
        // Two frames try to save, yet one line is expected: a repeated failure must not fill the
        // log. The value in memory stays at 2, the latest one set.
        Assert.Single(Log.Lines, l => l.Contains("cannot write"));
        Assert.False(File.Exists(Path.Combine(host.SaveDirectory, "save.json")));
    }
}
