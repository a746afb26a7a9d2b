/*
 * Tests SettingsFile, a flat set of named numbers and strings read from and written to
 * settings.json. Each Open returns a separate object, so values saved through one and read through
 * another have gone through the disk. The constructor resets process state, quiets the log and
 * fixes the clock, whose time names the copy of a damaged file; Dispose resets again and removes
 * the directory.
 */
using Sizzle.Platform.Core;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;

namespace Sizzle.Platform.Tests.Storage;

public sealed class SettingsFileTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public SettingsFileTests()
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

    [Fact]
    public void SavedSettingsSurviveReopening()
    {
        SettingsFile settings = SettingsFile.Open(dir.Path);
        settings.SetFloat("music_volume", 0.8f);
        settings.SetInt("window_width", 1280);
        settings.SetString("ads", "offline");

        Assert.True(settings.Save());
        SettingsFile reopened = SettingsFile.Open(dir.Path);

        Assert.Equal(0.8f, reopened.GetFloat("music_volume", 1f));
        Assert.Equal(1280, reopened.GetInt("window_width", 640));
        Assert.Equal("offline", reopened.GetString("ads", "available"));
        // Keys come out sorted although they were set in another order, and 0.8f keeps its short
        // form instead of the longer digits it would get if widened to double.
        Assert.Equal("{\n  \"ads\": \"offline\",\n  \"music_volume\": 0.8,\n  \"window_width\": 1280\n}\n",
            File.ReadAllText(dir.File("settings.json")));
    }

    /// <summary>
    /// A number that does not fit the asked type gives the default and is not rounded or clamped:
    /// 2.5 and 1e12 both read as -1 through GetInt. Text that holds a number is converted, and a
    /// number read as text keeps its spelling from the file.
    /// </summary>
    [Theory]
    [InlineData("{\"n\": 3}", 3, 3f, "3")]
    [InlineData("{\"n\": 2.5}", -1, 2.5f, "2.5")]
    [InlineData("{\"n\": \"7\"}", 7, 7f, "7")]
    [InlineData("{\"n\": \"loud\"}", -1, -1f, "loud")]
    [InlineData("{\"n\": 1e12}", -1, 1e12f, "1e12")]
    [InlineData("{}", -1, -1f, "default")]
    public void GettersConvertOrFallBackToTheDefault(string json, int asInt, float asFloat, string asString)
    {
        File.WriteAllText(dir.File("settings.json"), json);

        SettingsFile settings = SettingsFile.Open(dir.Path);

        Assert.Equal(asInt, settings.GetInt("n", -1));
        Assert.Equal(asFloat, settings.GetFloat("n", -1f));
        Assert.Equal(asString, settings.GetString("n", "default"));
    }

    /// <summary>
    /// A boolean or a nested object is valid JSON but neither number nor string, and a single one
    /// makes the whole file count as damaged.
    /// </summary>
    [Theory]
    [InlineData("{\"music_volume\": 0.5")]
    [InlineData("[0.5]")]
    [InlineData("{\"fullscreen\": true}")]
    [InlineData("{\"window\": {\"width\": 1280}}")]
    [InlineData("")]
    public void DamagedSettingsGiveDefaultsAndAreKeptAside(string damaged)
    {
        File.WriteAllText(dir.File("settings.json"), damaged);

        SettingsFile settings = SettingsFile.Open(dir.Path);

        // The first row holds 0.5 for this key, so getting 1 shows that nothing is salvaged from a
        // file that breaks off.
        Assert.Equal(1f, settings.GetFloat("music_volume", 1f));
        Assert.Equal(damaged, File.ReadAllText(dir.File("settings.json.corrupt-20310405-060708")));
        Assert.Contains("Settings:", Assert.Single(Log.Lines));
    }

    [Fact]
    public void InMemorySettingsWriteNothing()
    {
        var settings = new SettingsFile();
        settings.SetInt("fps", 30);

        // With no path there is nowhere to write, and that counts as success.
        Assert.True(settings.Save());

        Assert.Null(settings.Path);
        Assert.Equal(30, settings.GetInt("fps", 60));
    }
}
