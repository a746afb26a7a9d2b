using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Game.Progression;
using Sizzle.Game.Restaurant;
using Sizzle.Game.Shell;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using static Sizzle.Game.Scenes.SceneKit;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Builds "CookingScene", the steakhouse kitchen of levels 1 to 20: the sound service, the level reader and the
/// catalogue, the level controller with one of each dispatcher, then what is drawn, back to front: the
/// background, the customers' row, the feedback over it, the bar in front of them, the counter's stations, the HUD and the first-time hints. Every
/// reference between components is set here; the rules live in the components.
/// </summary>
public static class CookingSceneBuilder
{
    /// <summary>The scene's name in the build list.</summary>
    public const string SceneName = SceneNames.Cooking;

    /// <summary>Registers the scene's builder under <see cref="SceneName"/>.</summary>
    public static void Register() => SceneManager.Register(SceneName, Build);

    /// <summary>Creates the whole scene in the active world; called by the scene manager on a load.</summary>
    public static void Build() =>
        BuildRestaurant(DishSprites.FillSteakhouse, "bg_steakhouse", "counter_front", KitchenStationsBuilder.Build, HintsBuilder.BuildKitchen);

    /// <summary>
    /// The roots both restaurants share, in their order, around the restaurant's own dish pictures, background,
    /// counter front, stations (<paramref name="buildKitchen"/>) and first-time hints (<paramref name="buildHints"/>).
    /// </summary>
    internal static void BuildRestaurant(Action<ProductManagerScr> fillDishes, string background, string counterFront,
        Action<GameObject, RestaurantManagerScr> buildKitchen, Action<GameObject, GameObject, RestaurantManagerScr> buildHints)
    {
        // Awake runs in this order: the sound service first (sounds can be asked for from any start), then the
        // level file, which the HUD's side target and the controller's level start read.
        SoundServiceBuilder.Build();
        var levelData = new GameObject(CookingPaths.LevelData).AddComponent<LevelData>();
        var catalogue = new GameObject(CookingPaths.ProductManager).AddComponent<ProductManagerScr>();
        fillDishes(catalogue);

        var controller = BuildDispatchers(levelData, catalogue);

        Picture(new GameObject(CookingPaths.Background), background).opaque = true;
        CustomersBuilder.Build(new GameObject(CookingPaths.Customers), controller.customerManager);
        FxBuilder.Build(new GameObject(CookingPaths.Fx), controller.customerManager.customer);
        Picture(Node(null, CookingPaths.Counter, CookingLayout.Counter), counterFront);
        var kitchen = new GameObject(CookingPaths.Kitchen);
        buildKitchen(kitchen, controller);
        controller.uiManager = HudBuilder.Build(new GameObject(CookingPaths.Hud), controller);
        PowerUpIconsBuilder.Build(controller.uiManager.gameObject, controller.powerUp, controller);
        buildHints(new GameObject(CookingPaths.Hints), kitchen, controller);
        ResultPanelsBuilder.Build(new GameObject(PanelPaths.Root), controller.uiManager);
    }

    /// <summary>The level controller and its dispatchers, each on its own object, with their references to the controller.</summary>
    internal static RestaurantManagerScr BuildDispatchers(LevelData levelData, ProductManagerScr catalogue)
    {
        var root = new GameObject(CookingPaths.Restaurant);
        var controller = Node<RestaurantManagerScr>(root, "Controller", Vector2.Zero);
        controller.levelData = levelData;
        controller.productManager = catalogue;

        controller.customerManager = Node<CustomerManagerScr>(root, "CustomerManager", Vector2.Zero);
        controller.customerManager.resturantManager = controller;
        controller.itemManager = Node<ItemManagerScr>(root, "ItemManager", Vector2.Zero);
        controller.itemManager.resturnatManager = controller;
        controller.stoveManager = Node<StoveManagerScr>(root, "StoveManager", Vector2.Zero);
        controller.stoveManager.resturantManager = controller;
        controller.plateManager = Node<PlateManagerScr>(root, "PlateManager", Vector2.Zero);
        controller.plateManager.resturantManager = controller;
        controller.makerManager = Node<MakerManagerScr>(root, "MakerManager", Vector2.Zero);
        controller.makerManager.resturantManager = controller;
        controller.serveManager = Node<ReadyToServeItemHolderServeManagerScr>(root, "ServeManager", Vector2.Zero);
        controller.serveManager.resturantManager = controller;
        controller.trashManager = Node<TrashManagerScr>(root, "TrashManager", Vector2.Zero);
        controller.trashManager.resturantManager = controller;
        controller.powerUp = Node<PowerUp>(root, "PowerUp", Vector2.Zero);
        return controller;
    }
}
