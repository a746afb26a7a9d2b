using Sizzle.Game.Data;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using static Sizzle.Game.Scenes.SceneKit;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Builds "CookingTable2", the street-food counter of levels 21 and above: the same roots as the steakhouse
/// (sound service, level reader, catalogue, level controller with one of each dispatcher, customers, HUD, result
/// panels) around a counter of its own, under its awning: stoves, machines, presses, plates and sources.
/// </summary>
public static class CookingTable2Builder
{
    /// <summary>The scene's name in the build list.</summary>
    public const string SceneName = SceneNames.CookingTable2;

    /// <summary>Registers the scene's builder under <see cref="SceneName"/>.</summary>
    public static void Register() => SceneManager.Register(SceneName, Build);

    /// <summary>Creates the whole scene in the active world; called by the scene manager on a load.</summary>
    public static void Build()
    {
        SoundServiceBuilder.Build();
        var levelData = new GameObject(CookingPaths.LevelData).AddComponent<LevelData>();
        var catalogue = new GameObject(CookingPaths.ProductManager).AddComponent<ProductManagerScr>();
        DishSprites.FillStreetFood(catalogue);

        var controller = CookingSceneBuilder.BuildDispatchers(levelData, catalogue);

        Picture(new GameObject(CookingPaths.Background), "bg_street").opaque = true;
        CustomersBuilder.Build(new GameObject(CookingPaths.Customers), controller.customerManager);
        FxBuilder.Build(new GameObject(CookingPaths.Fx), controller.customerManager.customer);
        Picture(Node(null, CookingPaths.Counter, CookingLayout.Counter), "counter_front_street");
        var kitchen = new GameObject(CookingPaths.Kitchen);
        StreetStationsBuilder.Build(kitchen, controller);
        StreetCounterBuilder.Build(kitchen, controller);
        controller.uiManager = HudBuilder.Build(new GameObject(CookingPaths.Hud), controller);
        PowerUpIconsBuilder.Build(controller.uiManager.gameObject, controller.powerUp, controller);
        HintsBuilder.BuildStreet(new GameObject(CookingPaths.Hints), kitchen, controller);
        ResultPanelsBuilder.Build(new GameObject(PanelPaths.Root), controller.uiManager);
    }
}
