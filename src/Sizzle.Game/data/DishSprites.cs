using System.Globalization;
using Sizzle.Platform.Media;
using Sizzle.Platform.Services;

namespace Sizzle.Game.Data;

/// <summary>
/// Fills a catalogue's picture arrays from the art registry, for the scene builders. Arrays get one picture per
/// upgrade number (0 to 2), named "&lt;thing&gt;_&lt;u&gt;". The steakhouse's art must exist (a missing sprite throws,
/// naming it); street-food art may still be missing: such a picture is left empty and reported in one log line.
/// </summary>
public static class DishSprites
{
    /// <summary>Upgrade numbers 0, 1 and 2.</summary>
    public const int Upgrades = 3;

    /// <summary>The steakhouse plate.</summary>
    public const string SteakhousePlate = "plate_0";

    /// <summary>The street-food plate of tacos, kabab and roll (one picture for every upgrade number).</summary>
    public const string StreetFoodTacoPlate = "t2_plate_taco";

    /// <summary>Fills the steakhouse's arrays and its plate from the sprite registry.</summary>
    public static void FillSteakhouse(ProductManagerScr target) => FillSteakhouse(target, FromRegistry);

    /// <summary>As <see cref="FillSteakhouse(ProductManagerScr)"/>, finding sprites with <paramref name="find"/> (null: missing).</summary>
    public static void FillSteakhouse(ProductManagerScr target, Func<string, Sprite?> find)
    {
        target.steakArray = Required(find, "steak_plated");
        target.saladSteakArray1 = Required(find, "salad_steak");
        target.saladSteakArray2 = Required(find, "salad_fish");
        target.sauceSteakArray1 = Required(find, "sauce_steak");
        target.sauceSteakArray2 = Required(find, "sauce_fish");
        target.JuiceArray = Required(find, "juice_glass");
        target.plate = find(SteakhousePlate) ?? throw Missing(SteakhousePlate);
    }

    /// <summary>Fills the street-food counter's arrays and plates from the sprite registry.</summary>
    public static void FillStreetFood(ProductManagerScr target) => FillStreetFood(target, FromRegistry);

    /// <summary>As <see cref="FillStreetFood(ProductManagerScr)"/>, finding sprites with <paramref name="find"/> (null: missing).</summary>
    public static void FillStreetFood(ProductManagerScr target, Func<string, Sprite?> find)
    {
        var missing = new List<string>();
        target.tacoArray = Optional(find, "t2_taco", missing);
        target.nachosArray = Optional(find, "t2_nachos", missing);
        target.lemonSaladArray = Optional(find, "t2_salad_lemon", missing);
        target.redSauceArray = Optional(find, "t2_sauce_red", missing);
        target.brownSauceArray = Optional(find, "t2_sauce_brown", missing);
        target.kababArray = Optional(find, "t2_kabab", missing);
        target.rollArray = Optional(find, "t2_roll", missing);
        target.saladMixArray = Optional(find, "t2_salad_mix", missing);
        target.tomatoSaladArray = Optional(find, "t2_salad_tomato", missing);
        target.cupCakeArray = Optional(find, "t2_cupcake", missing);
        target.churrosArray = Optional(find, "t2_churros", missing);
        target.chickenQuesdillaArray = Optional(find, "t2_quesadilla", missing);
        target.saladTacoArray = Optional(find, "t2_salad_taco", missing);
        target.sauceTacoArray = Optional(find, "t2_sauce_taco", missing);
        target.friesArray = Optional(find, "t2_fries", missing);
        target.plate_nachos = Optional(find, "t2_plate_nachos", missing);
        target.plate_taco = find(StreetFoodTacoPlate);
        if (target.plate_taco == null)
            missing.Add(StreetFoodTacoPlate);

        if (missing.Count > 0)
        {
            Log.Warn("DishSprites: " + missing.Count.ToString(CultureInfo.InvariantCulture)
                + " street-food sprites missing, their order pictures stay blank: " + string.Join(", ", missing));
        }
    }

    /// <summary>The sprite name of <paramref name="thing"/> at upgrade number <paramref name="upgrade"/>, e.g. "t2_taco_1".</summary>
    public static string Name(string thing, int upgrade) => thing + "_" + upgrade.ToString(CultureInfo.InvariantCulture);

    private static Sprite? FromRegistry(string name) => Sprites.TryGet(name, out var sprite) ? sprite : null;

    private static Sprite?[] Required(Func<string, Sprite?> find, string thing)
    {
        var pictures = new Sprite?[Upgrades];
        for (int u = 0; u < Upgrades; u++)
        {
            string name = Name(thing, u);
            pictures[u] = find(name) ?? throw Missing(name);
        }
        return pictures;
    }

    private static Sprite?[] Optional(Func<string, Sprite?> find, string thing, List<string> missing)
    {
        var pictures = new Sprite?[Upgrades];
        for (int u = 0; u < Upgrades; u++)
        {
            string name = Name(thing, u);
            pictures[u] = find(name);
            if (pictures[u] == null)
                missing.Add(name);
        }
        return pictures;
    }

    private static KeyNotFoundException Missing(string name) =>
        new("No sprite named \"" + name + "\" for the steakhouse's order pictures.");
}
