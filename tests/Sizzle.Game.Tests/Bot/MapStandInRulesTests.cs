using Sizzle.Game.Bot;
using Sizzle.Game.Data;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Tests.Bot;

public class MapStandInRulesTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 5)]
    [InlineData(20, -1)]
    public void The_total_of_levels_played_is_the_next_level_to_play(int cleared, int expected)
    {
        using var host = new HeadlessHost();
        SavedState.SetInt(GameConstants.totalLevelPlayed, -1);
        for (int n = 1; n <= cleared; n++)
        {
            SavedState.SetInt(GameConstants.LevelKey(n), 1);
            SavedState.SetInt(GameConstants.LevelClearKey(n), 1);
        }

        MapStandInRules.WriteTotalLevelPlayed(20);

        // With every listed level cleared none is next to play, and the value is left as it was.
        Assert.Equal(expected, SavedState.GetInt(GameConstants.totalLevelPlayed));
    }
}
