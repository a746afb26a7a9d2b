using Sizzle.Game.Data;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Bot;

/// <summary>
/// The one rule of the level map that the stand-in level list lacks and the sources' unlocking needs: on opening, the
/// map writes "TotalLevelPlayed" as one more than the cleared levels ahead of the next level to play. The bot applies
/// it itself when it finds the stand-in, so the fish salad and the sauces open as they would for a real player.
/// </summary>
public static class MapStandInRules
{
    /// <summary>Writes "TotalLevelPlayed" as the map would on this visit; unchanged when no level is next to play.</summary>
    public static void WriteTotalLevelPlayed(int lastLevel)
    {
        int total = 0;
        for (int n = 1; n <= lastLevel; n++)
        {
            bool previousPassed = n == 1 || SavedState.GetInt(GameConstants.LevelKey(n - 1)) == 1;
            if (previousPassed && SavedState.GetInt(GameConstants.LevelKey(n)) == 0)
            {
                total++;
                SavedState.SetInt(GameConstants.totalLevelPlayed, total);
            }
            if (SavedState.GetInt(GameConstants.LevelClearKey(n)) == 1)
                total++;
        }
    }
}
