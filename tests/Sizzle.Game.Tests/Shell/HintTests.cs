/*
 * Plays levels and the map headless and reads the hint pointer's target, caption and visibility
 * after each step. Whether a hint is due depends on flags in the saved state, so tests mark
 * earlier hints as seen in the arrange step to bring the wanted one forward. The pointer follows
 * the game on the next frame, which is why a Step or Advance comes between an action and its
 * check. Kitchen tests use FlowGame, street counter tests use StationsFixture, and the map has a
 * pointer of its own under its root.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Game.Scenes;
using Sizzle.Game.Shell;
using Sizzle.Game.Tests.Bot;
using Sizzle.Game.Tests.Restaurant;
using Sizzle.Game.Tests.Results;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Tests.Shell;

/// <summary>First-time hints in the real kitchen: where the hand points, once per player, never in the way.</summary>
public sealed class HintTests
{
    /// <summary>
    /// The long customer time keeps the guest from leaving while a test steps through the hints.
    /// </summary>
    private static readonly FlowLevel OneSteak = new() { Orders = [["T1_S"]], Coins = 1, CustomerTime = 300 };

    private static HintPointer Pointer => FlowGame.Get<HintPointer>(CookingPaths.HintPointer);

    private static string Caption => FlowGame.Get<Text>(CookingPaths.HintCaption).text;

    /// <summary>
    /// Looks for the kitchen's pointer first and falls back to the map's, as a scene holds its own.
    /// It fails when the pointer is hidden, so a target left over from an earlier hint can't
    /// satisfy a test.
    /// </summary>
    private static Transform PointedAt
    {
        get
        {
            var pointer = HeadlessHost.Find(CookingPaths.HintPointer) ?? HeadlessHost.Find(MapPaths.Root + "/Hints/Pointer")!;
            Assert.True(pointer.activeInHierarchy, "no hint shown");
            return pointer.GetComponent<HintPointer>()!.Target!;
        }
    }

    [Fact]
    public void The_first_dish_is_guided_from_the_tray_to_the_customer_through_the_taps_the_hand_points_at()
    {
        using var game = FlowGame.Open(OneSteak);
        game.Host.Step();
        Assert.Equal(CookingPaths.SteakSource, PathOf(PointedAt));
        Assert.Equal("Tap the steaks to grill one", Caption);

        game.Tap(CookingPaths.SteakSource);
        Assert.Equal(CookingPaths.SteakOnStove0, PathOf(PointedAt));
        // The caption changes only once the steak is done, while the hand stays on the same stove
        // place, so the wait is on the item's own state.
        game.Until(() => FlowGame.Get<CookingItemScr>(CookingPaths.SteakOnStove0).isCooked, 30f, "a cooked steak");
        game.Host.Step();
        Assert.StartsWith("It's cooked!", Caption);

        game.Tap(CookingPaths.SteakOnStove0);
        game.Host.Advance(0.5f);
        Assert.Equal(CookingPaths.Plate0, PathOf(PointedAt));

        // The plate can be served only to a seated customer, who may arrive later than the steak
        // is cooked.
        game.Until(() => game.Customers.customerOnTable.Count > 0 && game.Customers.customerOnTable[0].isWaiting, 20f, "the customer seated");
        game.Tap(CookingPaths.Plate0);
        game.Host.Advance(0.5f);

        Assert.False(FlowGame.Shown(CookingPaths.HintPointer));
        Assert.True(FirstTimeHints.Seen("FirstDish"));
        Assert.Equal(0, game.Host.Errors);
    }

    [Fact]
    public void A_hint_shown_once_stays_away_and_switching_hints_on_again_brings_it_back()
    {
        // Both games share this directory, so the second one starts from what the first one saved.
        string dir = Directory.CreateTempSubdirectory("sizzle-hints-").FullName;
        try
        {
            using (var first = FlowGame.Open(OneSteak, saveDir: dir, arrange: () => Platform.Storage.SavedState.SetInt(GameConstants.HintSeenKey("FirstDish"), 1)))
            {
                first.Host.Step(30);
                Assert.False(FlowGame.Shown(CookingPaths.HintPointer));
                FirstTimeHints.SwitchOnAgain();
                // Gives the running game a frame with the flags cleared before it is disposed and
                // the second game reads the same save.
                first.Host.Step();
            }

            using var again = FlowGame.Open(OneSteak, saveDir: dir);
            again.Host.Step();
            Assert.Equal(CookingPaths.SteakSource, PathOf(PointedAt));
        }
        finally
        {
            // Runs after the second game is disposed, because its using declaration ends with the
            // try block.
            Directory.Delete(dir, true);
        }
    }

    // The hints are read from the saved state each frame, whoever writes it: a flag set or cleared mid-level counts at once.
    [Fact]
    public void A_hint_marked_seen_or_switched_on_again_during_a_level_goes_or_comes_back_at_the_next_frame()
    {
        using var game = FlowGame.Open(OneSteak);
        game.Host.Step();
        Assert.Equal(CookingPaths.SteakSource, PathOf(PointedAt));

        // Written straight to the saved state, past FirstTimeHints, to prove that no cached copy
        // decides whether the hand shows.
        Platform.Storage.SavedState.SetInt(GameConstants.HintSeenKey("FirstDish"), 1);
        game.Host.Step();
        Assert.False(FlowGame.Shown(CookingPaths.HintPointer));

        FirstTimeHints.SwitchOnAgain();
        game.Host.Step();
        Assert.Equal(CookingPaths.SteakSource, PathOf(PointedAt));
    }

    [Theory]
    [InlineData(1, "no customer may get angry")]
    [InlineData(2, "nothing may burn")]
    [InlineData(3, "throw nothing away")]
    public void A_side_target_is_pointed_out_for_a_few_seconds_the_first_time_only(int side, string words)
    {
        // The first-dish hint is marked seen because it would otherwise hold the pointer at the
        // start of the level.
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], CustomerTime = 300, SideTarget = side },
            arrange: () => Platform.Storage.SavedState.SetInt(GameConstants.HintSeenKey("FirstDish"), 1));
        game.Host.Step();

        Assert.Equal(CookingPaths.SideTarget, PathOf(PointedAt));
        Assert.Contains(words, Caption);
        // No tap is made here: this hint ends by time alone and then counts as seen.
        game.Host.Advance(6.5f);
        Assert.False(FlowGame.Shown(CookingPaths.HintPointer));
        Assert.True(FirstTimeHints.Seen("SideTarget" + side));
    }

    [Theory]
    [InlineData("SaladFish", "fish salad")]
    [InlineData("SauceSteak", "steak sauce")]
    [InlineData("SauceFish", "fish sauce")]
    public void A_newly_opened_source_s_caption_stays_inside_the_screen(string hint, string words)
    {
        // Marks the other hints that could come first as seen, but not the one under test. For
        // "SauceSteak" that leaves "FirstDish" and "SaladFish" marked; for "SauceFish" all three
        // are.
        string[] earlier = ["FirstDish", "SaladFish", "SauceSteak"];
        using var game = FlowGame.Open(OneSteak, level: 7, arrange: () =>
        {
            Platform.Storage.SavedState.SetInt(GameConstants.totalLevelPlayed, 7);
            foreach (var seen in earlier)
                if (seen != hint) Platform.Storage.SavedState.SetInt(GameConstants.HintSeenKey(seen), 1);
        });
        game.Host.Step();

        Assert.Contains(words, Caption);
        var card = FlowGame.Get<Image>(CookingPaths.HintPointer + "/Caption");
        // Half the card's size on the canvas. The centre must stay that far from each edge: a card
        // 600 wide has to lie between -660 and 660 on a canvas from -960 to 960.
        var half = card.size * new System.Numerics.Vector2(card.transform.lossyScale.X, card.transform.lossyScale.Y) / 2f;
        Assert.InRange(card.transform.position.X, -960f + half.X, 960f - half.X);
        Assert.InRange(card.transform.position.Y, -540f + half.Y, 540f - half.Y);
    }

    [Fact]
    public void The_first_level_with_a_boost_on_points_at_its_icon()
    {
        using var game = FlowGame.Open(OneSteak, arrange: () =>
        {
            Platform.Storage.SavedState.SetInt(GameConstants.HintSeenKey("FirstDish"), 1);
            Platform.Storage.SavedState.SetInt(GameConstants.doubleCoins, 1);
        });
        game.Host.Step();

        // Index 3 is the icon for the doubleCoins boost that the arrange step switched on.
        var icon = game.Controller.powerUp.powerUpImages[3];
        Assert.Same(icon.transform, PointedAt);
        Assert.Contains("boost", Caption);
    }

    [Fact]
    public void The_hand_goes_when_the_clock_runs_out_and_stays_away_through_the_offer_and_the_failed_panel()
    {
        // Eight seconds is too short for the test's idle player, and the customer outlasts it, so
        // the clock ends the level and not a guest leaving.
        using var game = FlowGame.Open(new FlowLevel { Orders = [["T1_S"]], Time = 8, CustomerTime = 300, Coins = 5 });
        game.Host.Step();
        Assert.True(FlowGame.Shown(CookingPaths.HintPointer));

        game.Until(() => game.Controller.isGameOver, 30f, "the clock run out");
        int frames = 0;
        bool declined = false;
        // Steps frame by frame so that even a single frame with the hand showing fails. The limit
        // of 1800 frames, 30 s at 60 a second, ends the loop if the failed panel never comes.
        while (!FlowGame.Shown(PanelPaths.LevelFail) && frames++ < 60 * 30)
        {
            game.Host.Step();
            Assert.False(FlowGame.Shown(CookingPaths.HintPointer), "the hand shows at frame " + frames);
            // Waits more than 240 frames so that the hand is also watched while the offer stands
            // open. The flag is set only when the tap lands, so a missed tap is tried again on the
            // next frame.
            if (!declined && FlowGame.Shown(PanelPaths.MoreCustomerOrTime) && frames > 240)
                declined = game.Host.Tap(PanelPaths.MoreCustomerOrTime + "/Window/Close");
        }
        game.Host.Advance(2f);

        // Proves that the failed panel was reached by way of the offer.
        Assert.True(declined);
        Assert.True(FlowGame.Shown(PanelPaths.LevelFail));
        Assert.False(FlowGame.Shown(CookingPaths.HintPointer));
        // Hiding the hand because the level ended must not use the hint up: the steak was never
        // served.
        Assert.False(FirstTimeHints.Seen("FirstDish"));
    }

    [Theory]
    [InlineData(ItemIds.T2_C1, StreetPaths.Kabab, "kabab")]
    [InlineData(ItemIds.T2_A1, StreetPaths.NachosMachine, "nachos")]
    [InlineData(ItemIds.T2_E1, StreetPaths.Churros, "hand it")]
    public void The_street_counter_s_first_visit_points_at_what_the_first_order_needs(string order, string source, string words)
    {
        using var f = StationsFixture.Open(21, orders: [[order]]);
        // The hint depends on the first customer's order, so the customer has to be waiting before
        // the target is read.
        f.UntilWaiting(1);
        f.Host.Step();

        Assert.Equal(source, PathOf(PointedAt));
        Assert.Contains(words, Caption);
    }

    [Fact]
    public void The_street_counter_s_first_dish_is_led_from_the_kabab_to_its_plate_and_is_done_once_served()
    {
        using var f = StationsFixture.Open(21, orders: [[ItemIds.T2_C1]]);
        f.UntilWaiting(1);
        // The tap has to be accepted, or the hand would have no reason to move on to the plate.
        Assert.True(f.Tap(HeadlessHost.Find(StreetPaths.Kabab)!.transform));
        f.Wait(0.5f);
        Assert.Equal(StreetPaths.Plates[0], PathOf(PointedAt));

        Assert.True(f.Tap(f.S.Plates[0]));
        f.Wait(1f);

        Assert.False(FlowGame.Shown(CookingPaths.HintPointer));
        Assert.True(FirstTimeHints.Seen(StreetHints.FirstDish));
        Assert.Equal(0, f.Host.Errors);
    }

    [Fact]
    public void Nothing_of_a_hint_takes_taps()
    {
        using var game = FlowGame.Open(OneSteak);
        game.Host.Step();

        var graphics = new List<Graphic>();
        // Includes inactive children, so a part that is hidden at this moment can't slip through
        // and block taps later.
        HeadlessHost.Find(CookingPaths.HintPointer)!.GetComponentsInChildren(graphics, includeInactive: true);

        // The fixed count keeps the loop from passing on an empty list, and makes anyone adding a
        // graphic to the hint look at this test.
        Assert.Equal(3, graphics.Count);
        foreach (var g in graphics) Assert.False(g.raycastTarget, g.name);
    }

    [Fact]
    public void The_bot_plays_the_same_game_with_every_hint_still_to_come_as_with_none()
    {
        // Four customers with one or two dishes each, and side target 2, so that the target's hint
        // is still to come as well as the first dish's.
        string[][] orders = [["T1_SS", "T1_J"], ["T1_S"], ["T1_SSR"], ["T1_ST", "T1_S"]];
        List<string> Play(bool seen)
        {
            using var k = BotKitchen.Open(orders, sideTarget: 2);
            // Works after the kitchen is open because the flags are read each frame, before the
            // bot has played any.
            if (seen) FirstTimeHints.MarkAllSeen();
            Assert.True(k.PlayUntilDecided());
            Assert.Equal(0, k.Host.Errors);
            // Each tap becomes its time to the millisecond plus the bot's reason, so the lists
            // differ if a hint delays, adds or changes a single move.
            return k.Taps.Select(t => t.at.ToString("0.000") + " " + t.tap.Why).ToList();
        }

        var withHints = Play(seen: false);
        var without = Play(seen: true);

        Assert.Equal(without, withHints);
    }

    [Fact]
    public void The_map_s_first_visit_points_at_the_next_level_until_it_is_tapped()
    {
        using var game = FlowGame.Open(null, scene: SceneNames.LevelSelection);
        game.Host.Step(2);
        // Nothing is saved for a new player, so the next level is the first.
        Assert.Equal(MapPaths.LevelButton(1), PathOf(PointedAt));

        game.Tap(MapPaths.LevelButton(1));
        game.Host.Advance(1f);

        Assert.True(FirstTimeHints.Seen("Map"));
        Assert.False(FlowGame.Shown(MapPaths.Root + "/Hints/Pointer"));
    }

    [Fact]
    public void After_two_levels_the_map_points_at_the_upgrade_shop_once()
    {
        using var game = FlowGame.Open(null, scene: SceneNames.LevelSelection, arrange: () =>
        {
            Platform.Storage.SavedState.SetInt(GameConstants.HintSeenKey("Map"), 1);
            Platform.Storage.SavedState.SetInt(GameConstants.LevelKey(1), 1);
            Platform.Storage.SavedState.SetInt(GameConstants.LevelClearKey(1), 1);
        });
        game.Host.Step(2);
        Assert.Equal(MapPaths.Root + "/" + UpgradePanelBuilder.MapButton, PathOf(PointedAt));

        // The hint is closed by following it, and the flag checked below keeps it from coming
        // back.
        game.Tap(MapPaths.Root + "/" + UpgradePanelBuilder.MapButton);
        game.Host.Advance(1f);

        Assert.True(FirstTimeHints.Seen("Upgrade"));
    }

    [Fact]
    public void After_three_levels_the_boost_hint_s_caption_leaves_every_level_button_in_view_uncovered()
    {
        using var game = FlowGame.Open(null, scene: SceneNames.LevelSelection, arrange: () =>
        {
            Platform.Storage.SavedState.SetInt(GameConstants.HintSeenKey("Map"), 1);
            // With the map and upgrade hints out of the way, the boost hint is the next one due.
            Platform.Storage.SavedState.SetInt(GameConstants.HintSeenKey("Upgrade"), 1);
            for (int level = 1; level <= 3; level++)
            {
                Platform.Storage.SavedState.SetInt(GameConstants.LevelKey(level), 1);
                Platform.Storage.SavedState.SetInt(GameConstants.LevelClearKey(level), 1);
            }
        });
        game.Host.Step(2);
        Assert.StartsWith("Boosts", FlowGame.Get<Text>(MapPaths.Root + "/Hints/Pointer/Caption/Text").text);
        var card = FlowGame.Get<Image>(MapPaths.Root + "/Hints/Pointer/Caption");

        int inView = 0;
        foreach (var button in FlowGame.Get<Sizzle.Game.Progression.LevelManager>(MapPaths.Root + "/LevelManager").levelButtons)
        {
            var picture = button.GetComponent<Image>()!;
            // Skips buttons whose centre lies beyond the left or right edge. One that is cut by
            // the edge but centred inside still counts.
            if (MathF.Abs(button.transform.position.X) > 960f) continue;
            inView++;
            Assert.False(Overlap(card, picture), "the caption covers level " + button.levelNumber);
        }
        // Guards the loop above: were the buttons missing or scrolled away, no overlap would be
        // found and the test would prove nothing.
        Assert.True(inView >= 8, inView + " levels in view");
    }

    // Upgrade hint: shown once the map's own hint was seen; the boost hint once the upgrade hint was seen too.
    [Theory]
    [InlineData("Upgrade", 2)]
    [InlineData("Upgrade", 7)]
    [InlineData("Upgrade", 13)]
    [InlineData("Boosts", 3)]
    [InlineData("Boosts", 10)]
    [InlineData("Boosts", 16)]
    public void A_map_hint_s_caption_leaves_every_level_button_in_view_uncovered_however_far_the_map_has_scrolled(string hint, int cleared)
    {
        using var game = FlowGame.Open(null, scene: SceneNames.LevelSelection, arrange: () =>
        {
            Platform.Storage.SavedState.SetInt(GameConstants.HintSeenKey("Map"), 1);
            if (hint == "Boosts") Platform.Storage.SavedState.SetInt(GameConstants.HintSeenKey("Upgrade"), 1);
            Platform.Storage.SavedState.SetInt(GameConstants.keyReceived, cleared);
            for (int level = 1; level <= cleared; level++)
            {
                Platform.Storage.SavedState.SetInt(GameConstants.LevelKey(level), 1);
                Platform.Storage.SavedState.SetInt(GameConstants.LevelClearKey(level), 1);
            }
        });
        game.Host.Advance(2f); // the map scrolls to the next level
        Assert.StartsWith(hint, FlowGame.Get<Text>(MapPaths.Root + "/Hints/Pointer/Caption/Text").text);
        var card = FlowGame.Get<Image>(MapPaths.Root + "/Hints/Pointer/Caption");

        foreach (var button in FlowGame.Get<Sizzle.Game.Progression.LevelManager>(MapPaths.Root + "/LevelManager").levelButtons)
        {
            // Which buttons are on screen depends on how far the map scrolled for this number of
            // cleared levels.
            if (MathF.Abs(button.transform.position.X) > 960f) continue;
            Assert.False(Overlap(card, button.GetComponent<Image>()!), "the caption covers level " + button.levelNumber);
        }
    }

    /// <summary>
    /// Two upright boxes overlap when their centres are closer than the sum of their half sizes on
    /// both axes. With half widths of 200 and 50, centres 240 apart overlap in X, while 250 apart
    /// only touch and don't count. Rotation is not considered.
    /// </summary>
    private static bool Overlap(Image a, Image b)
    {
        System.Numerics.Vector2 Half(Image i) => i.size * new System.Numerics.Vector2(i.transform.lossyScale.X, i.transform.lossyScale.Y) / 2f;
        var (pa, pb, ha, hb) = (a.transform.position, b.transform.position, Half(a), Half(b));
        return MathF.Abs(pa.X - pb.X) < ha.X + hb.X && MathF.Abs(pa.Y - pb.Y) < ha.Y + hb.Y;
    }

    /// <summary>
    /// Walks up to the root and puts each parent's name in front, so C under B under A grows from
    /// "C" to "B/C" to "A/B/C". The result has the same form as the path constants it is compared
    /// with.
    /// </summary>
    private static string PathOf(Transform t)
    {
        string path = t.gameObject.name;
        for (var p = t.parent; p != null; p = p.parent) path = p.gameObject.name + "/" + path;
        return path;
    }
}
