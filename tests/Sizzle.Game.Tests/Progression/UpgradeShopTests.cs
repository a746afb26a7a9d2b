/*
 * Buys station upgrades in the map's shop and follows them into play. ShopGame opens the map on an
 * arranged save, Offer taps a station's card and returns the confirmation panel, and Buy presses
 * that panel's button and runs one frame. The saved coins and the "<station>UpgradeNumber" and
 * "<station>Price" keys are the state shared by the cards, the open panel and the kitchen, so the
 * tests compare all of these after a purchase. A few tests call an Upgrade directly to reach
 * states that taps cannot produce.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Progression;
using Sizzle.Game.Restaurant;
using Sizzle.Game.Scenes;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Tests.Progression;

/// <summary>The upgrade shop on the map: offers, purchases, the top of a station, and what a purchase changes in play.</summary>
public sealed class UpgradeShopTests
{
    /// <summary>
    /// Uses the same key that ShopGame.Coins reads back.
    /// </summary>
    private static void Coins(int n) => SavedState.SetInt("CoinEarnd", n);

    [Fact]
    public void With_299_coins_the_steak_offer_states_the_shortfall_and_buying_opens_the_shop_charging_nothing()
    {
        // The first steak upgrade costs 300, so this is the largest balance that still falls
        // short.
        using var shop = ShopGame.Open(() => Coins(299));
        shop.OpenShop();

        var panel = shop.Offer("Steak");
        Assert.Equal("Need 1 More Coins", panel.coins_Needed.text);
        Assert.Equal("5 Coins", panel.advantage_current.text);
        Assert.Equal("7 Coins", panel.advatage_after.text);
        // A steak upgrade changes only what the steak earns, so the row for seconds is hidden.
        Assert.False(ShopGame.Shown(ShopGame.Panels + UpgradePanelBuilder.Confirm + "/Window/Seconds"));
        shop.Buy();

        Assert.True(ShopGame.ShopOpened);
        Assert.Equal(299, ShopGame.Coins);
        Assert.Equal(0, SavedState.GetInt("SteakUpgradeNumber"));
        Assert.Equal(0, shop.Host.Errors);
    }

    [Fact]
    public void Exactly_the_price_buys_the_steak_and_the_next_offer_shows_the_new_figures()
    {
        // The balance equals the price, so the purchase must be allowed at equality and leave 0.
        using var shop = ShopGame.Open(() => Coins(300));
        shop.OpenShop();
        Assert.Equal(300, SavedState.GetInt("SteakPrice"));

        shop.Offer("Steak");
        shop.Buy();

        Assert.Equal(0, ShopGame.Coins);
        Assert.Equal(1, SavedState.GetInt("SteakUpgradeNumber"));
        // After the purchase this key holds 301 while the card shows 800, so the saved value is
        // not the price of the next upgrade at this point.
        Assert.Equal(301, SavedState.GetInt("SteakPrice"));
        Assert.Equal("800", ShopGame.Text(ShopGame.Card("Steak") + "/PriceTag/Price"));
        Assert.Equal("steak_source_1", ShopGame.Get<Image>(ShopGame.Card("Steak") + "/Picture").sprite!.name);
        // The open offer moves on to the next upgrade, which 0 coins do not pay for.
        Assert.Equal("Need 800 More Coins", ShopGame.Text(ShopGame.Panels + UpgradePanelBuilder.Confirm + "/Window/Need"));
        // The card's animation starts again only after a delay: it is still idle 1.5 seconds after
        // the purchase and playing 0.1 seconds later.
        var clip = ShopGame.Get<Animation>(ShopGame.Card("Steak"));
        shop.Host.Advance(1.5f);
        Assert.False(clip.IsPlaying);
        shop.Host.Advance(0.1f);
        Assert.True(clip.IsPlaying);

        // Closing and asking again fills the panel anew, and it has to start from the bought
        // level: the old "after" figure of 7 is now the current one.
        shop.CloseOffer();
        var again = shop.Offer("Steak");
        Assert.Equal("7 Coins", again.advantage_current.text);
        Assert.Equal("9 Coins", again.advatage_after.text);
        Assert.Equal("Need 800 More Coins", again.coins_Needed.text);
        Assert.Equal(0, shop.Host.Errors);
    }

    [Fact]
    public void Buying_the_grills_twice_costs_350_then_900_shows_the_stars_and_opens_four_grills_in_the_next_level()
    {
        // 1250 is exactly 350 + 900, so both upgrades can be paid for and nothing is left.
        using var shop = ShopGame.Open(() => Coins(1250));
        shop.OpenShop();

        var panel = shop.Offer("StoveSteak");
        Assert.Equal("5", panel.time_current.text);
        Assert.Equal("4", panel.time_after.text);
        Assert.Equal("1", panel.quantity_current.text);
        Assert.Equal("2", panel.quantity_after.text);
        shop.Buy();
        Assert.Equal(900, ShopGame.Coins);
        shop.Buy();
        Assert.Equal(0, ShopGame.Coins);

        string card = ShopGame.Card("StoveSteak");
        Assert.Equal(2, SavedState.GetInt("StoveSteakUpgradeNumber"));
        Assert.True(ShopGame.Shown(card + "/Stars"));
        Assert.False(ShopGame.Shown(card + "/PriceTag"));
        // At the top the button component is disabled, and the price tag gives way to the stars.
        Assert.False(ShopGame.Get<Button>(card).enabled);
        // A third press has to leave both the coins and the upgrade number as they are.
        shop.Buy();
        Assert.Equal(0, ShopGame.Coins);
        Assert.Equal(2, SavedState.GetInt("StoveSteakUpgradeNumber"));

        // The kitchen loads in the same host, so it starts from the upgrades just saved.
        shop.PlaySteakhouse();
        var stoves = ShopGame.Get<StoveManagerScr>(CookingPaths.StoveManager).stoves;
        int open = 0;
        // The array can hold other kinds of stove, so only unlocked steak grills are counted.
        for (int i = 0; i < stoves.Length; i++)
            if (stoves[i] is StoveSteak && !stoves[i].isLoocked) open++;
        Assert.Equal(4, open);
        Assert.Equal(0, shop.Host.Errors);
    }

    [Fact]
    public void A_station_at_the_top_keeps_its_button_disabled_and_a_late_tap_opens_nothing()
    {
        // Two upgrades are the top of a station, and the 5000 coins rule out a lack of money as
        // the reason for the refusal.
        using var shop = ShopGame.Open(() => { Coins(5000); SavedState.SetInt("JuiceMakerUpgradeNumber", 2); });
        shop.OpenShop();
        var upgrade = ShopGame.Get<Upgrade>(ShopGame.Card("JuiceMaker"));
        Assert.False(ShopGame.Get<Button>(ShopGame.Card("JuiceMaker")).enabled);
        Assert.True(upgrade.isFullUpgrade);

        // A tap that was already on its way when the station reached the top.
        upgrade.OnClickBuy();
        // The wait gives a panel time to appear, so finding none means that none was opened.
        shop.Host.Advance(1f);

        Assert.False(ShopGame.Shown(ShopGame.Panels + UpgradePanelBuilder.Confirm));
        Assert.Equal(5000, ShopGame.Coins);
        Assert.Equal(0, shop.Host.Errors);
    }

    [Fact]
    public void After_a_purchase_the_open_offer_shows_the_next_price_and_charges_only_what_it_shows_then_closes_at_the_top()
    {
        // The balance runs 2000 - 350 = 1650, then 1650 - 900 = 750. Money is left at the end, so
        // the third press is not stopped by an empty purse.
        using var shop = ShopGame.Open(() => Coins(2000));
        shop.OpenShop();
        var panel = shop.Offer("StoveSteak");
        Assert.Equal("350", panel.buyPrice.text);

        shop.Buy();
        Assert.Equal(1650, ShopGame.Coins);
        Assert.True(ShopGame.Shown(ShopGame.Panels + UpgradePanelBuilder.Confirm));
        Assert.Equal("900", panel.buyPrice.text);
        Assert.Equal(("4", "3"), (panel.time_current.text, panel.time_after.text));
        // 1650 coins cover the next price of 900, so no shortfall is stated.
        Assert.Equal("", panel.coins_Needed.text);

        shop.Buy();
        Assert.Equal(750, ShopGame.Coins);
        // Pressed again while the panel goes: nothing is left to buy and nothing is charged.
        shop.Buy();
        shop.Host.Advance(2f);

        Assert.Equal(750, ShopGame.Coins);
        Assert.Equal(2, SavedState.GetInt("StoveSteakUpgradeNumber"));
        Assert.False(ShopGame.Shown(ShopGame.Panels + UpgradePanelBuilder.Confirm));
        Assert.Equal(0, shop.Host.Errors);
    }

    [Fact]
    public void An_offer_filled_before_its_station_was_bought_elsewhere_shows_the_new_price_instead_of_charging_it()
    {
        using var shop = ShopGame.Open(() => Coins(2000));
        shop.OpenShop();
        // The panel takes its figures now, at a price of 350, and keeps them while the station
        // changes behind it.
        var panel = shop.Offer("StoveSteak");
        var grills = ShopGame.Get<Upgrade>(ShopGame.Card("StoveSteak"));
        // Bought past this panel: the figures it shows are one upgrade behind.
        grills.upgradeManager.ReceivedItem(grills);
        Assert.Equal(1650, ShopGame.Coins);

        // The shown price of 350 no longer matches the station's 900, so this press only refreshes
        // the panel. The player is charged only for a price that was on view.
        shop.Buy();

        Assert.Equal(1650, ShopGame.Coins);
        Assert.Equal("900", panel.buyPrice.text);
        Assert.Equal(1, SavedState.GetInt("StoveSteakUpgradeNumber"));
    }

    /// <summary>
    /// The rows come from the two station tables, so a station added there is tested as well. The
    /// flag tells which tab holds its card.
    /// </summary>
    public static TheoryData<string, bool> EveryStation()
    {
        var data = new TheoryData<string, bool>();
        foreach (var kind in UpgradeKinds.Steakhouse) data.Add(kind.StationName, false);
        foreach (var kind in UpgradeKinds.StreetFood) data.Add(kind.StationName, true);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryStation))]
    public void Every_button_offers_its_first_upgrade_at_its_table_price_and_records_it(string stationName, bool street)
    {
        using var shop = ShopGame.Open();
        shop.OpenShop(street);
        string card = street ? ShopGame.StreetCard(stationName) : ShopGame.Card(stationName);
        var upgrade = ShopGame.Get<Upgrade>(card);

        // The name has to match because the saved keys are built from it, as in "Steak" + "Price".
        Assert.Equal(stationName, upgrade.name);
        // Index 1 is the price of the first upgrade. Nothing is bought here: opening the shop
        // alone has to put that price on the tag and into the save.
        Assert.Equal(upgrade.price_Of_Upgrade[1].ToString(), ShopGame.Text(card + "/PriceTag/Price"));
        Assert.Equal(upgrade.price_Of_Upgrade[1], SavedState.GetInt(stationName + "Price"));
        Assert.True(upgrade.hasAdvantage || upgrade.hasTime || upgrade.hasQuantity);
    }

    [Fact]
    public void The_taco_plates_cost_400_then_850()
    {
        using var shop = ShopGame.Open();
        shop.OpenShop(street: true);
        var upgrade = ShopGame.Get<Upgrade>(ShopGame.StreetCard("Taco Plate Table 2"));
        // The index is the upgrade number, so 400 buys the first and 850 the second. Entry 0
        // belongs to the station before any upgrade and is not offered.
        Assert.Equal([1, 400, 850], upgrade.price_Of_Upgrade);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_street_food_stations_open_once_its_first_level_can_be_played(bool steakhouseDone)
    {
        // The saved mark of level 20 is the only difference between the two rows, so it alone
        // opens the street-food stations.
        using var shop = ShopGame.Open(() => { if (steakhouseDone) SavedState.SetInt("Level20", 1); });
        shop.OpenShop(street: true);

        Assert.Equal(steakhouseDone, ShopGame.Get<Button>(ShopGame.StreetCard("Kabab_Table2")).interactable);
        // The page's closed notice and the card's lock must both be the opposite of the button's
        // state.
        Assert.Equal(!steakhouseDone, ShopGame.Shown(ShopGame.Panels + UpgradePanelBuilder.StreetPage + "/Closed"));
        Assert.Equal(!steakhouseDone, ShopGame.Shown(ShopGame.StreetCard("Kabab_Table2") + "/Lock"));
    }

    [Fact]
    public void A_bought_steak_is_worth_7_and_has_its_new_look_in_the_next_level()
    {
        using var shop = ShopGame.Open(() => Coins(300));
        shop.OpenShop();
        shop.Offer("Steak");
        shop.Buy();

        // The upgrade is bought before the kitchen loads, so the price and picture checked below
        // come from the saved upgrade.
        shop.PlaySteakhouse();

        var source = ShopGame.Get<ItemSteakScr>(CookingPaths.SteakSource);
        Assert.Equal(7, source.price);
        Assert.Equal("steak_source_1", ShopGame.Get<Image>(CookingPaths.SteakSource).sprite!.name);
    }

    [Fact]
    public void The_level_start_panels_upgrade_opens_the_shop_on_the_steakhouse_tab()
    {
        // The four levels before it are passed, which makes level 5 the next one and lets its
        // start panel open.
        const int level = 5;
        using var shop = ShopGame.Open(() =>
        {
            SavedState.SetInt("KeyReceived", 10);
            for (int n = 1; n < level; n++)
            {
                SavedState.SetInt(GameConstants.LevelKey(n), 1);
                SavedState.SetInt(GameConstants.LevelClearKey(n), 1);
                SavedState.SetInt(GameConstants.SubLevelKey(n), 4);
            }
        });
        // Waits for the map's opening movement to end before tapping the level. The later waits
        // let the start panel and then the shop pop in.
        shop.Host.Advance(3f);
        shop.Tap(MapPaths.LevelButton(level));
        shop.Host.Advance(2f);
        shop.Tap(MapPaths.TargetPanel + "/" + TargetPanelBuilder.Upgrade);
        shop.Host.Advance(1.5f);

        Assert.True(ShopGame.Shown(ShopGame.Panels + UpgradePanelBuilder.Shop));
        // The shop has two tabs, so the street page must be hidden as well as the steakhouse page
        // shown.
        Assert.False(ShopGame.Shown(ShopGame.Panels + UpgradePanelBuilder.StreetPage));
        Assert.True(ShopGame.Shown(ShopGame.Panels + UpgradePanelBuilder.SteakhousePage));
        Assert.Equal(0, shop.Host.Errors);
    }
}
