/*
 * Exercises SavedState, a process-wide store of ints and strings kept in save.json, against real
 * files in a temporary directory. The store, the log and the clock are static, so the constructor
 * resets them before each test, quiets the log and freezes the time, and Dispose resets again
 * afterwards. A typical test opens the directory, changes values, flushes, and then looks at the
 * getters, the files on disk and the log lines. Without Open, the same calls work on memory alone.
 */
using System.Text;
using Sizzle.Platform.Core;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;

namespace Sizzle.Platform.Tests.Storage;

public sealed class SavedStateTests : IDisposable
{
    /// <summary>
    /// CoinEarnd is 7 here, not the 0 that an absent key reads as, so a check for 7 proves the
    /// backup was read and the store did not merely start empty.
    /// </summary>
    private const string GoodBackup = "{\"version\":1,\"ints\":{\"CoinEarnd\":7},\"strings\":{\"Name\":\"from backup\"}}";
    /// <summary>
    /// Shows up as 20310405-060708 in the names of set-aside files, which lets tests name those
    /// files exactly.
    /// </summary>
    private static readonly DateTime Stamp = new(2031, 4, 5, 6, 7, 8);

    private readonly TempDirectory dir = new();

    public SavedStateTests()
    {
        // Tests count log lines and expect a store with no values, so both must start from
        // nothing. The reset comes before the two settings below so that it cannot undo them.
        ProcessState.ResetAll();
        Log.Quiet = true;
        WallClock.Override(() => Stamp);
    }

    public void Dispose()
    {
        // Resets while the directory still exists, so the store is not left pointing at a deleted
        // folder.
        ProcessState.ResetAll();
        dir.Dispose();
    }

    /// <summary>
    /// Each row is a label for the test report and the exact content of a save.json that must be
    /// rejected as a whole. The range rows lie one step outside: 2147483648 is int.MaxValue + 1 and
    /// -2147483649 is int.MinValue - 1. Content is held as bytes because a row with 0xFF in it is
    /// not valid UTF-8 and could not pass through a string unchanged.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "truncated", Bytes("{\"version\":1,\"ints\":{\"CoinEarnd\":5") },
        { "garbage", new byte[] { 0x00, 0xFF, 0x13, 0x37, 0x42 } },
        { "not json text", Bytes("coins = 5") },
        { "empty", Array.Empty<byte>() },
        { "only a byte order mark", new byte[] { 0xEF, 0xBB, 0xBF } },
        { "root is an array", Bytes("[1,2,3]") },
        { "root is a string", Bytes("\"save\"") },
        { "string among ints", Bytes("{\"version\":1,\"ints\":{\"CoinEarnd\":\"5\"},\"strings\":{}}") },
        { "number among strings", Bytes("{\"version\":1,\"ints\":{},\"strings\":{\"Name\":5}}") },
        { "int above range", Bytes("{\"version\":1,\"ints\":{\"CoinEarnd\":2147483648},\"strings\":{}}") },
        { "int below range", Bytes("{\"version\":1,\"ints\":{\"CoinEarnd\":-2147483649},\"strings\":{}}") },
        { "fraction among ints", Bytes("{\"version\":1,\"ints\":{\"CoinEarnd\":1.5},\"strings\":{}}") },
        { "ints is an array", Bytes("{\"version\":1,\"ints\":[5],\"strings\":{}}") },
        { "unknown version", Bytes("{\"version\":2,\"ints\":{},\"strings\":{}}") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFileIsSetAsideAndTheBackupUsed(string what, byte[] damaged)
    {
        File.WriteAllBytes(dir.File("save.json"), damaged);
        File.WriteAllText(dir.File("save.json.bak"), GoodBackup);

        SavedState.Open(dir.Path);

        Assert.Equal(7, SavedState.GetInt("CoinEarnd"));
        Assert.Equal("from backup", SavedState.GetString("Name"));
        Assert.Equal(damaged, File.ReadAllBytes(dir.File("save.json.corrupt-20310405-060708")));
        // The space after the colon is the store's own layout. GoodBackup has none, so this shows
        // that save.json was written anew from the loaded values and not copied from the backup.
        Assert.Contains("\"CoinEarnd\": 7", File.ReadAllText(dir.File("save.json")));
        // One line has to tell both where the damaged file went and what was loaded in its place.
        string line = Assert.Single(Log.Lines);
        Assert.Contains("save.json.corrupt-20310405-060708", line);
        Assert.Contains("loaded save.json.bak", line);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DamagedFileWithoutUsableBackupStartsEmpty(bool damagedBackup)
    {
        File.WriteAllText(dir.File("save.json"), "{\"ints\":");
        // With false there is no backup at all; with true there is one, but its root is an array,
        // so it is turned down just like a damaged save.
        if (damagedBackup)
        {
            File.WriteAllText(dir.File("save.json.bak"), "[]");
        }

        SavedState.Open(dir.Path);

        Assert.False(SavedState.HasKey("CoinEarnd"));
        Assert.True(File.Exists(dir.File("save.json.corrupt-20310405-060708")));
        // An empty start leaves no save.json behind, unlike recovery from a backup, which writes
        // one at once.
        Assert.False(File.Exists(dir.File("save.json")));
        Assert.Contains("started empty", Assert.Single(Log.Lines));
    }

    [Fact]
    public void SecondDamagedFileInTheSameSecondGetsACounter()
    {
        File.WriteAllText(dir.File("save.json"), "first");
        SavedState.Open(dir.Path);
        // The first Open moved the damaged file away, so this creates a new save.json. The clock
        // stands still, so the second file would get the name of the first, and the suffix -2
        // keeps both.
        File.WriteAllText(dir.File("save.json"), "second");

        SavedState.Open(dir.Path);

        Assert.Equal("first", File.ReadAllText(dir.File("save.json.corrupt-20310405-060708")));
        Assert.Equal("second", File.ReadAllText(dir.File("save.json.corrupt-20310405-060708-2")));
    }

    [Fact]
    public void FlushedValuesSurviveReopening()
    {
        SavedState.Open(dir.Path);
        SavedState.SetInt("CoinEarnd", 120);
        // Both ends of the int range must be accepted; the damaged rows one step beyond them must
        // not.
        SavedState.SetInt("Lowest", int.MinValue);
        SavedState.SetInt("Highest", int.MaxValue);
        // Quotes and a backslash need escaping in JSON, and the emoji takes two UTF-16 units, so
        // this value fails to come back if either escaping or encoding goes wrong.
        SavedState.SetString("Name", "Crème \"brûlée\" \\ 🍳");
        SavedState.FlushIfDirty();
        // Closing drops the values held in memory, so what is read after the next Open can only
        // come from the file.
        SavedState.Close();

        SavedState.Open(dir.Path);

        Assert.Equal(120, SavedState.GetInt("CoinEarnd"));
        Assert.Equal(int.MinValue, SavedState.GetInt("Lowest"));
        Assert.Equal(int.MaxValue, SavedState.GetInt("Highest"));
        Assert.Equal("Crème \"brûlée\" \\ 🍳", SavedState.GetString("Name"));
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void FileHasVersionAndKeysInOrdinalOrder()
    {
        SavedState.Open(dir.Path);
        // Keys are set out of order and some differ only in case, to tell ordinal order from a
        // language-aware one: by character code B (66) comes before a (97) and a before b (98).
        SavedState.SetInt("b", 2);
        SavedState.SetInt("B", 1);
        SavedState.SetInt("a", 3);
        SavedState.SetString("z", "last");
        SavedState.SetString("Z", "first");

        SavedState.Save();

        string text = File.ReadAllText(dir.File("save.json"));
        Assert.StartsWith("{\n  \"version\": 1,", text);
        Assert.True(text.IndexOf("\"B\"") < text.IndexOf("\"a\"") && text.IndexOf("\"a\"") < text.IndexOf("\"b\""));
        Assert.True(text.IndexOf("\"Z\"") < text.IndexOf("\"z\""));
    }

    [Fact]
    public void FirstFlushIsAPlainMoveAndLaterFlushesKeepABackup()
    {
        SavedState.Open(dir.Path);
        SavedState.SetInt("CoinEarnd", 1);

        SavedState.FlushIfDirty();

        // The whole directory is compared, so a temporary file left behind would fail the test
        // too. There is no backup yet because there was no earlier save to keep.
        Assert.Equal(new[] { "save.json" }, dir.Names());

        SavedState.SetInt("CoinEarnd", 2);
        SavedState.FlushIfDirty();

        Assert.Equal(new[] { "save.json", "save.json.bak" }, dir.Names());
        // The backup runs one flush behind: it holds the 1 that save.json held before the second
        // flush.
        Assert.Contains("\"CoinEarnd\": 1", File.ReadAllText(dir.File("save.json.bak")));
        Assert.Contains("\"CoinEarnd\": 2", File.ReadAllText(dir.File("save.json")));
    }

    [Fact]
    public void FlushWritesOnlyWhenAValueChanged()
    {
        SavedState.Open(dir.Path);
        SavedState.SetInt("CoinEarnd", 5);
        SavedState.FlushIfDirty();
        // Deleting the file makes a needless write visible: if the second flush wrote anything,
        // save.json would be back.
        File.Delete(dir.File("save.json"));

        SavedState.SetInt("CoinEarnd", 5);
        SavedState.FlushIfDirty();

        Assert.False(SavedState.IsDirty);
        Assert.False(File.Exists(dir.File("save.json")));
    }

    [Fact]
    public void UnusableDirectoryKeepsValuesInMemoryWithOneLogLine()
    {
        File.WriteAllText(dir.File("blocker"), "a file, not a folder");
        // A folder cannot be created below a regular file, which makes the directory unusable
        // without touching permissions.
        string impossible = Path.Combine(dir.File("blocker"), "sizzle");

        SavedState.Open(impossible);
        SavedState.SetInt("CoinEarnd", 9);
        SavedState.FlushIfDirty();
        // A second change and flush, so that reporting the failure each time would show up as a
        // second log line.
        SavedState.SetInt("CoinEarnd", 10);
        SavedState.FlushIfDirty();

        Assert.Equal(10, SavedState.GetInt("CoinEarnd"));
        Assert.Contains("kept in memory only", Assert.Single(Log.Lines));
    }

    [Fact]
    public void FailedWriteIsLoggedOnceAndKeepsValues()
    {
        SavedState.Open(dir.Path);
        // A folder now sits on the name of the temporary file, so writing fails although the
        // directory itself opened normally and could still be read.
        Directory.CreateDirectory(dir.File("save.json.tmp"));

        SavedState.SetInt("CoinEarnd", 1);
        SavedState.FlushIfDirty();
        SavedState.SetInt("CoinEarnd", 2);
        SavedState.FlushIfDirty();

        Assert.Equal(2, SavedState.GetInt("CoinEarnd"));
        Assert.Contains("cannot write", Assert.Single(Log.Lines));
        Assert.False(File.Exists(dir.File("save.json")));
    }

    [Fact]
    public void WithoutOpenTheStateLivesInMemory()
    {
        SavedState.SetInt("Level1sub", 2);
        // A key holds one value of one kind: the string replaces the int stored under the same
        // name, and a getter of the other kind then returns its default.
        SavedState.SetString("Level1sub", "two");
        SavedState.SetInt("CoinEarnd", 50);

        Assert.Null(SavedState.Directory);
        Assert.Equal("two", SavedState.GetString("Level1sub"));
        Assert.Equal(-1, SavedState.GetInt("Level1sub", -1));
        Assert.Equal("none", SavedState.GetString("CoinEarnd", "none"));

        SavedState.DeleteKey("Level1sub");
        Assert.False(SavedState.HasKey("Level1sub"));
        Assert.True(SavedState.HasKey("CoinEarnd"));

        SavedState.DeleteAll();
        Assert.False(SavedState.HasKey("CoinEarnd"));
        Assert.Equal(0, SavedState.GetInt("CoinEarnd"));
    }

    [Fact]
    public void ProcessResetForgetsValuesAndFile()
    {
        SavedState.Open(dir.Path);
        SavedState.SetInt("CoinEarnd", 3);

        // The value was never flushed, and the reset must throw it away rather than write it out
        // first, as the missing save.json shows.
        ProcessState.ResetAll();

        Assert.False(SavedState.HasKey("CoinEarnd"));
        Assert.Null(SavedState.Directory);
        Assert.False(File.Exists(dir.File("save.json")));
    }

    /// <summary>
    /// Sums stop at the ends of the int range: int.MaxValue - 2 plus 5 would overshoot by 3 and
    /// gives int.MaxValue, and int.MinValue + 1 plus -5 would undershoot by 4 and gives
    /// int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 8)]
    [InlineData(int.MaxValue - 2, 5, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue + 1, -5, int.MinValue)]
    [InlineData(-10, 4, -6)]
    public void AdditionsSaturateInsteadOfWrapping(int start, int amount, int expected)
    {
        SavedState.SetInt("CoinEarnd", start);

        Assert.Equal(expected, SavedState.AddInt("CoinEarnd", amount));
        Assert.Equal(expected, SavedState.GetInt("CoinEarnd"));
    }

    [Fact]
    public void AnAdditionToAnAbsentKeyStartsFromItsDefault()
    {
        // The default stands in for the missing value, so the result is 5 + 1 = 6 and not 1.
        Assert.Equal(6, SavedState.AddInt("Life", 1, defaultValue: 5));
    }

    // Each step after "CoinEarnd" = 1 and "Name" = "a" are set; true where it changes what a reader would read.
    [Theory]
    [InlineData("set int 2", true)]
    [InlineData("set int 1", false)]
    [InlineData("set string", true)]
    [InlineData("same string", false)]
    [InlineData("add 0", false)]
    [InlineData("add 1", true)]
    [InlineData("delete", true)]
    [InlineData("delete absent", false)]
    [InlineData("delete all", true)]
    [InlineData("read", false)]
    [InlineData("open", true)]
    [InlineData("close", true)]
    [InlineData("reset", true)]
    public void The_change_count_moves_with_every_change_a_reader_could_see(string step, bool changes)
    {
        SavedState.SetInt("CoinEarnd", 1);
        SavedState.SetString("Name", "a");
        // The two sets above may already have moved the counter, so later checks compare with this
        // snapshot and not with zero.
        long before = SavedState.Changes;

        switch (step)
        {
            case "set int 2": SavedState.SetInt("CoinEarnd", 2); break;
            case "set int 1": SavedState.SetInt("CoinEarnd", 1); break;
            case "set string": SavedState.SetString("Name", "b"); break;
            case "same string": SavedState.SetString("Name", "a"); break;
            case "add 0": SavedState.AddInt("CoinEarnd", 0); break;
            case "add 1": SavedState.AddInt("CoinEarnd", 1); break;
            case "delete": SavedState.DeleteKey("Name"); break;
            // Life was never set, so deleting it leaves nothing for a reader to notice.
            case "delete absent": SavedState.DeleteKey("Life"); break;
            case "delete all": SavedState.DeleteAll(); break;
            case "read": SavedState.GetInt("CoinEarnd"); SavedState.GetString("Name"); SavedState.HasKey("Life"); break;
            // The directory is empty, so opening it replaces the two values in memory with none.
            case "open": SavedState.Open(dir.Path); break;
            case "close": SavedState.Close(); break;
            case "reset": ProcessState.ResetAll(); break;
        }

        Assert.Equal(changes, SavedState.Changes != before);
        // Even a reset must not take the count back, or a reader that compares counts could
        // mistake old values for current ones.
        Assert.True(SavedState.Changes >= before);
    }

    /// <summary>
    /// GetBytes adds no byte order mark, so the row that needs one spells out its three bytes.
    /// </summary>
    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);
}
