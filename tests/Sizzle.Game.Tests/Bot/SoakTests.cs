/*
 * Has the bot play levels 1 to 3 in one seeded run, then checks the report: no problems, no
 * losses, and one distinct live-object count per scene, so repeated loads leave nothing behind.
 */
using Sizzle.Game.Bot;
using Sizzle.Game.Scenes;

namespace Sizzle.Game.Tests.Bot;

public class SoakTests
{
    [Fact]
    public void Levels_1_to_3_back_to_back_through_the_level_map_leak_nothing_and_end_well()
    {
        var report = SoakRun.Play(BotGame.Prepare, seed: 1, firstLevel: 1, lastLevel: 3);

        Assert.True(report.Ok, string.Join("; ", report.Problems));
        Assert.Equal((9, 0), (report.Wins, report.Losses));
        Assert.Single(report.LiveObjects(CookingSceneBuilder.SceneName).Distinct());
        Assert.Single(report.LiveObjects(LevelSelectionBuilder.SceneName).Distinct());
        Assert.True(report.LowestCoins >= 0 && report.LowestGems >= 0 && report.LowestLives >= 0);
    }
}
