/*
 * Holds the tables from which the shop's cards are made, one entry per upgrade, for the steakhouse
 * and the street-food counter. The helper K builds an entry from an Upgrade type, and
 * UpgradePanelBuilder walks the arrays in order, calling Add to attach that type to a card.
 * ShopPictures is derived from both tables, so a new entry adds its sprite names by itself.
 */
using Sizzle.Game.Progression;
using Sizzle.Game.Progression.Upgrades;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Scene data of the 32 upgrade buttons, in shop order: the kind, the title, the picture set (three looks,
/// "name_0" to "_2") and which figures the confirmation panel shows.
/// </summary>
public static class UpgradeKinds
{
    /// <summary>
    /// Add attaches a fresh upgrade component to the object it is given. Coins, Seconds and Count
    /// become the card's hasAdvantage, hasTime and hasQuantity.
    /// </summary>
    public sealed record Kind(Func<GameObject, Upgrade> Add, string StationName, string Title, string Pictures, bool Coins, bool Seconds, bool Count);

    /// <summary>
    /// Creates one T outside any object just to read its StationName, so T's constructor must work
    /// without a scene. The component on the card is another instance, made when Add runs.
    /// </summary>
    private static Kind K<T>(string title, string pictures, bool coins = false, bool seconds = false, bool count = false)
        where T : Upgrade, new() => new(go => go.AddComponent<T>(), new T().StationName, title, pictures, coins, seconds, count);

    /// <summary>
    /// Order decides position: with five columns, Steak to Leaf Salad fill the first row and
    /// Coleslaw to Juicer the second.
    /// </summary>
    public static readonly Kind[] Steakhouse =
    [
        K<Upgrade_ItemSteak>("Steak", "steak_source", coins: true),
        K<Upgrade_StoveSteak>("Grills", "stove", seconds: true, count: true),
        K<Upgrade_PlateSteak>("Plates", "plate", count: true),
        K<Upgrade_SauceSteak>("Pepper Sauce", "sauce_steak_source", coins: true),
        K<Upgrade_SaladSteak>("Leaf Salad", "salad_steak_source", coins: true),
        K<Upgrade_SaladFish>("Coleslaw", "salad_fish_source", coins: true),
        K<Upgrade_SauceFish>("Herb Sauce", "sauce_fish_source", coins: true),
        K<Upgrade_JuiceGlass>("Juice", "juice_glass", coins: true),
        K<Upgrade_JuiceMaker>("Juicer", "juice_machine", seconds: true, count: true),
    ];

    /// <summary>
    /// Static fields are initialised from top to bottom, so both tables must stay above
    /// ShopPictures, which reads them.
    /// </summary>
    public static readonly Kind[] StreetFood = StreetFoodKinds();

    /// <summary>Every sprite of both restaurants' picture sets: the restaurants' art the map shows (in its shop).</summary>
    public static readonly string[] ShopPictures = PictureNames([.. Steakhouse, .. StreetFood]);

    /// <summary>
    /// Turns a set name into its sprite names: "stove" gives "stove_0", "stove_1" and so on, up to
    /// SceneKit.Upgrades. Sprites with those names are expected to exist for each entry.
    /// </summary>
    private static string[] PictureNames(Kind[] kinds)
    {
        var names = new List<string>();
        foreach (var kind in kinds)
            for (int u = 0; u < SceneKit.Upgrades; u++)
                names.Add(kind.Pictures + "_" + NumberText.Num(u));
        return names.ToArray();
    }

    /// <summary>
    /// Fifteen foods show coins, then six stoves and machines show seconds and count, then two
    /// plates show the count. At eight columns the last row runs from Roti Stoves to Taco Plates.
    /// </summary>
    private static Kind[] StreetFoodKinds() =>
    [
        K<Upgrade_Item_Churros_table2>("Churros", "t2_churros", coins: true),
        K<Upgrade_Item_CupCake_table2>("Cupcake", "t2_cupcake", coins: true),
        K<Upgrade_Item_Kabab_table2>("Kabab", "t2_kabab_source", coins: true),
        K<Upgrade_Item_ChickenQuesdilla_table2>("Quesadilla", "t2_quesadilla", coins: true),
        K<Upgrade_Item_BrownSauce_table2>("Brown Sauce", "t2_sauce_brown_source", coins: true),
        K<Upgrade_Item_RedSauce_table2>("Red Sauce", "t2_sauce_red_source", coins: true),
        K<Upgrade_Item_Roll_table2>("Roll", "t2_roll_source", coins: true),
        K<Upgrade_Item_Fries_table2>("Fries", "t2_fries", coins: true),
        K<Upgrade_Item_TomatoSalad_table2>("Tomato Salad", "t2_salad_tomato_source", coins: true),
        K<Upgrade_Item_MixSalad_table2>("Mixed Salad", "t2_salad_mix_source", coins: true),
        K<Upgrade_Item_LemonSalad_table2>("Lemon Salad", "t2_salad_lemon_source", coins: true),
        K<Upgrade_Item_TacoSalad_table2>("Taco Salad", "t2_salad_taco_source", coins: true),
        K<Upgrade_Item_TacoSauce_table2>("Taco Sauce", "t2_sauce_taco_source", coins: true),
        K<Upgrade_Item_Mince_table2>("Mince", "t2_mince_raw", coins: true),
        K<Upgrade_Item_Dough_table2>("Dough", "t2_dough_ball", coins: true),
        K<Upgrade_Item_StoveMince_table2>("Qeema Stoves", "t2_stove_qeema", seconds: true, count: true),
        K<Upgrade_Item_StoveDough_table2>("Roti Stoves", "t2_stove_roti", seconds: true, count: true),
        K<Upgrade_Item_MinceMachine_table2>("Mincers", "t2_mince_machine", seconds: true, count: true),
        K<Upgrade_Item_DoughMachine_table2>("Dough Makers", "t2_dough_machine", seconds: true, count: true),
        K<Upgrade_Item_NachoMachine_table2>("Nachos Maker", "t2_nachos_machine", seconds: true, count: true),
        K<Upgrade_Item_PressueMachine_table2>("Taco Presses", "t2_press_card", seconds: true, count: true),
        K<Upgrade_Item_NachoPlates_table2>("Nachos Plates", "t2_plate_nachos", count: true),
        K<Upgrade_Item_TacoPlates_table2>("Taco Plates", "street_plate", count: true),
    ];
}
