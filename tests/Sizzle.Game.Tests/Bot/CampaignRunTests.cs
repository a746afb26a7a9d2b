using Sizzle.Game.Bot;

namespace Sizzle.Game.Tests.Bot;

public class CampaignRunTests
{
    [Fact]
    public void From_a_fresh_save_the_bot_plays_the_levels_in_order_through_the_map_and_buys_when_its_coins_allow()
    {
        var rows = CampaignRun.Play(BotGame.Prepare, seed: 1, lastLevel: 3);

        Assert.Equal([1, 2, 3], rows.Select(r => r.Level));
        Assert.All(rows, r => Assert.Equal((3, 0), (r.Won, r.Lost)));
        // Level 2 ends with 248 coins: the steak's 300 comes during level 3.
        Assert.Empty(rows[1].Bought);
        Assert.Equal(["Steak"], rows[2].Bought);
        Assert.Equal(300, rows[2].Spent);
        Assert.True(rows[2].Gems > rows[0].Gems);
    }
}
