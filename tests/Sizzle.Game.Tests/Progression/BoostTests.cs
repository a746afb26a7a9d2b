/*
 * Drives the four boost buttons of the level map in a headless game and checks the save, the texts
 * on screen and the effect in play. A test opens ShopGame with a callback that writes the save
 * first, taps buttons, and reads the outcome from SavedState and from objects found in the scene.
 * Boost numbers 0 to 3 index the key arrays, the prices and the buttons alike, so their order must
 * agree. Settle follows taps that open or close a window; a tap that only switches a boost is read
 * at once. Three tests measure the layout instead.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Progression;
using Sizzle.Game.Restaurant;
using Sizzle.Game.Scenes;
using Sizzle.Game.Tests.Results;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Tests.Progression;

/// <summary>The boost buttons on the map: unlocks, the free first boost, stock on and off, buying for gems, and the boosts in play.</summary>
public sealed class BoostTests
{
    /// <summary>
    /// Saved-state keys by boost number: 0 no angry customers, 1 no burn, 2 instant cook, 3 double
    /// coins. The strings must match the game's keys letter for letter, odd capitals included.
    /// </summary>
    private static readonly string[] Stock = ["TotalNumberOFCustomersBoosts", "TotalNumberOFNoBurnBoosts", "TotalNumberOFInstantBoosts", "TotalNumberOFDoubleCoinsBoosts"];
    /// <summary>
    /// A saved 1 means that the boost's free first unit is gone, so a tap without stock leads to
    /// buying.
    /// </summary>
    private static readonly string[] FirstUse = ["noAngryCustomerBoostFirstUse", "noBurnStoveBoostFirstUse", "instantCookBoostFirstUse", "doubleCoinsBoostFirstUse"];
    /// <summary>
    /// A saved 1 means that the boost is on for the next level; its unit has then already left the
    /// stock.
    /// </summary>
    private static readonly string[] SwitchedOn = ["isAutoOnOfCustomer", "isAutoOnOfStove", "isInstantCookingOn", "isDoubleCoinsOn"];

    private const int InstantCook = 2;
    private const int NoBurn = 1;

    /// <summary>
    /// Looked up anew at each call, so after a scene load it gives the button of the new map and
    /// not one kept from the old.
    /// </summary>
    private static Boosts Button(int n) => ShopGame.Get<Boosts>(ShopGame.Boost(n));

    /// <summary>The map counts one more played level than it finds cleared ahead of the next one.</summary>
    private static void Played(int levels)
    {
        // Stops one short of the argument: Played(10) clears levels 1 to 9, and the map then
        // counts ten. Played(1) writes nothing.
        for (int n = 1; n < levels; n++)
        {
            SavedState.SetInt(GameConstants.LevelKey(n), 1);
            SavedState.SetInt(GameConstants.LevelClearKey(n), 1);
            SavedState.SetInt(GameConstants.SubLevelKey(n), 4);
        }
    }

    /// <summary>
    /// The flags stand in boost number order, which is not the order of unlocking: instant cook
    /// comes first, then no burn, no angry customers and double coins. Only instant cook is pinned
    /// to its exact level, locked at 9 and open at 10.
    /// </summary>
    [Theory]
    [InlineData(9, false, false, false, false)]
    [InlineData(10, false, false, true, false)]
    [InlineData(12, false, true, true, false)]
    [InlineData(15, true, true, true, false)]
    [InlineData(18, true, true, true, true)]
    public void Boosts_unlock_as_levels_are_played(int played, bool noAngry, bool noBurn, bool instant, bool doubleCoins)
    {
        using var shop = ShopGame.Open(() => Played(played));
        bool[] expected = [noAngry, noBurn, instant, doubleCoins];
        for (int n = 0; n < 4; n++)
        {
            Assert.Equal(expected[n], Button(n).unlocked);
            // With nothing switched on, the badge shows exactly when the boost is unlocked.
            Assert.Equal(expected[n], ShopGame.Shown(ShopGame.Boost(n) + "/Badge"));
        }
    }

    [Fact]
    public void The_boost_captions_and_the_upgrades_caption_stand_apart_on_the_canvas_above_the_scrollbar()
    {
        using var shop = ShopGame.Open();
        shop.Host.Step();

        // Edges come from the centre of a caption's box and half its size, so it is the boxes that
        // must stay apart, not just the letters drawn in them.
        var boxes = new List<(string name, float left, float right, float bottom)>();
        void Add(string path)
        {
            var caption = ShopGame.Get<Sizzle.Platform.Ui.Text>(path);
            var at = caption.transform.position;
            boxes.Add((caption.text, at.X - caption.size.X / 2f, at.X + caption.size.X / 2f, at.Y - caption.size.Y / 2f));
        }
        for (int n = 0; n < 4; n++) Add(ShopGame.Boost(n) + "/Caption");
        Add(ShopGame.Map + UpgradePanelBuilder.MapButton + "/Caption");
        // The scrollbar's top edge is its centre plus half its height, as canvas Y grows upwards.
        // A caption's bottom must lie strictly above it.
        var track = Sizzle.Platform.Hosting.HeadlessHost.Find(ShopGame.Map + "Scrollbar")!.GetComponent<Sizzle.Platform.Ui.Image>()!;
        float trackTop = track.transform.position.Y + track.size.Y / 2f;

        for (int i = 0; i < boxes.Count; i++)
        {
            // The canvas is centred on zero, so a box is on it sideways when both edges lie within
            // -960 and 960.
            Assert.InRange(boxes[i].left, -960f, 960f);
            Assert.InRange(boxes[i].right, -960f, 960f);
            Assert.True(boxes[i].bottom > trackTop, boxes[i].name + " sits on the scrollbar");
            // Starting j at i + 1 takes each pair once. Two boxes are apart when one ends at or
            // before the point where the other begins; shared edges pass.
            for (int j = i + 1; j < boxes.Count; j++)
                Assert.True(boxes[i].right <= boxes[j].left || boxes[j].right <= boxes[i].left, boxes[i].name + " touches " + boxes[j].name);
        }
    }

    // The boosts and the upgrades button stand still while the land scrolls under them: no tree of the land may
    // reach down into their row, wherever the land is scrolled.
    [Fact]
    public void No_tree_of_the_land_reaches_down_into_the_buttons_along_the_bottom()
    {
        using var shop = ShopGame.Open();
        var buttons = new List<Sizzle.Platform.Ui.Image>();
        for (int n = 0; n < 4; n++) buttons.Add(ShopGame.Get<Sizzle.Platform.Ui.Image>(ShopGame.Boost(n)));
        buttons.Add(ShopGame.Get<Sizzle.Platform.Ui.Image>(ShopGame.Map + UpgradePanelBuilder.MapButton));
        // Becomes the highest top edge of the five buttons. Sizes are multiplied by lossyScale
        // because a parent may scale the button. The lowest float as a start lets the first button
        // replace it.
        float rowTop = float.MinValue;
        foreach (var button in buttons)
            rowTop = MathF.Max(rowTop, button.CanvasCentre.Y + button.size.Y * button.transform.lossyScale.Y / 2f);

        for (int i = 0; i < MapLayout.Tiles; i++)
        {
            // Only heights are compared below, so the result holds for any sideways scroll of the
            // land.
            var tile = ShopGame.Get<Sizzle.Platform.Ui.Image>(MapPaths.Land + "/Tile" + i);
            float scale = tile.transform.lossyScale.Y;
            float tileTop = tile.CanvasCentre.Y + tile.size.Y * scale / 2f;
            string name = "map_land_" + i;
            // The tile's drawing is read as SVG text from the resources of the game's assembly,
            // because the trees are shapes inside one picture and not objects in the scene.
            using var stream = typeof(LevelData).Assembly.GetManifestResourceStream(Sizzle.Platform.Media.SvgArt.ResourceOf(name))!;
            string svg = new StreamReader(stream).ReadToEnd();
            // Every tree stands on a trunk: its foot is the tree's lowest point.
            var trunks = System.Text.RegularExpressions.Regex.Matches(svg, "<rect x=\"([0-9.]+)\" y=\"([0-9.]+)\" width=\"[0-9.]+\" height=\"([0-9.]+)\"[^>]*fill=\"#8B5A34\"");
            // The pattern relies on the trunk's fill colour and on the order of the attributes. If
            // the art changed either, nothing would match and the loop would check nothing, so an
            // empty result has to fail.
            Assert.NotEmpty(trunks);
            foreach (System.Text.RegularExpressions.Match trunk in trunks)
            {
                // SVG Y grows downwards from the top of the picture, so the foot lies y plus
                // height below the tile's top, times the scale. A trunk with y 300 and height 40
                // at scale 0.5 ends 170 below it. The invariant culture keeps the decimal point
                // readable on any machine.
                float foot = tileTop - (float.Parse(trunk.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture)
                    + float.Parse(trunk.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture)) * scale;
                Assert.True(foot > rowTop, name + ": the tree at x " + trunk.Groups[1].Value + " reaches down to " + foot + ", into the buttons' row (top " + rowTop + ")");
            }
        }
    }

    [Fact]
    public void Every_map_panel_has_its_close_button_at_the_same_place_from_its_window_s_top_right_corner()
    {
        using var shop = ShopGame.Open();
        // A set keeps equal offsets once, so a single entry at the end means that all windows
        // agree. The floats are compared exactly, with no tolerance.
        var offsets = new HashSet<(float, float)>();
        int closes = 0;
        // Goes down the whole tree of panels. A child counts when it is named Close, has a Button,
        // and its direct parent has an Image to measure from.
        void Walk(Sizzle.Platform.Objects.Transform t)
        {
            for (int i = 0; i < t.childCount; i++)
            {
                var child = t.GetChild(i);
                var window = t.GetComponent<Sizzle.Platform.Ui.Image>();
                if (child.gameObject.name == "Close" && window != null && child.GetComponent<Sizzle.Platform.Ui.Button>() != null)
                {
                    closes++;
                    // Distance from the window's top right corner to the button's centre, with
                    // positions measured from the window's middle. A window 800 by 600 with its
                    // button at (360, 260) gives (40, 40).
                    offsets.Add((window.size.X / 2f - child.localPosition.X, window.size.Y / 2f - child.localPosition.Y));
                }
                Walk(child);
            }
        }
        Walk(Sizzle.Platform.Hosting.HeadlessHost.Find(MapPaths.Panels)!.transform);

        // Without a minimum, a walk that found just one button would also leave a single offset
        // and pass.
        Assert.True(closes >= 8, closes + " close buttons");
        Assert.Single(offsets);
    }

    [Fact]
    public void A_locked_boost_tells_how_it_unlocks()
    {
        using var shop = ShopGame.Open(() => Played(3));
        shop.Tap(ShopGame.Boost(InstantCook));
        shop.Settle();

        Assert.True(ShopGame.Shown(ShopGame.Panels + BoostButtonsBuilder.InformationWindow));
        // Compared with the button's own text, so the wording can change without touching this
        // test.
        Assert.Equal(Button(InstantCook).unlockReqString, ShopGame.Text(ShopGame.Panels + BoostButtonsBuilder.InformationWindow + "/Text"));
        shop.Tap(ShopGame.Panels + BoostButtonsBuilder.InformationClose);
        shop.Settle();
        Assert.False(ShopGame.Shown(ShopGame.Panels + BoostButtonsBuilder.Information));
    }

    [Fact]
    public void The_first_boost_after_its_unlock_is_free_once()
    {
        // The first-use flag is left unset, which is what makes the offer free. The 7 gems are
        // there to show that none are taken.
        using var shop = ShopGame.Open(() => { Played(10); SavedState.SetInt("Gems", 7); });
        shop.Tap(ShopGame.Boost(InstantCook));
        shop.Settle();
        string window = ShopGame.Panels + BoostButtonsBuilder.DialogWindow;
        Assert.True(ShopGame.Shown(ShopGame.Panels + BoostButtonsBuilder.Free));
        Assert.False(ShopGame.Shown(ShopGame.Panels + BoostButtonsBuilder.Buy));
        Assert.False(ShopGame.Shown(window + "/Information/InfoRow"));

        shop.Tap(ShopGame.Panels + BoostButtonsBuilder.Free);
        shop.Settle();
        // The free unit goes straight into use: no gems spent, nothing in stock, the boost on.
        Assert.Equal(7, SavedState.GetInt("Gems"));
        Assert.Equal(0, SavedState.GetInt(Stock[InstantCook]));
        Assert.Equal(1, SavedState.GetInt(SwitchedOn[InstantCook]));
        Assert.True(ShopGame.Shown(ShopGame.Boost(InstantCook) + "/On"));
        Assert.False(ShopGame.Shown(ShopGame.Panels + BoostButtonsBuilder.Dialog));

        // Switching off puts the unit into stock even though it was free, so the player keeps it:
        // stock 0 becomes 1.
        shop.Tap(ShopGame.Boost(InstantCook));
        Assert.Equal(1, SavedState.GetInt(Stock[InstantCook]));
        Assert.Equal(0, SavedState.GetInt(SwitchedOn[InstantCook]));
        Assert.Equal("1", ShopGame.Text(ShopGame.Boost(InstantCook) + "/Badge/Count"));
        Assert.Equal(0, shop.Host.Errors);

        // A fresh game with the flag already saved as 1: the button must no longer count as a
        // first try.
        using var next = ShopGame.Open(() => { Played(10); SavedState.SetInt(FirstUse[InstantCook], 1); });
        Assert.False(Button(InstantCook).isFirstTry);
    }

    // Each boost number with a played count just past its unlock.
    public static TheoryData<int, int> JustUnlocked => new() { { 0, 15 }, { NoBurn, 12 }, { InstantCook, 10 }, { 3, 18 } };

    [Theory]
    [MemberData(nameof(JustUnlocked))]
    public void With_three_in_stock_a_tap_switches_the_boost_on_and_another_gives_it_back(int boost, int played)
    {
        // The first-use flag is not set here, yet no dialog gets in the way: a boost with stock is
        // switched on from the stock.
        using var shop = ShopGame.Open(() => { Played(played); SavedState.SetInt(Stock[boost], 3); });
        Assert.Equal("3", ShopGame.Text(ShopGame.Boost(boost) + "/Badge/Count"));

        shop.Tap(ShopGame.Boost(boost));
        Assert.Equal(2, SavedState.GetInt(Stock[boost]));
        Assert.Equal(1, SavedState.GetInt(SwitchedOn[boost]));
        // The badge with the count and the On mark take turns: while the boost is on, the count is
        // hidden.
        Assert.False(ShopGame.Shown(ShopGame.Boost(boost) + "/Badge"));
        Assert.True(ShopGame.Shown(ShopGame.Boost(boost) + "/On"));

        shop.Tap(ShopGame.Boost(boost));
        Assert.Equal(3, SavedState.GetInt(Stock[boost]));
        Assert.Equal(0, SavedState.GetInt(SwitchedOn[boost]));
        Assert.Equal("3", ShopGame.Text(ShopGame.Boost(boost) + "/Badge/Count"));
        Assert.False(ShopGame.Shown(ShopGame.Boost(boost) + "/On"));
    }

    [Fact]
    public void Short_of_gems_the_dialog_says_how_many_are_missing_and_confirm_opens_the_shop()
    {
        // Gems are set 40 below the price, so the dialog must name 40 whatever the price is. The
        // first-use flag is set to keep the free offer away.
        int price = BoostButtonsBuilder.Prices[InstantCook];
        using var shop = ShopGame.Open(() => { Played(10); SavedState.SetInt(FirstUse[InstantCook], 1); SavedState.SetInt("Gems", price - 40); });
        shop.Tap(ShopGame.Boost(InstantCook));
        shop.Settle();

        // The game's text has no space before the number, and the comparison is exact.
        Assert.Equal("Need More40", ShopGame.Text(ShopGame.Panels + BoostButtonsBuilder.DialogWindow + "/Information/InfoRow/Info"));
        Assert.True(ShopGame.Shown(ShopGame.Panels + BoostButtonsBuilder.BuyGems));
        Assert.False(ShopGame.Shown(ShopGame.Panels + BoostButtonsBuilder.Buy));
        shop.Tap(ShopGame.Panels + BoostButtonsBuilder.BuyGems);
        shop.Settle();

        // Confirming only leads to the shop: the gems, the stock and the switch must be as they
        // were.
        Assert.True(ShopGame.ShopOpened);
        Assert.Equal(price - 40, SavedState.GetInt("Gems"));
        Assert.Equal(0, SavedState.GetInt(Stock[InstantCook]));
        Assert.Equal(0, SavedState.GetInt(SwitchedOn[InstantCook]));
    }

    // The bought unit lands in that boost's own stock and is taken straight back to switch it on.
    [Theory]
    [MemberData(nameof(JustUnlocked))]
    public void With_enough_gems_a_boost_is_bought_switched_on_and_the_map_takes_taps_again(int boost, int played)
    {
        // Ten gems over the price, so the 10 left over proves the exact charge for any price in
        // the table.
        int price = BoostButtonsBuilder.Prices[boost];
        using var shop = ShopGame.Open(() => { Played(played); SavedState.SetInt(FirstUse[boost], 1); SavedState.SetInt("Gems", price + 10); });
        shop.Tap(ShopGame.Boost(boost));
        shop.Settle();
        shop.Tap(ShopGame.Panels + BoostButtonsBuilder.Buy);
        shop.Settle();

        Assert.Equal(10, SavedState.GetInt("Gems"));
        // All four stocks are checked, so a unit booked under another boost's key would be caught.
        Assert.All(Stock, key => Assert.Equal(0, SavedState.GetInt(key)));
        Assert.Equal(1, SavedState.GetInt(SwitchedOn[boost]));
        Assert.False(ShopGame.Shown(ShopGame.Panels + BoostButtonsBuilder.Dialog));
        // This tap gets through only if the closed dialog no longer covers the map. It also turns
        // the bought unit back into stock.
        shop.Tap(ShopGame.Boost(boost));
        Assert.Equal(0, SavedState.GetInt(SwitchedOn[boost]));
        Assert.Equal(1, SavedState.GetInt(Stock[boost]));
    }

    [Fact]
    public void Two_boosts_switched_on_show_their_icons_in_the_level_and_take_effect()
    {
        using var shop = ShopGame.Open(() => { Played(12); SavedState.SetInt(Stock[NoBurn], 1); SavedState.SetInt(Stock[InstantCook], 1); });
        shop.Tap(ShopGame.Boost(NoBurn));
        shop.Tap(ShopGame.Boost(InstantCook));

        shop.PlaySteakhouse(12);

        var powerUp = ShopGame.Get<PowerUp>(CookingPaths.PowerUp);
        // These are icon places, filled from the first, not boost numbers: boosts 1 and 2 are on,
        // yet places 0 and 1 are taken.
        Assert.Equal([true, true, false, false], powerUp.positionStatus);
        Assert.True(ShopGame.Shown(CookingPaths.PowerUpIcon(NoBurn)));
        Assert.True(ShopGame.Shown(CookingPaths.PowerUpIcon(InstantCook)));
        Assert.False(ShopGame.Shown(CookingPaths.PowerUpIcon(0)));
        Assert.False(ShopGame.Shown(CookingPaths.PowerUpIcon(3)));

        // A steak is cooked the moment it lands on the grill, and it never burns.
        shop.Tap(CookingPaths.SteakSource);
        // One frame is all the cooking time given; the 30 seconds further down are the chance to
        // burn.
        shop.Host.Step();
        var steak = ShopGame.Get<CookingItemScr>(CookingPaths.SteakOnStove0);
        Assert.True(steak.isCooked);
        shop.Host.Advance(30f);
        Assert.False(steak.isBurned);
        Assert.Equal(0, shop.Host.Errors);
    }

    [Fact]
    public void Double_coins_doubles_what_the_level_pays()
    {
        // Plays the level twice in separate games and compares the two, so the pay itself may
        // change without breaking the test.
        Assert.Equal(2 * PassedLevelCoins(boosted: false), PassedLevelCoins(boosted: true));
    }

    private static int PassedLevelCoins(bool boosted)
    {
        var file = new FlowLevel { Orders = [["T1_S"]], Coins = 1 };
        // Both runs start from the same save, with the unit in stock, so the tap is the only
        // difference between them.
        using var shop = ShopGame.Open(() => { Played(18); SavedState.SetInt(Stock[3], 1); }, file, level: 18);
        if (boosted)
            shop.Tap(ShopGame.Boost(3));
        shop.PlaySteakhouse(18);
        shop.Game.ServeSteak();
        shop.Game.UntilPanel(PanelPaths.LevelPass, 60f);
        Assert.Equal(0, shop.Host.Errors);
        // Read before the using disposes the game, as the return value is worked out first.
        return ShopGame.Coins;
    }

    [Fact]
    public void With_happy_guests_a_customer_waits_past_its_patience()
    {
        // Patience is 6 seconds and 20 are run without serving, so without the boost both guests
        // would be long past it.
        var file = new FlowLevel { Orders = [["T1_S"], ["T1_S"]], CustomerTime = 6, Coins = 50 };
        using var shop = ShopGame.Open(() => { Played(15); SavedState.SetInt(Stock[0], 1); }, file, level: 15);
        shop.Tap(ShopGame.Boost(0));
        shop.PlaySteakhouse(15);

        shop.Host.Advance(20f);

        var customers = ShopGame.Get<CustomerManagerScr>(CookingPaths.CustomerManager).customer;
        int waiting = 0;
        for (int i = 0; i < customers.Length; i++)
        {
            // The flag must be set on the whole customer array, waiting or not, while exactly the
            // two ordered guests must still be waiting.
            Assert.True(customers[i].customerAngryBoost);
            if (customers[i].isWaiting) waiting++;
        }
        Assert.Equal(2, waiting);
        Assert.Equal(0, shop.Host.Errors);
    }

    [Fact]
    public void The_street_food_counter_applies_a_boost_switched_on_on_the_map()
    {
        using var shop = ShopGame.Open(() => { Played(18); SavedState.SetInt(Stock[3], 1); });
        shop.Tap(ShopGame.Boost(3));

        // A different scene from the steakhouse, so this shows that the switch is carried there
        // too. It checks the flag and the icon, not the coins paid.
        shop.PlayStreetFood();

        Assert.True(ShopGame.Get<PowerUp>(CookingPaths.PowerUp).isDoubleCoins);
        Assert.True(ShopGame.Shown(CookingPaths.PowerUpIcon(3)));
        Assert.Equal(0, shop.Host.Errors);
    }

    [Fact]
    public void A_boost_switched_on_and_left_on_the_map_is_off_on_the_next_visit_and_its_unit_is_spent()
    {
        using var shop = ShopGame.Open(() => { Played(12); SavedState.SetInt(Stock[NoBurn], 3); });
        shop.Tap(ShopGame.Boost(NoBurn));
        Assert.Equal(1, SavedState.GetInt(SwitchedOn[NoBurn]));

        // Loading the map again stands for the next visit. The tap took the stock from 3 to 2;
        // opening the map clears the switch but returns no unit, so 2 remain.
        shop.Host.LoadScene(LevelSelectionBuilder.SceneName);
        shop.Host.Step();

        Assert.Equal(0, SavedState.GetInt(SwitchedOn[NoBurn]));
        Assert.Equal(2, SavedState.GetInt(Stock[NoBurn]));
        Assert.Equal("2", ShopGame.Text(ShopGame.Boost(NoBurn) + "/Badge/Count"));
        Assert.False(Button(NoBurn).isBuy);
    }
}
