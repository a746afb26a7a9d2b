namespace Sizzle.Game.Data;

/// <summary>The boundary between the two restaurants: levels up to 20 are the steakhouse's, every level above is the street-food counter's.</summary>
public static class Restaurants
{
    /// <summary>The last level of the steakhouse.</summary>
    public const int LastFirstRestaurantLevel = 20;

    /// <summary>The first level played at the street-food counter.</summary>
    public const int FirstSecondRestaurantLevel = LastFirstRestaurantLevel + 1;

    /// <summary>Whether <paramref name="level"/> is played at the street-food counter.</summary>
    public static bool IsSecond(int level) => level > LastFirstRestaurantLevel;

    /// <summary>The restaurant scene that plays <paramref name="level"/>.</summary>
    public static string SceneFor(int level) => IsSecond(level) ? SceneNames.CookingTable2 : SceneNames.Cooking;

    /// <summary>Whether <paramref name="scene"/> is one of the two restaurant scenes.</summary>
    public static bool IsRestaurantScene(string scene) => scene == SceneNames.Cooking || scene == SceneNames.CookingTable2;

    /// <summary>The first level <paramref name="scene"/> plays, or null when it is no restaurant scene.</summary>
    public static int? FirstLevelOf(string scene) =>
        scene == SceneNames.Cooking ? 1 : scene == SceneNames.CookingTable2 ? FirstSecondRestaurantLevel : null;

    /// <summary>
    /// Why <paramref name="scene"/> cannot play <paramref name="level"/> (a restaurant scene asked for the other
    /// restaurant's level), or null when it can or is no restaurant scene.
    /// </summary>
    public static string? Mismatch(string scene, int level)
    {
        if (!IsRestaurantScene(scene) || SceneFor(level) == scene) return null;
        string levels = scene == SceneNames.Cooking
            ? "levels 1 to " + LastFirstRestaurantLevel.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : "levels " + FirstSecondRestaurantLevel.ToString(System.Globalization.CultureInfo.InvariantCulture) + " and above";
        return "\"" + scene + "\" plays " + levels + "; level " + level.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + " is played in \"" + SceneFor(level) + "\" (choose the scene or the level with --scene and --level).";
    }
}
