/*
 * Checks how plates are filled, served and thrown away. Steaks go from stove to plate, and add-ons
 * tapped at their sources join the first plate that can take them. Tapping a plate offers its dish
 * to the customers, and a second tap soon after empties it into the trash. Tests set up plates
 * through the same taps a player makes, with cooking made instant, so setup depends on the placing
 * rules too. A plate's itemsName starts with the entry "Plate", which stays behind when it is
 * emptied.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Tests.Restaurant;

public class PlateTests
{
    // Level 7 after ten levels: every source of the steakhouse is open.
    private static StationsFixture AllSourcesOpen((string, int)[]? saved = null) =>
        InstantCooking(StationsFixture.Open(7, [(GameConstants.totalLevelPlayed, 10), .. saved ?? []]));

    // Level 1, whose orders and side target the test sets: the steak salad is open there.
    private static StationsFixture FirstLevel(int sideTarget = 0, string[][]? orders = null) =>
        InstantCooking(StationsFixture.Open(1, orders: orders, sideTarget: sideTarget));

    /// <summary>
    /// Returns the fixture it was given so that it can wrap the Open call. With instant cooking on,
    /// the tests take a steak off its stove after two steps.
    /// </summary>
    private static StationsFixture InstantCooking(StationsFixture f)
    {
        f.Stoves.instantCook = true;
        return f;
    }

    /// <summary>
    /// Matches the station names used in the test data to the tappable sources. An unknown name
    /// throws, so a typing mistake in a case fails instead of quietly testing nothing.
    /// </summary>
    private static ItemScr Source(StationsFixture f, string station) => station switch
    {
        GameConstants.saladSteak => f.S.SaladSteak,
        GameConstants.saladFish => f.S.SaladFish,
        GameConstants.sauceSteak => f.S.SauceSteak,
        GameConstants.sauceFish => f.S.SauceFish,
        _ => throw new ArgumentException(station),
    };

    /// <summary>Plates filled in index order, "," between plates, "+" between a plate's items (S: a steak).</summary>
    private static void Arrange(StationsFixture f, string plates)
    {
        // An empty string gives no plates. In "S+SaladFish,S+SaladSteak" the second salad reaches
        // plate 1 because plate 0 already has one, so each plate must be finished before the next
        // is begun.
        foreach (var plate in plates.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var items = plate.Split('+');
            Assert.Equal("S", items[0]);
            f.SteakOnPlate();
            for (int i = 1; i < items.Length; i++)
                Assert.True(f.Tap(Source(f, items[i])));
        }
        // A plate takes taps once its first item has landed, so the wait leaves the arranged
        // plates ready for use.
        f.Wait(StationsFixture.PlateLanding);
    }

    private static string Contents(PlatesScr plate) => string.Join("+", plate.itemsName);

    /// <summary>
    /// A salad needs a steak without a salad, and a sauce needs a plate whose salad is of its own
    /// kind. So SauceSteak skips a fish-salad plate 0 and lands on plate 1, while a bare steak
    /// takes no sauce. An expected plate of -1 means the add-on is thrown away.
    /// </summary>
    [Theory]
    [InlineData("", "SaladSteak", -1)]
    [InlineData("S", "SaladSteak", 0)]
    [InlineData("S", "SauceSteak", -1)]
    [InlineData("S+SaladSteak,S", "SaladFish", 1)]
    [InlineData("S+SaladSteak,S", "SauceSteak", 0)]
    [InlineData("S+SaladSteak,S", "SauceFish", -1)]
    [InlineData("S+SaladFish,S+SaladSteak", "SauceSteak", 1)]
    [InlineData("S+SaladFish,S+SaladSteak", "SauceFish", 0)]
    [InlineData("S+SaladSteak+SauceSteak", "SaladFish", -1)]
    public void An_add_on_goes_onto_the_first_plate_its_rule_allows_or_is_thrown_away(string plates, string tapped, int expectedPlate)
    {
        using var f = AllSourcesOpen();
        Arrange(f, plates);
        var before = new string[f.S.Plates.Length];
        for (int i = 0; i < before.Length; i++) before[i] = Contents(f.S.Plates[i]);

        Assert.True(f.Tap(Source(f, tapped)));
        f.Host.Step();

        // An expected plate of -1 matches no index, so each plate must then keep its earlier
        // contents.
        for (int i = 0; i < before.Length; i++)
            Assert.Equal(i == expectedPlate ? before[i] + "+" + tapped : before[i], Contents(f.S.Plates[i]));
        // The source keeps no copy: placed on a plate or destroyed.
        Assert.Equal(0, Source(f, tapped).transform.childCount);
    }

    [Fact]
    public void A_full_plate_lists_its_items_in_order_sums_their_prices_and_names_its_dish()
    {
        using var f = AllSourcesOpen();

        Arrange(f, "S+SaladFish+SauceFish");

        var plate = f.S.Plates[0];
        Assert.Equal("Plate+Steak+SaladFish+SauceFish", Contents(plate));
        var economy = GameEconomy.Instance;
        // No upgrades are saved for these items, so their prices come from index 0 of each value
        // table.
        Assert.Equal(economy.steakValue[0] + economy.fishSaladValue[0] + economy.fishSauceValue[0], plate.price);
        Assert.Equal("T1_STK", f.Controller.productManager.ReturnItemId(plate.itemsName));
        Assert.True(plate.isAdon && plate.isAdon2 && !plate.isFree);
        // Steak, salad and sauce fill slots 0 to 2 in the order they were added. Their images stop
        // taking raycasts, which leaves taps to the plate beneath them.
        for (int slot = 0; slot < 3; slot++)
        {
            Assert.True(plate.itemInPlate[slot].transform.parent == plate.itemPlace.transform);
            Assert.False(plate.itemInPlate[slot].GetComponent<Image>()!.raycastTarget);
        }
        Assert.Same(plate.itemInPlate[0].plateSprite[0], plate.itemInPlate[0].GetComponent<Image>()!.sprite);
    }

    /// <summary>
    /// The number of open plates is the upgrade plus two. The stove upgrade is held at 2 in each
    /// case, so the plates alone make the difference.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    public void Steak_plates_open_by_upgrade_number_and_a_cooked_steak_with_no_free_plate_stays_on_its_stove(int upgrade, int open)
    {
        using var f = AllSourcesOpen(saved: [(GameConstants.UpgradeKey(GameConstants.plateSteak), upgrade), (GameConstants.UpgradeKey(GameConstants.stoveSteak), 2)]);
        for (int i = 0; i < open; i++)
        {
            var steak = f.SteakOnPlate();
            Assert.True(f.S.Plates[i].itemInPlate[0] == steak);
        }

        var extra = f.TapSteakSource()!;
        f.Host.Step(2);
        // The tap counts as handled even though the steak has nowhere to go. The steak stays a
        // child of its stove position and keeps that stove occupied.
        Assert.True(f.Tap(extra));

        Assert.True(extra.transform.parent == ((StoveSteak)extra.itemOnStove).itemPosition.transform);
        Assert.False(extra.itemOnStove.isFree);
        for (int i = 0; i < 4; i++)
            Assert.Equal(i < open, f.S.Plates[i].gameObject.activeSelf);
    }

    [Fact]
    public void An_empty_plate_takes_no_taps_and_a_plate_takes_taps_once_its_first_item_has_landed()
    {
        using var f = AllSourcesOpen();
        var plate = f.S.Plates[0];
        Assert.False(f.Tap(plate));

        var steak = f.TapSteakSource()!;
        f.Host.Step(2);
        Assert.True(f.Tap(steak));
        // The steak is still in flight 0.1 s after the tap and has landed by 0.2 s, and the plate
        // starts to accept taps in between.
        f.Wait(0.1f);
        Assert.False(f.Tap(plate));
        f.Wait(0.1f);

        Assert.True(f.Tap(plate));
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.35f, false)]
    public void A_second_tap_inside_the_double_tap_window_empties_the_plate_into_the_trash(float gap, bool thrown)
    {
        // Nobody waits for a steak with salad: each tap's served copy is refused with the error sound.
        using var f = AllSourcesOpen();
        Arrange(f, "S+SaladSteak");
        var plate = f.S.Plates[0];
        var steak = plate.itemInPlate[0];

        Assert.True(f.Tap(plate));
        f.Wait(gap);
        Assert.True(f.Tap(plate));

        // Each tap offers the dish before anything is thrown, so both cases give two error sounds.
        // What differs is the plate, which is emptied at once after a 0.2 s gap and keeps its two
        // items, worth 8, after 0.35 s.
        Assert.Equal(2, f.Effects("errorSound"));
        Assert.Equal(thrown, steak.transform.parent == f.Trash.trashBin.transform);
        Assert.Equal(thrown ? "Plate" : "Plate+Steak+SaladSteak", Contents(plate));
        Assert.Equal(thrown ? 0 : 8, plate.price);
        Assert.Equal(!thrown, plate.GetComponent<Image>()!.raycastTarget);
        f.Wait(0.3f);
        Assert.Equal(thrown, steak == null);
        // The tap count falls back to 0 after the window in both cases, so an old tap cannot pair
        // up with a much later one.
        Assert.Equal(0, plate.howManyTaps);
        Assert.False(f.Lost);
    }

    [Fact]
    public void A_double_tap_under_the_no_trash_side_target_loses_the_level_within_half_a_second()
    {
        using var f = FirstLevel(sideTarget: 3);
        Arrange(f, "S+SaladSteak");
        var plate = f.S.Plates[0];

        Assert.True(f.Tap(plate));
        Assert.True(f.Tap(plate));
        f.Wait(0.5f);

        Assert.True(f.Lost);
        // The trash reports once for the whole plate and then drops the side target.
        Assert.False(GameConstants.sideTargetNoTrash);
    }

    [Fact]
    public void A_served_dish_empties_its_plate_and_the_next_steak_lands_on_it_at_once()
    {
        using var f = FirstLevel(orders: [["T1_SS"]]);
        f.UntilWaiting(1);
        Arrange(f, "S+SaladSteak");
        var plate = f.S.Plates[0];
        var steak = plate.itemInPlate[0];

        Assert.True(f.Tap(plate));

        Assert.Equal(new[] { "" }, f.Seated[0].orderIDs);
        Assert.Equal(8, f.Seated[0].coinRewardAmount);
        // The plate is reset and its steak destroyed by the tap itself, with no step in between.
        // The next steak can therefore use plate 0 right away.
        Assert.True(steak == null);
        Assert.True(plate.isFree && !plate.isAdon && !plate.isAdon2);
        Assert.Equal("Plate", Contents(plate));
        Assert.Equal(0, plate.price);
        var next = f.SteakOnPlate();
        Assert.True(plate.itemInPlate[0] == next);
    }

    [Fact]
    public void An_add_on_tapped_while_a_thrown_plate_is_still_flying_to_the_bin_finds_no_steak()
    {
        using var f = FirstLevel();
        Arrange(f, "S");
        var plate = f.S.Plates[0];
        var steak = plate.itemInPlate[0];
        Assert.True(f.Tap(plate));
        Assert.True(f.Tap(plate));

        // The thrown steak still exists while it flies, but the plate has already dropped it from
        // its contents. The salad must go by those contents: the tap is accepted, no plate takes
        // the copy and it is gone after one step.
        Assert.True(steak != null);
        Assert.True(f.Tap(f.S.SaladSteak));
        f.Host.Step();

        Assert.Equal("Plate", Contents(plate));
        Assert.False(plate.isAdon);
        Assert.Equal(0, f.S.SaladSteak.transform.childCount);
    }
}
