using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Game.Progression;
using Sizzle.Game.Restaurant;
using Sizzle.Game.Results;
using Sizzle.Game.Shell;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Scenes.SceneKit;

namespace Sizzle.Game.Scenes;

/// <summary>
/// The first-time hints' layer over a scene: the pointing hand and its caption card (hidden until a hint shows,
/// nothing of it hit-testing), and the kitchen's hint rules wired to the stations they watch.
/// </summary>
internal static class HintsBuilder
{
    private static readonly Color Brown = Color.FromHex("#3B2A20");

    /// <summary>The hand and caption under <paramref name="root"/>, hidden.</summary>
    public static HintPointer Pointer(GameObject root)
    {
        var pointer = Node<HintPointer>(root, "Pointer", Vector2.Zero);
        pointer.hand = PictureNode(pointer.gameObject, "Hand", "hint_hand", Vector2.Zero).transform;
        var card = PictureNode(pointer.gameObject, "Caption", "hint_caption", Vector2.Zero);
        pointer.caption = card.transform;
        pointer.captionText = Label(card.gameObject, "Text", new Vector2(0f, 4f), new Vector2(450f, 80f), "", Brown);
        pointer.captionText.fontSize = 32f;
        pointer.captionText.bold = true;
        pointer.gameObject.SetActive(false);
        return pointer;
    }

    /// <summary>The level map's hints, over the map and under its panels.</summary>
    public static void BuildMap(MapCanvas map, GameObject boosts, Button upgrades, GameObject upgradeShop)
    {
        var root = Node(map.Root, "Hints", Vector2.Zero);
        var hints = root.AddComponent<MapHints>();
        hints.pointer = Pointer(root);
        hints.levels = map.LevelManager;
        hints.targetPanel = map.Hub.targetPanelUi.gameObject;
        hints.upgrades = upgrades;
        hints.upgradeShop = upgradeShop;
        hints.boosts = boosts;
    }

    /// <summary>The street-food counter's first-dish hint, watching the counter built under <paramref name="kitchen"/>.</summary>
    public static void BuildStreet(GameObject root, GameObject kitchen, RestaurantManagerScr controller)
    {
        var hints = root.AddComponent<StreetHints>();
        hints.pointer = Pointer(root);
        hints.controller = controller;
        hints.plates = controller.plateManager.plates;
        var sources = kitchen.transform.Find("Sources")!;
        hints.kabab = sources.Find(GameConstants.kabab_table2)!;
        hints.roll = sources.Find(GameConstants.rollDish_Table2)!;
        hints.nachos = kitchen.transform.Find("Nachos")!.Find(GameConstants.nachoMaker_Table2)!;
        hints.dough = controller.makerManager.maker[3].transform;
        var directs = new List<ReadyToServeItemDirect>();
        sources.GetComponentsInChildren(directs);
        hints.directs = directs.ToArray();
    }

    /// <summary>The steakhouse's hints, watching the stations built under <paramref name="kitchen"/> and the HUD's side target.</summary>
    public static void BuildKitchen(GameObject root, GameObject kitchen, RestaurantManagerScr controller)
    {
        var hints = root.AddComponent<KitchenHints>();
        hints.pointer = Pointer(root);
        var sources = kitchen.transform.Find("Sources")!;
        hints.steakSource = sources.Find(GameConstants.steak)!.GetComponent<ItemSteakScr>()!;
        hints.saladSteak = sources.Find(GameConstants.saladSteak)!.GetComponent<ItemScr>()!;
        hints.saladFish = sources.Find(GameConstants.saladFish)!.GetComponent<ItemScr>()!;
        hints.sauceSteak = sources.Find(GameConstants.sauceSteak)!.GetComponent<ItemScr>()!;
        hints.sauceFish = sources.Find(GameConstants.sauceFish)!.GetComponent<ItemScr>()!;
        hints.stoves = controller.stoveManager.stoves;
        hints.plates = controller.plateManager.plates;
        hints.juicePlaces = controller.serveManager.readyToServeItemHolder;
        hints.customers = controller.customerManager;
        hints.tally = controller.uiManager.coinCollection;
        hints.sideTarget = hints.tally.sideTarget;
        hints.powerUp = controller.powerUp;
        hints.controller = controller;
    }
}
