using Sizzle.Game.Data;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Bot;

/// <summary>
/// Writes the saved state of a player who has reached a sub-level of either restaurant: every earlier level passed three
/// times, the earlier sub-levels of this one passed, "TotalLevelPlayed" as the level map leaves it, and every station of its
/// restaurant at one upgrade number. Used by the balance run, which starts each sub-level straight in the restaurant.
/// </summary>
public static class SteakhouseProgress
{
    /// <summary>The steakhouse's upgradable stations and sources.</summary>
    public static readonly string[] Stations =
    [
        GameConstants.steak, GameConstants.saladSteak, GameConstants.saladFish, GameConstants.sauceSteak, GameConstants.sauceFish,
        GameConstants.stoveSteak, GameConstants.plateSteak, GameConstants.juice, GameConstants.juiceMaker,
    ];

    /// <summary>The street-food counter's upgradable stations and sources.</summary>
    public static readonly string[] StreetStations =
    [
        GameConstants.churros_table2, GameConstants.cupCake_table2, GameConstants.kabab_table2, GameConstants.chickenQuisadla_Table2,
        GameConstants.fries_Table2, GameConstants.sauceBrown_Table2, GameConstants.sauceRed_Table2, GameConstants.rollDish_Table2,
        GameConstants.tomatoSalad_Table2, GameConstants.mixSalad_Table2, GameConstants.lemonSalad_Table2, GameConstants.saladTaco_Table2,
        GameConstants.sauceTaco_Table2, GameConstants.plateNahcos_Table2, GameConstants.tacoPlates_table2, GameConstants.dough_Table2,
        GameConstants.mince_Table2, GameConstants.stoveRoti_Table2, GameConstants.stoveQeema_Table2, GameConstants.doughMaker_Table2,
        GameConstants.minceMaker_Table2, GameConstants.nachoMaker_Table2, GameConstants.pressureMaker_Table2,
    ];

    /// <summary>Sets the saved state and the current level for playing <paramref name="level"/>-<paramref name="subLevel"/>.</summary>
    public static void Reach(int level, int subLevel, int upgrade)
    {
        for (int n = 1; n < level; n++)
            Passed(n, 4);
        if (subLevel > 1)
            Passed(level, subLevel);
        else
            SavedState.SetInt(GameConstants.SubLevelKey(level), 1);
        // The map writes the number of the next level to play: this one, or the one after once this is cleared.
        SavedState.SetInt(GameConstants.totalLevelPlayed, subLevel > 1 ? level + 1 : level);
        foreach (var station in Restaurants.IsSecond(level) ? StreetStations : Stations)
            SavedState.SetInt(GameConstants.UpgradeKey(station), upgrade);
        LevelData.currentLevel = level;
    }

    private static void Passed(int level, int counter)
    {
        SavedState.SetInt(GameConstants.LevelKey(level), 1);
        SavedState.SetInt(GameConstants.LevelClearKey(level), 1);
        SavedState.SetInt(GameConstants.SubLevelKey(level), counter);
    }
}
