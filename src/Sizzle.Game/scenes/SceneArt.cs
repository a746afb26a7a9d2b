namespace Sizzle.Game.Scenes;

/// <summary>
/// Which art a scene draws, so hosts that turn art into pixels make only what the scene being shown needs. Scenes fall
/// into three groups: the street-food counter draws the "street" folder; the level map draws the map's land tiles
/// (sprites named "map_land_…", a screen each); every other scene draws the "steakhouse" folder (the loading screen and
/// the menus show the steakhouse too), as does the map, with the street-food stations' pictures for its upgrade shop.
/// All other art is drawn everywhere.
/// </summary>
public static class SceneArt
{
    public const string StreetFolder = "street", SteakhouseFolder = "steakhouse";

    /// <summary>The groups of scenes that draw the same art.</summary>
    public const string StreetGroup = "street", MapGroup = "map", SteakhouseGroup = "steakhouse";

    private const string MapLand = "map_land_";

    /// <summary>The art group of <paramref name="scene"/>.</summary>
    public static string GroupOf(string scene) =>
        scene == SceneNames.CookingTable2 ? StreetGroup : IsMap(scene) ? MapGroup : SteakhouseGroup;

    // The upgrade shop's development views, and those of the map's own panels, are the map with a panel open.
    private static bool IsMap(string scene) =>
        scene == SceneNames.LevelSelection || scene.StartsWith(DevUpgradeScenes.Prefix, StringComparison.Ordinal)
        || (scene.StartsWith(DevPanelScenes.Prefix, StringComparison.Ordinal) && DevPanelScenes.MapPanel(scene[DevPanelScenes.Prefix.Length..]) != null);

    /// <summary>Whether scenes of <paramref name="group"/> draw the sprite <paramref name="sprite"/> of the art file <paramref name="resourceName"/>.</summary>
    public static bool Draws(string group, string resourceName, string sprite)
    {
        string folder = FolderOf(resourceName);
        // The map's upgrade shop shows the street-food stations' pictures too.
        if (folder == StreetFolder) return group == StreetGroup || (group == MapGroup && Array.IndexOf(UpgradeKinds.StreetPictures, sprite) >= 0);
        if (sprite.StartsWith(MapLand, StringComparison.Ordinal)) return group == MapGroup;
        if (folder == SteakhouseFolder) return group != StreetGroup;
        return true;
    }

    /// <summary>The art folder of an art resource name such as "art/street/t2_taco_0.svg" (empty for a file at the top).</summary>
    public static string FolderOf(string resourceName)
    {
        int first = resourceName.IndexOf('/');
        int second = first < 0 ? -1 : resourceName.IndexOf('/', first + 1);
        return second < 0 ? "" : resourceName.Substring(first + 1, second - first - 1);
    }
}
