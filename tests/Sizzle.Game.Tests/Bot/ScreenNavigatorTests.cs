/*
 * Follows the bot after a level is decided: on to the next sub-level after a win, back into the
 * same one after a loss, or nowhere when its plan says so. Each test plays a one-order kitchen to
 * its result first, then keeps driving the same host. Scene loads are counted from that point, and
 * the last taps and saved sub-level show where the bot ended up.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Results;
using Sizzle.Game.Scenes;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Tests.Bot;

public class ScreenNavigatorTests
{
    [Fact]
    public void After_a_win_the_bot_presses_next_and_starts_the_next_sub_level_from_the_level_map()
    {
        using var k = BotKitchen.Open([["T1_S"]], level: 1, goOn: true);
        Assert.True(k.PlayUntilDecided());
        int loads = SceneManager.LoadCount;

        // Two loads are awaited because the way on leads through the level map first and the
        // restaurant second.
        k.Driver.RunUntil(() => SceneManager.LoadCount >= loads + 2, 60 * 30);

        // On the map, between Next and the level, the bot looks at the upgrade shop (its coins buy nothing yet).
        var whys = k.Taps.Select(t => t.tap.Why).ToList();
        // Cutting after the last next leaves out the taps made in the kitchen, so the check for
        // purchases covers just the visit to the map.
        var afterNext = whys.Skip(whys.LastIndexOf("next") + 1).ToList();
        Assert.Equal(["start level", "play"], afterNext.Skip(afterNext.Count - 2));
        Assert.DoesNotContain(afterNext, why => why.StartsWith("buy", StringComparison.Ordinal));
        Assert.Equal(CookingSceneBuilder.SceneName, SceneManager.GetActiveScene().name);
        Assert.Equal((1, 2), (LevelData.currentLevel, SavedState.GetInt(GameConstants.SubLevelKey(1))));
    }

    [Fact]
    public void After_a_loss_the_bot_declines_the_offer_and_retries_the_same_level()
    {
        // One small order cannot earn 99 coins, which makes the loss certain.
        using var k = BotKitchen.Open([["T1_S"]], level: 1, coins: 99, goOn: true);
        Assert.True(k.PlayUntilDecided());
        Assert.Equal(("lost", "MoreCustomerOrTime"), (LevelOutcome.outcome, LevelOutcome.resultPanel));
        int loads = SceneManager.LoadCount;

        k.Driver.RunUntil(() => SceneManager.LoadCount > loads, 60 * 30);

        Assert.Equal(["decline offer", "retry"], k.Taps.Skip(k.Taps.Count - 2).Select(t => t.tap.Why));
        Assert.Equal(CookingSceneBuilder.SceneName, SceneManager.GetActiveScene().name);
        // A win would have moved the saved sub-level to 2; after a loss it stays at 1.
        Assert.Equal(1, SavedState.GetInt(GameConstants.SubLevelKey(1)));
    }

    [Fact]
    public void A_bot_told_not_to_go_on_leaves_the_result_panel_alone()
    {
        // Here goOn keeps its default of false, so ten more seconds of play must add no tap and
        // leave the LevelPass panel in place.
        using var k = BotKitchen.Open([["T1_S"]], level: 1);
        Assert.True(k.PlayUntilDecided());
        int taps = k.Taps.Count;

        k.PlayFor(10f);

        Assert.Equal(taps, k.Taps.Count);
        Assert.Equal("LevelPass", LevelOutcome.resultPanel);
    }
}
