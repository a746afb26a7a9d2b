/*
 * Checks the packs that trade gems and coins, the tabs between them and the way back to the refill
 * panel. OpenShop writes both balances before the map opens, taps the shop button in the top bar
 * and changes to the gem tab when asked. The tests then tap by path and compare the saved balances
 * with the labels on the map, since a trade has to change both.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Progression;
using Sizzle.Game.Scenes;
using Sizzle.Game.Tests.Results;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Tests.Progression.MapGame;

namespace Sizzle.Game.Tests.Progression;

/// <summary>The shop: packs of coins for gems and gems for coins, refused when out of reach, and closing back to where the player was.</summary>
public sealed class ShopTests
{
    private const string Shop = MapPaths.ShopPanel + "/";

    /// <summary>
    /// Each row gives the balances before and after. Coin pack 2 takes 75 - 15 = 60 gems and adds
    /// 1480 - 40 = 1440 coins; gem pack 1 takes 1000 - 160 = 840 coins and adds 30 gems. The first
    /// row and the third pay with exactly the price, so equality must be enough.
    /// </summary>
    [Theory]
    [InlineData(ShopPanelBuilder.CoinPage, 0, 10, 0, 0, 200)]
    [InlineData(ShopPanelBuilder.CoinPage, 2, 75, 40, 15, 1480)]
    [InlineData(ShopPanelBuilder.GemPage, 0, 0, 300, 10, 0)]
    [InlineData(ShopPanelBuilder.GemPage, 1, 3, 1000, 33, 160)]
    public void A_pack_trades_one_currency_for_the_other(string page, int pack, int gems, int coins, int gemsAfter, int coinsAfter)
    {
        using var game = OpenShop(gems, coins, page);

        game.Tap(Shop + ShopPanelBuilder.Pack(page, pack) + "/BuySlot/Buy");
        game.Host.Step();

        Assert.Equal((gemsAfter, coinsAfter), (SavedState.GetInt(GameConstants.gems), SavedState.GetInt(GameConstants.coinEarn)));
        Assert.Equal((gemsAfter.ToString(), coinsAfter.ToString()), (Text(MapPaths.Gems), Text(MapPaths.Coins)));
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void A_pack_out_of_reach_is_dimmed_says_what_is_missing_and_sells_nothing()
    {
        // Pack 1 costs 30 gems, so 22 leave it 8 short, while pack 0 at 10 stays within reach.
        using var game = OpenShop(gems: 22, coins: 0, ShopPanelBuilder.CoinPage);
        string pack = Shop + ShopPanelBuilder.Pack(ShopPanelBuilder.CoinPage, 1);

        Assert.False(FlowGame.Get<Button>(pack + "/BuySlot/Buy").interactable);
        Assert.Equal("Need 8 more", Text(pack + "/Missing"));
        Assert.True(FlowGame.Get<Button>(Shop + ShopPanelBuilder.Pack(ShopPanelBuilder.CoinPage, 0) + "/BuySlot/Buy").interactable);
        game.Host.Tap(pack + "/BuySlot/Buy");
        game.Host.Step();

        Assert.Equal((22, 0), (SavedState.GetInt(GameConstants.gems), SavedState.GetInt(GameConstants.coinEarn)));
    }

    [Fact]
    public void No_round_trip_through_the_shop_makes_money()
    {
        using var game = OpenShop(0, 0, ShopPanelBuilder.CoinPage);
        var packs = FlowGame.Get<ShopPanel>(MapPaths.ShopPanel).packs;

        // Both figures are coins per gem: the most a sold gem brings and the least a bought gem
        // costs.
        double bestSale = 0, cheapestBuy = double.MaxValue;
        foreach (var pack in packs)
        {
            // The key a pack is paid with tells its direction. Selling 60 gems for 1440 coins
            // gives 24 a gem, and buying 30 for 840 costs 28. The casts keep the fractions that
            // integer division would drop.
            if (pack.payKey == GameConstants.gems)
                bestSale = Math.Max(bestSale, pack.amount / (double)pack.price);
            else
                cheapestBuy = Math.Min(cheapestBuy, pack.price / (double)pack.amount);
        }

        // With no packs the loop would leave 0 and the largest double, and the next check would
        // pass without testing anything.
        Assert.Equal(6, packs.Length);
        Assert.True(bestSale < cheapestBuy, "a gem sold brings " + bestSale + " coins, one bought costs " + cheapestBuy);
    }

    [Fact]
    public void The_tabs_switch_the_packs_and_their_looks()
    {
        using var game = OpenShop(0, 0, ShopPanelBuilder.GemPage);

        Assert.True(FlowGame.Shown(Shop + ShopPanelBuilder.GemPage));
        Assert.False(FlowGame.Shown(Shop + ShopPanelBuilder.CoinPage));
        Assert.Equal(("tab_on", "tab_off"), (FlowGame.Get<Image>(Shop + ShopPanelBuilder.GemTab).sprite!.name, FlowGame.Get<Image>(Shop + ShopPanelBuilder.CoinTab).sprite!.name));
    }

    [Fact]
    public void Closing_the_shop_opened_by_the_refill_panel_shows_the_refill_again()
    {
        // Without gems the refill cannot be paid for, so its buy button leads to the shop and the
        // shop has a panel to return to.
        using var game = Open(() => { SavedState.SetInt(GameConstants.life, 0); SavedState.SetInt(GameConstants.gems, 0); });
        TapWhenIn(game, MapPaths.AddLives);
        TapWhenIn(game, MapPaths.BuyEnergyBuy);
        game.Host.Advance(2f);

        TapWhenIn(game, Shop + ShopPanelBuilder.Close);
        game.Host.Advance(2f);

        Assert.False(FlowGame.Shown(MapPaths.ShopPanel));
        Assert.True(FlowGame.Shown(MapPaths.BuyEnergy));
    }

    /// <summary>The map with the shop opened from the top bar, on <paramref name="page"/>.</summary>
    private static FlowGame OpenShop(int gems, int coins, string page)
    {
        // The balances have to be saved before the map opens. The caller owns the returned game
        // and disposes it.
        var game = Open(() => { SavedState.SetInt(GameConstants.gems, gems); SavedState.SetInt(GameConstants.coinEarn, coins); });
        TapWhenIn(game, MapPaths.Shop);
        game.Host.Advance(2f);
        // The shop opens on the coin page, so only the gem page needs a further tap.
        if (page == ShopPanelBuilder.GemPage)
        {
            game.Tap(Shop + ShopPanelBuilder.GemTab);
            game.Host.Step();
        }
        return game;
    }
}
