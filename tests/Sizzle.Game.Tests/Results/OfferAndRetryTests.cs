/*
 * Plays the game's own scenes from a lost level onwards, through the panels a player would tap.
 * Most tests serve nobody, wait for the offer or the failed panel to settle, tap a button, then
 * check gems, energy, scene and the orders sent again. Which panel appears depends on the level: a
 * missed coin target brings the offer, while a broken side target goes straight to the failed
 * panel. Gems and energy are saved before the scene loads, so the level starts with them.
 */
using Sizzle.Game.Restaurant;
using Sizzle.Game.Scenes;
using Sizzle.Game.Shell;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;
using Sizzle.Game;

namespace Sizzle.Game.Tests.Results;

/// <summary>After a lost level: buying more time or customers, retrying with and without energy, and the map through the loading screen.</summary>
public sealed class OfferAndRetryTests
{
    private const string Offer = PanelPaths.MoreCustomerOrTime;
    /// <summary>
    /// All six orders differ, so a replayed list shows exactly which ones came back and in what
    /// order.
    /// </summary>
    private static readonly string[][] SixOrders = [["T1_S"], ["T1_SS"], ["T1_J"], ["T1_ST"], ["T1_STK"], ["T1_SSR"]];

    /// <summary>
    /// The price is 35 gems. With 34 nothing is taken and the shop opens; 35 leaves 0 and 36 leaves
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(34, true, 34)]
    [InlineData(35, false, 0)]
    [InlineData(36, false, 1)]
    public void The_offer_is_bought_with_the_gems_it_costs_else_the_shop_opens(int gems, bool shop, int gemsAfter)
    {
        // One unserved customer against a target of 5 coins is the shortest way to the offer.
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], CustomerTime = 5, Coins = 5 },
            arrange: () => SavedState.SetInt("Gems", gems));
        game.UntilPanel(Offer, 60f);

        game.Tap(PanelPaths.OfferBuy);

        Assert.Equal(gemsAfter, SavedState.GetInt("Gems"));
        Assert.Equal(shop, FlowGame.Shown(PanelPaths.ShopPanel));
        Assert.Equal(shop, game.Ui.levelfail);
        // When the shop opens, the offer stays shown along with it; a purchase closes it.
        Assert.Equal(shop, FlowGame.Shown(Offer));
        Assert.Equal(shop ? 1 : 0, game.Controller.customerInOut); // bought: the level ends after one more departure
        Assert.Equal(0, game.Host.Errors);
    }

    /// <summary>
    /// The line gives the price less the gems held: 35 - 0 = 35 and 35 - 34 = 1. Holding exactly 35
    /// is enough, so no line shows.
    /// </summary>
    [Theory]
    [InlineData(0, "Need 35 more")]
    [InlineData(34, "Need 1 more")]
    [InlineData(35, null)]
    public void Short_of_gems_the_offer_dims_its_price_and_says_how_many_are_missing(int gems, string? line)
    {
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], CustomerTime = 5, Coins = 5 },
            arrange: () => SavedState.SetInt("Gems", gems));
        game.UntilPanel(Offer, 60f);

        AssertShortfall(line);
        Assert.True(FlowGame.Get<Button>(PanelPaths.OfferBuy).interactable); // short, it still leads to the shop
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void A_second_offer_in_the_same_level_counts_the_gems_the_first_one_left()
    {
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], CustomerTime = 5, Coins = 5 },
            arrange: () => SavedState.SetInt("Gems", 40));
        game.UntilPanel(Offer, 60f);
        AssertShortfall(null);

        game.Tap(PanelPaths.OfferBuy);
        // Without this wait the next one could be met by the first offer, still on screen.
        game.Until(() => !FlowGame.Shown(Offer), 1f, "the offer to close");
        game.UntilPanel(Offer, 60f);

        Assert.Equal(5, SavedState.GetInt("Gems"));
        // The first purchase left 40 - 35 = 5 gems, so 35 - 5 = 30 are missing.
        AssertShortfall("Need 30 more");
        Assert.Equal(0, game.Host.Errors);
    }

    /// <summary>The offer's price reads plainly with no line (<paramref name="line"/> null), or dimmed with that line under it.</summary>
    private static void AssertShortfall(string? line)
    {
        Assert.Equal(line != null, FlowGame.Shown(PanelPaths.OfferShortfall));
        if (line != null)
            Assert.Equal(line, FlowGame.Get<Text>(PanelPaths.OfferShortfall).text);
        // The dimming is checked on the image's colour alone, because the button stays
        // interactable and its own state would not show it.
        Assert.Equal(line == null ? Color.white : Button.DisabledTint, FlowGame.Get<Image>(PanelPaths.OfferBuy).color);
    }

    [Fact]
    public void Closing_the_shop_opened_from_the_offer_shows_the_level_failed_panel()
    {
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], CustomerTime = 5, Coins = 5 },
            arrange: () => SavedState.SetInt("Gems", 3));
        game.UntilPanel(Offer, 60f);
        game.Tap(PanelPaths.OfferBuy);
        game.UntilPanel(PanelPaths.ShopPanel, 5f);

        game.Tap(PanelPaths.ShopClose);
        game.UntilPanel(PanelPaths.LevelFail, 5f);

        Assert.False(FlowGame.Shown(Offer));
        // Opening and closing the shop costs nothing.
        Assert.Equal(3, SavedState.GetInt("Gems"));
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void Five_more_customers_replay_the_last_five_orders_and_end_after_five_more_departures()
    {
        using var game = FlowGame.Open(new FlowLevel { Orders = SixOrders, CustomerTime = 5, Coins = 5 },
            arrange: () => SavedState.SetInt("Gems", 100));
        game.UntilPanel(Offer, 200f);
        var controller = game.Controller;
        Assert.Equal(6, controller.customerCount);

        game.Tap(PanelPaths.OfferBuy); // the first order is sent again at once
        // The list starts with the order sent by the purchase itself. Record only notices later
        // increases, so it would miss this one.
        var sent = new List<string> { string.Join("+", controller.customerIDs) };
        int count = controller.customerCount;
        // Record comes first in the condition so that it runs on every frame; it returns true,
        // which leaves the panel to decide when to stop. Until tests the condition once more at
        // the end, and that adds nothing because the count is already up to date.
        game.Until(() => Record(controller, sent, ref count) && FlowGame.Shown(Offer), 200f, "the next result");

        Assert.Equal(["T1_SS", "T1_J", "T1_ST", "T1_STK", "T1_SSR"], sent);
        // Five departures after the purchase bring the count to 6, so buying had set it back to 1.
        Assert.Equal(6, controller.customerInOut);
        Assert.Equal(65, SavedState.GetInt("Gems"));
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void Forty_more_seconds_restart_the_clock_and_replay_the_last_three_orders_sent()
    {
        // A customer time of 120 outlasts the 20-second clock, so time runs out before anyone's
        // patience.
        using var game = FlowGame.Open(new FlowLevel { Orders = SixOrders, Time = 20, CustomerTime = 120, Coins = 5 },
            arrange: () => SavedState.SetInt("Gems", 100));
        game.UntilPanel(Offer, 60f);
        var controller = game.Controller;
        Assert.Equal(4, controller.customerCount); // sent at 1, 4, 7 and 9 seconds

        game.Tap(PanelPaths.OfferBuy); // the first order is sent again at once
        var sent = new List<string> { string.Join("+", controller.customerIDs) };
        int count = controller.customerCount;
        Assert.Equal("40", FlowGame.Get<Text>(CookingPaths.ClockValue).text);
        game.Until(() => Record(controller, sent, ref count) && sent.Count >= 2, 10f, "two orders again");

        // Four orders had gone out, so the last three are T1_SS, T1_J and T1_ST. The test stops
        // once two of them have been seen, with the level still running.
        Assert.Equal(["T1_SS", "T1_J"], sent);
        Assert.False(controller.isGameOver);
        Assert.Equal(65, SavedState.GetInt("Gems"));
    }

    /// <summary>
    /// From 3 energy, the lost level and its retry take two and leave 1. From 1, only one can be
    /// taken, and with 0 left the level map opens.
    /// </summary>
    [Theory]
    [InlineData(3, SceneNames.Cooking, 1)]
    [InlineData(1, SceneNames.LevelSelection, 0)]
    public void Retry_replays_the_level_while_energy_lasts_else_goes_to_the_level_map(int life, string scene, int lifeAfter)
    {
        // Side target 1 is the one against angry customers. Leaving the customer unserved breaks
        // it, so the level fails outright with no offer.
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], CustomerTime = 8, SideTarget = 1 },
            arrange: () => SavedState.SetInt("Life", life));
        game.UntilPanel(PanelPaths.LevelFail, 60f);

        game.Tap(PanelPaths.LevelFailRetry);
        game.Host.Step();

        Assert.Equal(scene, FlowGame.Scene);
        Assert.Equal(lifeAfter, SavedState.GetInt("Life"));
        if (scene == SceneNames.Cooking)
        {
            Assert.False(FlowGame.Shown(PanelPaths.LevelFail));
            // The result panel pauses the game, so the replay must start with time running again.
            Assert.Equal(1f, Time.timeScale);
            Assert.Equal("Level 1-1", game.Result.LoseGame.levelNumberText.text);
        }
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void Map_goes_to_the_level_map_through_five_seconds_of_loading_screen()
    {
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], CustomerTime = 8, SideTarget = 1 });
        game.UntilPanel(PanelPaths.LevelFail, 60f);
        // Any value other than 0 would do here: it shows that the tap itself sets the number back
        // to 0.
        LoadingScene.SceneNumber = 7;

        game.Tap(PanelPaths.LevelFailMap);
        Assert.Equal("LoadingScene", FlowGame.Scene);
        Assert.Equal(0, LoadingScene.SceneNumber);
        Assert.Equal(1f, Time.timeScale);

        game.Host.Advance(2.5f);
        // Half of the five seconds has passed, so about 50 is expected, with two either way for
        // frame steps.
        Assert.InRange(int.Parse(FlowGame.Get<Text>(LoadingSceneBuilder.Percentage).text), 48, 52);
        // This brings the total to 4.8 seconds, still loading; the next 0.4 make it 5.2, past the
        // change of scene.
        game.Host.Advance(2.3f);
        Assert.Equal("LoadingScene", FlowGame.Scene);
        game.Host.Advance(0.4f);

        Assert.Equal("2LevelSelection", FlowGame.Scene);
        Assert.Equal(0, game.Host.Errors);
    }

    /// <summary>Appends the order just sent whenever the controller has sent one more.</summary>
    private static bool Record(RestaurantManagerScr controller, List<string> sent, ref int count)
    {
        // Comparing with the last count seen adds an order once, however many frames pass before
        // the next. Two orders sent between calls would be recorded as one, so it has to run every
        // frame.
        if (controller.customerCount > count)
            sent.Add(string.Join("+", controller.customerIDs));
        count = controller.customerCount;
        return true;
    }
}
