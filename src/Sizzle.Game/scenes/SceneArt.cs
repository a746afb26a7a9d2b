namespace Sizzle.Game.Scenes;

/// <summary>
/// Which art a scene draws, by art folder: the street-food counter's scene draws the "street" folder, every other
/// scene the "steakhouse" folder (the loading screen and the menus show the steakhouse too); all other folders are
/// drawn everywhere. Hosts that turn art into pixels use it to make only what the scene being loaded needs.
/// </summary>
public static class SceneArt
{
    public const string StreetFolder = "street", SteakhouseFolder = "steakhouse";

    /// <summary>The restaurant art folder <paramref name="scene"/> draws from.</summary>
    public static string RestaurantFolder(string scene) => scene == SceneNames.CookingTable2 ? StreetFolder : SteakhouseFolder;

    /// <summary>Whether the art folder <paramref name="folder"/> belongs to one restaurant only.</summary>
    public static bool IsRestaurantFolder(string folder) => folder == StreetFolder || folder == SteakhouseFolder;

    /// <summary>The art folder of an art resource name such as "art/street/t2_taco_0.svg" (empty for a file at the top).</summary>
    public static string FolderOf(string resourceName)
    {
        int first = resourceName.IndexOf('/');
        int second = first < 0 ? -1 : resourceName.IndexOf('/', first + 1);
        return second < 0 ? "" : resourceName.Substring(first + 1, second - first - 1);
    }
}
