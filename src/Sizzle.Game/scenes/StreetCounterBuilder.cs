using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Game.Restaurant.Second;
using Sizzle.Platform.Objects;
using static Sizzle.Game.Scenes.SceneKit;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Scenes;

/// <summary>
/// The street-food counter's front: the nine add-on sources, the four dishes served as they are (each on a stand
/// of its own, whose parent takes their copies), and the eight plates in the dispatcher's order. The kabab and roll
/// plates are open as built; nachos and taco plates wait for the level start to open them by upgrade number.
/// </summary>
internal static class StreetCounterBuilder
{
    public static void Build(GameObject kitchen, RestaurantManagerScr controller)
    {
        var sources = Node(kitchen, "Sources", Vector2.Zero);
        var items = controller.itemManager;
        AddOnSource<Item_Kabab_Table2>(sources, GameConstants.kabab_table2, "t2_kabab", StreetLayout.KababSource, items);
        AddOnSource<Item_RollDish_Table2>(sources, GameConstants.rollDish_Table2, "t2_roll", StreetLayout.RollSource, items);
        AddOnSource<Item_MixSalad_Table2>(sources, GameConstants.mixSalad_Table2, "t2_salad_mix", StreetLayout.MixSaladSource, items);
        AddOnSource<Item_TomatoSalad_Table2>(sources, GameConstants.tomatoSalad_Table2, "t2_salad_tomato", StreetLayout.TomatoSaladSource, items);
        AddOnSource<Item_LemonSalad_Table2>(sources, GameConstants.lemonSalad_Table2, "t2_salad_lemon", StreetLayout.LemonSaladSource, items);
        AddOnSource<Item_sauceRed_Table2>(sources, GameConstants.sauceRed_Table2, "t2_sauce_red", StreetLayout.SauceRedSource, items);
        AddOnSource<Item_sauceBrown_Table2>(sources, GameConstants.sauceBrown_Table2, "t2_sauce_brown", StreetLayout.SauceBrownSource, items);
        AddOnSource<Item_SaladTaco_Table2>(sources, GameConstants.saladTaco_Table2, "t2_salad_taco", StreetLayout.SaladTacoSource, items);
        AddOnSource<Item_SauceTaco_Table2>(sources, GameConstants.sauceTaco_Table2, "t2_sauce_taco", StreetLayout.SauceTacoSource, items);

        Direct<Item_churros_Table2>(sources, "ChurrosStand", GameConstants.churros_table2, "t2_churros", StreetLayout.Churros, controller);
        Direct<Item_CupCake_Table2>(sources, "CupCakeStand", GameConstants.cupCake_table2, "t2_cupcake", StreetLayout.CupCake, controller);
        Direct<Item_Fries_Table2>(sources, "FriesStand", GameConstants.fries_Table2, "t2_fries", StreetLayout.Fries, controller);
        Direct<Item_ChickenQuisadla_Table2>(sources, "QuesadillaStand", GameConstants.chickenQuisadla_Table2, "t2_quesadilla", StreetLayout.ChickenQuisadla, controller);

        BuildPlates(Node(kitchen, "Plates", Vector2.Zero), controller);
    }

    private static void Direct<T>(GameObject sources, string stand, string station, string thing, Vector2 at, RestaurantManagerScr controller)
        where T : ReadyToServeItemDirect, new()
    {
        var holder = Node(sources, stand, at);
        var source = Node<T>(holder, station, Vector2.Zero);
        Picture(source.gameObject, thing + "_0", hits: true);
        // Drawn large for the order bubble; the stand shows it at counter size.
        Scale(holder, StreetLayout.DirectScale);
        source.resturantManager = controller;
        source.updateSprites = UpgradeSet(thing);
        source.isInstantiatable = true;
    }

    private static void BuildPlates(GameObject root, RestaurantManagerScr controller)
    {
        var manager = controller.plateManager;
        manager.plates = new PlatesScr[8];
        manager.plates[0] = Plate<PlatesKabab_Table2>(root, 0, StreetLayout.KababPlate, DishSprites.StreetFoodTacoPlate, controller, open: true);
        manager.plates[1] = Plate<PlatesRoll_Table2>(root, 1, StreetLayout.RollPlate, DishSprites.StreetFoodTacoPlate, controller, open: true);
        for (int i = 0; i < 3; i++)
        {
            var nachos = Plate<PlatesNahcos_Table2>(root, 2 + i, new Vector2(StreetLayout.NachosPlateX[i], StreetLayout.Row3), "t2_plate_nachos_0", controller, open: false);
            nachos.updateSprite = UpgradeSet("t2_plate_nachos");
            manager.plates[2 + i] = nachos;
        }
        for (int i = 0; i < 3; i++)
            manager.plates[5 + i] = Plate<PlateTacos_Table2>(root, 5 + i, new Vector2(StreetLayout.TacoPlateX[i], StreetLayout.Row3), DishSprites.StreetFoodTacoPlate, controller, open: false);
    }

    private static T Plate<T>(GameObject root, int index, Vector2 at, string look, RestaurantManagerScr controller, bool open) where T : PlatesScr, new()
    {
        var catcher = KitchenStationsBuilder.RefusalCatcher(root, "Plate" + Num(index) + "TapCatcher", at);
        var plate = Node<T>(root, "Plate" + Num(index), at);
        // An empty plate takes no taps (the catcher under it answers them); its main item landing switches
        // hit-testing on. The plate itself stays at scale 1 (its squash ends there): its picture and its item place
        // are shown at counter size instead.
        var image = Picture(plate.gameObject, look);
        image.size *= StreetLayout.PlateScale;
        catcher.GetComponent<Sizzle.Platform.Ui.Image>()!.size = image.size;
        catcher.station = plate.transform;
        plate.resturantManager = controller;
        plate.plateManager = controller.plateManager;
        plate.itemInPlate = new ItemScr[3];
        plate.itemPlace = Node(plate.gameObject, "ItemPlace", Vector2.Zero);
        Scale(plate.itemPlace, StreetLayout.PlateScale);
        plate.initialPosition = plate.transform.localPosition;
        plate.initialScale = plate.transform.localScale;
        plate.isLocked = !open;
        plate.gameObject.SetActive(open);
        return plate;
    }
}
