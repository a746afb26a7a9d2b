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
        // Level 1 ends short of the steak's 300; level 2's busy clock pays for it, level 3 for the steak salad.
        Assert.Empty(rows[0].Bought);
        Assert.Equal(["Steak"], rows[1].Bought);
        Assert.Equal(300, rows[1].Spent);
        Assert.Equal(["SaladSteak"], rows[2].Bought);
        Assert.True(rows[2].Gems > rows[0].Gems);
    }
}
