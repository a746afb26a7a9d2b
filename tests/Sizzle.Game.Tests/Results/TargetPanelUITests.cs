/*
 * Shows the level-start panel on a small map scene and checks its texts, icons, signs and buttons
 * for various levels and saved states. OpenPanel registers BuildMap under the name "StartPanel",
 * lets FlowGame load it, then activates the panel and waits for it to pop in. Tests therefore
 * start with the panel on screen and read its children below "Map/". Level values come in through
 * FlowLevel and player progress through the arrange callback.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Results;
using Sizzle.Game.Scenes;
using Sizzle.Game.Tests.Restaurant;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Tests.Results;

/// <summary>The level-start panel as a level map shows it: a scene with the sound service, the level reader and the panel.</summary>
public sealed class TargetPanelUITests
{
    private const string Panel = "Map/" + TargetPanelBuilder.Name;
    private const string Window = Panel + "/Window/";

    [Fact]
    public void After_the_first_win_of_a_level_it_names_its_second_sub_level_with_one_star()
    {
        // Level5sub holds the sub-level to play next, so 2 gives the title "Level 5-2" and one
        // cleared star, one fewer than the number.
        using var game = OpenPanel(new FlowLevel(), level: 5, () => SavedState.SetInt("Level5sub", 2));

        Assert.Equal("Level 5-2", FlowGame.Get<Text>(Window + "Title").text);
        Assert.Equal([true, false, false], Stars());
        Assert.Equal(0, game.Host.Errors);
    }

    [Theory]
    [InlineData(5, 0, 0, "icon_coin", "5")]
    [InlineData(0, 4, 0, "icon_dish", "4")]
    [InlineData(0, 0, 6, "icon_thumbs", "6")]
    [InlineData(0, 0, 0, null, "NoTarget")]
    public void It_shows_the_first_target_the_level_has(int coins, int dishes, int thumbs, string? icon, string text)
    {
        // At most one of the three targets is above zero in a case. With none, the icon object is
        // switched off and the text reads "NoTarget".
        using var game = OpenPanel(new FlowLevel { Coins = coins, Dishes = dishes, Like = thumbs });

        var image = FlowGame.Get<Image>(Window + "Target/Icon");
        Assert.Equal(icon != null, image.gameObject.activeSelf);
        if (icon != null)
            Assert.Equal(icon, image.sprite!.name);
        Assert.Equal(text, FlowGame.Get<Text>(Window + "Target/Value").text);
    }

    [Theory]
    [InlineData(0, 0, 0, false, null)]
    [InlineData(30, 2, 1, true, "side_no_burn")]
    [InlineData(0, 3, 2, false, "side_no_trash")]
    public void It_shows_the_clock_side_target_and_where_the_key_lies(int time, int sideTarget, int keyIndex, bool clock, string? sign)
    {
        // KeySub counts from 1 and the stars from 0, hence the + 1: keyIndex 2 becomes KeySub 3
        // and the key must lie on Star2 alone.
        using var game = OpenPanel(new FlowLevel { Time = time, SideTarget = sideTarget, KeySub = keyIndex + 1 });

        Assert.Equal(clock, FlowGame.Shown(Window + "Clock"));
        Assert.Equal(sign != null, FlowGame.Shown(Window + "SideTarget"));
        if (sign != null)
            Assert.Equal(sign, FlowGame.Get<Image>(Window + "SideTarget").sprite!.name);
        for (int i = 0; i < 3; i++)
            Assert.Equal(i == keyIndex, FlowGame.Shown(Window + "Stars/Star" + i + "/Key"));
    }

    [Theory]
    [InlineData(3, 0, false)]
    [InlineData(3, 4, true)]
    [InlineData(4, 0, true)]
    [InlineData(1, 3, false)]
    public void The_upgrade_shop_opens_from_level_4_or_once_more_than_three_levels_are_played(int level, int played, bool open)
    {
        // Level 4 opens the shop with nothing played. Below it the count must be above 3, so level
        // 3 with 4 played opens it, while level 1 with exactly 3 does not.
        using var game = OpenPanel(new FlowLevel(), level, () => SavedState.SetInt("TotalLevelPlayed", played));

        Assert.Equal(open, FlowGame.Get<Button>(Window + "Upgrade").interactable);
    }

    [Theory]
    [InlineData(5, "Map/Shop1")]
    [InlineData(21, "Map/Shop2")]
    public void Upgrade_opens_the_shop_of_the_level_s_restaurant_and_is_bound_once_however_often_it_shows(int level, string shop)
    {
        using var game = OpenPanel(new FlowLevel(), level);
        var panel = HeadlessHost.Find(Panel)!;
        // OpenPanel has shown the panel once already; this second showing would add another
        // listener if the button were bound each time.
        panel.SetActive(false);
        panel.SetActive(true);
        // Gives the panel time to pop in again before the button is tapped.
        game.Host.Advance(2f);

        game.Tap(Window + "Upgrade");

        Assert.True(FlowGame.Shown(shop));
        Assert.Equal(1, FlowGame.Get<Button>(Window + "Upgrade").onClick.ListenerCount);
    }

    [Theory]
    [InlineData(2, "CookingScene")]
    [InlineData(0, "StartPanel")]
    public void Play_starts_the_level_only_with_energy_left(int life, string scene)
    {
        // Without energy the tap must leave the player on the map scene; the chosen level stays 6
        // in both cases.
        using var game = OpenPanel(new FlowLevel(), level: 6, () => SavedState.SetInt("Life", life));

        game.Tap(Window + "Play");

        Assert.Equal(scene, FlowGame.Scene);
        Assert.Equal(6, LevelData.currentLevel);
    }

    /// <summary>The panel on a bare map scene, shown for <paramref name="level"/> and popped in.</summary>
    private static FlowGame OpenPanel(FlowLevel file, int level = 1, Action? arrange = null)
    {
        // The caller's values are saved before the scene is loaded, so the panel finds them when
        // it is first shown. Registering "StartPanel" here makes that name load the bare map.
        var game = FlowGame.Open(file, level, scene: "StartPanel", arrange: () =>
        {
            arrange?.Invoke();
            SceneManager.Register("StartPanel", BuildMap);
        });
        HeadlessHost.Find(Panel)!.SetActive(true);
        game.Host.Advance(2f);
        return game;
    }

    private static void BuildMap()
    {
        TestKitchen.BuildSound();
        var levelData = new GameObject("LevelData").AddComponent<LevelData>();
        var map = new GameObject("Map");
        // Both shops start hidden, so one that is visible later was opened by the tap.
        var shop1 = Hidden(map, "Shop1");
        var shop2 = Hidden(map, "Shop2");
        TargetPanelBuilder.Build(map, levelData, shop1, shop2);
    }

    private static GameObject Hidden(GameObject parent, string name)
    {
        var go = new GameObject(name);
        // The parent gives the object its path, such as "Map/Shop1", by which the tests find it;
        // false keeps its local placement.
        go.transform.SetParent(parent.transform, false);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Keeps the positions, so a test can tell which star is cleared and not merely how many.
    /// </summary>
    private static bool[] Stars()
    {
        var shown = new bool[3];
        for (int i = 0; i < 3; i++)
            shown[i] = FlowGame.Shown(Window + "Stars/Star" + i + "/Cleared");
        return shown;
    }
}
