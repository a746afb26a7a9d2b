using Sizzle.Game.Bot;
using Sizzle.Game.Data;
using Sizzle.Game.Progression;
using Sizzle.Game.Scenes;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Tests.Progression;

/// <summary>The bot on the map: it switches on what it has, takes a free boost, and buys by its one policy through the drawn shop.</summary>
public sealed class BotShoppingTests
{
    [Fact]
    public void The_policy_takes_the_cheapest_upgrade_on_offer_first_in_shop_order()
    {
        Assert.Equal(1, UpgradePolicy.Pick([800, 350, -1, 350]));
        Assert.Equal(-1, UpgradePolicy.Pick([-1, -1]));
    }
}
