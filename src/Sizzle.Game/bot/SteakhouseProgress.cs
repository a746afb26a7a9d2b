using Sizzle.Game.Data;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Bot;

/// <summary>
/// Writes the saved state of a player who has reached a steakhouse sub-level: every earlier level passed three
/// times, the earlier sub-levels of this one passed, "TotalLevelPlayed" as the level map leaves it, and every station
/// at one upgrade number. Used by the balance run, which starts each sub-level straight in the restaurant.
/// </summary>
public static class SteakhouseProgress
{
    /// <summary>The steakhouse's upgradable stations and sources.</summary>
    public static readonly string[] Stations =
    [
        GameConstants.steak, GameConstants.saladSteak, GameConstants.saladFish, GameConstants.sauceSteak, GameConstants.sauceFish,
        GameConstants.stoveSteak, GameConstants.plateSteak, GameConstants.juice, GameConstants.juiceMaker,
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
        foreach (var station in Stations)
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
