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
}
