using System.Collections.Immutable;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Object paths of the steakhouse kitchen ("CookingScene"), slash-separated names from a root, for tests, the
/// bot and the hosts' tap-by-path. The builder names its objects from these, so a path here always resolves.
/// </summary>
public static class CookingPaths
{
    // Roots, in building (and drawing) order.
    public const string Sound = "SoundManager";
    public const string LevelData = "LevelData";
    public const string ProductManager = "ProductManager";
    public const string Restaurant = "Restaurant";
    public const string Background = "Background";
    public const string Customers = "Customers";
    public const string Fx = "Fx";
    public const string Counter = "Counter";
    public const string Kitchen = "Kitchen";
    public const string Hud = "Hud";
    public const string Hints = "Hints";
    public const string HintPointer = "Hints/Pointer";
    public const string HintCaption = "Hints/Pointer/Caption/Text";

    // Dispatchers and the level controller (objects without pictures).
    public const string Controller = "Restaurant/Controller";
    public const string CustomerManager = "Restaurant/CustomerManager";
    public const string ItemManager = "Restaurant/ItemManager";
    public const string StoveManager = "Restaurant/StoveManager";
    public const string PlateManager = "Restaurant/PlateManager";
    public const string MakerManager = "Restaurant/MakerManager";
    public const string ServeManager = "Restaurant/ServeManager";
    public const string TrashManager = "Restaurant/TrashManager";
    public const string PowerUp = "Restaurant/PowerUp";

    // Customer figures; each has "Order" (slots "Slot0".."Slot2" with "Picture0".."Picture3", and "Patience/Fill").
    public const string Customer0 = "Customers/Customer0";
    public const string Customer1 = "Customers/Customer1";
    public const string Customer2 = "Customers/Customer2";
    public const string Customer3 = "Customers/Customer3";
    public const string Customer4 = "Customers/Customer4";
    public const string Customer5 = "Customers/Customer5";
    public static readonly ImmutableArray<string> CustomerFigures = [Customer0, Customer1, Customer2, Customer3, Customer4, Customer5];

    public const string Seats = "Customers/Seats";
    public const string Seat0 = "Customers/Seats/Seat0";
    public const string Seat1 = "Customers/Seats/Seat1";
    public const string Seat2 = "Customers/Seats/Seat2";
    public const string Seat3 = "Customers/Seats/Seat3";
    public const string Seat4 = "Customers/Seats/Seat4";
    public static readonly ImmutableArray<string> SeatPlaces = [Seat0, Seat1, Seat2, Seat3, Seat4];

    /// <summary>Below a figure: its order box, a slot and a picture of it, and the patience bar's fill.</summary>
    public const string OrderBox = "Order", Slot = "Slot", Picture = "Picture", PatienceFill = "Order/Patience/Fill";

    // Sources: the objects take their station names.
    public const string Sources = "Kitchen/Sources";
    public const string SteakSource = "Kitchen/Sources/Steak";
    /// <summary>The raw-steak template: the steak source's first child (it takes the name "Steak" as items do).</summary>
    public const string RawSteakTemplate = "Kitchen/Sources/Steak/Steak";
    public const string SaladSteakSource = "Kitchen/Sources/SaladSteak";
    public const string SaladFishSource = "Kitchen/Sources/SaladFish";
    public const string SauceSteakSource = "Kitchen/Sources/SauceSteak";
    public const string SauceFishSource = "Kitchen/Sources/SauceFish";
    public static readonly ImmutableArray<string> AllSources = [SteakSource, SaladSteakSource, SaladFishSource, SauceSteakSource, SauceFishSource];

    /// <summary>A plate drawn behind each lockable source: it shows while the source is locked (and hidden).</summary>
    public const string SaladFishLock = "Kitchen/Sources/SaladFishLock";
    public const string SauceSteakLock = "Kitchen/Sources/SauceSteakLock";
    public const string SauceFishLock = "Kitchen/Sources/SauceFishLock";

    // Stoves. A stove takes its kind's name ("StoveSteak") when it starts, so each sits in a holder that keeps
    // the slot's name; the stove's children are "ItemPosition" (0), "Smoke" (1) and "Lock" (2).
    public const string Stove0 = "Kitchen/Stoves/Stove0/StoveSteak";
    public const string Stove1 = "Kitchen/Stoves/Stove1/StoveSteak";
    public const string Stove2 = "Kitchen/Stoves/Stove2/StoveSteak";
    public const string Stove3 = "Kitchen/Stoves/Stove3/StoveSteak";
    public static readonly ImmutableArray<string> StovePlaces = [Stove0, Stove1, Stove2, Stove3];

    /// <summary>The steak cooking on each stove (present only while one is there).</summary>
    public const string SteakOnStove0 = Stove0 + "/ItemPosition/Steak";
    public const string SteakOnStove1 = Stove1 + "/ItemPosition/Steak";
    public const string SteakOnStove2 = Stove2 + "/ItemPosition/Steak";
    public const string SteakOnStove3 = Stove3 + "/ItemPosition/Steak";
    public static readonly ImmutableArray<string> SteaksOnStoves = [SteakOnStove0, SteakOnStove1, SteakOnStove2, SteakOnStove3];

    // Plates; each has "ItemPlace" (child 0).
    public const string Plate0 = "Kitchen/Plates/Plate0";
    public const string Plate1 = "Kitchen/Plates/Plate1";
    public const string Plate2 = "Kitchen/Plates/Plate2";
    public const string Plate3 = "Kitchen/Plates/Plate3";
    public static readonly ImmutableArray<string> PlatePlaces = [Plate0, Plate1, Plate2, Plate3];

    // The juice machine with its glass template, and the three places finished glasses wait in.
    // The machine and the glass template are named as they name themselves when they start.
    public const string JuiceMaker = "Kitchen/Juice/JuiceMaker";
    public const string JuiceGlassTemplate = "Kitchen/Juice/JuiceMaker/Juice";
    public const string JuiceTimer = "Kitchen/Juice/JuiceMaker/Timer";
    public const string JuicePlace0 = "Kitchen/Juice/Place0";
    public const string JuicePlace1 = "Kitchen/Juice/Place1";
    public const string JuicePlace2 = "Kitchen/Juice/Place2";
    public static readonly ImmutableArray<string> JuicePlaces = [JuicePlace0, JuicePlace1, JuicePlace2];

    /// <summary>A finished glass waiting in each place (present only while one is there).</summary>
    public const string GlassInPlace0 = JuicePlace0 + "/Juice";
    public const string GlassInPlace1 = JuicePlace1 + "/Juice";
    public const string GlassInPlace2 = JuicePlace2 + "/Juice";
    public static readonly ImmutableArray<string> GlassesInPlaces = [GlassInPlace0, GlassInPlace1, GlassInPlace2];

    public const string TrashBin = "Kitchen/Trash";

    // The HUD.
    public const string HudStrip = "Hud/Strip";
    public const string Target = "Hud/Target";
    public const string TargetIcon = "Hud/Target/Icon";
    public const string TargetProgress = "Hud/Target/Progress";
    public const string TargetGoal = "Hud/Target/Goal";
    public const string ProgressBar = "Hud/Progress";
    public const string ProgressFill = "Hud/Progress/Fill";
    public const string Clock = "Hud/Clock";
    public const string ClockIcon = "Hud/Clock/Icon";
    public const string ClockValue = "Hud/Clock/Value";
    public const string SideTarget = "Hud/SideTarget";
    public const string Pause = "Hud/Pause";
    public const string LevelTitle = "Hud/LevelTitle/Text";
    public const string GameOver = "Hud/GameOver";

    /// <summary>The icon of boost number n when it is switched on for the level.</summary>
    public static string PowerUpIcon(int boostNumber) => Hud + "/" + PowerUpIconsBuilder.Row + "/" + BoostButtonsBuilder.Names[boostNumber];
}
