using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Game.Results;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Shell;

/// <summary>
/// The steakhouse's first-time hints: the first dish (steak tray, grill, the cooked steak, the plate), then each new
/// thing the first time it matters (the salad, a juice, the fish salad and the sauces once they open, each side
/// target). One hint at a time, read afresh from the kitchen every frame; each is shown once per player (a saved
/// flag of our own) and only watches: the tap it asks for goes to the kitchen as always.
/// </summary>
public class KitchenHints : Behaviour
{
    public HintPointer pointer = null!;
    public ItemSteakScr steakSource = null!;
    public ItemScr saladSteak = null!;
    public ItemScr saladFish = null!;
    public ItemScr sauceSteak = null!;
    public ItemScr sauceFish = null!;
    public StoveScr[] stoves = [];
    public PlatesScr[] plates = [];
    public ReadyToServeItemHolderScr[] juicePlaces = [];
    public CustomerManagerScr customers = null!;
    public Image sideTarget = null!;

    /// <summary>The level's controller: once the level is over (its last seconds before a result panel) nothing is pointed at.</summary>
    public RestaurantManagerScr? controller;

    /// <summary>The boosts of the level, whose HUD icons show the ones switched on.</summary>
    public Progression.PowerUp? powerUp;

    /// <summary>The tally whose side-target sign shows the level's side target, and its three looks.</summary>
    public CoinCollection tally = null!;

    /// <summary>How long a hint that asks for nothing in particular (a side target, a newly opened source) stays.</summary>
    public float noticeSeconds = 6f;

    // Captions sit above the hand, to its side where the thing is near a screen edge.
    private static readonly Vector2 Above = new(0f, 285f), AboveRight = new(160f, 285f), AboveLeft = new(-160f, 285f), Below = new(-220f, -110f);

    [NonSerialized] private string current = "";
    [NonSerialized] private bool underPanel;
    [NonSerialized] private float noticeUntil;
    [NonSerialized] private int servedAtStart;

    protected override void Start() => servedAtStart = LevelOutcome.dishesServed;

    protected override void Update()
    {
        // Under a panel (pause, a result) or once the level is over there is nothing to tap: the rules still run, so
        // a hint finished then is marked done, but the hand shows only in a level still being played with no panel open.
        underPanel = PanelKeys.Top != null || (controller != null && controller.isGameOver);
        if (!Choose() || underPanel) pointer.Hide();
    }

    // Shows the hint that applies now; false when none does.
    private bool Choose()
    {
        if (!Seen("FirstDish")) return FirstDish();
        if (!Seen("Juice") && JuiceHint()) return true;
        if (!Seen("Salad") && SaladHint()) return true;
        if (Opened(saladFish, "SaladFish", "New: fish salad! It goes on a steak too.")) return true;
        if (Opened(sauceSteak, "SauceSteak", "New: steak sauce! It goes on the steak salad.")) return true;
        if (Opened(sauceFish, "SauceFish", "New: fish sauce! It goes on the fish salad.")) return true;
        if (BoostHint()) return true;
        return SideTargetHint();
    }

    private bool FirstDish()
    {
        if (LevelOutcome.dishesServed > servedAtStart)
        {
            Done("FirstDish");
            return false;
        }
        var plate = HeldPlate(false);
        if (plate != null) return Point(plate.transform, "Tap the plate to serve the steak", AboveRight, "FirstDish");
        var cooked = SteakOnStove(true);
        if (cooked != null) return Point(cooked.transform, "It's cooked! Tap it to put it on a plate", Above, "FirstDish");
        var raw = SteakOnStove(false);
        if (raw != null) return Point(raw.transform, "Cooking... tap it when done", Above, "FirstDish");
        return Point(steakSource.transform, "Tap the steaks to grill one", AboveRight, "FirstDish");
    }

    private bool JuiceHint()
    {
        for (int i = 0; i < juicePlaces.Length; i++)
        {
            var place = juicePlaces[i];
            if (!place.gameObject.activeInHierarchy || place.isFree) continue;
            var glass = place.GetComponentInChildren<ReadyToServeItemScr>();
            if (glass == null || !glass.isReadyToServe || !Wanted(ItemIds.T1_J)) continue;
            return Point(glass.transform, "A customer wants juice: tap a glass", AboveLeft, "Juice");
        }
        // The glass pointed at went to a customer.
        if (current == "Juice") Done("Juice");
        return false;
    }

    private bool SaladHint()
    {
        for (int i = 0; i < plates.Length; i++)
            if (plates[i].isAdon)
            {
                Done("Salad");
                return false;
            }
        if (!WantedWithSalad()) return false;
        var plate = HeldPlate(true);
        if (plate == null || saladSteak.isLocked) return false;
        return Point(saladSteak.transform, "This order wants salad: tap the bowl", Below, "Salad");
    }

    // A newly opened add-on source, pointed at for a few seconds the first time it shows.
    private bool Opened(ItemScr source, string hint, string caption)
    {
        if (Seen(hint) || source.isLocked || !source.gameObject.activeInHierarchy) return false;
        return Notice(hint, source.transform, caption, AboveRight);
    }

    // The first level played with a boost on: its icon on the HUD is pointed out.
    private bool BoostHint()
    {
        if (powerUp == null || Seen("BoostOn")) return false;
        var icons = powerUp.powerUpImages;
        for (int i = 0; i < icons.Length; i++)
        {
            var icon = icons[i];
            if (icon != null && icon.isActiveAndEnabled) return Notice("BoostOn", icon.transform, "Your boost works all through this level", new Vector2(0f, -190f));
        }
        return false;
    }

    private bool SideTargetHint()
    {
        if (!sideTarget.enabled) return false;
        var shown = sideTarget.sprite;
        int side = shown == tally.noAngry ? 1 : shown == tally.noBurn ? 2 : shown == tally.noTrash ? 3 : 0;
        string hint = side switch { 1 => "SideTarget1", 2 => "SideTarget2", 3 => "SideTarget3", _ => "" };
        if (hint.Length == 0 || Seen(hint)) return false;
        string caption = side switch
        {
            1 => "This level: no customer may get angry!",
            2 => "This level: nothing may burn!",
            _ => "This level: throw nothing away!",
        };
        return Notice(hint, sideTarget.transform, caption, new Vector2(-150f, -190f));
    }

    private bool Notice(string hint, Transform at, string caption, Vector2 offset)
    {
        if (current != hint) noticeUntil = Time.unscaledTime + noticeSeconds;
        if (Time.unscaledTime >= noticeUntil)
        {
            Done(hint);
            return false;
        }
        return Point(at, caption, offset, hint);
    }

    private bool Point(Transform at, string caption, Vector2 offset, string hint)
    {
        current = hint;
        if (!underPanel) pointer.Show(at, caption, offset);
        return true;
    }

    private void Done(string hint)
    {
        SavedState.SetInt(Key(hint), 1);
        if (current == hint) current = "";
    }

    // Asked several times a frame: a flag read is kept until the saved state next changes. Hints are the literals
    // written here, so one is found again by reference; any other string is simply read afresh.
    private static readonly string[] seenHints = new string[16];
    private static readonly bool[] seenFlags = new bool[16];
    private static int seenCount;
    private static long seenAt = -1;

    private static bool Seen(string hint)
    {
        if (seenAt != SavedState.Changes)
        {
            seenAt = SavedState.Changes;
            seenCount = 0;
        }
        for (int i = 0; i < seenCount; i++)
            if (ReferenceEquals(seenHints[i], hint)) return seenFlags[i];
        bool seen = SavedState.GetInt(Key(hint), 0) == 1;
        if (seenCount < seenHints.Length)
        {
            seenHints[seenCount] = hint;
            seenFlags[seenCount++] = seen;
        }
        return seen;
    }

    // The saved keys made once, so asking every frame allocates nothing.
    private static readonly Dictionary<string, string> Keys = MakeKeys();

    private static string Key(string hint) => Keys[hint];

    private static Dictionary<string, string> MakeKeys()
    {
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var hint in GameConstants.Hints) keys[hint] = GameConstants.HintSeenKey(hint);
        return keys;
    }

    // The first plate holding a steak; with plainOnly, one that has no salad yet.
    private PlatesScr? HeldPlate(bool plainOnly)
    {
        for (int i = 0; i < plates.Length; i++)
        {
            var p = plates[i];
            if (!p.gameObject.activeInHierarchy || p.isFree) continue;
            if (plainOnly && p.isAdon) continue;
            return p;
        }
        return null;
    }

    private CookingItemScr? SteakOnStove(bool cooked)
    {
        for (int i = 0; i < stoves.Length; i++)
        {
            var s = stoves[i];
            if (s.isFree || s.stoveItem == null) continue;
            var item = s.stoveItem.GetComponent<CookingItemScr>();
            if (item != null && !item.isBurned && item.isCooked == cooked) return item;
        }
        return null;
    }

    private bool Wanted(string itemId)
    {
        var seated = customers.customerOnTable;
        for (int i = 0; i < seated.Count; i++)
        {
            if (!seated[i].isWaiting) continue;
            var ids = seated[i].orderIDs;
            for (int k = 0; k < ids.Count; k++)
                if (ids[k] == itemId) return true;
        }
        return false;
    }

    // A waiting order for a steak dish with more than the steak on it.
    private bool WantedWithSalad()
    {
        var seated = customers.customerOnTable;
        for (int i = 0; i < seated.Count; i++)
        {
            if (!seated[i].isWaiting) continue;
            var ids = seated[i].orderIDs;
            for (int k = 0; k < ids.Count; k++)
                if (ids[k].Length > PlainSteak.Length && ids[k].StartsWith(PlainSteak, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    private const string PlainSteak = ItemIds.T1_S;
}
