using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Scenes.SceneKit;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Scenes;

/// <summary>
/// The steakhouse counter: five sources (steak, two salads, two sauces; the fish salad and both sauces can be
/// locked), four steak stoves, four steak plates, the juice machine with three juice places, and the bin.
/// Stations start closed where the level start opens them by upgrade number (stoves, plates, juice places).
/// </summary>
internal static class KitchenStationsBuilder
{
    /// <summary>Animator states the rules play: a tap on a source or steak, a plate's bounce, a glass's tap.</summary>
    private const string TapState = "steak_anime", PlateState = "plate", GlassState = "glass_anime";

    /// <summary>The steak's loop while it lies on a stove (its animator is switched on there).</summary>
    private const string CookingState = "cooking";

    /// <summary>Builds the stations under <paramref name="kitchen"/> and hands them to the dispatchers of <paramref name="controller"/>.</summary>
    public static void Build(GameObject kitchen, RestaurantManagerScr controller)
    {
        var sources = Node(kitchen, "Sources", Vector2.Zero);
        BuildSteakSource(sources, controller.itemManager);
        AddOnSource<ItemSalad1SteakScr>(sources, GameConstants.saladSteak, "salad_steak", CookingLayout.SaladSteakSource, controller.itemManager);
        var saladFish = AddOnSource<ItemSalad2SteakScr>(sources, GameConstants.saladFish, "salad_fish", CookingLayout.SaladFishSource, controller.itemManager);
        saladFish.lockVisual = LockPlate(saladFish, 1f);
        var sauceSteak = AddOnSource<ItemSauce1SteakScr>(sources, GameConstants.sauceSteak, "sauce_steak", CookingLayout.SauceSteakSource, controller.itemManager);
        Scale(sauceSteak.gameObject, CookingLayout.SauceSteakScale);
        sauceSteak.GetComponent<Image>()!.size = new Vector2(CookingLayout.SaucePotSize / CookingLayout.SauceSteakScale);
        sauceSteak.lockVisual = LockPlate(sauceSteak, CookingLayout.SaucePotSize / CookingLayout.LockPlateWidth);
        var sauceFish = AddOnSource<ItemSauce2SteakScr>(sources, GameConstants.sauceFish, "sauce_fish", CookingLayout.SauceFishSource, controller.itemManager);
        sauceFish.lockVisual = LockPlate(sauceFish, CookingLayout.SaucePotSize / CookingLayout.LockPlateWidth);

        BuildStoves(Node(kitchen, "Stoves", Vector2.Zero), controller.stoveManager);
        BuildPlates(Node(kitchen, "Plates", Vector2.Zero), controller, controller.plateManager);
        BuildJuice(Node(kitchen, "Juice", Vector2.Zero), controller);

        var bin = Node<TrashBinScr>(kitchen, "Trash", CookingLayout.TrashBin);
        Picture(bin.gameObject, "trash_bin");
        Scale(bin.gameObject, CookingLayout.TrashBinScale);
        controller.trashManager.trashBin = bin;
    }

    /// <summary>
    /// The steak source and, as its first child, the raw-steak template: an unseen steak with the four child
    /// visuals of a cooking item (cooked overlay, burnt overlay, cooking timer, burn timer).
    /// </summary>
    private static void BuildSteakSource(GameObject sources, ItemManagerScr items)
    {
        var source = Node<ItemSteakScr>(sources, GameConstants.steak, CookingLayout.SteakSource);
        Picture(source.gameObject, "steak_source_0", hits: true);
        SteakLooks(source, items);
        source.isInstantiateable = true;
        Animator(source.gameObject, [TapState]);

        var template = Node<ItemSteakScr>(source.gameObject, GameConstants.steak, Vector2.Zero);
        Picture(template.gameObject, "steak_raw_0").enabled = false;
        SteakLooks(template, items);
        template.isInstantiateable = false;
        Animator(template.gameObject, [TapState, CookingState], CookingState);

        CookingVisuals(template, "steak_cooked_0", "steak_burnt_0", CookingLayout.ItemTimer, CookingLayout.ItemTimerScale);
    }

    private static void SteakLooks(ItemSteakScr steak, ItemManagerScr items)
    {
        steak.itemManager = items;
        steak.rawSprites = UpgradeSet("steak_source");
        steak.updatesSprites = UpgradeSet("steak_raw");
        steak.plateSprite = UpgradeSet("steak_plated");
        steak.cookedSprite = UpgradeSet("steak_cooked");
        steak.burnSprite = UpgradeSet("steak_burnt");
    }

    /// <summary>A steakhouse add-on source: it can be locked and squashes when tapped.</summary>
    private static T AddOnSource<T>(GameObject sources, string station, string thing, Vector2 at, ItemManagerScr items)
        where T : ItemAddOnScr, new()
    {
        var source = SceneKit.AddOnSource<T>(sources, station, thing, at, items);
        source.lockSprite = Sprites.Get("source_locked");
        Animator(source.gameObject, [TapState]);
        return source;
    }

    /// <summary>
    /// The padlock plate in a lockable source's spot, drawn just before it. The unlock rule shows it while the
    /// source is locked (and hidden) and hides it once the source opens; it starts hidden.
    /// </summary>
    private static GameObject LockPlate(ItemAddOnScr source, float scale)
    {
        var sources = source.transform.parent!.gameObject;
        var at = new Vector2(source.transform.localPosition.X, source.transform.localPosition.Y);
        var plate = PictureNode(sources, source.gameObject.name + "Lock", "source_locked", at);
        plate.transform.SetSiblingIndex(source.transform.GetSiblingIndex());
        Scale(plate.gameObject, scale);
        plate.gameObject.SetActive(false);
        return plate.gameObject;
    }

    /// <summary>An unseen, hit-testing picture that answers taps reaching it; its size is set by the caller.</summary>
    internal static Fx.RefusedTap RefusalCatcher(GameObject parent, string name, Vector2 at)
    {
        var go = Node(parent, name, at);
        var image = go.AddComponent<Image>();
        image.color = Color.white.WithAlpha(0f);
        image.raycastTarget = true;
        return go.AddComponent<Fx.RefusedTap>();
    }

    private static void BuildStoves(GameObject stovesRoot, StoveManagerScr manager)
    {
        manager.stoves = new StoveScr[CookingLayout.StoveX.Length];
        for (int i = 0; i < manager.stoves.Length; i++)
        {
            // The holder keeps the slot's name: the stove renames itself to its kind when it starts.
            var holder = Node(stovesRoot, "Stove" + Num(i), new Vector2(CookingLayout.StoveX[i], CookingLayout.StoveY));
            var catcher = RefusalCatcher(holder, "TapCatcher", Vector2.Zero);
            var stove = Node<StoveSteak>(holder, GameConstants.stoveSteak, Vector2.Zero);
            var look = Picture(stove.gameObject, "stove_0");
            catcher.GetComponent<Image>()!.size = look.size;
            stove.upgradeSprites = UpgradeSet("stove");
            stove.stovemanager = manager;
            stove.isLoocked = true;
            stove.lockSprite = Sprites.Get("stove_locked");
            stove.itemPosition = Node(stove.gameObject, "ItemPosition", CookingLayout.StoveGrate);
            stove.smoke = PictureNode(stove.gameObject, "Smoke", "smoke", CookingLayout.StoveSmoke).gameObject;
            stove.smoke.AddComponent<Fx.SmokeDrift>();
            stove.smoke.SetActive(false);
            PictureNode(stove.gameObject, "Lock", "stove_locked", Vector2.Zero);
            manager.stoves[i] = stove;
            // A tap on a stove with nothing ready on it shakes what lies on the grate.
            catcher.station = stove.itemPosition.transform;
        }
    }

    private static void BuildPlates(GameObject platesRoot, RestaurantManagerScr controller, PlateManagerScr manager)
    {
        manager.plates = new PlatesScr[CookingLayout.PlateX.Length];
        for (int i = 0; i < manager.plates.Length; i++)
        {
            var at = new Vector2(CookingLayout.PlateX[i], CookingLayout.PlateY);
            var catcher = RefusalCatcher(platesRoot, "Plate" + Num(i) + "TapCatcher", at);
            var plate = Node<PlatesSteakScr>(platesRoot, "Plate" + Num(i), at);
            // An empty plate takes no taps (the catcher under it answers them); an item landing switches hit-testing on.
            catcher.GetComponent<Image>()!.size = Picture(plate.gameObject, "plate_0").size;
            catcher.station = plate.transform;
            plate.upgradeSprites = UpgradeSet("plate");
            Animator(plate.gameObject, [PlateState]);
            plate.resturantManager = controller;
            plate.plateManager = manager;
            plate.itemInPlate = new ItemScr[3];
            plate.isLocked = true;
            plate.itemPlace = Node(plate.gameObject, "ItemPlace", CookingLayout.PlateWell);
            Animator(plate.itemPlace, [PlateState]);
            plate.initialPosition = plate.transform.localPosition;
            plate.initialScale = plate.transform.localScale;
            // Closed until the level start opens it by the plates' upgrade number.
            plate.gameObject.SetActive(false);
            manager.plates[i] = plate;
        }
    }

    /// <summary>
    /// The juice machine: the empty glass under its spout (with the juice body over it), its run timer ring, and
    /// the glass template that each run copies three times; then the three places, closed until opened.
    /// </summary>
    private static void BuildJuice(GameObject juiceRoot, RestaurantManagerScr controller)
    {
        var maker = Node<JuiceMakerScr>(juiceRoot, GameConstants.juiceMaker, CookingLayout.JuiceMaker);
        Picture(maker.gameObject, "juice_machine_0");
        Scale(maker.gameObject, CookingLayout.JuiceMakerScale);
        maker.makerManager = controller.makerManager;
        maker.upgradeSprites = UpgradeSet("juice_machine");
        maker.juiceMakerObj = maker.gameObject;

        maker.glassImage = PictureNode(maker.gameObject, "Glass", "juice_glass_empty", CookingLayout.JuiceGlassUnderSpout);
        maker.glass = maker.glassImage.gameObject;
        maker.glassSprites = [Sprites.Get("juice_glass_empty")];
        maker.glassFillingJuiceImage = PictureNode(maker.glass, "Filling", "juice_filling", Vector2.Zero);
        maker.glassFillingJuiceImage.fillMethod = FillMethod.Vertical;
        maker.glassFillingJuiceImage.fillAmount = 0f;
        maker.glassFillingJuice = maker.glassFillingJuiceImage.gameObject;
        maker.juiceFillingSprites = [Sprites.Get("juice_filling")];

        maker.timerBarImage = TimerRing(maker.gameObject, "Timer", CookingLayout.JuiceTimer, CookingLayout.JuiceTimerScale);
        maker.timerBar = maker.timerBarImage.gameObject;
        maker.timerObj = maker.timerBarImage.transform.parent!.gameObject;
        maker.timerObj.SetActive(false);

        var glass = Node<ItemJuiceScr>(maker.gameObject, GameConstants.juice, Vector2.Zero);
        Picture(glass.gameObject, "juice_glass_0").enabled = false;
        glass.resturantManager = controller;
        glass.maker = maker;
        glass.updateSprites = UpgradeSet("juice_glass");
        Animator(glass.gameObject, [GlassState]);
        glass.gameObject.AddComponent<Trail>().enabled = false;
        maker.readyToServeItem = glass;

        var serve = controller.serveManager;
        serve.readyToServeItemHolder = new ReadyToServeItemHolderScr[CookingLayout.JuicePlaceX.Length];
        for (int i = 0; i < serve.readyToServeItemHolder.Length; i++)
        {
            var place = Node<JuiceHolderScr>(juiceRoot, "Place" + Num(i), new Vector2(CookingLayout.JuicePlaceX[i], CookingLayout.JuicePlaceY));
            Scale(place.gameObject, CookingLayout.JuicePlaceScale);
            place.itemLocation = PictureNode(place.gameObject, "Coaster", "juice_place", CookingLayout.JuiceCoaster).gameObject;
            place.isLocked = true;
            place.gameObject.SetActive(false);
            serve.readyToServeItemHolder[i] = place;
        }
    }
}
