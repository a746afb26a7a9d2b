using Sizzle.Game.Data;
using Sizzle.Game.Scenes;
using Sizzle.Game.Shell;
using Sizzle.Game.Tests.Results;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Tests.Shell;

/// <summary>The stand-in level list: it starts the chosen level, and the loop result → list → level closes.</summary>
public sealed class LevelSelectionStandInTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(20)]
    public void Tapping_a_level_starts_it_in_the_steakhouse(int level)
    {
        using var game = FlowGame.Open(null, scene: LevelSelectionStandInBuilder.SceneName);

        game.Tap(LevelSelectionStandInBuilder.LevelButton(level));

        Assert.Equal("CookingScene", FlowGame.Scene);
        Assert.Equal(level, LevelData.currentLevel);
        Assert.Equal(0, game.Host.Errors);
    }

    [Theory]
    [InlineData(6, 4)]
    [InlineData(21, 4)]
    public void A_used_up_level_cannot_be_started(int level, int subLevelCounter)
    {
        using var game = FlowGame.Open(null, scene: LevelSelectionStandInBuilder.SceneName,
            arrange: () => SavedState.SetInt("Level" + level + "sub", subLevelCounter));
        game.Host.Step();

        Assert.False(FlowGame.Get<Button>(LevelSelectionStandInBuilder.LevelButton(level)).interactable);
        // Taps the disabled button as well, because the game must ignore the press and not just
        // draw the button as closed.
        game.Tap(LevelSelectionStandInBuilder.LevelButton(level));
        Assert.Equal(LevelSelectionStandInBuilder.SceneName, FlowGame.Scene);
    }

    [Fact]
    public void Level_21_starts_at_the_street_food_counter()
    {
        using var game = FlowGame.Open(null, scene: LevelSelectionStandInBuilder.SceneName);
        game.Host.Step();

        game.Tap(LevelSelectionStandInBuilder.LevelButton(21));
        // One frame lets the street counter's scene become the active one before its name is read.
        game.Host.Step();

        Assert.Equal(SceneNames.CookingTable2, FlowGame.Scene);
        Assert.Equal(21, LevelData.currentLevel);
    }

    [Fact]
    public void Next_leads_to_the_list_which_shows_the_pass_and_starts_the_level_again_at_its_next_sub_level()
    {
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], Coins = 1 }, level: 4);
        game.ServeSteak();
        game.UntilPanel(PanelPaths.LevelPass, 60f);

        game.Tap(PanelPaths.LevelPassNext);
        game.Host.Step();
        // One pass earns exactly one star: the first is lit and the second is still hidden.
        Assert.True(FlowGame.Shown(LevelSelectionStandInBuilder.LevelButton(4) + "/Star0"));
        Assert.False(FlowGame.Shown(LevelSelectionStandInBuilder.LevelButton(4) + "/Star1"));
        game.Tap(LevelSelectionStandInBuilder.LevelButton(4));
        game.Host.Step();

        Assert.Equal("CookingScene", FlowGame.Scene);
        // The win raised level 4 from its first sub-level to its second, and starting it again has
        // to pick that up from the saved state.
        Assert.Equal("Level 4-2", FlowGame.Get<LevelData>(CookingPaths.LevelData).subLevelNumber);
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void The_exit_panel_on_the_level_map_resumes_a_stopped_game_when_it_hides()
    {
        using var game = FlowGame.Open(null, scene: LevelSelectionStandInBuilder.SceneName);
        var panel = new GameObject("LevelExitPanel");
        panel.AddComponent<LevelExitPanel>();
        // Set after the component is added, so only the hiding that follows can bring the time
        // scale back to 1.
        Time.timeScale = 0f;

        panel.SetActive(false);

        Assert.Equal(1f, Time.timeScale);
    }
}
