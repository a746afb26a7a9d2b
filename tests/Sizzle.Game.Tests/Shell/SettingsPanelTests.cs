/*
 * Checks the settings panel from end to end: taps and drags change PlayerSettings and SavedState,
 * and the tests read the outcome from those, from the widgets and from the files on disk.
 * OpenSettings takes the route through the pause panel, and Slide turns a wanted value into a
 * pointer drag. Settings and game progress are stored apart, in settings.json and save.json within
 * one save directory, which is why starting over can be checked against both the backup and the
 * surviving keys. One test uses a bare host, since damaged files need no kitchen.
 */
using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Game.Scenes;
using Sizzle.Game.Shell;
using Sizzle.Game.Tests.Results;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Tests.Shell;

/// <summary>The settings panel, opened from the pause panel of the real kitchen, and what it keeps in settings.json.</summary>
public sealed class SettingsPanelTests
{
    private static readonly FlowLevel LongLevel = new() { Orders = [["T1_S"], ["T1_S"]], CustomerTime = 300 };

    /// <summary>
    /// Returns the game with the settings panel already open; the caller must dispose it. Passing
    /// the same saveDir twice acts as a restart, because the new game reads what the earlier one
    /// saved there.
    /// </summary>
    private static FlowGame OpenSettings(string? saveDir = null, Action? arrange = null)
    {
        var game = FlowGame.Open(LongLevel, saveDir: saveDir, arrange: () =>
        {
            // The settings are applied before the caller's arrange, so whatever a test sets up
            // there has the last word.
            PlayerSettings.Apply(SettingsFile.Open(SavedState.Directory!));
            arrange?.Invoke();
        });
        game.Tap(CookingPaths.Pause);
        game.UntilPanel(PanelPaths.PausePanel);
        game.Tap(PanelPaths.PauseSettings);
        game.UntilPanel(PanelPaths.SettingsPanel);
        return game;
    }

    // Drags a slider's knob to a fraction of its track.
    private static void Slide(FlowGame game, string slider, float to)
    {
        var bar = FlowGame.Get<Scrollbar>(slider);
        var track = bar.GetComponent<Image>()!;
        // The knob covers bar.size of the track, so its value runs from 0 to 1 over only the rest.
        // With a track 200 wide on screen and a size of 0.2, travel is 160, and going from 0.5 to
        // 0.7 drags 32 to the right.
        float travel = track.size.X * bar.transform.lossyScale.X * (1f - bar.size);
        var from = track.CanvasCentre;
        game.Host.Drag(from, from + new Vector2((to - bar.value) * travel, 0f));
    }

    [Fact]
    public void Volumes_and_fullscreen_set_on_the_panel_are_in_settings_json_and_come_back_at_the_next_start()
    {
        string dir = Directory.CreateTempSubdirectory("sizzle-settings-").FullName;
        try
        {
            // The block disposes the first game before the file is read and the second game opens
            // on the same directory.
            using (var game = OpenSettings(dir))
            {
                Slide(game, PanelPaths.SettingsEffects, 0.4f);
                Slide(game, PanelPaths.SettingsMusic, 0.7f);
                game.Tap(PanelPaths.SettingsFullscreen);
                game.Tap(PanelPaths.SettingsClose);
                game.Host.Advance(2f);
                Assert.False(FlowGame.Shown(PanelPaths.SettingsPanel));
                Assert.Equal(1f, Platform.Timing.Time.timeScale);
            }

            var file = SettingsFile.Open(dir);
            // Compared to two decimals, since a value set by dragging need not land exactly on the
            // fraction asked for.
            Assert.Equal(0.4f, file.GetFloat(PlayerSettings.EffectsVolumeKey), 2);
            Assert.Equal(0.7f, file.GetFloat(PlayerSettings.MusicVolumeKey), 2);
            Assert.Equal(1, file.GetInt(PlayerSettings.FullscreenKey));

            // Declared inside the try, so this game is disposed before the finally block deletes
            // its directory.
            using var again = OpenSettings(dir);
            Assert.Equal(0.4f, PlayerSettings.EffectsVolume, 2);
            Assert.Equal(0.7f, FlowGame.Get<Scrollbar>(PanelPaths.SettingsMusic).value, 2);
            Assert.True(PlayerSettings.Fullscreen);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_main_menu_s_sound_popup_leads_to_the_settings_panel()
    {
        using var game = FlowGame.Open(null, scene: SceneNames.MainMenu);
        game.Tap(MenuPaths.Settings);
        game.Host.Advance(1f);

        game.Tap(MenuPaths.Options);
        game.Host.Advance(2f);

        Assert.True(FlowGame.Shown(MenuPaths.OptionsPanel));
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void The_music_slider_and_the_music_switch_agree()
    {
        using var game = OpenSettings();
        var sound = SoundManager.sound;

        // The slider drives the saved switch as well: 0 turns it off and stops the music, and
        // moving up to 0.5 turns it on and starts the music again.
        Slide(game, PanelPaths.SettingsMusic, 0f);
        Assert.Equal(0, SavedState.GetInt(GameConstants.bgSound));
        Assert.False(sound.bgSound.isPlaying);

        Slide(game, PanelPaths.SettingsMusic, 0.5f);
        Assert.Equal(1, SavedState.GetInt(GameConstants.bgSound));
        Assert.True(sound.bgSound.isPlaying);

        // Switched off elsewhere (the main menu's sound popup): the slider shows it at 0 when the panel opens again.
        SavedState.SetInt(GameConstants.bgSound, 0);
        game.Tap(PanelPaths.SettingsClose);
        game.Host.Advance(2f);
        // The panel object is activated directly, then given one frame, so that the slider is read
        // after the panel has refreshed.
        HeadlessHost.Find(PanelPaths.SettingsPanel)!.SetActive(true);
        game.Host.Step();
        Assert.Equal(0f, FlowGame.Get<Scrollbar>(PanelPaths.SettingsMusic).value);
        // Showing 0 for a switched-off track must not overwrite the stored volume, which is still
        // the 0.5 set earlier.
        Assert.Equal(0.5f, PlayerSettings.MusicVolume, 2);
    }

    /// <summary>
    /// The first two cases spoil the whole file, by cut-off JSON and by an array at the root, so
    /// even the legible 0.3 is dropped. The other two are well formed but hold volumes outside the
    /// range.
    /// </summary>
    [Theory]
    [InlineData("{\"music_volume\": 0.3,")]
    [InlineData("[1, 2]")]
    [InlineData("{\"music_volume\": 7}")]
    [InlineData("{\"effects_volume\": -1}")]
    public void A_damaged_settings_file_or_value_gives_the_defaults_with_one_log_line(string text)
    {
        using var host = new HeadlessHost();
        File.WriteAllText(Path.Combine(host.SaveDirectory, SettingsFile.FileName), text);
        // Cleared after the host is built, so the single line counted below can come only from
        // opening and applying the settings.
        Log.Clear();

        PlayerSettings.Apply(SettingsFile.Open(host.SaveDirectory));

        Assert.Equal((PlayerSettings.DefaultMusicVolume, PlayerSettings.DefaultEffectsVolume, false),
            (PlayerSettings.MusicVolume, PlayerSettings.EffectsVolume, PlayerSettings.Fullscreen));
        Assert.Single(Log.Lines);
        Assert.Contains("settings", Log.Lines[0], StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Hints_again_switches_every_hint_back_on()
    {
        using var game = OpenSettings(arrange: FirstTimeHints.MarkAllSeen);

        game.Tap(PanelPaths.SettingsHintsAgain);

        // The hint is also passed as the failure message, so a failing run names the one that
        // stayed seen.
        foreach (var hint in GameConstants.Hints) Assert.False(FirstTimeHints.Seen(hint), hint);
    }

    [Fact]
    public void Starting_over_asks_first_keeps_the_old_save_as_a_backup_and_leaves_the_consent_and_music_switch()
    {
        using var game = OpenSettings(arrange: () =>
        {
            // The coins stand for progress that must go, and the other two values for choices that
            // must stay; 950 is also the mark searched for in the backup.
            SavedState.SetInt(GameConstants.coinEarn, 950);
            SavedState.SetInt(GameConstants.privacyPolicyAccepted, 1);
            SavedState.SetInt(GameConstants.bgSound, 1);
        });
        string dir = SavedState.Directory!;

        game.Tap(PanelPaths.SettingsReset);
        game.UntilPanel(PanelPaths.ResetQuestion);
        // The first round declines: the coins must be untouched and no backup written, so the
        // single backup found later belongs to the confirmed reset.
        game.Tap(PanelPaths.ResetKeep);
        game.Host.Advance(2f);
        Assert.Equal(950, SavedState.GetInt(GameConstants.coinEarn));
        Assert.Empty(Directory.GetFiles(dir, "save.json.reset-*"));

        game.Tap(PanelPaths.SettingsReset);
        game.UntilPanel(PanelPaths.ResetQuestion);
        game.Tap(PanelPaths.ResetYes);
        game.Host.Step(3);

        var backup = Assert.Single(Directory.GetFiles(dir, "save.json.reset-*"));
        // Finding the old coin total proves that the copy was taken before the save was emptied.
        Assert.Contains("950", File.ReadAllText(backup));
        Assert.False(SavedState.HasKey(GameConstants.coinEarn));
        Assert.Equal(1, SavedState.GetInt(GameConstants.privacyPolicyAccepted));
        Assert.Equal(1, SavedState.GetInt(GameConstants.bgSound));
        Assert.Equal(SceneNames.MainMenu, FlowGame.Scene);
        Assert.Equal(0, game.Host.Errors);
    }
}
