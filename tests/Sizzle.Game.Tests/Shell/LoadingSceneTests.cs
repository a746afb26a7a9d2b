/*
 * Opens the loading screen in a headless game and checks its timed fill, the scene that follows,
 * the running clock and the choice of tip. Each test hands FlowGame.Open an arrange step for the
 * static or saved state the screen depends on, such as the scene number or the passed levels.
 * Simulated time then moves only through Host.Advance, and the results are read back through
 * FlowGame's static getters.
 */
using Sizzle.Game.Scenes;
using Sizzle.Game.Shell;
using Sizzle.Game.Tests.Results;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Tests.Shell;

/// <summary>The loading screen: its five-second bar, where it goes, and its tips.</summary>
public sealed class LoadingSceneTests
{
    [Theory]
    [InlineData(0, "2LevelSelection")]
    [InlineData(1, "CookingScene")]
    [InlineData(5, "LoadingScene")]
    public void The_bar_fills_in_five_seconds_then_the_chosen_scene_loads(int sceneNumber, string scene)
    {
        using var game = FlowGame.Open(null, arrange: () => LoadingScene.SceneNumber = sceneNumber, scene: "LoadingScene");
        var bar = FlowGame.Get<Image>(LoadingSceneBuilder.BarFill);

        // With a five-second fill, 4.9 s should leave the bar near 4.9 / 5 = 0.98, and the further
        // 0.3 s brings the total to 5.2 s, just past the end.
        game.Host.Advance(4.9f);
        Assert.Equal("LoadingScene", FlowGame.Scene);
        Assert.InRange(bar.fillAmount, 0.97f, 0.99f);
        game.Host.Advance(0.3f);

        Assert.Equal(scene, FlowGame.Scene);
        // The label can be read only where the loading screen is still the current scene, as with
        // number 5.
        if (scene == "LoadingScene")
            Assert.Equal("100", FlowGame.Get<Text>(LoadingSceneBuilder.Percentage).text);
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void Starting_the_loading_screen_resumes_a_stopped_game()
    {
        using var game = FlowGame.Open(null, arrange: () => Time.timeScale = 0f, scene: "LoadingScene");

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1.5f, App.AspectRatio);
    }

    [Theory]
    [InlineData(1, 1, 1, true)]
    [InlineData(1, 1, 0, false)]
    [InlineData(0, 0, 0, false)]
    public void A_tip_shows_once_the_first_three_levels_are_passed(int first, int second, int third, bool tip)
    {
        using var game = FlowGame.Open(null, scene: "LoadingScene", arrange: () =>
        {
            SavedState.SetInt("Level1", first);
            SavedState.SetInt("Level2", second);
            SavedState.SetInt("Level3", third);
        });

        var text = FlowGame.Get<Text>(LoadingSceneBuilder.Tip).text;
        var tips = FlowGame.Get<LoadingScene>(LoadingSceneBuilder.Root).tipString;
        // The text must differ from FirstTip exactly when a tip is due; which tip appears is left
        // open, so it need only be one of tipString.
        Assert.Equal(tip, text != LoadingSceneBuilder.FirstTip);
        if (tip)
            Assert.Contains(text, tips);
    }
}
