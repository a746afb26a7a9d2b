/*
 * Checks how ShellSettings.Apply turns a settings file and the command line's choices into static
 * values on ShellSettings and App. A test fills a SettingsFile in memory, applies it and reads the
 * statics back; complaints about bad values are looked for in Log.Lines. Where both sources speak,
 * the command line's arguments must win.
 */
using Sizzle.Game.Shell;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Tests.Menus;

/// <summary>The shell's settings from settings.json, and the command line's word over them.</summary>
public sealed class ShellSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds this class anew for each test, so a test runs with its own host, disposed after
    /// it.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Nothing_set_leaves_every_address_empty_and_both_videos_on()
    {
        ShellSettings.Apply(new SettingsFile());

        Assert.Equal(("", "", "", ""), (ShellSettings.PrivacyLink, ShellSettings.ConsentPrivacyLink, ShellSettings.MoreGamesLink, App.StorePagePrefix));
        Assert.Equal(VideoServices.Both, ShellSettings.Videos);
    }

    [Fact]
    public void The_addresses_and_identifiers_are_read_as_they_stand()
    {
        // The values all differ, so two keys swapped in Apply would show up. Store values land on
        // App, the others on ShellSettings.
        var file = new SettingsFile();
        file.SetString("privacy_link", "https://sizzle.example/p");
        file.SetString("consent_privacy_link", "https://sizzle.example/c");
        file.SetString("more_games_link", "https://sizzle.example/m");
        file.SetString("store_page_prefix", "https://store.sizzle.example/app/");
        file.SetString("store_identifier", "org.sizzle.kitchen");
        file.SetString("ad_rewarded_id", "unit-1");

        ShellSettings.Apply(file);

        Assert.Equal(("https://sizzle.example/p", "https://sizzle.example/c", "https://sizzle.example/m"),
            (ShellSettings.PrivacyLink, ShellSettings.ConsentPrivacyLink, ShellSettings.MoreGamesLink));
        Assert.Equal(("https://store.sizzle.example/app/", "org.sizzle.kitchen", "unit-1"), (App.StorePagePrefix, App.StoreIdentifier, ShellSettings.AdRewardedId));
    }

    /// <summary>
    /// A null asked means the command line said nothing. In the third row the file says second but
    /// Both was asked for, so Both wins; in the last row an unknown word falls back to Both.
    /// </summary>
    [Theory]
    [InlineData("main", null, VideoServices.Main)]
    [InlineData("none", null, VideoServices.None)]
    [InlineData("second", VideoServices.Both, VideoServices.Both)]
    [InlineData("lots", null, VideoServices.Both)]
    public void Which_videos_there_are_comes_from_the_file_unless_the_command_line_says(string inFile, VideoServices? asked, VideoServices expected)
    {
        var file = new SettingsFile();
        file.SetString("ads", inFile);

        ShellSettings.Apply(file, asked);

        Assert.Equal(expected, ShellSettings.Videos);
        // Checked both ways: the complaint must be logged for the unknown word and must be absent
        // for the known ones.
        Assert.Equal(inFile == "lots", Log.Lines.Any(l => l.Contains("\"ads\" wants both, main, second or none", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Offline only ever takes the connection away: left false, the file's 0 or 1 decides, and set
    /// to true it beats a 1.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    public void Online_comes_from_the_file_and_offline_on_the_command_line_wins(int online, bool offline, bool reachable)
    {
        var file = new SettingsFile();
        file.SetInt("online", online);

        ShellSettings.Apply(file, offline: offline);

        Assert.Equal(reachable, App.InternetReachable);
    }

    [Fact]
    public void An_unusable_online_value_keeps_the_systems_answer_and_says_so()
    {
        // Set beforehand, so the check below shows that Apply left the value alone rather than
        // assigning one from the bad text.
        App.InternetReachable = true;
        var file = new SettingsFile();
        file.SetString("online", "yes please");

        ShellSettings.Apply(file);

        Assert.True(App.InternetReachable);
        Assert.Contains(Log.Lines, l => l.Contains("\"online\" wants 1 or 0", StringComparison.Ordinal));
    }
}
