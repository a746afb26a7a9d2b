/*
 * Drives the street-food counter through its stations: machines fill holders, their items cook on
 * stoves, mince goes into a roti, the press turns it into a taco, and plates collect dishes and
 * add-ons. Counter opens the fixture with one upgrade number for the listed stations, while Mince,
 * Dough and RotiWithMince carry items through the early stages for the tests that start further
 * on. Order matters in that chain: a machine needs its run time before its holder has an item, and
 * a roti needs its mince before the press takes it. Stations are addressed by fixed index ranges
 * in the fixture's arrays.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Game.Restaurant.Second;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Tests.Restaurant;

// The street-food counter's rows of the shared dispatchers: stoves, machines, holders and plates.
public class StreetFoodTests
{
    /// <summary>
    /// Slightly longer than one machine run: the holder is still empty at 4.9 s and filled by 5.2
    /// s, so waiting this long after a tap leaves an item to pick up.
    /// </summary>
    private const float Run = 5.2f;

    private static StationsFixture Counter(int upgrade = 0, bool instantCook = false)
    {
        // A station missing from this list gets no saved upgrade here, so a test that depends on
        // the upgrade of another station must add its key.
        string[] stations =
        [
            GameConstants.minceMaker_Table2, GameConstants.doughMaker_Table2, GameConstants.pressureMaker_Table2,
            GameConstants.stoveQeema_Table2, GameConstants.stoveRoti_Table2, GameConstants.plateNahcos_Table2,
            GameConstants.tacoPlates_table2,
        ];
        var saved = new (string, int)[stations.Length];
        for (int i = 0; i < stations.Length; i++) saved[i] = (GameConstants.UpgradeKey(stations[i]), upgrade);
        var f = StationsFixture.Open(21, saved);
        // Set once the fixture is open, and a test may switch it again midway, as the IsRotiCooked
        // test does to mix instant and timed cooking.
        f.Stoves.instantCook = instantCook;
        return f;
    }

    private static T HolderItem<T>(MakerScr machine, ReadyToServeItemHolderScr holder) where T : CookingItemScr
    {
        // Checked first so that an empty holder fails with the machine's name and not with an
        // index error from GetChild.
        Assert.True(holder.transform.childCount > 0, machine.name + " left nothing in its holder");
        return holder.transform.GetChild(0).GetComponent<T>()!;
    }

    private static Item_Mince_Table2 Mince(StationsFixture f, int machine = 0)
    {
        var m = f.S.MinceMakers[machine];
        return HolderItem<Item_Mince_Table2>(m, m.minceHolder);
    }

    private static Item_Dough_Table2 Dough(StationsFixture f, int machine = 0)
    {
        var d = f.S.DoughMakers[machine];
        return HolderItem<Item_Dough_Table2>(d, d.doughHolder);
    }

    /// <summary>With instant cooking: a cooked roti on the first free roti stove, and a cooked mince put into it.</summary>
    private static Item_Dough_Table2 RotiWithMince(StationsFixture f)
    {
        // Needs instant cooking, empty holders on both first machines and a free stove of each
        // kind. It may be called again once the previous roti has left its stove for the press.
        Assert.True(f.Tap(f.S.DoughMakers[0]));
        Assert.True(f.Tap(f.S.MinceMakers[0]));
        // One wait covers both machines because they were started together.
        f.Wait(Run);
        var roti = Dough(f);
        var mince = Mince(f);
        Assert.True(f.Tap(roti));
        Assert.True(f.Tap(mince));
        // Even instant cooking needs a frame or more after the tap before isCooked is set.
        f.Wait(0.2f);
        Assert.True(roti.isCooked && mince.isCooked);
        // The same tap means something else by state: a raw mince moves from holder to stove, a
        // cooked one moves from stove into a roti.
        Assert.True(f.Tap(mince));
        Assert.True(mince.transform.parent == roti.transform);
        return roti;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Machines_stoves_and_plates_open_by_their_upgrade_numbers(int upgrade)
    {
        using var f = Counter(upgrade);
        f.Wait(0.2f);

        // The arrays mix station kinds by index: stoves 0 to 2 are for mince and 3 to 5 for roti,
        // plates 2 to 4 for nachos and 5 to 7 for tacos. In each group the entries up to the
        // upgrade number are open, so upgrade 1 opens stoves 0, 1, 3 and 4.
        for (int i = 0; i < 3; i++)
        {
            bool open = i <= upgrade;
            Assert.Equal(open, f.S.MinceMakers[i].gameObject.activeSelf);
            Assert.Equal(open, f.S.DoughMakers[i].gameObject.activeSelf);
            Assert.Equal(open, f.S.Presses[i].gameObject.activeSelf);
            Assert.Equal(!open, f.S.Stoves[i].isLoocked);
            Assert.Equal(!open, f.S.Stoves[3 + i].isLoocked);
            // Child 0 of a roti stove has its image on exactly while the stove is locked.
            Assert.Equal(!open, f.S.Stoves[3 + i].transform.GetChild(0).GetComponent<Image>()!.enabled);
            Assert.Equal(open, f.S.Plates[2 + i].gameObject.activeSelf && !f.S.Plates[2 + i].isLocked);
            Assert.Equal(open, f.S.Plates[5 + i].gameObject.activeSelf && !f.S.Plates[5 + i].isLocked);
        }
        Assert.Equal("t2_plate_nachos_" + upgrade, f.S.Plates[2].GetComponent<Image>()!.sprite!.name);
    }

    [Fact]
    public void A_mince_run_fills_the_holder_and_the_machine_stays_busy_until_the_mince_goes_to_a_qeema_stove()
    {
        using var f = Counter();
        var machine = f.S.MinceMakers[0];

        Assert.True(f.Tap(machine));
        Assert.True(machine.isBusy && machine.timerObj.activeSelf);
        // Together with the next wait this brackets the run time: nothing at 4.9 s, a mince at 5.2
        // s.
        f.Wait(4.9f);
        Assert.Equal(0, machine.minceHolder.transform.childCount);
        f.Wait(0.3f);
        var mince = Mince(f);
        Assert.False(machine.minceHolder.isFree);
        Assert.False(machine.timerObj.activeSelf);

        // A tap on a machine whose holder is full is received but starts no second run: after
        // another full run time there is still one mince.
        Assert.True(f.Tap(machine));
        f.Wait(Run);
        Assert.Equal(1, machine.minceHolder.transform.childCount);

        Assert.True(f.Tap(mince));
        // One tap moves the mince, frees the holder and releases the machine, all before the next
        // frame; the machine's busy state therefore follows the holder and not only its timer.
        Assert.True(mince.itemOnStove == f.S.Stoves[0]);
        Assert.True(machine.minceHolder.isFree);
        Assert.False(machine.isBusy);
        Assert.False(mince.isInstantiateable);
        Assert.True(mince.transform.GetChild(CookingItemScr.CookingTimer).gameObject.activeSelf);
    }

    [Fact]
    public void A_mince_with_every_qeema_stove_busy_stays_in_its_holder()
    {
        using var f = Counter();
        Assert.True(f.Tap(f.S.MinceMakers[0]));
        f.Wait(Run);
        // Upgrade 0 opens one mince stove, and this first mince occupies it for the rest of the
        // test.
        Assert.True(f.Tap(Mince(f)));
        Assert.True(f.Tap(f.S.MinceMakers[0]));
        f.Wait(Run);
        var second = Mince(f);

        Assert.True(f.Tap(second));
        f.Host.Step();

        // The flag stays true while a mince waits in its holder and turns false once it is on a
        // stove, so a refused tap must leave it alone for the next try to work.
        Assert.True(second.isInstantiateable);
        Assert.True(second.transform.parent == f.S.MinceMakers[0].minceHolder.transform);
        Assert.True(f.S.MinceMakers[0].isBusy);
    }

    [Fact]
    public void A_roti_burns_by_the_roti_stove_time_even_when_a_mince_started_cooking_just_before()
    {
        using var f = Counter();
        Assert.True(f.Tap(f.S.DoughMakers[0]));
        Assert.True(f.Tap(f.S.MinceMakers[0]));
        f.Wait(Run);
        var mince = Mince(f);
        var roti = Dough(f);
        // The mince goes first so that its shorter burn time is already in play when the roti
        // starts; the roti has to keep the 25 s of its own stove.
        Assert.True(f.Tap(mince));
        Assert.True(f.Tap(roti));
        Assert.True(roti.itemOnStove == f.S.Stoves[3]);
        Assert.Equal("t2_roti_raw_0", roti.GetComponent<Image>()!.sprite!.name);

        // roti cooked at 5 s | mince burnt at 10 s | roti burnt at 5 + 25 s
        f.Wait(5.1f);
        Assert.True(roti.isCooked);
        // 25.1 s after the taps: the mince is long burnt, while the roti has about 5 s left.
        f.Wait(20f);
        Assert.True(mince.isBurned);
        Assert.False(roti.isBurned);
        f.Wait(5.1f);
        Assert.True(roti.isBurned);
    }

    [Fact]
    public void IsRotiCooked_offers_only_a_cooked_unburnt_roti_without_mince()
    {
        using var f = Counter(upgrade: 1, instantCook: true);
        Assert.True(f.Controller.IsRotiCooked() == null);
        Assert.True(f.Tap(f.S.DoughMakers[0]));
        f.Wait(Run);
        var first = Dough(f);
        Assert.True(f.Tap(first));
        // On the stove but not yet cooked, so it isn't offered until frames have passed.
        Assert.True(f.Controller.IsRotiCooked() == null);
        f.Host.Step(2);
        Assert.True(f.Controller.IsRotiCooked() == first);

        // Timed cooking from here on, so the second roti and the mince become cooked together
        // while the first roti has been ready since before.
        f.Stoves.instantCook = false;
        Assert.True(f.Tap(f.S.DoughMakers[1]));
        Assert.True(f.Tap(f.S.MinceMakers[0]));
        f.Wait(Run);
        Assert.True(f.Tap(Mince(f)));
        Assert.True(f.Tap(Dough(f, 1)));
        f.Wait(5.1f);
        // The first roti still sits on stove 3, so the second one lands on stove 4; the mince has
        // stove 0 to itself.
        var mince = (Item_Mince_Table2)f.S.Stoves[0].stoveItem;
        Assert.True(f.Tap(mince));
        Assert.True(mince.transform.parent == first.transform);

        var second = (Item_Dough_Table2)f.S.Stoves[4].stoveItem;
        // The first roti now holds a mince and drops out, which leaves the one on stove 4 as the
        // answer.
        Assert.True(f.Controller.IsRotiCooked() == second);
        // 32.2 s after its tap the second roti has passed both its cooking and burn times, so no
        // candidate remains.
        f.Wait(27.1f);
        Assert.True(second.isBurned);
        Assert.True(f.Controller.IsRotiCooked() == null);
    }

    [Fact]
    public void A_cooked_mince_goes_into_the_roti_on_the_lowest_roti_stove_beneath_its_visuals()
    {
        using var f = Counter(upgrade: 1, instantCook: true);
        Assert.True(f.Tap(f.S.DoughMakers[0]));
        Assert.True(f.Tap(f.S.DoughMakers[1]));
        Assert.True(f.Tap(f.S.MinceMakers[0]));
        f.Wait(Run);
        // Machine 1's dough is tapped first and lands on stove 3, machine 0's on stove 4. The
        // expected roti thus comes from the higher machine, which shows that stove index decides
        // and not the machine.
        Assert.True(f.Tap(Dough(f, 1)));
        Assert.True(f.Tap(Dough(f, 0)));
        var mince = Mince(f);
        Assert.True(f.Tap(mince));
        f.Wait(0.2f);
        var lowest = (Item_Dough_Table2)f.S.Stoves[3].stoveItem;

        Assert.True(f.Tap(mince));
        f.Host.Step();

        Assert.True(mince.transform.parent == lowest.transform);
        var names = new List<string>();
        for (int i = 0; i < lowest.transform.childCount; i++) names.Add(lowest.transform.GetChild(i).name);
        // The mince is inserted as child 0, so it draws under the overlays and timers and moves
        // each of them up by one index: BurntOverlay goes from 1 to 2, for example. Code that
        // reads a roti's children by number has to allow for this.
        Assert.Equal(new[] { "Mince Table 2", "CookedOverlay", "BurntOverlay", "BurnTimer", "CookingTimer" }, names);
        Assert.Equal(0, mince.transform.childCount);
        Assert.Equal("t2_mince_filling_0", mince.GetComponent<Image>()!.sprite!.name);
        // With raycastTarget off the filling doesn't catch taps, which leaves them to the roti
        // around it.
        Assert.False(mince.GetComponent<Image>()!.raycastTarget);
        Assert.True(f.S.Stoves[0].isFree);
        f.Wait(10f);
        Assert.False(mince.isBurned);
    }

    [Fact]
    public void A_cooked_roti_without_mince_stays_on_its_stove_when_tapped()
    {
        using var f = Counter(instantCook: true);
        Assert.True(f.Tap(f.S.DoughMakers[0]));
        f.Wait(Run);
        var roti = Dough(f);
        Assert.True(f.Tap(roti));
        f.Host.Step(2);

        // Tap returning true only says that the roti received it; the missing mince keeps it on
        // the stove although press 0 is free.
        Assert.True(f.Tap(roti));

        Assert.True(roti.itemOnStove == f.S.Stoves[3] && !f.S.Stoves[3].isFree);
        Assert.True(roti.transform.parent == ((StoveRoti)f.S.Stoves[3]).itemPosition.transform);
        Assert.False(f.S.Presses[0].isBusy);
    }

    [Fact]
    public void A_roti_with_mince_is_pressed_for_five_seconds_then_lands_on_a_taco_plate_and_frees_its_press()
    {
        using var f = Counter(instantCook: true);
        var roti = RotiWithMince(f);
        var press = f.S.Presses[0];

        Assert.True(f.Tap(roti));
        Assert.True(roti.transform.parent == press.transform);
        Assert.True(roti.tacoMaker == press && press.isBusy);
        Assert.True(f.S.Stoves[3].isFree);
        // Child 0 is the mince, hidden for as long as the roti is in the press.
        Assert.False(roti.transform.GetChild(0).gameObject.activeSelf);
        // Child 2 is the burnt overlay, since the mince in front shifts the overlays by one. Its
        // alpha is kept to prove that burning stands still during pressing.
        var burntLook = roti.transform.GetChild(2).GetComponent<Image>()!;
        float burntAlpha = burntLook.color.a;
        f.Wait(1f);
        // The roti is made invisible by scaling it to zero, not by deactivating it, and gets its
        // full scale back when pressing ends.
        Assert.Equal(System.Numerics.Vector3.Zero, roti.transform.localScale);
        // 5.2 s in total and still unpressed, then pressed at 5.4 s: the change comes a little
        // after five seconds, so tests wait 5.5 s for it.
        f.Wait(4.2f);
        Assert.False(roti.isdoughPressed);
        Assert.Equal(burntAlpha, burntLook.color.a);
        f.Wait(0.2f);
        Assert.True(roti.isdoughPressed);
        Assert.Equal("t2_taco_0", roti.GetComponent<Image>()!.sprite!.name);
        Assert.Equal(System.Numerics.Vector3.One, roti.transform.localScale);

        Assert.True(f.Tap(roti));

        var plate = f.S.Plates[5];
        Assert.True(plate.itemInPlate[0] == roti);
        // The mince adds no name of its own to the plate, only its value to the price checked
        // below.
        Assert.Equal("Plate+Dough Table 2", string.Join("+", plate.itemsName));
        var e = GameEconomy.Instance;
        Assert.Equal(e.doughValue_T2[0] + e.minceValue_T2[0], plate.price);
        Assert.False(press.isBusy);
        Assert.False(plate.isFree);
    }

    [Fact]
    public void A_pressed_roti_waits_in_its_press_while_the_only_taco_plate_is_taken_and_a_hidden_press_takes_no_roti()
    {
        using var f = Counter(instantCook: true);
        // This taco takes plate 5, the one taco plate open at upgrade 0, and nothing serves it
        // during the test.
        var first = RotiWithMince(f);
        Assert.True(f.Tap(first));
        f.Wait(5.5f);
        Assert.True(f.Tap(first));
        var second = RotiWithMince(f);

        // Press 0 is free again but plate 5 holds the first taco; press 1 stays hidden at upgrade 0.
        Assert.True(f.Tap(second));
        f.Wait(5.5f);
        Assert.True(f.Tap(second));

        Assert.True(second.transform.parent == f.S.Presses[0].transform);
        Assert.True(f.S.Presses[0].isBusy);
        // Stoves 0 and 3 are free again because the second roti went on to the press, so the
        // helper can build a third.
        var third = RotiWithMince(f);
        Assert.True(f.Tap(third));
        // With press 0 occupied and press 1 hidden, the tapped roti keeps its stove, and stove and
        // roti must still refer to each other.
        Assert.True(third.itemOnStove.stoveItem == third && !third.itemOnStove.isFree);
        Assert.False(f.S.Presses[1].isBusy);
    }

    [Fact]
    public void Taco_salad_and_sauce_need_a_roti_and_land_in_either_order_the_salad_beneath()
    {
        using var f = Counter(instantCook: true);
        // Sent to an empty taco plate, the salad leaves no trace in its names; a roti has to be
        // there first.
        f.SendAddOn<Item_SaladTaco_Table2>(GameConstants.saladTaco_Table2, 3);
        f.Host.Step();
        Assert.Equal("Plate", string.Join("+", f.S.Plates[5].itemsName));
        var roti = RotiWithMince(f);
        Assert.True(f.Tap(roti));
        f.Wait(5.5f);
        Assert.True(f.Tap(roti));

        // Sauce before salad on purpose: the id still comes out as T2_B4, and the salad still ends
        // up as child 0, below the rest.
        f.SendAddOn<Item_SauceTaco_Table2>(GameConstants.sauceTaco_Table2, 3);
        var salad = f.SendAddOn<Item_SaladTaco_Table2>(GameConstants.saladTaco_Table2, 3);

        var plate = f.S.Plates[5];
        Assert.Equal("T2_B4", f.Controller.productManager.ReturnItemId(plate.itemsName));
        Assert.True(plate.itemPlace.transform.GetChild(0) == salad.transform);
        Assert.True(plate.isAdon && plate.isAdon2);
    }

    [Fact]
    public void The_nachos_machine_hands_one_nachos_per_tap_to_the_first_free_nachos_plate()
    {
        using var f = Counter(upgrade: 1);
        f.Wait(0.2f);

        // Upgrade 1 opens nachos plates 2 and 3, so the first two taps fill them and the third has
        // nowhere to go. No wait is needed between taps, as this machine has no run time.
        Assert.True(f.Tap(f.S.Nachos));
        Assert.True(f.Tap(f.S.Nachos));
        Assert.True(f.Tap(f.S.Nachos));
        f.Host.Step();

        Assert.Equal("Plate+Nachos Table 2", string.Join("+", f.S.Plates[2].itemsName));
        Assert.Equal("Plate+Nachos Table 2", string.Join("+", f.S.Plates[3].itemsName));
        Assert.False(f.S.Plates[4].gameObject.activeSelf);
        Assert.False(f.S.Nachos.isBusy);
        // The third found no free plate: the machine keeps only its template.
        Assert.Equal(1, f.S.Nachos.transform.childCount);
    }

    /// <summary>
    /// Turns the short words of the test data into typed sends. An unknown word throws, so a typo
    /// in a row fails loudly and can't pass as an item thrown away.
    /// </summary>
    private static ItemAddOnScr Send(StationsFixture f, string item) => item switch
    {
        "Kabab" => f.SendAddOn<Item_Kabab_Table2>(GameConstants.kabab_table2, 3),
        "Roll" => f.SendAddOn<Item_RollDish_Table2>(GameConstants.rollDish_Table2, 3),
        "Mix" => f.SendAddOn<Item_MixSalad_Table2>(GameConstants.mixSalad_Table2, 3),
        "Tomato" => f.SendAddOn<Item_TomatoSalad_Table2>(GameConstants.tomatoSalad_Table2, 3),
        "Nachos" => f.SendAddOn<Item_Nachos_Table2>(GameConstants.nachos_table2, 3),
        "Lemon" => f.SendAddOn<Item_LemonSalad_Table2>(GameConstants.lemonSalad_Table2, 3),
        "Red" => f.SendAddOn<Item_sauceRed_Table2>(GameConstants.sauceRed_Table2, 3),
        "Brown" => f.SendAddOn<Item_sauceBrown_Table2>(GameConstants.sauceBrown_Table2, 3),
        "TacoSalad" => f.SendAddOn<Item_SaladTaco_Table2>(GameConstants.saladTaco_Table2, 3),
        "TacoSauce" => f.SendAddOn<Item_SauceTaco_Table2>(GameConstants.sauceTaco_Table2, 3),
        _ => throw new ArgumentException(item),
    };

    /// <summary>
    /// Columns: items sent beforehand, the item under test, and the plate that must take it, with
    /// -1 for thrown away. Plate 0 takes kabab, 1 roll, 2 to 4 nachos. In "Kabab Roll Mix" the
    /// first Mix goes to plate 0, so the next falls through to plate 1. In "Nachos Red Nachos"
    /// plate 2 already has a sauce, so Brown goes to plate 3; with "Nachos Red" there is no other
    /// nachos plate and it is lost.
    /// </summary>
    [Theory]
    [InlineData("", "Mix", -1)]
    [InlineData("Kabab", "Kabab", -1)]
    [InlineData("Roll", "Mix", 1)]
    [InlineData("Kabab Roll", "Mix", 0)]
    [InlineData("Kabab Roll Mix", "Mix", 1)]
    [InlineData("Kabab Tomato", "Tomato", -1)]
    [InlineData("Kabab Tomato", "Mix", 0)]
    [InlineData("Nachos", "Nachos", 3)]
    [InlineData("Nachos Nachos Nachos", "Nachos", -1)]
    [InlineData("Nachos Lemon", "Red", 2)]
    [InlineData("Nachos Red", "Lemon", 2)]
    [InlineData("Nachos Red", "Brown", -1)]
    [InlineData("Nachos Red Nachos", "Brown", 3)]
    [InlineData("", "Lemon", -1)]
    [InlineData("", "TacoSalad", -1)]
    [InlineData("Kabab", "TacoSauce", -1)]
    public void A_street_food_item_goes_onto_the_first_plate_its_rule_allows_or_is_thrown_away(string arranged, string sent, int expectedPlate)
    {
        using var f = Counter(upgrade: 2);
        f.Wait(0.2f);
        // RemoveEmptyEntries makes an empty arrangement send nothing; without it Send would get an
        // empty word and throw.
        foreach (var item in arranged.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Send(f, item);
        var before = new string[8];
        for (int i = 0; i < 8; i++) before[i] = string.Join("+", f.S.Plates[i].itemsName);

        var obj = Send(f, sent);
        f.Host.Step();

        // All eight plates are compared, so an item landing on a second or wrong plate fails too.
        // The new name must come last, and obj.name is read only for the expected plate, hence not
        // for an item already destroyed.
        for (int i = 0; i < 8; i++)
            Assert.Equal(i == expectedPlate ? before[i] + "+" + obj.name : before[i], string.Join("+", f.S.Plates[i].itemsName));
        Assert.Equal(expectedPlate < 0, obj == null);
    }
}
