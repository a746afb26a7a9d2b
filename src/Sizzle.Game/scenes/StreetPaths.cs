using System.Collections.Immutable;
using Sizzle.Game.Data;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Object paths of the street-food counter ("CookingTable2") below the roots it shares with the steakhouse
/// (<see cref="CookingPaths"/>: sound, level data, catalogue, restaurant, customers, HUD). Stations that rename
/// themselves when they start are built under their station names, inside a holder that keeps the slot's name.
/// </summary>
public static class StreetPaths
{
    public const string Sources = "Kitchen/Sources";

    // Add-on sources are named after their stations.
    public const string Kabab = Sources + "/" + GameConstants.kabab_table2;
    public const string Roll = Sources + "/" + GameConstants.rollDish_Table2;
    public const string MixSalad = Sources + "/" + GameConstants.mixSalad_Table2;
    public const string TomatoSalad = Sources + "/" + GameConstants.tomatoSalad_Table2;
    public const string LemonSalad = Sources + "/" + GameConstants.lemonSalad_Table2;
    public const string SauceRed = Sources + "/" + GameConstants.sauceRed_Table2;
    public const string SauceBrown = Sources + "/" + GameConstants.sauceBrown_Table2;
    public const string SaladTaco = Sources + "/" + GameConstants.saladTaco_Table2;
    public const string SauceTaco = Sources + "/" + GameConstants.sauceTaco_Table2;

    // Direct-serve sources stand in a holder of their own; their copies go to the holder's parent, "Sources".
    public const string Churros = Sources + "/ChurrosStand/" + GameConstants.churros_table2;
    public const string CupCake = Sources + "/CupCakeStand/" + GameConstants.cupCake_table2;
    public const string Fries = Sources + "/FriesStand/" + GameConstants.fries_Table2;
    public const string ChickenQuisadla = Sources + "/QuesadillaStand/" + GameConstants.chickenQuisadla_Table2;

    /// <summary>Stoves 0-2 cook mince, 3-5 dough; each has "Lock" (child 0), "ItemPosition" and "Smoke".</summary>
    public static readonly ImmutableArray<string> Stoves =
    [
        Stove(0, GameConstants.stoveQeema_Table2), Stove(1, GameConstants.stoveQeema_Table2), Stove(2, GameConstants.stoveQeema_Table2),
        Stove(3, GameConstants.stoveRoti_Table2), Stove(4, GameConstants.stoveRoti_Table2), Stove(5, GameConstants.stoveRoti_Table2),
    ];

    /// <summary>Machines; each has "Holder", where its item waits, and "Timer".</summary>
    public static readonly ImmutableArray<string> MinceMachines =
        [Machine("Mince", 0, GameConstants.minceMaker_Table2), Machine("Mince", 1, GameConstants.minceMaker_Table2), Machine("Mince", 2, GameConstants.minceMaker_Table2)];

    public static readonly ImmutableArray<string> DoughMachines =
        [Machine("Dough", 0, GameConstants.doughMaker_Table2), Machine("Dough", 1, GameConstants.doughMaker_Table2), Machine("Dough", 2, GameConstants.doughMaker_Table2)];

    public static readonly ImmutableArray<string> Presses =
        [Press(0), Press(1), Press(2)];

    public const string NachosMachine = "Kitchen/Nachos/" + GameConstants.nachoMaker_Table2;

    /// <summary>Plates in the dispatcher's order: kabab, roll, three nachos, three taco plates; each has "ItemPlace".</summary>
    public static readonly ImmutableArray<string> Plates =
    [
        "Kitchen/Plates/Plate0", "Kitchen/Plates/Plate1", "Kitchen/Plates/Plate2", "Kitchen/Plates/Plate3",
        "Kitchen/Plates/Plate4", "Kitchen/Plates/Plate5", "Kitchen/Plates/Plate6", "Kitchen/Plates/Plate7",
    ];

    public const string TrashBin = "Kitchen/Trash";

    /// <summary>Where a machine's item waits.</summary>
    public const string Holder = "Holder";

    private static string Stove(int i, string kind) => "Kitchen/Stoves/Stove" + NumberText.Num(i) + "/" + kind;

    private static string Machine(string line, int i, string station) => "Kitchen/Machines/" + line + NumberText.Num(i) + "/" + station;

    private static string Press(int i) => "Kitchen/Presses/Press" + NumberText.Num(i) + "/" + GameConstants.pressureMaker_Table2;
}
