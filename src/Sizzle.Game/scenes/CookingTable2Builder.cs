using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;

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
    public static void Build() =>
        CookingSceneBuilder.BuildRestaurant(DishSprites.FillStreetFood, "bg_street", "counter_front_street", BuildCounter, HintsBuilder.BuildStreet);

    // The stoves, machines and presses, then the plates and sources.
    private static void BuildCounter(GameObject kitchen, RestaurantManagerScr controller)
    {
        StreetStationsBuilder.Build(kitchen, controller);
        StreetCounterBuilder.Build(kitchen, controller);
    }
}
