/*
 * Sends plate copies and hand-built objects through the controller's SendItem and checks where
 * each one ends up: with the customer, in the trash, at a station, destroyed or left alone.
 * KitchenWaitingFor supplies a kitchen whose customer is already waiting, and the helpers Glass
 * and Make build the objects. Results are read from the customer's orderIDs, where a served order
 * becomes an empty string and keeps its slot, and from effect counts, the trash and the isFree
 * flags. Tests that ask whether an object was destroyed run one frame after SendItem before
 * looking.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Game.Restaurant.Second;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Tests.Restaurant;

// The rows of the item routing that need no station of their own; the stations' rows are tested with them.
public class RoutingTests
{
    /// <summary>
    /// All the strings form the order of one customer, because Orders gets a single inner array;
    /// two strings mean two dishes for the same person. The wait matters, since a customer still
    /// walking in would make a missing serve ambiguous. The caller disposes the kitchen.
    /// </summary>
    private static TestKitchen KitchenWaitingFor(params string[] order)
    {
        var kitchen = TestKitchen.Open(new TestLevel { Orders = [order], CustomerTime = 300, Time = 100 });
        kitchen.UntilWaiting(1);
        return kitchen;
    }

    /// <summary>
    /// The two rows cover a first and a second tap; the test below shows that a count of two before
    /// the tap sends the copy elsewhere.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Served_plate_copy_gets_its_item_id_from_its_contents_and_goes_to_the_customer(int tapsBefore)
    {
        using var kitchen = KitchenWaitingFor("T1_J", "T1_SS");
        var (plate, copy) = kitchen.PlateCopy(tapsBefore, 8, GameConstants.steak, GameConstants.saladSteak);
        // A count above zero beforehand gives the later check for zero its meaning: it proves that
        // serving reset the counter, even in the row that starts from 0.
        plate.howManyTaps = tapsBefore + 1;

        kitchen.Controller.SendItem(copy.gameObject);

        // The id was never set by the test: steak plus steak salad has to resolve to T1_SS, which
        // then blanks the second slot and leaves the juice in the first.
        Assert.Equal("T1_SS", copy.itemId);
        Assert.Equal(new[] { "T1_J", "" }, kitchen.Seated[0].orderIDs);
        Assert.Equal(8, kitchen.Seated[0].coinRewardAmount);
        Assert.Equal(0, plate.howManyTaps);
        Assert.False(copy.GetComponent<Image>()!.raycastTarget);
    }

    [Fact]
    public void Plate_copy_made_on_a_third_quick_tap_goes_to_the_trash_and_never_to_a_customer()
    {
        using var kitchen = KitchenWaitingFor("T1_S");
        // The customer does want this plain steak, so only the tap count of 2 can explain why the
        // copy ends in the trash.
        var (_, copy) = kitchen.PlateCopy(2, 5, GameConstants.steak);

        kitchen.Controller.SendItem(copy.gameObject);

        Assert.Equal(new[] { "T1_S" }, kitchen.Seated[0].orderIDs);
        Assert.True(kitchen.Trash.trashObj == copy.gameObject);
        Assert.Equal(0, kitchen.Effects("errorSound"));
    }

    /// <summary>
    /// Neither row matches the open order T1_SS: the first has the wrong salad, the second has
    /// salad without steak.
    /// </summary>
    [Theory]
    [InlineData("Steak SaladFish")]
    [InlineData("SaladSteak")]
    public void Plate_nobody_waits_for_is_refused_with_the_error_sound_and_the_plate_keeps_its_dish(string names)
    {
        var contents = names.Split(' ');
        // The customer's first slot is already served: an empty item id must not match it.
        using var kitchen = KitchenWaitingFor("T1_S", "T1_SS");
        kitchen.Seated[0].orderIDs[0] = "";
        var (plate, copy) = kitchen.PlateCopy(0, 5, contents);

        kitchen.Controller.SendItem(copy.gameObject);
        kitchen.Host.Step();

        // The variable still holds its reference; the platform's equality operator reports a
        // destroyed object as null.
        Assert.True(copy == null);
        Assert.Equal(1, kitchen.Effects("errorSound"));
        Assert.Equal(new[] { "", "T1_SS" }, kitchen.Seated[0].orderIDs);
        // The list also holds an entry for the plate itself, so two contents make a count of 3 and
        // one makes 2.
        Assert.Equal(contents.Length + 1, plate.itemsName.Count);
    }

    [Fact]
    public void Ready_glass_is_served_and_frees_its_place()
    {
        using var kitchen = KitchenWaitingFor("T1_J");
        var glass = Glass(kitchen, ready: true);

        kitchen.Controller.SendItem(glass.gameObject);

        Assert.Equal(new[] { "" }, kitchen.Seated[0].orderIDs);
        // The 6 is the price that Glass puts on the item, credited to the customer on serving.
        Assert.Equal(6, kitchen.Seated[0].coinRewardAmount);
        Assert.True(glass.holderObj.isFree);
    }

    /// <summary>
    /// The glass carries exactly the id the customer ordered, so isReadyToServe alone keeps it from
    /// being served.
    /// </summary>
    [Fact]
    public void Glass_not_yet_ready_goes_to_the_juice_places_and_is_not_served()
    {
        using var kitchen = KitchenWaitingFor("T1_J");
        var glass = Glass(kitchen, ready: false);

        kitchen.Controller.SendItem(glass.gameObject);

        Assert.Equal(new[] { "T1_J" }, kitchen.Seated[0].orderIDs);
    }

    /// <summary>
    /// Unlike a refused plate copy, an unwanted glass survives, keeps its place occupied and plays
    /// no error sound.
    /// </summary>
    [Fact]
    public void Glass_nobody_waits_for_stays_in_its_place_silently()
    {
        using var kitchen = KitchenWaitingFor("T1_S");
        var glass = Glass(kitchen, ready: true);

        kitchen.Controller.SendItem(glass.gameObject);
        kitchen.Host.Step();

        Assert.True(glass != null);
        Assert.False(glass!.holderObj.isFree);
        Assert.Equal(0, kitchen.Effects("errorSound"));
    }

    /// <summary>
    /// Builds a T1_J glass priced 6 without running a machine. The place starts occupied, so a test
    /// that finds it free afterwards knows the routing released it.
    /// </summary>
    private static ItemJuiceScr Glass(TestKitchen kitchen, bool ready)
    {
        var place = new GameObject("JuicePlace").AddComponent<JuiceHolderScr>();
        place.isFree = false;
        var machine = new GameObject("JuiceMachine").AddComponent<MakerScr>();
        var glass = new GameObject("Glass").AddComponent<ItemJuiceScr>();
        glass.gameObject.AddComponent<Image>();
        glass.transform.SetParent(place.transform, false);
        glass.resturantManager = kitchen.Controller;
        glass.itemId = "T1_J";
        glass.price = 6;
        glass.isReadyToServe = ready;
        glass.holderObj = place;
        glass.maker = machine;
        return glass;
    }

    [Theory]
    [InlineData("T2_E1", true)]
    [InlineData("T2_D1", false)]
    public void Direct_serve_copy_is_served_or_destroyed_without_a_sound(string itemId, bool wanted)
    {
        using var kitchen = KitchenWaitingFor("T2_E1");
        var copy = new GameObject("Churros").AddComponent<ReadyToServeItemDirect>();
        copy.gameObject.AddComponent<Image>();
        copy.itemId = itemId;
        copy.price = 3;

        kitchen.Controller.SendItem(copy.gameObject);
        kitchen.Host.Step();

        Assert.Equal(wanted ? "" : "T2_E1", kitchen.Seated[0].orderIDs[0]);
        // A served copy must still exist one frame later, while an unwanted one must already be
        // gone.
        Assert.Equal(!wanted, copy == null);
        Assert.Equal(0, kitchen.Effects("errorSound"));
    }

    [Fact]
    public void Burnt_item_goes_to_the_trash_and_frees_its_stove()
    {
        using var kitchen = KitchenWaitingFor("T1_S");
        var stove = new GameObject("Stove").AddComponent<StoveSteak>();
        stove.isFree = false;
        var steak = new GameObject("Steak").AddComponent<ItemSteakScr>();
        steak.gameObject.AddComponent<Image>();
        // Both flags are set and the customer wants a steak, so the test shows that burnt takes
        // precedence over cooked.
        steak.isCooked = true;
        steak.isBurned = true;
        steak.itemOnStove = stove;

        kitchen.Controller.SendItem(steak.gameObject);

        Assert.True(kitchen.Trash.trashObj == steak.gameObject);
        Assert.True(stove.isFree);
        // Once for the routing, once for the bin.
        Assert.Equal(2, kitchen.Effects("trashBin"));
    }

    [Fact]
    public void Object_of_no_known_kind_is_left_alone()
    {
        using var kitchen = KitchenWaitingFor("T1_S");
        var thing = new GameObject("Thing");
        thing.AddComponent<Image>();

        kitchen.Controller.SendItem(thing);
        kitchen.Host.Step();

        Assert.True(thing != null);
        Assert.Equal(new[] { "T1_S" }, kitchen.Seated[0].orderIDs);
    }

    /// <summary>
    /// The dough kinds differ in two ways: whether the child carries mince and whether the dough is
    /// pressed. Cooked dough with neither is the one that makes no sound yet is kept.
    /// </summary>
    public enum Kind { RawSteak, CookedSteak, CookedMince, CookedDoughWithMince, CookedDoughAlone, PressedDough, AddOn }

    // Rows 1, 3 to 6 and 10, told by the sound the controller plays; no plate or stove takes the item here.
    [Theory]
    [InlineData(Kind.RawSteak, "", true)]
    [InlineData(Kind.CookedSteak, "itemPlacement", false)]
    [InlineData(Kind.CookedMince, "itemPlacement", false)]
    [InlineData(Kind.CookedDoughWithMince, "itemPlacement", false)]
    [InlineData(Kind.CookedDoughAlone, "", false)]
    [InlineData(Kind.PressedDough, "itemPlacement", false)]
    [InlineData(Kind.AddOn, "serveItem", true)]
    public void Cooking_items_and_add_ons_go_by_kind_and_state(Kind kind, string sound, bool destroyed)
    {
        using var kitchen = KitchenWaitingFor("T1_S");
        // Every stove and plate closed, so the routing shows in the sounds alone.
        foreach (var stove in kitchen.Stoves.stoves) stove.isLoocked = true;
        foreach (var plate in kitchen.Controller.plateManager.plates) plate.isLocked = true;
        var item = Make(kind);
        // Counts are taken before the call and compared as differences, so sounds played while the
        // kitchen opened do not matter.
        int placements = kitchen.Effects("itemPlacement"), serves = kitchen.Effects("serveItem");

        kitchen.Controller.SendItem(item);
        kitchen.Host.Step();

        // An empty expected sound requires both differences to be 0; "serveItem" requires 0
        // placements and 1 serve.
        Assert.Equal(sound == "itemPlacement" ? 1 : 0, kitchen.Effects("itemPlacement") - placements);
        Assert.Equal(sound == "serveItem" ? 1 : 0, kitchen.Effects("serveItem") - serves);
        Assert.Equal(destroyed, item == null);
    }

    /// <summary>
    /// Builds the bare object for a kind, setting only the components and flags that tell the kinds
    /// apart; a raw steak is simply one with isCooked left unset.
    /// </summary>
    private static GameObject Make(Kind kind)
    {
        var go = new GameObject(kind.ToString());
        go.AddComponent<Image>();
        switch (kind)
        {
            case Kind.RawSteak:
                go.AddComponent<ItemSteakScr>();
                break;
            case Kind.CookedSteak:
                go.AddComponent<ItemSteakScr>().isCooked = true;
                break;
            case Kind.CookedMince:
                go.AddComponent<Item_Mince_Table2>().isCooked = true;
                break;
            // All three doughs are cooked and get a child, so the child's presence alone
            // distinguishes nothing; only the mince component on it does.
            case Kind.CookedDoughWithMince:
            case Kind.CookedDoughAlone:
            case Kind.PressedDough:
                var dough = go.AddComponent<Item_Dough_Table2>();
                dough.isCooked = true;
                dough.isdoughPressed = kind == Kind.PressedDough;
                var child = new GameObject("Child0");
                child.transform.SetParent(go.transform, false);
                if (kind == Kind.CookedDoughWithMince)
                    child.AddComponent<Item_Mince_Table2>();
                break;
            case Kind.AddOn:
                go.AddComponent<ItemSalad1SteakScr>();
                break;
        }
        return go;
    }
}
