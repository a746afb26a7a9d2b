/*
 * Checks how DishSprites fills a ProductManagerScr catalogue with pictures found by name. The
 * steakhouse fill throws on a missing picture, while the street food fill leaves the slot null and
 * writes one log line. Tests either register sprites for the default lookup or pass their own
 * lookup function, where null means missing.
 */
using Sizzle.Game.Data;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;

namespace Sizzle.Game.Tests.Data;

public class DishSpritesTests
{
    [Fact]
    public void Steakhouse_arrays_hold_one_registered_picture_per_upgrade_number()
    {
        using var host = new HeadlessHost();
        foreach (var thing in new[] { "steak_plated", "salad_steak", "salad_fish", "sauce_steak", "sauce_fish", "juice_glass" })
        {
            for (int u = 0; u < 3; u++)
                RegisterIfMissing(DishSprites.Name(thing, u));
        }
        // The plate is checked with one picture only, so it gets no loop over upgrade numbers.
        RegisterIfMissing("plate_0");
        var catalogue = NewCatalogue();

        DishSprites.FillSteakhouse(catalogue);

        // Despite its name, sauceSteakArray2 holds the fish sauce pictures.
        Assert.Same(Sprites.Get("sauce_fish_2"), catalogue.sauceSteakArray2[2]);
        Assert.Same(Sprites.Get("juice_glass_1"), catalogue.JuiceArray[1]);
        Assert.Same(Sprites.Get("plate_0"), catalogue.plate);
    }

    [Fact]
    public void Missing_steakhouse_picture_is_an_error_naming_it()
    {
        using var host = new HeadlessHost();

        // The lookup knows every picture but one, so the error must come from that name.
        var error = Assert.Throws<KeyNotFoundException>(() =>
            DishSprites.FillSteakhouse(NewCatalogue(), name => name == "salad_fish_2" ? null : Fake(name)));

        Assert.Contains("\"salad_fish_2\"", error.Message);
    }

    [Fact]
    public void Missing_street_food_pictures_stay_empty_with_one_log_line_naming_them()
    {
        using var host = new HeadlessHost();
        var catalogue = NewCatalogue();

        // One missing picture belongs in an array and the other in a single field, which covers
        // both kinds of slot.
        DishSprites.FillStreetFood(catalogue, name => name is "t2_taco_1" or "t2_plate_taco" ? null : Fake(name));

        Assert.Null(catalogue.tacoArray[1]);
        Assert.Equal("t2_taco_2", catalogue.tacoArray[2]!.name);
        Assert.Null(catalogue.plate_taco);
        // Single proves that both names are gathered into one line, not logged one by one.
        var line = Assert.Single(Log.Lines, l => l.StartsWith("DishSprites:", StringComparison.Ordinal));
        Assert.Contains("t2_taco_1, t2_plate_taco", line);
    }

    [Fact]
    public void Complete_street_food_art_logs_nothing()
    {
        using var host = new HeadlessHost();
        var catalogue = NewCatalogue();

        DishSprites.FillStreetFood(catalogue, Fake);

        Assert.Equal("t2_plate_nachos_2", catalogue.plate_nachos[2]!.name);
        Assert.DoesNotContain(Log.Lines, l => l.StartsWith("DishSprites:", StringComparison.Ordinal));
    }

    private static Sprite? Fake(string name) => new(name, 80, 60);

    /// <summary>
    /// Skips a name the registry already holds, so the test works whatever sprites are registered
    /// beforehand.
    /// </summary>
    private static void RegisterIfMissing(string name)
    {
        if (!Sprites.Has(name))
            Sprites.Register(new Sprite(name, 80, 60));
    }

    private static ProductManagerScr NewCatalogue() => new GameObject("ProductManager").AddComponent<ProductManagerScr>();
}
