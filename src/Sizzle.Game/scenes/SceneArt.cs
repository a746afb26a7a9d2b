using Sizzle.Game.Data;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Which art a scene draws, so hosts that turn art into pixels make only what the scene being shown needs. Scenes fall
/// into three groups: the street-food counter draws the "street" folder; the level map draws the map's land tiles
/// (sprites named "map_land_…", a screen each) and, of the two restaurants' folders, only the stations' pictures its
/// upgrade shop shows, and none of the kitchens' customers and effects; every other scene draws the "steakhouse"
/// folder (the loading screen and the menus show the steakhouse too). All other art is drawn everywhere.
/// </summary>
public static class SceneArt
{
    public const string StreetFolder = "street", SteakhouseFolder = "steakhouse";

    // Drawn in the kitchens (and the screens that show one), never on the map.
    private const string CustomersFolder = "customers", EffectsFolder = "fx";

    /// <summary>The groups of scenes that draw the same art.</summary>
    public const string StreetGroup = "street", MapGroup = "map", SteakhouseGroup = "steakhouse";

    private const string MapLand = "map_land_";

    /// <summary>The art group of <paramref name="scene"/>.</summary>
    public static string GroupOf(string scene) =>
        IsStreet(scene) ? StreetGroup : IsMap(scene) ? MapGroup : SteakhouseGroup;

    // A restaurant's development panel is shown over the current level's restaurant.
    private static bool IsStreet(string scene) =>
        scene == SceneNames.CookingTable2 || (DevPanelScenes.ShowsRestaurant(scene) && Restaurants.IsSecond(LevelData.currentLevel));

    // The upgrade shop's development views, and those of the map's own panels, are the map with a panel open.
    private static bool IsMap(string scene) =>
        scene == SceneNames.LevelSelection || scene.StartsWith(DevUpgradeScenes.Prefix, StringComparison.Ordinal) || DevPanelScenes.ShowsMap(scene);

    /// <summary>Whether scenes of <paramref name="group"/> draw the sprite <paramref name="sprite"/> of the art file <paramref name="resourceName"/>.</summary>
    public static bool Draws(string group, string resourceName, string sprite)
    {
        if (sprite.StartsWith(MapLand, StringComparison.Ordinal)) return group == MapGroup;
        string folder = FolderOf(resourceName);
        if (folder == CustomersFolder || folder == EffectsFolder) return group != MapGroup;
        if (folder != StreetFolder && folder != SteakhouseFolder) return true;
        if (group == MapGroup) return Array.IndexOf(UpgradeKinds.ShopPictures, sprite) >= 0;
        return group == (folder == StreetFolder ? StreetGroup : SteakhouseGroup);
    }

    /// <summary>The art folder of an art resource name such as "art/street/t2_taco_0.svg" (empty for a file at the top).</summary>
    public static string FolderOf(string resourceName)
    {
        int first = resourceName.IndexOf('/');
        int second = first < 0 ? -1 : resourceName.IndexOf('/', first + 1);
        return second < 0 ? "" : resourceName.Substring(first + 1, second - first - 1);
    }
}
