using System.Collections;
using System.Reflection;
using Sizzle.Game.Data;
using Sizzle.Game.Scenes;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Tests.Scenes;

/// <summary>Which art a scene draws: the map's development views draw the map's land like the map.</summary>
public sealed class SceneArtTests
{
    // A restaurant's development panel draws the art of the current level's restaurant.
    [Theory]
    [InlineData(SceneNames.LevelSelection, 1, SceneArt.MapGroup)]
    [InlineData("DevPanel-ShopPanel", 1, SceneArt.MapGroup)]
    [InlineData("DevPanel-TargetPanel", 21, SceneArt.MapGroup)]
    [InlineData("DevPanel-LevelPass", 1, SceneArt.SteakhouseGroup)]
    [InlineData("DevPanel-LevelPass", 20, SceneArt.SteakhouseGroup)]
    [InlineData("DevPanel-LevelPass", 21, SceneArt.StreetGroup)]
    [InlineData("DevPanel-MenuSound", 21, SceneArt.SteakhouseGroup)]
    [InlineData(SceneNames.CookingTable2, 21, SceneArt.StreetGroup)]
    public void A_scene_draws_its_group_s_art(string scene, int level, string group)
    {
        LevelData.currentLevel = level;

        Assert.Equal(group, SceneArt.GroupOf(scene));
    }

    public static TheoryData<string> EveryScene()
    {
        var scenes = new TheoryData<string>();
        foreach (string name in GameScenes.BuildList) scenes.Add(name);
        foreach (string name in GameScenes.DevScenes()) scenes.Add(name);
        foreach (string view in DevUpgradeScenes.Views) scenes.Add(DevUpgradeScenes.Prefix + view);
        return scenes;
    }

    // A picture left out of its scene's group would be drawn as a white box: every sprite a scene's objects hold
    // (pictures shown, and those kept for later looks, panels and copies) must be in the art made for that scene.
    [Theory]
    [MemberData(nameof(EveryScene))]
    public void Every_sprite_a_scene_holds_is_in_the_art_made_for_it(string scene)
    {
        using var host = new HeadlessHost();
        GameScenes.Register();
        host.LoadScene(scene);
        host.Step(2);

        string group = SceneArt.GroupOf(SceneManager.GetActiveScene().name);
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var sprite in HeldSprites())
            if (!SceneArt.Draws(group, SvgArt.ResourceOf(sprite.name), sprite.name)) missing.Add(sprite.name);

        Assert.True(missing.Count == 0, $"{scene} ({group} art) holds sprites its art leaves out: {string.Join(", ", missing)}");
    }

    // The stand-in video is built on its first show and outlives scene loads: it plays in either restaurant.
    [Theory]
    [InlineData(1)]
    [InlineData(21)]
    public void The_video_clip_shows_only_art_of_the_restaurant_being_played(int level)
    {
        using var kitchen = Restaurant.StationsFixture.Open(level);
        VideoOverlayBuilder.Install();
        VideoOverlayBuilder.Player().Play(static _ => { });
        kitchen.Host.Step(2);

        string group = SceneArt.GroupOf(SceneManager.GetActiveScene().name);
        var shown = new List<Image>();
        HeadlessHost.Find(VideoOverlayBuilder.Overlay)!.GetComponentsInChildren(shown);
        Assert.NotEmpty(shown);
        foreach (var image in shown)
            if (image.isActiveAndEnabled && image.sprite is { } sprite)
                Assert.True(SceneArt.Draws(group, SvgArt.ResourceOf(sprite.name), sprite.name), $"the clip shows {sprite.name}, which {group} art leaves out");
    }

    private static List<Sprite> HeldSprites()
    {
        var roots = new List<GameObject>();
        SceneManager.GetActiveScene().GetRootGameObjects(roots);
        var found = new List<Sprite>();
        var components = new List<Component>();
        var stack = new Stack<Transform>();
        foreach (var root in roots) stack.Push(root.transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            for (int i = 0; i < t.childCount; i++) stack.Push(t.GetChild(i));
            components.Clear();
            t.gameObject.GetComponents(components);
            foreach (var component in components)
                for (var type = component.GetType(); type != null && type != typeof(object); type = type.BaseType)
                    foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                        Collect(field.GetValue(component), found);
        }
        return found;
    }

    private static void Collect(object? value, List<Sprite> found)
    {
        if (value is Sprite sprite) found.Add(sprite);
        else if (value is IList list && value is not string)
            foreach (var item in list) Collect(item, found);
    }
}
