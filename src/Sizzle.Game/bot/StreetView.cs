/*
 * Turns the drawn street-food counter into plain values that a caller can query by customer,
 * stove, machine, press or plate number. Look drives it: while no anchor is held it first runs
 * Resolve, which finds the scene's objects and fills the picture dictionaries, then it reads the
 * counter area by area into arrays that are overwritten on the next look. Some accessors return
 * those stored values, while the open, running and graphic ones go to the found objects at the
 * moment of the call. Callers therefore need a Look that returned true before they use the latter.
 * Forget makes the next Look search for the objects again.
 */
using Sizzle.Game.Scenes;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Bot;

/// <summary>
/// The street-food counter as a player sees it: the order boxes and patience bars, what lies on each stove, in
/// each holder and press and on each plate, which machines run, the sources, the side-target sign and the clock.
/// Everything is read from what is drawn (pictures, their visibility, timer rings). The objects are found once per
/// scene; <see cref="Look"/> then allocates nothing.
/// </summary>
public sealed class StreetView
{
    public const int Customers = CounterFront.Customers, Slots = CounterFront.Slots, Stoves = 6, Machines = 3, Presses = 3, Plates = 8;

    /// <summary>Add-on sources, in <see cref="AddOnSources"/> order; then the four direct-serve sources.</summary>
    public static readonly StreetParts[] AddOnSources =
    [
        StreetParts.Kabab, StreetParts.Roll, StreetParts.MixSalad, StreetParts.TomatoSalad, StreetParts.LemonSalad,
        StreetParts.SauceRed, StreetParts.SauceBrown, StreetParts.SaladTaco, StreetParts.SauceTaco,
    ];

    /// <summary>
    /// Index i here must name the same source as index i in DirectPaths, because DirectSource(i)
    /// returns the picture found at that path.
    /// </summary>
    public static readonly StreetParts[] DirectSources = [StreetParts.Churros, StreetParts.CupCake, StreetParts.Fries, StreetParts.Quesadilla];

    /// <summary>
    /// Kept in step with AddOnSources by position: the found pictures go into an array sized by
    /// AddOnSources.Length but filled by looping over this one, so a new source needs an entry at
    /// the same place in both.
    /// </summary>
    private static readonly string[] AddOnPaths =
    [
        StreetPaths.Kabab, StreetPaths.Roll, StreetPaths.MixSalad, StreetPaths.TomatoSalad, StreetPaths.LemonSalad,
        StreetPaths.SauceRed, StreetPaths.SauceBrown, StreetPaths.SaladTaco, StreetPaths.SauceTaco,
    ];

    private static readonly string[] DirectPaths = [StreetPaths.Churros, StreetPaths.CupCake, StreetPaths.Fries, StreetPaths.ChickenQuisadla];

    // Values are the enums' numbers: a dictionary with int values is in the precompiled code, one per enum would be
    // compiled on the frame thread at the first look.
    private readonly Dictionary<Sprite, int> partsBySprite = new();
    /// <summary>
    /// Holds the state of roti and mince pictures, apart from the parts above, so a press can tell
    /// a roti from a pressed taco by which dictionary knows the picture.
    /// </summary>
    private readonly Dictionary<Sprite, int> itemBySprite = new();

    /// <summary>
    /// Non-null only after Resolve has found everything, which makes it the single test for whether
    /// the object arrays below can be used.
    /// </summary>
    private GameObject? anchor;
    private readonly CounterFront front = new();
    private readonly GameObject[] stoveLocks = new GameObject[Stoves];
    private readonly Transform[] stoveItems = new Transform[Stoves];
    private readonly GameObject[] minceMachines = new GameObject[Machines], doughMachines = new GameObject[Machines];
    private readonly GameObject[] minceTimers = new GameObject[Machines], doughTimers = new GameObject[Machines];
    private readonly Transform[] minceHolders = new Transform[Machines], doughHolders = new Transform[Machines];
    private readonly GameObject[] presses = new GameObject[Presses];
    private readonly GameObject[] plates = new GameObject[Plates];
    private readonly Image[] plateImages = new Image[Plates];
    private readonly Transform[] plateItems = new Transform[Plates];
    private readonly Image[] addOnImages = new Image[AddOnSources.Length];
    private readonly Image[] directImages = new Image[DirectSources.Length];
    private Image nachosMachine = null!;

    // What the last look saw.
    private readonly bool[] waiting = new bool[Customers];
    /// <summary>
    /// One flat array, a customer's slots side by side: slot 1 of customer 2 is at 2 * Slots + 1.
    /// </summary>
    private readonly StreetParts[] wants = new StreetParts[Customers * Slots];
    private readonly StreetSight[] stoveSights = new StreetSight[Stoves];
    private readonly float[] burn = new float[Stoves];
    private readonly bool[] withMince = new bool[Stoves];
    private readonly Image?[] stoveImages = new Image?[Stoves];
    private readonly Image?[] minceWaiting = new Image?[Machines], doughWaiting = new Image?[Machines];
    private readonly bool[] pressBusy = new bool[Presses];
    private readonly Image?[] pressed = new Image?[Presses];
    private readonly StreetParts[] plateHolds = new StreetParts[Plates];

    /// <inheritdoc cref="CounterFront.SideTarget"/>
    public SideTargetSight SideTarget => front.SideTarget;

    /// <inheritdoc cref="CounterFront.TimeBased"/>
    public bool TimeBased => front.TimeBased;

    /// <inheritdoc cref="CounterFront.Counter"/>
    public int Counter => front.Counter;

    /// <summary>Reads the counter; false when the street-food counter is not (yet) there to be seen.</summary>
    public bool Look()
    {
        // When the search fails, the method returns before any reading, so the stored values stay
        // as the previous successful look left them.
        if (anchor == null && !Resolve())
            return false;
        front.Look();
        for (int c = 0; c < Customers; c++) LookAtCustomer(c);
        for (int s = 0; s < Stoves; s++) LookAtStove(s);
        for (int m = 0; m < Machines; m++)
        {
            minceWaiting[m] = Waiting(minceMachines[m], minceHolders[m]);
            doughWaiting[m] = Waiting(doughMachines[m], doughHolders[m]);
        }
        for (int p = 0; p < Presses; p++) LookAtPress(p);
        for (int p = 0; p < Plates; p++) LookAtPlate(p);
        return true;
    }

    /// <summary>
    /// Only the anchor is dropped. The object arrays are overwritten by the next Resolve, and the
    /// learned pictures are kept.
    /// </summary>
    public void Forget() => anchor = null;

    /// <summary>
    /// Answers from the last look; true when at least one of the customer's slots showed a dish.
    /// </summary>
    public bool Waiting(int customer) => waiting[customer];

    public float Patience(int customer) => front.Patience(customer);

    /// <summary>The dish drawn in an order slot, or none once served (or empty).</summary>
    public StreetParts Want(int customer, int slot) => wants[customer * Slots + slot];

    public StreetSight Stove(int stove) => stoveSights[stove];

    /// <summary>
    /// Is 0 for a locked or empty stove, since LookAtStove resets it before it tests for either.
    /// </summary>
    public float BurnProgress(int stove) => burn[stove];

    /// <summary>Whether the roti on a roti stove carries its mince.</summary>
    public bool WithMince(int stove) => withMince[stove];

    /// <summary>
    /// Null when the stove is locked or empty, or when the item on it has no Image of its own.
    /// </summary>
    public Graphic? ItemOn(int stove) => stoveImages[stove];

    /// <summary>
    /// Read from the object at the time of the call, so it can differ from what the last look
    /// stored; before a successful Resolve the array entry is null and the call throws.
    /// </summary>
    public bool MinceMachineOpen(int m) => minceMachines[m].activeInHierarchy;

    public bool DoughMachineOpen(int m) => doughMachines[m].activeInHierarchy;

    /// <summary>A machine runs while its timer ring shows.</summary>
    public bool MinceMachineRunning(int m) => minceTimers[m].activeInHierarchy;

    public bool DoughMachineRunning(int m) => doughTimers[m].activeInHierarchy;

    public Graphic MinceMachine(int m) => minceMachines[m].GetComponent<Image>()!;

    public Graphic DoughMachine(int m) => doughMachines[m].GetComponent<Image>()!;

    /// <summary>The mince or dough waiting in a machine's holder, or none.</summary>
    public Graphic? MinceWaiting(int m) => minceWaiting[m];

    public Graphic? DoughWaiting(int m) => doughWaiting[m];

    public bool PressOpen(int p) => presses[p].activeInHierarchy;

    /// <summary>A press holds a roti (pressing or pressed).</summary>
    public bool PressBusy(int p) => pressBusy[p];

    /// <summary>The pressed taco waiting in a press, or none.</summary>
    public Graphic? Pressed(int p) => pressed[p];

    public Graphic NachosMachine => nachosMachine;

    public bool PlateOpen(int plate) => plates[plate].activeInHierarchy;

    /// <summary>
    /// A combination of flags, so test for a part with a mask rather than by equality; the plate's
    /// own flag is already removed.
    /// </summary>
    public StreetParts PlateHolds(int plate) => plateHolds[plate];

    public Graphic PlateGraphic(int plate) => plateImages[plate];

    public Graphic AddOnSource(int i) => addOnImages[i];

    public Graphic DirectSource(int i) => directImages[i];

    private void LookAtCustomer(int c)
    {
        bool any = false;
        for (int s = 0; s < Slots; s++)
        {
            var dish = (StreetParts)front.Order(c, s, partsBySprite, (int)StreetParts.Plate);
            wants[c * Slots + s] = dish;
            any |= dish != StreetParts.None;
        }
        // Derived from the dishes alone: a customer whose slots all read None counts as not
        // waiting.
        waiting[c] = any;
    }

    private void LookAtStove(int s)
    {
        // Cleared before the early returns below, otherwise a stove that has been emptied would
        // keep the picture, burn value and mince flag of its last item.
        stoveImages[s] = null;
        burn[s] = 0f;
        withMince[s] = false;
        // The lock object's Image decides: enabled means locked, while a disabled or missing one
        // lets the reading go on.
        if (stoveLocks[s].GetComponent<Image>() is { enabled: true })
        {
            stoveSights[s] = StreetSight.Locked;
            return;
        }
        var place = stoveItems[s];
        if (place.childCount == 0)
        {
            stoveSights[s] = StreetSight.Empty;
            return;
        }
        var item = place.GetChild(0);
        var image = item.GetComponent<Image>();
        // Raw is the fallback: an item with no Image, no picture or a picture that was not learned
        // is reported as raw, not as empty.
        var sight = StreetSight.Raw;
        if (image != null && image.sprite is { } sprite && itemBySprite.TryGetValue(sprite, out int seen))
            sight = (StreetSight)seen;
        stoveSights[s] = sight;
        stoveImages[s] = image;
        // A roti with its mince has one more child, drawn first: the filling.
        withMince[s] = item.childCount > 4;
        burn[s] = CounterFront.BurnRing(item);
    }

    private static Image? Waiting(GameObject machine, Transform holder)
    {
        // A machine that is not active reports nothing waiting, whatever its holder contains.
        if (!machine.activeInHierarchy || holder.childCount == 0)
            return null;
        var image = holder.GetChild(0).GetComponent<Image>();
        // A child that is present but hidden or disabled does not count as waiting food.
        return image != null && image.isActiveAndEnabled ? image : null;
    }

    private void LookAtPress(int p)
    {
        pressBusy[p] = false;
        pressed[p] = null;
        var t = presses[p].transform;
        // The press's children are searched by picture instead of by position; those whose picture
        // is neither a taco nor a learned roti or mince state are passed over.
        for (int i = 0; i < t.childCount; i++)
        {
            var image = t.GetChild(i).GetComponent<Image>();
            if (image == null || image.sprite is not { } sprite)
                continue;
            bool taco = PartOf(sprite) == StreetParts.Taco;
            if (!taco && !itemBySprite.ContainsKey(sprite))
                continue;
            pressBusy[p] = true;
            // The taco is offered only once its horizontal scale is above 0.9. At 0.5, for
            // example, the press is busy but Pressed still returns null.
            if (taco && t.GetChild(i).localScale.X > 0.9f)
                pressed[p] = image;
        }
    }

    private void LookAtPlate(int p)
    {
        var holds = StreetParts.None;
        var items = plateItems[p];
        for (int i = 0; i < items.childCount; i++)
        {
            var image = items.GetChild(i).GetComponent<Image>();
            // Hidden pictures are skipped, and the rest are merged as flags: visible taco and
            // kabab pictures give Taco | Kabab, in whatever order they lie.
            if (image != null && image.isActiveAndEnabled)
                holds |= PartOf(image.sprite);
        }
        // The plate's own picture is learned as a part too, so its flag is masked out; a plate
        // showing nothing else then reads None.
        plateHolds[p] = holds & ~StreetParts.Plate;
    }

    private bool Resolve()
    {
        var kitchen = HeadlessHost.Find(CookingPaths.Kitchen);
        // Checked up front so that a counter without this machine is turned down before the longer
        // search, and so the lookup near the end can rely on it being there.
        if (kitchen == null || HeadlessHost.Find(StreetPaths.NachosMachine) == null)
            return false;
        LearnSprites();
        if (!front.Resolve()) return false;
        for (int s = 0; s < Stoves; s++)
        {
            var stove = HeadlessHost.Find(StreetPaths.Stoves[s]);
            var lockVisual = stove == null ? null : stove.transform.Find("Lock");
            var place = stove == null ? null : stove.transform.Find("ItemPosition");
            if (lockVisual == null || place == null) return false;
            stoveLocks[s] = lockVisual.gameObject;
            stoveItems[s] = place;
        }
        for (int m = 0; m < Machines; m++)
        {
            if (!Machine(StreetPaths.MinceMachines[m], out minceMachines[m], out minceTimers[m], out minceHolders[m])) return false;
            if (!Machine(StreetPaths.DoughMachines[m], out doughMachines[m], out doughTimers[m], out doughHolders[m])) return false;
        }
        for (int p = 0; p < Presses; p++)
        {
            var press = HeadlessHost.Find(StreetPaths.Presses[p]);
            if (press == null) return false;
            presses[p] = press;
        }
        for (int p = 0; p < Plates; p++)
        {
            var plate = HeadlessHost.Find(StreetPaths.Plates[p]);
            var items = plate == null ? null : plate.transform.Find("ItemPlace");
            if (plate == null || items == null) return false;
            plates[p] = plate;
            plateImages[p] = CounterFront.Need<Image>(plate);
            plateItems[p] = items;
        }
        for (int i = 0; i < AddOnPaths.Length; i++)
        {
            var source = HeadlessHost.Find(AddOnPaths[i]);
            if (source == null) return false;
            addOnImages[i] = CounterFront.Need<Image>(source);
        }
        for (int i = 0; i < DirectPaths.Length; i++)
        {
            var source = HeadlessHost.Find(DirectPaths[i]);
            if (source == null) return false;
            directImages[i] = CounterFront.Need<Image>(source);
        }
        nachosMachine = CounterFront.Need<Image>(HeadlessHost.Find(StreetPaths.NachosMachine)!);
        // Set last on purpose: after any earlier return the anchor is still null, so half-filled
        // arrays are not read and the next Look starts the search from the top.
        anchor = kitchen;
        return true;
    }

    /// <summary>
    /// Writes straight into the caller's array elements. On failure the timer and holder are null,
    /// and the caller must give up, as Resolve does by returning false.
    /// </summary>
    private static bool Machine(string path, out GameObject machine, out GameObject timer, out Transform holder)
    {
        machine = HeadlessHost.Find(path)!;
        timer = null!;
        holder = null!;
        if (machine == null) return false;
        var t = machine.transform.Find("Timer");
        var h = machine.transform.Find(StreetPaths.Holder);
        if (t == null || h == null) return false;
        timer = t.gameObject;
        holder = h;
        return true;
    }

    private void LearnSprites()
    {
        // One learned part is enough to skip the work in later scenes; while none was found, the
        // next Resolve tries again.
        if (partsBySprite.Count > 0)
            return;
        // The three numbered pictures of a thing map to the same value, so readers need not know
        // which variant is drawn.
        for (int u = 0; u < 3; u++)
        {
            string n = NumberText.Num(u);
            Learn("t2_taco_" + n, StreetParts.Taco);
            Learn("t2_salad_taco_" + n, StreetParts.SaladTaco);
            Learn("t2_sauce_taco_" + n, StreetParts.SauceTaco);
            Learn("t2_nachos_" + n, StreetParts.Nachos);
            Learn("t2_salad_lemon_" + n, StreetParts.LemonSalad);
            Learn("t2_sauce_red_" + n, StreetParts.SauceRed);
            Learn("t2_sauce_brown_" + n, StreetParts.SauceBrown);
            Learn("t2_kabab_" + n, StreetParts.Kabab);
            Learn("t2_roll_" + n, StreetParts.Roll);
            Learn("t2_salad_mix_" + n, StreetParts.MixSalad);
            Learn("t2_salad_tomato_" + n, StreetParts.TomatoSalad);
            Learn("t2_churros_" + n, StreetParts.Churros);
            Learn("t2_cupcake_" + n, StreetParts.CupCake);
            Learn("t2_fries_" + n, StreetParts.Fries);
            Learn("t2_quesadilla_" + n, StreetParts.Quesadilla);
            Learn("t2_plate_nachos_" + n, StreetParts.Plate);
            // Roti and mince share the same three states, so a stove's sight tells how far the
            // item is cooked but not which of the two it is.
            LearnItem("t2_roti_raw_" + n, StreetSight.Raw);
            LearnItem("t2_roti_cooked_" + n, StreetSight.Cooked);
            LearnItem("t2_roti_burnt_" + n, StreetSight.Burnt);
            LearnItem("t2_mince_raw_" + n, StreetSight.Raw);
            LearnItem("t2_mince_cooked_" + n, StreetSight.Cooked);
            LearnItem("t2_mince_burnt_" + n, StreetSight.Burnt);
        }
        Learn("t2_plate_taco", StreetParts.Plate);
    }

    private void Learn(string sprite, StreetParts part)
    {
        // A name with no picture is left out without an error, and whatever shows it later is
        // treated as unknown.
        if (Sprites.TryGet(sprite, out var s)) partsBySprite[s] = (int)part;
    }

    private void LearnItem(string sprite, StreetSight sight)
    {
        if (Sprites.TryGet(sprite, out var s)) itemBySprite[s] = (int)sight;
    }

    /// <summary>
    /// Null and unknown pictures give None, which adds nothing when LookAtPlate merges flags.
    /// </summary>
    private StreetParts PartOf(Sprite? sprite) =>
        sprite != null && partsBySprite.TryGetValue(sprite, out int part) ? (StreetParts)part : StreetParts.None;

}
