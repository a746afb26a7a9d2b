/*
 * Plays the street-food counter from source to customer, with taps on objects looked up in the
 * scene by path. Counter opens the fixture with the customers' orders, At fetches a component from
 * a path, and MainOnPlate puts a kabab, roll or nachos on its plate for tests about serving,
 * trashing or stacking. Serving tests first wait until a customer is waiting, then tap, and read
 * the result from the seated customer's orders and coins. The trashing tests order a dish that
 * isn't on the plate, which keeps the first of two taps from serving it.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Game.Restaurant.Second;
using Sizzle.Game.Results;
using Sizzle.Game.Scenes;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Services;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Tests.Restaurant;

// The street-food counter played by taps on its real scene: sources, plates and serving.
public class StreetServeTests
{
    private static T At<T>(string path) where T : class
    {
        var go = HeadlessHost.Find(path);
        // Fails with the path in the message, so a moved or renamed scene object is told apart
        // from a missing component, which would come back as null.
        Assert.True(go != null, "no object at " + path);
        return go!.GetComponent<T>()!;
    }

    /// <summary>
    /// The outer array has one entry per customer and the inner one that customer's dish ids, so
    /// [[id]] is one customer wanting one dish.
    /// </summary>
    private static StationsFixture Counter(string[][] orders, params (string key, int value)[] saved) =>
        StationsFixture.Open(21, saved, orders);

    [Fact]
    public void One_taco_goes_from_dough_and_mince_through_stoves_and_press_onto_a_plate_and_to_its_customer()
    {
        using var f = Counter([[ItemIds.T2_B4]]);
        // Someone has to be seated before Seated[0] can be read or a dish handed over.
        f.UntilWaiting(1);

        // 0 s: both machines start | 5.1 s: dough and mince wait in their holders
        Assert.True(f.Tap(f.S.DoughMakers[0]));
        Assert.True(f.Tap(f.S.MinceMakers[0]));
        f.Wait(5.2f);
        var roti = f.S.DoughMakers[0].doughHolder.transform.GetChild(0).GetComponent<Item_Dough_Table2>()!;
        var mince = f.S.MinceMakers[0].minceHolder.transform.GetChild(0).GetComponent<Item_Mince_Table2>()!;
        Assert.True(f.Tap(roti));
        Assert.True(f.Tap(mince));
        // Stove indices start at 0 for mince and at 3 for roti, so these are the first of each
        // kind.
        Assert.True(roti.itemOnStove == f.S.Stoves[3] && mince.itemOnStove == f.S.Stoves[0]);

        // both cook for 5 s; the mince goes into the roti, the roti into the press for 5 s
        f.Wait(5.2f);
        Assert.True(roti.isCooked && mince.isCooked);
        // The mince has to go first: a roti without one stays on its stove when tapped.
        Assert.True(f.Tap(mince));
        Assert.True(f.Tap(roti));
        Assert.True(roti.transform.parent == f.S.Presses[0].transform);
        f.Wait(5.5f);
        Assert.True(roti.isdoughPressed);

        Assert.True(f.Tap(roti));
        Assert.True(f.Tap(At<Item_SaladTaco_Table2>(StreetPaths.SaladTaco)));
        Assert.True(f.Tap(At<Item_SauceTaco_Table2>(StreetPaths.SauceTaco)));
        // The add-ons need their landing time before the plate is tapped to serve.
        f.Wait(StationsFixture.PlateLanding);
        var plate = f.S.Plates[5];
        Assert.Equal("T2_B4", f.Controller.productManager.ReturnItemId(plate.itemsName));
        var e = GameEconomy.Instance;
        // Four ingredients make up the price, each at entry 0 of its value table because no
        // upgrade is saved. The mince counts although it has no name on the plate.
        int price = e.doughValue_T2[0] + e.minceValue_T2[0] + e.saladTacoValue_T2[0] + e.sauceTacoValue_T2[0];
        Assert.Equal(price, plate.price);

        Assert.True(f.Tap(plate));

        // The array keeps its single slot after serving, so its length doesn't show whether a
        // customer is done.
        Assert.Equal(new[] { "" }, f.Seated[0].orderIDs);
        Assert.Equal(price, f.Seated[0].coinRewardAmount);
        Assert.True(plate.isFree);
        Assert.Equal("Plate", string.Join("+", plate.itemsName));
    }

    /// <summary>
    /// Each row pairs a scene path, the upgrade key's station, the dish id and the saved upgrade.
    /// The upgrades differ between rows to show that price and sprite follow the saved number.
    /// </summary>
    [Theory]
    [InlineData(StreetPaths.Churros, GameConstants.churros_table2, ItemIds.T2_E1, 0)]
    [InlineData(StreetPaths.CupCake, GameConstants.cupCake_table2, ItemIds.T2_D1, 1)]
    [InlineData(StreetPaths.Fries, GameConstants.fries_Table2, ItemIds.T2_F1, 2)]
    [InlineData(StreetPaths.ChickenQuisadla, GameConstants.chickenQuisadla_Table2, ItemIds.T2_G1, 1)]
    public void A_dish_served_as_it_is_goes_straight_to_its_customer_at_the_price_and_look_of_its_upgrade(string path, string station, string id, int upgrade)
    {
        using var f = Counter([[id]], (GameConstants.UpgradeKey(station), upgrade));
        f.UntilWaiting(1);
        var source = At<ReadyToServeItemDirect>(path);
        Assert.Equal(id, source.itemId);
        // For the cupcake row at upgrade 1 this builds "t2_cupcake_1".
        Assert.Equal("t2_" + Thing(station) + "_" + upgrade, source.GetComponent<Image>()!.sprite!.name);

        Assert.True(f.Tap(source));

        Assert.Equal(new[] { "" }, f.Seated[0].orderIDs);
        // The customer's coins equal the source's price, and the price in turn is the table entry
        // for the upgrade, so the two checks tie payment to the economy data.
        Assert.Equal(source.price, f.Seated[0].coinRewardAmount);
        Assert.Equal(Value(station)[upgrade], source.price);
        // The source must be ready to make another dish as soon as the first is handed over.
        Assert.True(source.isInstantiatable);
    }

    /// <summary>
    /// The last arm stands for the quesadilla, so a station added to the theory needs its own arm
    /// here and in Thing, or it will be compared with quesadilla data.
    /// </summary>
    private static System.Collections.Immutable.ImmutableArray<int> Value(string station) => station switch
    {
        GameConstants.churros_table2 => GameEconomy.Instance.churrosValue_T2,
        GameConstants.cupCake_table2 => GameEconomy.Instance.cupCakeValue_T2,
        GameConstants.fries_Table2 => GameEconomy.Instance.friesValue_T2,
        _ => GameEconomy.Instance.chickenQuisadlaValue_T2,
    };

    /// <summary>
    /// Sprite names use their own words, which can't be derived from the station constants.
    /// </summary>
    private static string Thing(string station) => station switch
    {
        GameConstants.churros_table2 => "churros",
        GameConstants.cupCake_table2 => "cupcake",
        GameConstants.fries_Table2 => "fries",
        _ => "quesadilla",
    };

    [Fact]
    public void A_churros_nobody_waits_for_is_made_and_let_go_without_a_sound()
    {
        // The one customer wants the cupcake, so the churros has no taker.
        using var f = Counter([[ItemIds.T2_D1]]);
        f.UntilWaiting(1);
        var source = At<Item_churros_Table2>(StreetPaths.Churros);
        // Counted before the tap, so that only sounds caused by the tap can change the result.
        int errors = f.Effects("errorSound");

        Assert.True(f.Tap(source));
        f.Host.Step();

        Assert.Equal(new[] { ItemIds.T2_D1 }, f.Seated[0].orderIDs);
        Assert.Equal(errors, f.Effects("errorSound"));
        Assert.Equal(0, source.transform.childCount);
    }

    /// <summary>Puts a plate kind's main item on its first plate by tapping its source (the nachos machine for nachos).</summary>
    private static PlatesScr MainOnPlate(StationsFixture f, string kind)
    {
        // The default arm handles nachos, and any other word too; the index choice below follows
        // the same rule, with plate 2 as its fallback.
        switch (kind)
        {
            case "kabab": Assert.True(f.Tap(At<Item_Kabab_Table2>(StreetPaths.Kabab))); break;
            case "roll": Assert.True(f.Tap(At<Item_RollDish_Table2>(StreetPaths.Roll))); break;
            default: Assert.True(f.Tap(f.S.Nachos)); break;
        }
        // Half a second lets the item land before a test taps the plate.
        f.Wait(0.5f);
        return f.S.Plates[kind == "kabab" ? 0 : kind == "roll" ? 1 : 2];
    }

    [Theory]
    [InlineData("kabab", ItemIds.T2_C1)]
    [InlineData("roll", ItemIds.T2_H1)]
    [InlineData("nachos", ItemIds.T2_A1)]
    public void A_tap_serves_a_plate_as_a_copy_hung_under_it_and_empties_it(string kind, string id)
    {
        using var f = Counter([[id]]);
        f.UntilWaiting(1);
        var plate = MainOnPlate(f, kind);
        // A plate catches taps only while it holds something: on here, and off again once it has
        // been served empty.
        Assert.True(plate.GetComponent<Image>()!.raycastTarget);

        Assert.True(f.Tap(plate));

        Assert.Equal(new[] { "" }, f.Seated[0].orderIDs);
        var e = GameEconomy.Instance;
        int price = kind == "kabab" ? e.kababValue_T2[0] : kind == "roll" ? e.rollDishValue_T2[0] : e.nachosValue_T2[0];
        Assert.Equal(price, f.Seated[0].coinRewardAmount);
        Assert.True(plate.isFree);
        Assert.Equal("Plate", string.Join("+", plate.itemsName));
        Assert.False(plate.GetComponent<Image>()!.raycastTarget);
    }

    [Theory]
    [InlineData("kabab", false)]
    [InlineData("roll", false)]
    [InlineData("nachos", false)]
    [InlineData("kabab", true)]
    public void A_double_tap_throws_a_plates_dish_into_the_bin_which_loses_only_under_the_no_trash_target(string kind, bool noTrash)
    {
        // Side target 3 is the one that forbids trashing. The customer orders churros, which none
        // of these plates can supply.
        using var f = StationsFixture.Open(21, null, [[ItemIds.T2_E1]], sideTarget: noTrash ? 3 : 0);
        var plate = MainOnPlate(f, kind);
        var main = plate.itemInPlate[0];

        Assert.True(f.Tap(plate));
        // A tenth of a second between the taps is short enough to count as a double tap.
        f.Wait(0.1f);
        Assert.True(f.Tap(plate));
        f.Wait(0.6f);

        Assert.True(plate.isFree);
        Assert.True(main == null);
        // The tally is 1 with or without the target; only the loss depends on it.
        Assert.Equal(1, LevelOutcome.itemsTrashed);
        Assert.Equal(noTrash, f.Lost);
    }

    [Fact]
    public void A_double_tap_on_a_taco_plate_logs_the_tap_count_and_throws_the_taco_away()
    {
        using var f = Counter([[ItemIds.T2_E1]]);
        f.Stoves.instantCook = true;
        Assert.True(f.Tap(f.S.DoughMakers[0]));
        Assert.True(f.Tap(f.S.MinceMakers[0]));
        f.Wait(5.2f);
        var roti = f.S.DoughMakers[0].doughHolder.transform.GetChild(0).GetComponent<Item_Dough_Table2>()!;
        var mince = f.S.MinceMakers[0].minceHolder.transform.GetChild(0).GetComponent<Item_Mince_Table2>()!;
        Assert.True(f.Tap(roti));
        Assert.True(f.Tap(mince));
        f.Wait(0.2f);
        Assert.True(f.Tap(mince));
        Assert.True(f.Tap(roti));
        f.Wait(5.5f);
        Assert.True(f.Tap(roti));
        f.Wait(StationsFixture.PlateLanding);
        var plate = f.S.Plates[5];
        // Clears what the preparation logged, so the line found below must come from the two plate
        // taps.
        Log.Clear();

        Assert.True(f.Tap(plate));
        f.Wait(0.1f);
        Assert.True(f.Tap(plate));
        // Leaves time for the throw into the bin to finish, after which the taco object is
        // destroyed.
        f.Wait(0.6f);

        Assert.Contains(PlateTacos_Table2.DoubleTapLog + "2", Log.Lines);
        Assert.True(plate.isFree && roti == null);
    }

    [Fact]
    public void A_locked_add_on_source_squashes_and_makes_nothing()
    {
        using var f = Counter([[ItemIds.T2_C2]]);
        var kabab = MainOnPlate(f, "kabab");
        var salad = At<Item_MixSalad_Table2>(StreetPaths.MixSalad);
        salad.isLocked = true;

        // A locked source still receives the tap, so the return value is true; only the missing
        // item shows the lock.
        Assert.True(f.Tap(salad));
        // Sampled in the middle of the squash, when the scale is away from one; the next wait lets
        // it run out.
        f.Wait(0.15f);

        Assert.NotEqual(System.Numerics.Vector3.One, salad.transform.localScale);
        f.Wait(0.4f);
        Assert.Equal("Plate+Kabab_Table2", string.Join("+", kabab.itemsName));
        Assert.Equal(0, salad.transform.childCount);

        salad.isLocked = false;
        Assert.True(f.Tap(salad));
        // No wait is needed: the name joins the plate during the tap itself, ahead of any landing.
        Assert.Equal("Plate+Kabab_Table2+MixSalad Table 2", string.Join("+", kabab.itemsName));
    }

    [Fact]
    public void Kabab_tomato_then_mixed_salad_lie_beneath_the_kabab_the_later_lowest_and_match_T2_C4()
    {
        using var f = Counter([[ItemIds.T2_C4]]);
        var plate = MainOnPlate(f, "kabab");
        Assert.True(f.Tap(At<Item_TomatoSalad_Table2>(StreetPaths.TomatoSalad)));
        Assert.True(f.Tap(At<Item_MixSalad_Table2>(StreetPaths.MixSalad)));
        f.Wait(StationsFixture.PlateLanding);

        var place = plate.itemPlace.transform;
        // Child 0 draws first and lies lowest, so the children run in the reverse of the order in
        // which the dishes were added.
        Assert.Equal(new[] { GameConstants.mixSalad_Table2, GameConstants.tomatoSalad_Table2, GameConstants.kabab_table2 },
            new[] { place.GetChild(0).name, place.GetChild(1).name, place.GetChild(2).name });
        Assert.Equal(ItemIds.T2_C4, f.Controller.productManager.ReturnItemId(plate.itemsName));
    }
}
