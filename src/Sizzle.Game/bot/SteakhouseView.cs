using Sizzle.Game.Scenes;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Bot;

/// <summary>
/// The steakhouse counter as a player sees it: the order boxes and patience bars of the customers, what lies on
/// each stove and plate, the glasses in the juice places, which sources are shown, the side-target sign and the
/// clock. Everything is read from what is drawn (pictures, their visibility, timer rings); nothing from the rules'
/// own bookkeeping. The objects are found once per scene; <see cref="Look"/> then allocates nothing.
/// </summary>
public sealed class SteakhouseView
{
    public const int Customers = CounterFront.Customers, Slots = CounterFront.Slots, Stoves = 4, Plates = 4, Glasses = 3, Sources = 5;

    // Values are the enums' numbers: a dictionary with int values is in the precompiled code, one per enum would be
    // compiled on the frame thread at the first look.
    private readonly Dictionary<Sprite, int> partsBySprite = new();
    private readonly Dictionary<Sprite, int> steakBySprite = new();

    private GameObject? anchor;
    private readonly CounterFront front = new();
    private readonly GameObject[] stoveLocks = new GameObject[Stoves];
    private readonly Transform[] stoveItems = new Transform[Stoves];
    private readonly GameObject[] plates = new GameObject[Plates];
    private readonly Image[] plateImages = new Image[Plates];
    private readonly Transform[] plateItems = new Transform[Plates];
    private readonly GameObject[] juicePlaces = new GameObject[Glasses];
    private readonly Image[] sourceImages = new Image[Sources];

    // What the last look saw.
    private readonly bool[] waiting = new bool[Customers];
    private readonly DishParts[] wants = new DishParts[Customers * Slots];
    private readonly SteakSight[] stoveSights = new SteakSight[Stoves];
    private readonly float[] burn = new float[Stoves];
    private readonly Image?[] steaks = new Image?[Stoves];
    private readonly bool[] plateOpen = new bool[Plates];
    private readonly DishParts[] plateHolds = new DishParts[Plates];
    private readonly Image?[] glasses = new Image?[Glasses];

    /// <inheritdoc cref="CounterFront.SideTarget"/>
    public SideTargetSight SideTarget => front.SideTarget;

    /// <inheritdoc cref="CounterFront.TimeBased"/>
    public bool TimeBased => front.TimeBased;

    /// <inheritdoc cref="CounterFront.ThumbsTarget"/>
    public bool ThumbsTarget => front.ThumbsTarget;

    /// <inheritdoc cref="CounterFront.Counter"/>
    public int Counter => front.Counter;

    /// <summary>
    /// Reads the counter. False when the steakhouse is not (or not yet) there to be seen: the first look after a scene
    /// load finds its objects, later looks only read them.
    /// </summary>
    public bool Look()
    {
        if (anchor == null && !Resolve())
            return false;
        front.Look();
        for (int c = 0; c < Customers; c++)
            LookAtCustomer(c);
        for (int s = 0; s < Stoves; s++)
            LookAtStove(s);
        for (int p = 0; p < Plates; p++)
            LookAtPlate(p);
        for (int g = 0; g < Glasses; g++)
            glasses[g] = LandedGlass(juicePlaces[g]);
        return true;
    }

    /// <summary>Forgets the scene's objects (a new scene was built).</summary>
    public void Forget() => anchor = null;

    public bool Waiting(int customer) => waiting[customer];

    /// <summary>How full the customer's patience bar is, 1 to 0.</summary>
    public float Patience(int customer) => front.Patience(customer);

    /// <summary>The dish drawn in an order slot, or none once the slot is served (or empty).</summary>
    public DishParts Want(int customer, int slot) => wants[customer * Slots + slot];

    public SteakSight Stove(int stove) => stoveSights[stove];

    /// <summary>How far the burn ring of a cooked steak has run, 0 to 1.</summary>
    public float BurnProgress(int stove) => burn[stove];

    /// <summary>The steak lying on a stove, to tap.</summary>
    public Graphic? SteakOn(int stove) => steaks[stove];

    public bool PlateOpen(int plate) => plateOpen[plate];

    /// <summary>What lies on a plate.</summary>
    public DishParts PlateHolds(int plate) => plateHolds[plate];

    public Graphic PlateGraphic(int plate) => plateImages[plate];

    /// <summary>A glass standing in a juice place, or none.</summary>
    public Graphic? Glass(int place) => glasses[place];

    /// <summary>Whether a source is shown (a locked one is hidden behind its padlock plate).</summary>
    public bool SourceShown(SteakhouseSource source) => sourceImages[(int)source].isActiveAndEnabled;

    public Graphic SourceGraphic(SteakhouseSource source) => sourceImages[(int)source];

    private void LookAtCustomer(int c)
    {
        bool any = false;
        for (int s = 0; s < Slots; s++)
        {
            var dish = (DishParts)front.Order(c, s, partsBySprite, (int)DishParts.Plate);
            wants[c * Slots + s] = dish;
            any |= dish != DishParts.None;
        }
        waiting[c] = any;
    }

    private void LookAtStove(int s)
    {
        steaks[s] = null;
        burn[s] = 0f;
        if (stoveLocks[s].activeSelf)
        {
            stoveSights[s] = SteakSight.Locked;
            return;
        }
        var place = stoveItems[s];
        if (place.childCount == 0)
        {
            stoveSights[s] = SteakSight.Empty;
            return;
        }
        var steak = place.GetChild(0);
        var image = steak.GetComponent<Image>();
        var sight = SteakSight.Raw;
        if (image != null && image.sprite is { } sprite && steakBySprite.TryGetValue(sprite, out int seen))
            sight = (SteakSight)seen;
        stoveSights[s] = sight;
        steaks[s] = image;
        burn[s] = CounterFront.BurnRing(steak);
    }

    private void LookAtPlate(int p)
    {
        plateOpen[p] = plates[p].activeInHierarchy;
        var holds = DishParts.None;
        var items = plateItems[p];
        for (int i = 0; i < items.childCount; i++)
        {
            var image = items.GetChild(i).GetComponent<Image>();
            if (image != null && image.isActiveAndEnabled)
                holds |= PartOf(image.sprite);
        }
        plateHolds[p] = holds & ~DishParts.Plate;
    }

    private Image? LandedGlass(GameObject place)
    {
        if (!place.activeInHierarchy)
            return null;
        var t = place.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            var image = child.GetComponent<Image>();
            if (image == null || !image.isActiveAndEnabled || image.sprite is not { } sprite)
                continue;
            if (PartOf(sprite) != DishParts.Juice)
                continue;
            // A glass sliding in from the machine, or flying off to a customer, is not standing there yet.
            if (child.localPosition.LengthSquared() > 1f || child.localScale.X < 0.9f)
                continue;
            return image;
        }
        return null;
    }

    private bool Resolve()
    {
        var kitchen = HeadlessHost.Find(CookingPaths.Kitchen);
        if (kitchen == null)
            return false;
        LearnSprites();
        if (!front.Resolve())
            return false;
        for (int s = 0; s < Stoves; s++)
        {
            var stove = HeadlessHost.Find(CookingPaths.StovePlaces[s]);
            var lockVisual = stove == null ? null : stove.transform.Find("Lock");
            var place = stove == null ? null : stove.transform.Find("ItemPosition");
            if (lockVisual == null || place == null)
                return false;
            stoveLocks[s] = lockVisual.gameObject;
            stoveItems[s] = place;
        }
        for (int p = 0; p < Plates; p++)
        {
            var plate = HeadlessHost.Find(CookingPaths.PlatePlaces[p]);
            var items = plate == null ? null : plate.transform.Find("ItemPlace");
            if (plate == null || items == null)
                return false;
            plates[p] = plate;
            plateImages[p] = CounterFront.Need<Image>(plate);
            plateItems[p] = items;
        }
        for (int g = 0; g < Glasses; g++)
        {
            var place = HeadlessHost.Find(CookingPaths.JuicePlaces[g]);
            if (place == null)
                return false;
            juicePlaces[g] = place;
        }
        for (int i = 0; i < Sources; i++)
        {
            var source = HeadlessHost.Find(CookingPaths.AllSources[i]);
            if (source == null)
                return false;
            sourceImages[i] = CounterFront.Need<Image>(source);
        }
        anchor = kitchen;
        return true;
    }

    /// <summary>The pictures the counter draws, by what they show (three looks each, one per upgrade number).</summary>
    private void LearnSprites()
    {
        if (partsBySprite.Count > 0)
            return;
        for (int u = 0; u < 3; u++)
        {
            string n = NumberText.Num(u);
            Learn("steak_plated_" + n, DishParts.Steak);
            Learn("salad_steak_" + n, DishParts.SaladSteak);
            Learn("salad_fish_" + n, DishParts.SaladFish);
            Learn("sauce_steak_" + n, DishParts.SauceSteak);
            Learn("sauce_fish_" + n, DishParts.SauceFish);
            Learn("juice_glass_" + n, DishParts.Juice);
            Learn("plate_" + n, DishParts.Plate);
            LearnSteak("steak_raw_" + n, SteakSight.Raw);
            LearnSteak("steak_cooked_" + n, SteakSight.Cooked);
            LearnSteak("steak_burnt_" + n, SteakSight.Burnt);
        }
    }

    private void Learn(string sprite, DishParts part)
    {
        if (Sprites.TryGet(sprite, out var s))
            partsBySprite[s] = (int)part;
    }

    private void LearnSteak(string sprite, SteakSight sight)
    {
        if (Sprites.TryGet(sprite, out var s))
            steakBySprite[s] = (int)sight;
    }

    private DishParts PartOf(Sprite? sprite) =>
        sprite != null && partsBySprite.TryGetValue(sprite, out int part) ? (DishParts)part : DishParts.None;
}
