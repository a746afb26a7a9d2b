using Sizzle.Game.Scenes;

namespace Sizzle.Game.Tests.Scenes;

/// <summary>Which art a scene draws: the map's development views draw the map's land like the map.</summary>
public sealed class SceneArtTests
{
    [Theory]
    [InlineData(SceneNames.LevelSelection, SceneArt.MapGroup)]
    [InlineData("DevPanel-ShopPanel", SceneArt.MapGroup)]
    [InlineData("DevPanel-TargetPanel", SceneArt.MapGroup)]
    [InlineData("DevPanel-LevelPass", SceneArt.SteakhouseGroup)]
    [InlineData(SceneNames.CookingTable2, SceneArt.StreetGroup)]
    public void A_scene_draws_its_group_s_art(string scene, string group)
    {
        Assert.Equal(group, SceneArt.GroupOf(scene));
    }
}
