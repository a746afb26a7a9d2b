/*
 * Checks ProductManagerScr in both directions: from plate contents to an item id, and from an item
 * id to the pictures of the order box. Start opens a headless host, sets the level and loads a
 * scene with a single catalogue object. The level must be set before that load because it decides
 * which restaurant's recipes are filled. Tests that ask for pictures call LoadSpriteList first,
 * which reads the saved upgrade numbers.
 */
using Sizzle.Game.Data;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Tests.Data;

public class ProductManagerScrTests
{
    /// <summary>
    /// Levels 1 and 20 use the steakhouse recipes and level 21 the street-food ones. The contents
    /// are deliberately not in one fixed order: the salad stands before the steak in one row and
    /// after it in another. Names must match to the letter, including their uneven blanks and
    /// underscores. Juice and the snacks at the end are recipes of one entry, without a plate.
    /// </summary>
    [Theory]
    [InlineData(1, "Plate + Steak", "T1_S")]
    [InlineData(1, "Plate + SaladSteak + Steak", "T1_SS")]
    [InlineData(1, "Plate + Steak + SaladFish", "T1_ST")]
    [InlineData(1, "Plate + SauceSteak + Steak + SaladSteak", "T1_SSR")]
    [InlineData(20, "Plate + Steak + SaladFish + SauceFish", "T1_STK")]
    [InlineData(20, "Juice", "T1_J")]
    [InlineData(21, "Plate + Nachos Table 2", "T2_A1")]
    [InlineData(21, "Plate + LemonSalad Table2 + Nachos Table 2", "T2_A2")]
    [InlineData(21, "Plate + Nachos Table 2 + SauceRed_Table2", "T2_A3")]
    [InlineData(21, "Plate + Nachos Table 2 + SauceBrown_Table2", "T2_A4")]
    [InlineData(21, "Plate + Nachos Table 2 + LemonSalad Table2 + SauceBrown_Table2", "T2_A5")]
    [InlineData(21, "Plate + SauceRed_Table2 + Nachos Table 2 + LemonSalad Table2", "T2_A6")]
    [InlineData(21, "Plate + Dough Table 2", "T2_B1")]
    [InlineData(21, "Plate + Dough Table 2 + Salad Taco Table 2", "T2_B2")]
    [InlineData(21, "Plate + Dough Table 2 + Sauce Taco Table 2", "T2_B3")]
    [InlineData(21, "Plate + Dough Table 2 + Sauce Taco Table 2 + Salad Taco Table 2", "T2_B4")]
    [InlineData(21, "Plate + Kabab_Table2", "T2_C1")]
    [InlineData(21, "Plate + Kabab_Table2 + MixSalad Table 2", "T2_C2")]
    [InlineData(21, "Plate + Kabab_Table2 + TomatoSalad Table 2", "T2_C3")]
    [InlineData(21, "Plate + Kabab_Table2 + TomatoSalad Table 2 + MixSalad Table 2", "T2_C4")]
    [InlineData(21, "Plate + rollDish_Table2", "T2_H1")]
    [InlineData(21, "Plate + MixSalad Table 2 + rollDish_Table2", "T2_H2")]
    [InlineData(21, "Plate + rollDish_Table2 + TomatoSalad Table 2", "T2_H3")]
    [InlineData(21, "Plate + rollDish_Table2 + MixSalad Table 2 + TomatoSalad Table 2", "T2_H4")]
    [InlineData(21, "cupCake_Table2", "T2_D1")]
    [InlineData(21, "churros_Table2", "T2_E1")]
    [InlineData(21, "Fries_Table2", "T2_F1")]
    [InlineData(21, "ChickenQuisadla_Table2", "T2_G1")]
    public void Plate_contents_in_any_order_give_their_item_id(int level, string contents, string expected)
    {
        using var host = Start(level);

        Assert.Equal(expected, Catalogue().ReturnItemId(Contents(contents)));
    }

    /// <summary>
    /// A doubled steak must match neither T1_S, which has two entries, nor T1_SS, which has three
    /// but also needs SaladSteak. The last two rows are proper dishes of the other restaurant:
    /// "Plate + Steak" is T1_S at level 1 but nothing at level 21.
    /// </summary>
    [Theory]
    [InlineData(1, "Plate + Steak + Steak")]
    [InlineData(1, "Plate")]
    [InlineData(7, "Plate + Steak + SaladSteak + SauceFish")]
    [InlineData(21, "Plate + Steak")]
    [InlineData(1, "Plate + Nachos Table 2")]
    public void Plate_matching_no_recipe_of_the_restaurant_gives_the_empty_id_and_a_log_line(int level, string contents)
    {
        using var host = Start(level);

        string id = Catalogue().ReturnItemId(Contents(contents));

        Assert.Equal("", id);
        // The plate falls back to an empty id without an exception, so the log line is the trace
        // that tells a failed match. Only its beginning is fixed here.
        Assert.Contains(Log.Lines, line => line.StartsWith("NO Key is Found :", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_the_current_restaurants_recipes_are_filled()
    {
        using var host = Start(21);
        var catalogue = Catalogue();

        // Recipes of the other restaurant are empty lists, not null, so code may still read their
        // length.
        Assert.Empty(catalogue.T1_SS);
        Assert.Equal(new[] { "Plate", "Kabab_Table2", "MixSalad Table 2", "TomatoSalad Table 2" }, catalogue.T2_C4);
    }

    /// <summary>
    /// Here order matters, unlike in recipe matching, because the first picture lies at the bottom:
    /// in T2_B4 the sauce and salad come before the taco that covers them. The ending _0 is the
    /// upgrade number when none is saved. The plate t2_plate_taco has no such number and also
    /// serves the roll and kabab dishes.
    /// </summary>
    [Theory]
    [InlineData(1, "T1_S", "plate_0 steak_plated_0")]
    [InlineData(1, "T1_SSR", "plate_0 steak_plated_0 salad_steak_0 sauce_steak_0")]
    [InlineData(1, "T1_STK", "plate_0 steak_plated_0 salad_fish_0 sauce_fish_0")]
    [InlineData(1, "T1_J", "juice_glass_0")]
    [InlineData(21, "T2_B1", "t2_plate_taco t2_taco_0")]
    [InlineData(21, "T2_H1", "t2_plate_taco t2_roll_0")]
    [InlineData(21, "T2_B4", "t2_plate_taco t2_sauce_taco_0 t2_salad_taco_0 t2_taco_0")]
    [InlineData(21, "T2_A5", "t2_plate_nachos_0 t2_sauce_brown_0 t2_salad_lemon_0 t2_nachos_0")]
    [InlineData(21, "T2_C4", "t2_plate_taco t2_salad_mix_0 t2_salad_tomato_0 t2_kabab_0")]
    [InlineData(21, "T2_G1", "t2_quesadilla_0")]
    public void Order_box_pictures_follow_the_table_bottom_first(int level, string id, string pictures)
    {
        using var host = Start(level);
        var catalogue = Catalogue();
        catalogue.LoadSpriteList();

        Assert.Equal(pictures.Split(' '), Names(catalogue.GetIngrediantsList(id)));
    }

    [Theory]
    [InlineData(1, "T2_A1", true)]
    [InlineData(1, "", true)]
    [InlineData(21, "T1_S", false)]
    public void Unknown_id_gives_no_pictures_and_only_the_steakhouse_logs_it(int level, string id, bool logged)
    {
        using var host = Start(level);
        var catalogue = Catalogue();
        catalogue.LoadSpriteList();

        Assert.Empty(catalogue.GetIngrediantsList(id));
        // Looks for a whole log line, not a part of one, so the street-food row proves that this
        // exact line is absent.
        Assert.Equal(logged, Log.Lines.Contains("ID not Found"));
    }

    [Fact]
    public void Pictures_follow_the_upgrade_numbers_when_the_sprite_list_is_loaded()
    {
        using var host = Start(1);
        var catalogue = Catalogue();
        // The numbers are saved after the catalogue exists but before the sprite list is loaded,
        // so the expected pictures prove that they are read at that load. Steak 2 gives
        // steak_plated_2 and salad 1 gives salad_fish_1, while the plate stays at 0.
        SavedState.SetInt("SteakUpgradeNumber", 2);
        SavedState.SetInt("SaladFishUpgradeNumber", 1);

        catalogue.LoadSpriteList();

        Assert.Equal(new[] { "plate_0", "steak_plated_2", "salad_fish_1" }, Names(catalogue.GetIngrediantsList("T1_ST")));
    }

    [Fact]
    public void Nachos_plate_picture_is_chosen_at_creation_by_its_upgrade_number()
    {
        // Start is not used here, because the first upgrade number has to be saved between opening
        // the host and building the scene.
        using var host = new HeadlessHost();
        SavedState.SetInt("PlateNachosUpgradeNumber", 1);
        LevelData.currentLevel = 21;
        BuildScene();
        var catalogue = Catalogue();
        // This later change must have no effect: the expected picture still ends in _1, so
        // LoadSpriteList does not choose the nachos plate again.
        SavedState.SetInt("PlateNachosUpgradeNumber", 2);

        catalogue.LoadSpriteList();

        Assert.Equal("t2_plate_nachos_1", Names(catalogue.GetIngrediantsList("T2_A1"))[0]);
    }

    [Fact]
    public void Matching_ignores_order_and_repeats_but_not_length()
    {
        using var host = Start(1);
        var catalogue = Catalogue();

        // Both lists have three entries and every value of one occurs in the other, so they match.
        // The second pair fails on length, 2 against 3. The third fails because 2 is missing from
        // the first list, which a check in one direction only would overlook.
        Assert.True(catalogue.CompareLists(new List<int> { 1, 2, 2 }, new List<int> { 2, 1, 1 }));
        Assert.False(catalogue.CompareLists(new List<int> { 1, 2 }, new List<int> { 1, 2, 2 }));
        Assert.False(catalogue.CompareLists(new List<int> { 1, 1 }, new List<int> { 1, 2 }));
    }

    // Contents are written "Plate + Steak + SaladSteak", since station names hold blanks.
    private static List<string> Contents(string contents) => new(contents.Split(" + "));

    private static string[] Names(List<Sprite> sprites)
    {
        var names = new string[sprites.Count];
        for (int i = 0; i < names.Length; i++)
            names[i] = sprites[i].name;
        return names;
    }

    /// <summary>
    /// Finds the object by the name BuildScene gives it, so it can be called only after the scene
    /// has been loaded.
    /// </summary>
    private static ProductManagerScr Catalogue() => HeadlessHost.Find("ProductManager")!.GetComponent<ProductManagerScr>()!;

    /// <summary>
    /// The caller owns the returned host and must dispose it. The level is assigned before
    /// BuildScene because the recipes are chosen when the catalogue is created.
    /// </summary>
    private static HeadlessHost Start(int level)
    {
        var host = new HeadlessHost();
        LevelData.currentLevel = level;
        BuildScene();
        return host;
    }

    // The scene sets the picture arrays as the real scene builders do, from sprites named like the art.
    private static void BuildScene()
    {
        SceneManager.Register("CatalogueScene", () =>
        {
            // The art function makes a sprite for whatever name it is asked for, so no picture is
            // missing and the tests can read the choice back from the sprite's name.
            var catalogue = new GameObject("ProductManager").AddComponent<ProductManagerScr>();
            Func<string, Sprite?> art = name => new Sprite(name, 100, 100);
            DishSprites.FillSteakhouse(catalogue, art);
            DishSprites.FillStreetFood(catalogue, art);
        });
        SceneManager.LoadNow("CatalogueScene");
    }
}
