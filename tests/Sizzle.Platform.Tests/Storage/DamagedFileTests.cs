using System.Text;
using Sizzle.Platform.Core;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;

namespace Sizzle.Platform.Tests.Storage;

/// <summary>
/// Damaged save and settings files in the live file, in the backup or in both: the player keeps every value that
/// still reads, and every file that does not read is kept aside byte for byte, never overwritten.
/// </summary>
public sealed class DamagedFileTests : IDisposable
{
    private const string Aside = ".corrupt-20310405-060708";
    private readonly TempDirectory dir = new();

    public DamagedFileTests()
    {
        ProcessState.ResetAll();
        Log.Quiet = true;
        WallClock.Override(() => new DateTime(2031, 4, 5, 6, 7, 8));
    }

    public void Dispose()
    {
        ProcessState.ResetAll();
        dir.Dispose();
    }

    public enum Store
    {
        Save,
        Settings,
    }

    // Each damage is written as JSON around one value, "Gems" in the save's ints or a setting named "Gems".
    private static readonly (string Name, Func<Store, byte[]> Make)[] Damages =
    {
        ("invalid UTF-8 in a key", s => Utf8(s, "\"Ge", "ms\": 40", new byte[] { 0xC3, 0x28 })),
        ("invalid UTF-8 in a value", s => Utf8(s, "\"Name\": \"chef", "\"", new byte[] { 0xFF })),
        ("overlong UTF-8", s => Utf8(s, "\"Name\": \"", "\"", new byte[] { 0xC0, 0xAF })),
        ("lone high surrogate escape in a key", s => Text(s, "\"Gems\\ud800\": 40")),
        ("lone low surrogate escape in a value", s => Text(s, "\"Name\": \"chef\\udc00\"")),
        ("truncated", s => Encoding.UTF8.GetBytes(s == Store.Save ? "{\"version\":1,\"ints\":{\"Gems\":4" : "{\"Gems\": 4")),
        ("wrong type", s => Text(s, "\"Gems\": [40]")),
        ("empty", _ => Array.Empty<byte>()),
    };

    private static readonly string[] Places = { "live", "backup", "both", "backup, live missing" };

    public static TheoryData<Store, string, string> Cases()
    {
        var data = new TheoryData<Store, string, string>();
        foreach (Store store in new[] { Store.Save, Store.Settings })
            foreach (var (name, _) in Damages)
                foreach (string place in Places)
                    data.Add(store, name, place);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void PlayerKeepsWhatReadsAndNothingIsLost(Store store, string damage, string place)
    {
        byte[] bad = Array.Find(Damages, d => d.Name == damage).Make(store);
        string file = store == Store.Save ? "save.json" : "settings.json";
        bool liveBad = place is "live" or "both";
        bool backupBad = place != "live";
        if (place != "backup, live missing")
            File.WriteAllBytes(dir.File(file), liveBad ? bad : Good(store, 40));
        File.WriteAllBytes(dir.File(file + ".bak"), backupBad ? bad : Good(store, 30));

        Func<int> gems = Open(store);

        int expected = !liveBad && place != "backup, live missing" ? 40 : !backupBad ? 30 : 0;
        Assert.Equal(expected, gems());
        if (liveBad)
            Assert.Equal(bad, File.ReadAllBytes(dir.File(file + Aside)));
        if (backupBad && place != "backup")
            Assert.Equal(bad, File.ReadAllBytes(dir.File(file + ".bak" + Aside)));
        if (place == "backup")
        {
            // A good live file is used as it stands; the backup is not even read.
            Assert.Equal(bad, File.ReadAllBytes(dir.File(file + ".bak")));
            Assert.Empty(Log.Lines);
        }
        else
        {
            string line = Assert.Single(Log.Lines);
            Assert.Contains(expected == 0 ? (store == Store.Save ? "started empty" : "fell back to defaults") : "loaded " + file + ".bak", line);
            Assert.DoesNotContain('\n', line);
        }
    }

    [Theory]
    [InlineData(Store.Save)]
    [InlineData(Store.Settings)]
    public void BackupIsUsedWhenTheLiveFileIsMissingAndWrittenBack(Store store)
    {
        string file = store == Store.Save ? "save.json" : "settings.json";
        File.WriteAllBytes(dir.File(file + ".bak"), Good(store, 30));

        Func<int> gems = Open(store);

        Assert.Equal(30, gems());
        Assert.Contains("is missing and loaded " + file + ".bak", Assert.Single(Log.Lines));
        Assert.Contains("30", File.ReadAllText(dir.File(file)));
    }

    [Fact]
    public void SavesBornOfDefaultsNeverReplaceADamagedBackup()
    {
        byte[] bad = Text(Store.Save, "\"Gems\\ud800\": 900");
        File.WriteAllText(dir.File("save.json"), "{\"ints\":");
        File.WriteAllBytes(dir.File("save.json.bak"), bad);
        SavedState.Open(dir.Path);

        for (int i = 1; i <= 3; i++)
        {
            SavedState.SetInt("Gems", i);
            SavedState.FlushIfDirty();
        }
        SavedState.Close();
        SavedState.Open(dir.Path);

        Assert.Equal(3, SavedState.GetInt("Gems"));
        Assert.Equal(bad, File.ReadAllBytes(dir.File("save.json.bak" + Aside)));
        Assert.Contains("kept it as save.json.bak" + Aside, Log.Lines[0]);
        Assert.Contains("started empty", Log.Lines[0]);
    }

    [Fact]
    public void A_top_level_name_that_does_not_decode_does_not_hide_the_values()
    {
        // A lookup by name decodes the names after the one it finds: the damaged one must come last.
        File.WriteAllText(dir.File("save.json"), "{\"version\":1,\"ints\":{\"Gems\":40},\"strings\":{},\"in\\ud800ts\":0}");

        SavedState.Open(dir.Path);

        Assert.Equal(40, SavedState.GetInt("Gems"));
        Assert.Empty(Log.Lines);
    }

    private Func<int> Open(Store store)
    {
        if (store == Store.Save)
        {
            SavedState.Open(dir.Path);
            return () => SavedState.GetInt("Gems");
        }
        SettingsFile settings = SettingsFile.Open(dir.Path);
        return () => settings.GetInt("Gems", 0);
    }

    private static byte[] Good(Store store, int gems) => Text(store, "\"Gems\": " + gems);

    // The value wrapped as the store's file: the save's ints map, or the flat settings object.
    private static byte[] Text(Store store, string member) =>
        Encoding.UTF8.GetBytes(store == Store.Save ? "{\"version\":1,\"ints\":{" + Strip(member) + "},\"strings\":{" + Strings(member) + "}}" : "{" + member + "}");

    private static byte[] Utf8(Store store, string before, string after, byte[] bad)
    {
        byte[] head = Text(store, before + "\u0001" + after);
        int at = Array.IndexOf(head, (byte)1);
        return head[..at].Concat(bad).Concat(head[(at + 1)..]).ToArray();
    }

    // In the save a quoted string value belongs among the strings, a number among the ints.
    private static string Strip(string member) => member.Contains(": \"") ? "" : member;

    private static string Strings(string member) => member.Contains(": \"") ? member : "";
}
