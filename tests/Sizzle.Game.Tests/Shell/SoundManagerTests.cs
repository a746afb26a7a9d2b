/*
 * Checks the sound service that lives across scenes, the popup that switches its music, and the
 * clip behind each effect. RegisterScenes replaces the real scenes with small ones that hold just
 * a service and, where needed, a popup or a map object. Start opens the first of them and Load
 * moves on to another, while the static SoundManager.sound keeps pointing at the service under
 * test. The outcome is read from host.Audio, which records what was played, and from the saved
 * BgSound flag, where 1 means on and 0 off.
 */
using Sizzle.Game.Shell;
using Sizzle.Game.Tests.Restaurant;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Tests.Shell;

public class SoundManagerTests
{
    // Every scene holds a sound service; the level map also asks for its music when it opens.
    private static void RegisterScenes()
    {
        // The build list may name scenes that have no builder here; the tests load only the four
        // registered below.
        SceneManager.SetBuildList("privacy_policy_scene", "1Main", "LoadingScene", "2LevelSelection", "CookingScene", "CookingTable2");
        SceneManager.Register("1Main", () => { TestKitchen.BuildSound(); BuildSoundPopup(); });
        SceneManager.Register("2LevelSelection", () => { TestKitchen.BuildSound(); new GameObject("Map").AddComponent<MapOpens>(); });
        SceneManager.Register("CookingScene", () => TestKitchen.BuildSound());
        SceneManager.Register("CookingTable2", () => TestKitchen.BuildSound());
    }

    private sealed class MapOpens : Behaviour
    {
        /// <summary>
        /// Goes through the static service, so one must exist by the time Start runs; the scene
        /// builder creates it before this object.
        /// </summary>
        protected override void Start() => SoundManager.sound.PlayeBgSound();
    }

    /// <summary>
    /// The selected and unselected sprites carry different names, so a test can tell the popup's
    /// state from the sprite name alone.
    /// </summary>
    private static SoundPanelSettings BuildSoundPopup()
    {
        var popup = new GameObject("SoundPopup");
        var panel = popup.AddComponent<SoundPanelSettings>();
        panel.musicOn = new GameObject("MusicOn").AddComponent<Image>();
        panel.soundOff = new GameObject("MusicOff").AddComponent<Image>();
        panel.musicClickSprite = new Sprite("music_on_selected", 10, 10);
        panel.musicUnClickSprite = new Sprite("music_on", 10, 10);
        panel.soundClickSprite = new Sprite("music_off_selected", 10, 10);
        panel.soundUnClickSprite = new Sprite("music_off", 10, 10);
        return panel;
    }

    /// <summary>
    /// The frame after LoadNow lets the scene's objects start. Anything saved that the scene reads
    /// at start must be set before the load, so a test needing that builds its own host. The caller
    /// disposes the returned host.
    /// </summary>
    private static HeadlessHost Start(string scene)
    {
        var host = new HeadlessHost();
        RegisterScenes();
        SceneManager.LoadNow(scene);
        host.Step();
        return host;
    }

    private static void Load(HeadlessHost host, string scene)
    {
        // Requests the change as a running game does, then gives it two frames to take place and
        // the new objects to start.
        SceneManager.LoadScene(scene);
        host.Step(2);
    }

    [Theory]
    [InlineData("1Main", "bg_main")]
    [InlineData("2LevelSelection", "bg_map")]
    [InlineData("CookingScene", "bg_restaurant")]
    [InlineData("CookingTable2", "bg_restaurant")]
    public void First_launch_switches_music_on_and_plays_the_music_of_the_starting_scene(string scene, string music)
    {
        using var host = Start(scene);

        Assert.Equal(1, SavedState.GetInt("BgSound"));
        Assert.True(host.Audio.IsMusicPlaying);
        Assert.Equal(music, host.Audio.MusicClip!.name);
    }

    [Fact]
    public void Service_survives_scene_loads_and_a_later_duplicate_removes_itself_and_plays_nothing()
    {
        using var host = Start("1Main");
        var service = SoundManager.sound;

        Load(host, "CookingScene");

        Assert.Same(service, SoundManager.sound);
        Assert.Equal("bg_main", host.Audio.MusicClip!.name);
        // The kitchen scene brings a second service of its own. A single music entry in the
        // history shows that it neither played its track nor restarted the first one.
        Assert.Single(host.Audio.History, p => p.music);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void Level_map_switches_to_its_music_and_the_main_menu_keeps_it()
    {
        using var host = Start("1Main");

        Load(host, "2LevelSelection");
        Assert.Equal("bg_map", host.Audio.MusicClip!.name);
        Load(host, "1Main");

        // Returning to the menu does not bring back bg_main: only the map object asks for music on
        // opening, and the surviving service simply plays on.
        Assert.Equal("bg_map", host.Audio.MusicClip!.name);
        Assert.True(host.Audio.IsMusicPlaying);
    }

    [Fact]
    public void Music_switched_off_stays_off_across_scene_loads_and_the_map_only_assigns_its_clip()
    {
        using var host = Start("1Main");
        // The popup is fetched before its scene is left, because its sprites are still read after
        // two loads.
        var popup = HeadlessHost.Find("SoundPopup")!.GetComponent<SoundPanelSettings>()!;

        popup.OnClickSoundOff();
        Load(host, "2LevelSelection");
        Load(host, "CookingScene");

        Assert.Equal(0, SavedState.GetInt("BgSound"));
        Assert.False(host.Audio.IsMusicPlaying);
        // With the switch off, the map's request still changes the clip on the source but does not
        // start it.
        Assert.Equal("bg_map", SoundManager.sound.bgSound.clip!.name);
        Assert.Equal("music_on", popup.musicOn.sprite!.name);
        Assert.Equal("music_off_selected", popup.soundOff.sprite!.name);
        // Switching off makes no click, whereas switching on is expected to play the button sound
        // once.
        Assert.Equal(0, host.Audio.CountEffect("button"));
    }

    [Fact]
    public void Music_switched_on_again_plays_the_current_scene_music_with_the_button_sound()
    {
        using var host = Start("1Main");
        var popup = HeadlessHost.Find("SoundPopup")!.GetComponent<SoundPanelSettings>()!;
        popup.OnClickSoundOff();

        popup.OnClickSoundOn();

        Assert.Equal(1, SavedState.GetInt("BgSound"));
        Assert.True(host.Audio.IsMusicPlaying);
        Assert.Equal("bg_main", host.Audio.MusicClip!.name);
        Assert.Equal(1, host.Audio.CountEffect("button"));
        Assert.Equal("music_on_selected", popup.musicOn.sprite!.name);
    }

    [Fact]
    public void Popup_shows_the_saved_choice_when_it_opens()
    {
        using var host = new HeadlessHost();
        RegisterScenes();
        // Saved between creating the host and loading the scene, so the popup and the service both
        // find music off when they start.
        SavedState.SetInt("BgSound", 0);

        SceneManager.LoadNow("1Main");
        host.Step();

        var popup = HeadlessHost.Find("SoundPopup")!.GetComponent<SoundPanelSettings>()!;
        Assert.Equal("music_on", popup.musicOn.sprite!.name);
        Assert.False(host.Audio.IsMusicPlaying);
    }

    [Fact]
    public void Two_button_sounds_in_one_frame_both_play()
    {
        using var host = Start("1Main");

        SoundManager.sound.ButtonSound();
        SoundManager.sound.ButtonSound();

        // Both calls fall in the same frame, with no step between them, so the second must not
        // replace or swallow the first.
        Assert.Equal(2, host.Audio.CountEffect("button"));
    }

    [Theory]
    [InlineData("PlayItemPlacementSound", "itemPlacement")]
    [InlineData("PlayServeItemSound", "serveItem")]
    [InlineData("PlayTrashSound", "trashBin")]
    [InlineData("PlayOrderBoxSound", "characterOrderboxSound")]
    [InlineData("PlayRewardSound", "giveReward")]
    [InlineData("PlayErrorSound", "errorSound")]
    [InlineData("CookingSound", "cookingSound")]
    [InlineData("PlayCookedFoodSound", "foodCookedSound")]
    [InlineData("PlayCakePlaceSound", "cakePlace")]
    [InlineData("PlayLevelPass", "levelPass")]
    [InlineData("PlayLevelFail", "levelFail")]
    [InlineData("PlayUpgradeItemSound", "upgradeSound")]
    [InlineData("PlayCoinParchaseSound", "coinPurchase")]
    [InlineData("PlayComboSound", "comboSound")]
    [InlineData("SauceSound", "sauceSound")]
    [InlineData("PlayThrowItemSound", "throwItem")]
    [InlineData("PlayPopupSound", "popUpSound")]
    [InlineData("PlayPopInSound", "popInSound")]
    public void Each_effect_plays_its_own_clip(string operation, string clip)
    {
        using var host = Start("CookingScene");

        // GetMethod finds public methods only, and null means no arguments, so each name in the
        // table must be a public parameterless method; renaming one fails here at run time, not
        // when building.
        typeof(SoundManager).GetMethod(operation)!.Invoke(SoundManager.sound, null);

        Assert.Equal(1, host.Audio.CountEffect(clip));
    }

    [Fact]
    public void Missing_clips_stay_silent_with_one_line_naming_them()
    {
        using var host = new HeadlessHost();
        var service = new GameObject("Sound").AddComponent<SoundManager>();

        // The lookup withholds two names and gives a tiny clip to the rest, so one effect and one
        // music track are missing at once.
        SoundClips.Fill(service, name => name is "levelPass" or "bg_map" ? null : new AudioClip(name, new float[8]));
        // The source is attached by hand so that PlayLevelPass has something to play on; the empty
        // history is then due to the missing clip.
        service.otherSound = service.gameObject.AddComponent<AudioSource>();
        service.PlayLevelPass();

        Assert.Null(service.levelPass);
        // A missing track leaves a gap and does not shift the later entries: bg_restaurant keeps
        // index 2 although bg_map is absent.
        Assert.Equal("bg_restaurant", service.bgClips[2]!.name);
        Assert.Empty(host.Audio.History);
        Assert.Contains("SoundClips: no clip named levelPass, bg_map; those sounds stay silent", Sizzle.Platform.Services.Log.Lines);
    }
}
