/*
 * Sorts each incoming item by its component type and puts it on a plate that can take it.
 * ReceivedItem splits cooked items from add-ons, and the restaurant decides which add-on rules
 * apply. The query methods do more than answer: on success they store the plate they found in
 * currentPlate, and the Place methods then write to that plate, so a query must succeed right
 * before a placement. Steaks go their own way through CheckAndSendSteakToPlate, which leaves
 * currentPlate alone. Plates are scanned from the lowest index, so the first match wins.
 */
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant.Second;
using Sizzle.Game.Shell;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant;

/// <summary>The plate dispatcher: decides which plate receives an item, or throws the item away.</summary>
public class PlateManagerScr : Behaviour
{
    public RestaurantManagerScr resturantManager = null!;
    public PlatesScr[] plates = [];
    /// <summary>
    /// The plate picked by the last successful query; a failed query leaves the earlier choice in
    /// place, so use it only after a true answer.
    /// </summary>
    public PlatesScr currentPlate = null!;
    public int currentPlateNumber;

    // Second restaurant: 0 kabab, 1 roll, 2-4 nachos, 5-7 taco plates.
    private const int KababPlate = 0, RollPlate = 1, NachosFirst = 2, TacoFirst = 5, PlatesPerKind = 3;
    /// <summary>
    /// Slot 1 is paired with the plate's isAdon flag and slot 2 with isAdon2; PlaceAddOn sets flag
    /// and slot together, and the queries rely on both agreeing.
    /// </summary>
    private const int MainSlot = 0, FirstAddOnSlot = 1, SecondAddOnSlot = 2;

    protected override void Start()
    {
        if (StationKit.IsFirstRestaurant)
        {
            int n = StationKit.ReadUpgrade(GameConstants.plateSteak);
            // One plate more than in OpenPlates: upgrade 0 opens plates 0 and 1, upgrade 1 opens
            // plates 0 to 2, as far as the array reaches.
            for (int i = 0; i <= n + 1 && i < plates.Length; i++)
            {
                plates[i].gameObject.SetActive(true);
                plates[i].isLocked = false;
            }
            return;
        }
        OpenPlates(NachosFirst, StationKit.ReadUpgrade(GameConstants.plateNahcos_Table2));
        OpenPlates(TacoFirst, StationKit.ReadUpgrade(GameConstants.tacoPlates_table2));
    }

    private void OpenPlates(int first, int upgrade)
    {
        // Upgrade 0 opens one plate and upgrade 2 all three. The PlatesPerKind limit keeps a
        // higher nachos upgrade from running on into the taco plates, which start at 5.
        for (int i = 0; i <= upgrade && i < PlatesPerKind && first + i < plates.Length; i++)
        {
            var plate = plates[first + i];
            plate.gameObject.SetActive(true);
            plate.isLocked = false;
            plate.isFree = true;
        }
    }

    /// <summary>Places a cooked item or an add-on on a suitable plate; an add-on no plate takes is destroyed.</summary>
    public void ReceivedItem(GameObject obj)
    {
        // A cooked item without a plate is left alive so that it can be sent again, while an
        // add-on is destroyed. An object that is neither is ignored.
        if (obj.GetComponent<CookingItemScr>() != null)
        {
            ReceivedCookingItem(obj);
            return;
        }
        if (obj.GetComponent<ItemAddOnScr>() == null) return;
        if (StationKit.IsFirstRestaurant) ReceivedSteakAddOn(obj);
        else ReceivedStreetFoodAddOn(obj);
    }

    private void ReceivedCookingItem(GameObject obj)
    {
        if (obj.GetComponent<ItemSteakScr>() != null)
        {
            CheckAndSendSteakToPlate(obj);
            return;
        }
        var roti = obj.GetComponent<Item_Dough_Table2>();
        // Only a pressed roti reaches here; without a free taco plate it waits in its pressure machine.
        if (roti == null || !IsPlateFreeForTaco()) return;
        // currentPlate is the taco plate that IsPlateFreeForTaco has just chosen in the condition
        // above.
        currentPlate.itemInPlate[MainSlot] = roti;
        var rotiT = roti.transform;
        if (rotiT.childCount > 0)
        {
            // ItemManagerScr.ReceivedItem makes the mince the first child of its roti. Only the
            // mince's price is added here, as Place adds the roti's own: a mince of 5 in a roti of
            // 10 raises the plate's price by 15.
            var mince = rotiT.GetChild(0).GetComponent<ItemScr>();
            if (mince != null) currentPlate.price += mince.price;
        }
        // Releases the pressure machine that held the roti; MakerManagerScr passes over a machine
        // while it is busy.
        if (roti.tacoMaker != null) roti.tacoMaker.isBusy = false;
        Place(obj);
    }

    private void ReceivedSteakAddOn(GameObject obj)
    {
        // Every steak add-on needs a steak on some plate, so this ends the search early. The plate
        // chosen here is only provisional: the matching query below replaces it.
        if (!IsSteakAvailable())
        {
            Destroy(obj);
            return;
        }
        // The type test stands before the query in each condition because a successful query moves
        // currentPlate; swapped, a query for another kind of item could redirect the placement.
        if (obj.GetComponent<ItemSalad1SteakScr>() != null && IsPlaceForSaladSteakAvailable()) PlaceAddOn(obj, FirstAddOnSlot);
        else if (obj.GetComponent<ItemSauce1SteakScr>() != null && IsPlaceForSuaceSteakAvailable()) PlaceAddOn(obj, SecondAddOnSlot);
        else if (obj.GetComponent<ItemSalad2SteakScr>() != null && IsPlaceForSaladSteakAvailable2()) PlaceAddOn(obj, FirstAddOnSlot);
        else if (obj.GetComponent<ItemSauce2SteakScr>() != null && IsPlaceForSuaceSteakAvailable2()) PlaceAddOn(obj, SecondAddOnSlot);
        else Destroy(obj);
    }

    private void ReceivedStreetFoodAddOn(GameObject obj)
    {
        // An item whose own query fails drops through the remaining type tests to the final
        // Destroy, so a second roll with the roll plate taken is thrown away.
        if (obj.GetComponent<Item_Nachos_Table2>() != null && IsPlateForNachosAvliable()) PlaceMain(obj);
        else if (obj.GetComponent<Item_LemonSalad_Table2>() != null && isPlaceForLemonSaladAvaliable()) PlaceAddOn(obj, FirstAddOnSlot);
        else if ((obj.GetComponent<Item_sauceRed_Table2>() != null || obj.GetComponent<Item_sauceBrown_Table2>() != null)
                 && IsPlaceForSauceNachoAvaliable()) PlaceAddOn(obj, SecondAddOnSlot);
        else if (obj.GetComponent<Item_RollDish_Table2>() != null && IsOpenAndFree(RollPlate)) PlaceMainOn(RollPlate, obj);
        else if (obj.GetComponent<Item_MixSalad_Table2>() != null && IsPlateForMixSaladAvaliable()) PlaceAddOn(obj, FirstAddOnSlot);
        else if (obj.GetComponent<Item_TomatoSalad_Table2>() != null && IsPlateForTomatoSaladAvaliable()) PlaceAddOn(obj, SecondAddOnSlot);
        else if (obj.GetComponent<Item_Kabab_Table2>() != null && IsOpenAndFree(KababPlate)) PlaceMainOn(KababPlate, obj);
        else if (obj.GetComponent<Item_SaladTaco_Table2>() != null && IsPlaceForSaladTacoAvailable()) PlaceAddOn(obj, FirstAddOnSlot);
        else if (obj.GetComponent<Item_SauceTaco_Table2>() != null && IsPlaceForSauceTacoAvailable()) PlaceAddOn(obj, SecondAddOnSlot);
        else Destroy(obj);
    }

    private bool IsOpenAndFree(int index) => index < plates.Length && plates[index].isFree && !plates[index].isLocked;

    private void PlaceMainOn(int index, GameObject obj)
    {
        // The kabab and the roll have one fixed plate each, so no query runs for them and
        // currentPlate has to be set by hand before PlaceMain.
        currentPlate = plates[index];
        PlaceMain(obj);
    }

    private void PlaceMain(GameObject obj)
    {
        currentPlate.itemInPlate[MainSlot] = obj.GetComponent<ItemScr>()!;
        Place(obj);
    }

    private void PlaceAddOn(GameObject obj, int slot)
    {
        // The flag is what later queries read to see that the slot is taken; without it a second
        // salad could overwrite the first.
        if (slot == FirstAddOnSlot) currentPlate.isAdon = true;
        else currentPlate.isAdon2 = true;
        currentPlate.itemInPlate[slot] = obj.GetComponent<ItemScr>()!;
        Place(obj);
    }

    // The placement steps shared by every rule that puts an item on currentPlate.
    private void Place(GameObject obj)
    {
        // An item on a plate must no longer take taps of its own.
        StationKit.SetHitTesting(obj, false);
        currentPlate.ReceivedItem(obj);
        currentPlate.itemsName.Add(obj.name);
        var item = obj.GetComponent<ItemScr>();
        if (item != null) currentPlate.price += item.price;
        SoundManager.sound.PlayServeItemSound();
    }

    /// <summary>Puts a cooked steak on the first free open steak plate; with none it stays on its stove.</summary>
    public void CheckAndSendSteakToPlate(GameObject obj)
    {
        var steak = obj.GetComponent<ItemSteakScr>();
        if (steak == null) return;
        PlatesScr? plate = null;
        // Searches with a local variable instead of Choose, so currentPlate and currentPlateNumber
        // keep their values.
        for (int i = 0; i < plates.Length; i++)
        {
            if (plates[i] is PlatesSteakScr && plates[i].isFree && !plates[i].isLocked)
            {
                plate = plates[i];
                break;
            }
        }
        // Nothing has been changed up to this point, so a steak without a plate goes on cooking on
        // its stove.
        if (plate == null) return;

        plate.ReceivedItem(obj);
        if (steak.itemOnStove != null) resturantManager.StopCooking(steak.itemOnStove);
        StationKit.SetHitTesting(obj, false);
        var t = obj.transform;
        // The overlays and timers are children of the steak and belong to the stove phase only.
        StationKit.DestroyChildren(t);
        // Its destruction lands at the end of the frame; the burn timer must go now.
        StationKit.ShowChild(t, CookingItemScr.BurnTimer, false);
        plate.itemInPlate[MainSlot] = steak;
        plate.itemsName.Add(obj.name);
        plate.price += steak.price;
        SoundManager.sound.PlayItemPlacementSound();
    }

    // Slot k holds T: it refers to an item that still exists and carries T.
    private static bool Holds<T>(PlatesScr plate, int slot) where T : class
    {
        var items = plate.itemInPlate;
        // The length test lets a plate with fewer slots answer false instead of throwing.
        return slot < items.Length && items[slot] != null && items[slot].GetComponent<T>() != null;
    }

    /// <summary>
    /// Returns true so that a query can choose and answer in one statement. The steak queries and
    /// IsPlateFreeForTaco also record the index; the nachos and street-food add-on queries move
    /// only currentPlate.
    /// </summary>
    private bool Choose(int index, bool setNumber)
    {
        currentPlate = plates[index];
        if (setNumber) currentPlateNumber = index;
        return true;
    }

    public bool IsSteakAvailable()
    {
        for (int i = 0; i < plates.Length; i++)
            if (Holds<ItemSteakScr>(plates[i], MainSlot)) return Choose(i, true);
        return false;
    }

    public bool IsPlaceForSaladSteakAvailable()
    {
        for (int i = 0; i < plates.Length; i++)
        {
            var p = plates[i];
            // Both flags must be down, so a steak plate takes one salad, and takes it before any
            // sauce.
            if (Holds<ItemSteakScr>(p, MainSlot) && !p.isAdon && !p.isAdon2 && p is PlatesSteakScr) return Choose(i, true);
        }
        return false;
    }

    /// <summary>The fish salad's query: the same rule as the steak salad's, so both salads compete for slot 1.</summary>
    public bool IsPlaceForSaladSteakAvailable2() => IsPlaceForSaladSteakAvailable();

    public bool IsPlaceForSuaceSteakAvailable() => FindSauceSteakPlace<ItemSalad1SteakScr>();

    /// <summary>
    /// With only a steak-salad plate on the table, a fish sauce finds no place here and
    /// ReceivedSteakAddOn destroys it.
    /// </summary>
    public bool IsPlaceForSuaceSteakAvailable2() => FindSauceSteakPlace<ItemSalad2SteakScr>();

    // A sauce needs its own salad in slot 1.
    private bool FindSauceSteakPlace<TSalad>() where TSalad : class
    {
        for (int i = 0; i < plates.Length; i++)
        {
            var p = plates[i];
            if (Holds<ItemSteakScr>(p, MainSlot) && p.isAdon && !p.isAdon2 && Holds<TSalad>(p, FirstAddOnSlot)) return Choose(i, true);
        }
        return false;
    }

    /// <summary>
    /// Asking also chooses: a true answer moves currentPlate to the free taco plate, which
    /// ReceivedCookingItem depends on.
    /// </summary>
    public bool IsPlateFreeForTaco()
    {
        for (int i = TacoFirst; i < TacoFirst + PlatesPerKind && i < plates.Length; i++)
            if (plates[i].isFree && !plates[i].isLocked) return Choose(i, true);
        return false;
    }

    public bool IsPlateForNachosAvliable()
    {
        for (int i = NachosFirst; i < NachosFirst + PlatesPerKind && i < plates.Length; i++)
            if (plates[i].isFree && !plates[i].isLocked) return Choose(i, false);
        return false;
    }

    /// <summary>
    /// Salad and sauce check only their own slot, so on nachos they may come in either order,
    /// unlike on a steak.
    /// </summary>
    public bool isPlaceForLemonSaladAvaliable() => FindAddOnPlace<Item_Nachos_Table2>(NachosFirst, PlatesPerKind, FirstAddOnSlot);

    public bool IsPlaceForSauceNachoAvaliable() => FindAddOnPlace<Item_Nachos_Table2>(NachosFirst, PlatesPerKind, SecondAddOnSlot);

    public bool IsPlateForMixSaladAvaliable() => FindKababOrRollPlace(FirstAddOnSlot);

    public bool IsPlateForTomatoSaladAvaliable() => FindKababOrRollPlace(SecondAddOnSlot);

    /// <summary>
    /// The main item of a taco plate is the pressed roti, hence the dough type.
    /// </summary>
    public bool IsPlaceForSaladTacoAvailable() => FindAddOnPlace<Item_Dough_Table2>(TacoFirst, PlatesPerKind, FirstAddOnSlot);

    public bool IsPlaceForSauceTacoAvailable() => FindAddOnPlace<Item_Dough_Table2>(TacoFirst, PlatesPerKind, SecondAddOnSlot);

    private static bool SlotTaken(PlatesScr p, int slot) => slot == FirstAddOnSlot ? p.isAdon : p.isAdon2;

    private bool FindAddOnPlace<TMain>(int first, int count, int slot) where TMain : class
    {
        // The bound is first plus count: 5 and 3 scan plates 5 to 7, cut short by the array's
        // length.
        for (int i = first; i < first + count && i < plates.Length; i++)
            if (Holds<TMain>(plates[i], MainSlot) && !SlotTaken(plates[i], slot)) return Choose(i, false);
        return false;
    }

    private bool FindKababOrRollPlace(int slot)
    {
        // The kabab plate is tried first. If it already has its mix salad, the next mix salad goes
        // to the roll plate, provided that holds a roll and its slot is open.
        for (int i = KababPlate; i <= RollPlate && i < plates.Length; i++)
        {
            var p = plates[i];
            if (!SlotTaken(p, slot) && (Holds<Item_RollDish_Table2>(p, MainSlot) || Holds<Item_Kabab_Table2>(p, MainSlot))) return Choose(i, false);
        }
        return false;
    }

    public void SendPlate(GameObject obj) => resturantManager.SendItem(obj);

    /// <summary>
    /// The parameter hides the plates field, so this acts on the one plate passed in.
    /// </summary>
    public void FreePlate(PlatesScr plates, bool destroy) => plates.OnServingAction(destroy);
}
