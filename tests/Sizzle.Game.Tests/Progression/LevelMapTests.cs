/*
 * Runs the level-selection scene in a headless host and checks what a player would see and reach
 * there. A test opens the map through MapGame.Open, whose arrange callback writes the saved state
 * before the scene's first frame, because the buttons take their looks from that state. It then
 * advances simulated time so that glides and panel pop-ins finish, taps or drags, and reads the
 * result from components found by path, from SavedState or from the current scene.
 * LevelData.currentLevel, SavedState and Time.timeScale are static, so they are shared state and
 * not owned by the game object a test holds.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Progression;
using Sizzle.Game.Scenes;
using Sizzle.Game.Shell;
using Sizzle.Game.Tests.Results;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Tests.Progression.MapGame;

namespace Sizzle.Game.Tests.Progression;

/// <summary>The level map: the buttons' looks, stars and keys, what a tapped level does, and the way into a level and back.</summary>
public sealed class LevelMapTests
{
    [Fact]
    public void A_fresh_save_opens_level_1_with_its_shine_and_locks_the_rest()
    {
        using var game = Open();

        // Look and shine are compared as one tuple, so a failure shows both values together.
        Assert.Equal(("level_next", true), (Look(1), Shines(1)));
        for (int n = 2; n <= MapLayout.Levels; n++)
        {
            Assert.Equal("level_locked", Look(n));
            Assert.False(FlowGame.Shown(MapPaths.LevelButton(n) + "/Number"));
            Assert.False(FlowGame.Get<Button>(MapPaths.LevelButton(n)).enabled);
        }
        // Nothing was arranged here, so both values were written while the game opened: level 1
        // counts as reached and the key for level 0 is set.
        Assert.Equal(1, SavedState.GetInt(GameConstants.totalLevelPlayed));
        Assert.Equal(1, SavedState.GetInt(GameConstants.LevelKey(0)));
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void With_levels_1_to_4_cleared_level_5_is_next_and_the_map_stays_at_its_start()
    {
        // Cleared(4) leaves level 5 without any saved keys, so its "next" look has to be derived
        // from level 4 being passed.
        using var game = Open(() => Cleared(4));
        game.Host.Advance(2f);

        for (int n = 1; n <= 4; n++)
            Assert.Equal(("level_cleared", false), (Look(n), Shines(n)));
        Assert.Equal(("level_next", true), (Look(5), Shines(5)));
        Assert.Equal("level_locked", Look(6));
        // Cleared does not write this total. Opening the map brings it to 5, the four cleared
        // levels plus the next one.
        Assert.Equal(5, SavedState.GetInt(GameConstants.totalLevelPlayed));
        // The opening glide aims at the level's share of the 21 buttons less 0.3. For level 5 that
        // is 5 / 21 - 0.3, about -0.06, so the map has nowhere to go and stays at exactly 0.
        Assert.Equal(0f, FlowGame.Get<Scrollbar>(MapPaths.Scrollbar).value);
        // The pin bobs over the next level.
        Assert.Equal(MapLayout.LevelAt(5).X, HeadlessHost.Find(MapPaths.Levels + "/NextMarker")!.transform.localPosition.X);
    }

    [Fact]
    public void Late_in_the_campaign_the_map_scrolls_on_to_the_next_level_and_shows_it()
    {
        // Seventeen cleared levels make 18 the next one, far enough along for the glide target to
        // be positive, about 0.557. The three seconds that follow let the glide end before the
        // scrollbar is read.
        using var game = Open(() => Cleared(17));
        game.Host.Advance(3f);

        // 18 of 21 buttons: the opening glide stops at 18 / 21 - 0.3.
        Assert.InRange(FlowGame.Get<Scrollbar>(MapPaths.Scrollbar).value, 18f / 21f - 0.3f, 18f / 21f - 0.3f + 0.011f);
        var next = FlowGame.Get<Image>(MapPaths.LevelButton(18));
        // The hit test at the button's centre has to return the button's own image, which shows
        // that it can be tapped there and that nothing lies over it.
        Assert.Same(next, Sizzle.Platform.Input.Input.HitTest(next.CanvasCentre));
    }

    [Fact]
    public void Dragging_the_land_scrolls_the_map_and_its_scrollbar_within_its_ends()
    {
        using var game = Open();
        var land = HeadlessHost.Find(MapPaths.Land)!.transform;
        float start = land.localPosition.X;

        // This drag moves 900 units to the left. The check below asks for more than 800, so it
        // does not depend on the land following the pointer to the last unit.
        game.Host.Drag(new System.Numerics.Vector2(600f, -200f), new System.Numerics.Vector2(-300f, -200f));
        game.Host.Advance(2f);
        Assert.True(land.localPosition.X < start - 800f);
        Assert.InRange(FlowGame.Get<Scrollbar>(MapPaths.Scrollbar).value, 0.2f, 1f);

        // Dragging 1500 units back is further than the 900 dragged out, so without a stop the land
        // would pass its start. The exact comparisons below hold only if it is held at that end.
        game.Host.Drag(new System.Numerics.Vector2(-600f, -200f), new System.Numerics.Vector2(900f, -200f));
        game.Host.Advance(2f);
        Assert.Equal(start, land.localPosition.X);
        Assert.Equal(0f, FlowGame.Get<Scrollbar>(MapPaths.Scrollbar).value);
    }

    /// <summary>
    /// The counter names the sub-level to play next, so the stars are the counter less one, and
    /// never below zero: 0 and 1 both give none, 4 gives all three.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    public void A_level_shows_one_star_per_pass(int counter, int stars)
    {
        // Cleared(2) makes level 3 the next level, and its counter is then set separately because
        // Cleared does not touch it.
        using var game = Open(() => { Cleared(2); SavedState.SetInt(GameConstants.SubLevelKey(3), counter); });

        Assert.Equal(stars, Stars(3));
    }

    /// <summary>
    /// The mark stays while the counter has not gone past the key's pass. For level 2 the key is on
    /// pass 2, so counter 2 still shows it and counter 3 hides it. The rows for level 21 fit the
    /// same rule with a pass of 0.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(2, 3, false)]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(21, 0, true)]
    [InlineData(21, 2, false)]
    public void The_key_mark_hides_once_the_pass_that_holds_the_key_is_played(int level, int counter, bool shown)
    {
        // In the shipped level file level 2's key lies on its second pass, level 1's on its first; level 21 has none.
        using var game = Open(() => SavedState.SetInt(GameConstants.SubLevelKey(level), counter));

        Assert.Equal(shown, FlowGame.Shown(MapPaths.LevelButton(level) + "/Key"));
    }

    [Theory]
    [InlineData(9, MapPaths.KeyNotFilled)]
    [InlineData(10, MapPaths.TargetPanel)]
    public void Levels_above_10_need_10_keys(int keys, string panel)
    {
        // Levels 1 to 11 are cleared in both rows, so the number of keys alone decides which panel
        // opens: 9 is one short and 10 is just enough.
        using var game = Open(() => { Cleared(11); SavedState.SetInt(GameConstants.keyReceived, keys); });
        game.Host.Advance(3f);

        TapLevel(game, 12);

        Assert.True(FlowGame.Shown(panel));
        // The current level is set to 12 even when the keys are missing, so its value does not
        // tell whether a level may start.
        Assert.Equal(12, LevelData.currentLevel);
        Assert.Equal(SceneNames.LevelSelection, FlowGame.Scene);
    }

    [Fact]
    public void A_level_played_three_times_is_used_up()
    {
        // The order matters: Cleared(5) first writes counter 2 for level 5, and the second call
        // replaces it with 4, which stands for three passes played.
        using var game = Open(() => { Cleared(5); SavedState.SetInt(GameConstants.SubLevelKey(5), 4); });

        TapLevel(game, 5);

        Assert.True(FlowGame.Shown(MapPaths.FindaJob));
        Assert.False(FlowGame.Shown(MapPaths.TargetPanel));
    }

    [Fact]
    public void Level_21_announces_the_street_food_counter_instead_of_starting()
    {
        using var game = Open(() => { Cleared(20, 4); SavedState.SetInt(GameConstants.keyReceived, 20); });
        // The glide towards level 21 has to end first, so that the button rests where the tap will
        // land.
        game.Host.Advance(3f);

        TapLevel(game, 21);

        Assert.True(FlowGame.Shown(MapPaths.ComingLevel));
        Assert.Equal(MapLayout.LevelAt(21).X, HeadlessHost.Find(MapPaths.Levels + "/NextMarker")!.transform.localPosition.X);
        Assert.False(FlowGame.Shown(MapPaths.TargetPanel));
        // Whether the street-food scene is registered decides the rest. The test accepts both
        // states, but the button's enabled state and its label must agree with it.
        bool ready = SceneManager.Has(SceneNames.CookingTable2);
        Assert.Equal(ready, FlowGame.Get<Button>(MapPaths.ComingLevelPlay).interactable);
        Assert.Equal(ready ? ComingLevelPlay.Ready : ComingLevelPlay.Coming, Text(MapPaths.ComingLevelPlay + "/Label"));
        // Without the scene there is nowhere to go, so the test ends with the announcement.
        if (!ready)
            return;
        TapWhenIn(game, MapPaths.ComingLevelPlay);
        game.Host.Step();
        Assert.Equal(SceneNames.CookingTable2, FlowGame.Scene);
        Assert.Equal(21, LevelData.currentLevel);
    }

    /// <summary>
    /// The row for level 1 calls Cleared(0), whose loop does not run, so it covers a start from an
    /// empty save. The row for level 3 covers a start after earlier passes.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void A_level_starts_from_its_start_panel_in_the_steakhouse(int level)
    {
        using var game = Open(() => Cleared(level - 1));
        game.Host.Advance(2f);

        TapLevel(game, level);
        // The second number is the sub-level. A level without a saved counter starts at 1, so
        // level 3 reads "Level 3-1".
        Assert.Equal("Level " + level + "-1", Text(MapPaths.TargetPanel + "/Window/Title"));
        TapWhenIn(game, MapPaths.TargetPlay);
        game.Host.Step();

        Assert.Equal(SceneNames.Cooking, FlowGame.Scene);
        Assert.Equal(level, LevelData.currentLevel);
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void With_no_life_left_Play_opens_the_refill_panel_and_the_map_stays()
    {
        // Only the lives are changed. Level 1 is open on a fresh save, so its start panel still
        // appears and the refusal comes at Play.
        using var game = Open(() => SavedState.SetInt(GameConstants.life, 0));

        TapLevel(game, 1);
        TapWhenIn(game, MapPaths.TargetPlay);
        game.Host.Advance(1f);

        Assert.True(FlowGame.Shown(MapPaths.BuyEnergy));
        Assert.Equal(SceneNames.LevelSelection, FlowGame.Scene);
    }

    [Fact]
    public void Next_leads_to_the_map_which_shows_the_pass_and_starts_the_level_again_at_its_next_sub_level()
    {
        // No scene is passed, so this test begins in the kitchen and not on the map. The level
        // file asks for one order, so a single served steak is enough to bring up the pass panel.
        // Cleared(3) leaves level 4 untouched, so its star and look below come from the pass just
        // played.
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], Coins = 1 }, level: 4, arrange: () => Cleared(3), now: Now);
        game.ServeSteak();
        game.UntilPanel(PanelPaths.LevelPass, 60f);

        game.Tap(PanelPaths.LevelPassNext);
        game.Host.Advance(2f);
        Assert.Equal(SceneNames.LevelSelection, FlowGame.Scene);
        // One pass moves level 4's counter to 2, which is one star, and also opens level 5.
        Assert.Equal((1, "level_cleared"), (Stars(4), Look(4)));
        Assert.Equal("level_next", Look(5));
        TapLevel(game, 4);
        TapWhenIn(game, MapPaths.TargetPlay);
        game.Host.Step();

        Assert.Equal(SceneNames.Cooking, FlowGame.Scene);
        // The kitchen reads the saved counter again when it loads, so replaying level 4 gives its
        // second sub-level.
        Assert.Equal("Level 4-2", FlowGame.Get<LevelData>(CookingPaths.LevelData).subLevelNumber);
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void The_map_starts_its_own_music_and_clears_the_armed_boosts()
    {
        // The boost is armed before the map opens, so reading 0 afterwards shows that opening the
        // map cleared it.
        using var game = Open(() => SavedState.SetInt(GameConstants.doubleCoins, 1));

        Assert.Equal("bg_map", game.Host.Audio.MusicClip!.name);
        Assert.Equal(0, SavedState.GetInt(GameConstants.doubleCoins));
    }

    [Fact]
    public void The_exit_panel_on_the_level_map_resumes_a_stopped_game_when_it_hides()
    {
        using var game = Open();
        var panel = new GameObject("LevelExitPanel");
        panel.AddComponent<LevelExitPanel>();
        // Time is stopped only after the panel exists, so hiding the panel is the one step left
        // that can set it going again.
        Time.timeScale = 0f;

        panel.SetActive(false);

        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_back_key_asks_whether_to_leave_the_map()
    {
        using var game = Open();

        // Each wait gives the exit panel time to pop in or to go. The final check would otherwise
        // read it in mid-animation.
        game.Host.Press(Sizzle.Platform.Input.Key.Escape);
        game.Host.Advance(2f);
        game.Tap(MapPaths.ExitStay);
        game.Host.Advance(2f);

        Assert.False(FlowGame.Shown(MapPaths.ExitPanel));
        Assert.Equal(SceneNames.LevelSelection, FlowGame.Scene);
    }

    [Fact]
    public void The_top_bar_s_four_boxes_are_one_size_and_nothing_in_the_bar_touches_its_neighbour()
    {
        using var game = Open();

        // Left to right; a box's plus button is part of its width.
        string[][] parts =
        [
            ["HomeSlot/Home"], ["Lives", "Lives/Add"], ["Coins"], ["Gems", "Gems/Add"], ["Keys"], ["ShopSlot/Shop"],
        ];
        // Each entry holds the left and right edge of one group in canvas units, in the same order
        // as the parts.
        var spans = new (float left, float right)[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            // The span starts inside out, so the first image sets both edges and later ones can
            // only widen it.
            spans[i] = (float.MaxValue, float.MinValue);
            foreach (string part in parts[i])
            {
                var image = FlowGame.Get<Image>(MapPaths.TopBar + "/" + part);
                // Images sit under scaled parents, so the drawn half width is the size times the
                // accumulated scale, halved.
                float half = image.size.X * image.transform.lossyScale.X / 2f;
                spans[i] = (MathF.Min(spans[i].left, image.CanvasCentre.X - half), MathF.Max(spans[i].right, image.CanvasCentre.X + half));
            }
        }
        // The comparison is strict, so two groups whose edges meet exactly also fail.
        for (int i = 1; i < spans.Length; i++)
            Assert.True(spans[i - 1].right < spans[i].left, parts[i - 1][0] + " touches " + parts[i][0]);
        // With the groups in order and apart, checking the outermost edges is enough to keep the
        // whole bar between -960 and 960.
        Assert.InRange(spans[0].left, -960f, 960f);
        Assert.InRange(spans[^1].right, -960f, 960f);

        // The lives box is the measure for the other three. Sizes and font heights are compared
        // after scaling, so a box may use another size and scale as long as the product is the
        // same.
        var lives = FlowGame.Get<Image>(MapPaths.TopBar + "/Lives");
        foreach (string box in new[] { "Coins", "Gems", "Keys" })
        {
            var image = FlowGame.Get<Image>(MapPaths.TopBar + "/" + box);
            Assert.Equal(lives.size * new System.Numerics.Vector2(lives.transform.lossyScale.X, lives.transform.lossyScale.Y),
                image.size * new System.Numerics.Vector2(image.transform.lossyScale.X, image.transform.lossyScale.Y));
            Assert.Equal(FlowGame.Get<Text>(MapPaths.Coins).fontSize * FlowGame.Get<Text>(MapPaths.Coins).transform.lossyScale.Y,
                FlowGame.Get<Text>(MapPaths.TopBar + "/" + box + "/Value").fontSize * FlowGame.Get<Text>(MapPaths.TopBar + "/" + box + "/Value").transform.lossyScale.Y);
        }
    }
}
