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

    [Fact]
    public void With_700_coins_the_bot_buys_the_two_cheapest_upgrades_takes_the_free_boost_and_plays_with_it()
    {
        using var shop = ShopGame.Open(() =>
        {
            SavedState.SetInt("CoinEarnd", 700);
            SavedState.SetInt("KeyReceived", 10);
            // Ten levels cleared: the map counts eleven played, which unlocks instant cook.
            for (int n = 1; n <= 10; n++)
            {
                SavedState.SetInt(GameConstants.LevelKey(n), 1);
                SavedState.SetInt(GameConstants.LevelClearKey(n), 1);
                SavedState.SetInt(GameConstants.SubLevelKey(n), 4);
            }
        });
        var bought = new List<string>();
        var player = AutoPlayer.ForGame(3);
        player.Bought += (station, price) => bought.Add(station + " " + price);
        var driver = new HeadlessAutoplay(shop.Host, player);

        Assert.True(driver.RunUntil(() => SceneManager.GetActiveScene().name == CookingSceneBuilder.SceneName, 60 * 300));
        shop.Host.Step();

        Assert.Equal(["Steak 300", "SaladSteak 300"], bought);
        Assert.Equal(100, ShopGame.Coins);
        Assert.Equal(1, SavedState.GetInt("SteakUpgradeNumber"));
        Assert.Equal(1, SavedState.GetInt("SaladSteakUpgradeNumber"));
        Assert.True(ShopGame.Get<PowerUp>(CookingPaths.PowerUp).isInstantCooking);
        Assert.Equal(0, shop.Host.Errors);
    }
}
