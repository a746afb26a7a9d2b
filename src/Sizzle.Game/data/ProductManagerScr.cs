using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Data;

/// <summary>
/// The catalogue of the restaurant scene: the recipe list of every dish, the matching rule that turns a plate's
/// contents into an item id, and the order-box pictures of each item id. Only the current restaurant's recipes
/// are filled, once, when the component is created; the picture arrays are scene data, one entry per upgrade number.
/// </summary>
public class ProductManagerScr : Behaviour
{
    // Recipe lists, steakhouse.
    public List<string> T1_S = new();
    public List<string> T1_SS = new();
    public List<string> T1_ST = new();
    public List<string> T1_SSR = new();
    public List<string> T1_STK = new();
    public List<string> T1_J = new();

    // Recipe lists, street-food counter.
    public List<string> T2_A1 = new();
    public List<string> T2_A2 = new();
    public List<string> T2_A3 = new();
    public List<string> T2_A4 = new();
    public List<string> T2_A5 = new();
    public List<string> T2_A6 = new();
    public List<string> T2_B1 = new();
    public List<string> T2_B2 = new();
    public List<string> T2_B3 = new();
    public List<string> T2_B4 = new();
    public List<string> T2_C1 = new();
    public List<string> T2_C2 = new();
    public List<string> T2_C3 = new();
    public List<string> T2_C4 = new();
    public List<string> T2_H1 = new();
    public List<string> T2_H2 = new();
    public List<string> T2_H3 = new();
    public List<string> T2_H4 = new();
    public List<string> T2_D1 = new();
    public List<string> T2_E1 = new();
    public List<string> T2_F1 = new();
    public List<string> T2_G1 = new();

    // Pictures in use, chosen by LoadSpriteList from the arrays below.
    public Sprite? steakSprite;
    public Sprite? saladSteakSprite1;
    public Sprite? sauceSteakSprite1;
    public Sprite? saladSteakSprite2;
    public Sprite? sauceSteakSprite2;
    public Sprite? juiceSprite;
    public Sprite? plateSprite;
    public Sprite? tacoSprite;
    public Sprite? nachoSprite;
    public Sprite? lemonSaldSprite;
    public Sprite? redSauceSprite;
    public Sprite? brownSauceSprite;
    public Sprite? kababSprite;
    public Sprite? rollSprite;
    public Sprite? saladMixSprite;
    public Sprite? tomatoSaladSprite;
    public Sprite? cupCakeSprite;
    public Sprite? churrosSprite;
    public Sprite? chickenQuesdilaSprite;
    public Sprite? saladTacoSprite;
    public Sprite? sauceTacoSprite;
    public Sprite? friesSprite;
    public Sprite? plateNacho;

    // Scene data: one picture per upgrade number (0 to 2); an entry may be empty when its art is missing.
    public Sprite?[] steakArray = [];
    public Sprite?[] saladSteakArray1 = [];
    public Sprite?[] sauceSteakArray1 = [];
    public Sprite?[] saladSteakArray2 = [];
    public Sprite?[] sauceSteakArray2 = [];
    public Sprite?[] JuiceArray = [];
    public Sprite?[] tacoArray = [];
    public Sprite?[] nachosArray = [];
    public Sprite?[] lemonSaladArray = [];
    public Sprite?[] redSauceArray = [];
    public Sprite?[] brownSauceArray = [];
    public Sprite?[] kababArray = [];
    public Sprite?[] rollArray = [];
    public Sprite?[] saladMixArray = [];
    public Sprite?[] tomatoSaladArray = [];
    public Sprite?[] cupCakeArray = [];
    public Sprite?[] churrosArray = [];
    public Sprite?[] chickenQuesdillaArray = [];
    public Sprite?[] saladTacoArray = [];
    public Sprite?[] sauceTacoArray = [];
    public Sprite?[] friesArray = [];
    public Sprite?[] plate_nachos = [];

    // Scene data: fixed pictures.
    public Sprite? plate;
    public Sprite? plate_taco;

    private bool secondRestaurant;
    private readonly List<string> matchOrder = new();
    private readonly List<List<string>> matchRecipes = new();

    protected override void Awake()
    {
        SetIngredients();
        if (secondRestaurant)
            plateNacho = Pick(plate_nachos, GameConstants.plateNahcos_Table2);
    }

    /// <summary>Fills the recipe lists of the current restaurant (level above 20: the street-food counter). Called once, at creation.</summary>
    public void SetIngredients()
    {
        secondRestaurant = Restaurants.IsSecond(LevelData.currentLevel);
        matchOrder.Clear();
        matchRecipes.Clear();
        const string P = GameConstants.plate;
        if (!secondRestaurant)
        {
            Recipe(ItemIds.T1_S, T1_S, P, GameConstants.steak);
            Recipe(ItemIds.T1_SS, T1_SS, P, GameConstants.steak, GameConstants.saladSteak);
            Recipe(ItemIds.T1_ST, T1_ST, P, GameConstants.steak, GameConstants.saladFish);
            Recipe(ItemIds.T1_SSR, T1_SSR, P, GameConstants.steak, GameConstants.saladSteak, GameConstants.sauceSteak);
            Recipe(ItemIds.T1_STK, T1_STK, P, GameConstants.steak, GameConstants.saladFish, GameConstants.sauceFish);
            Recipe(ItemIds.T1_J, T1_J, GameConstants.juice);
            return;
        }

        const string N = GameConstants.nachos_table2, D = GameConstants.dough_Table2;
        const string K = GameConstants.kabab_table2, R = GameConstants.rollDish_Table2;
        const string Mix = GameConstants.mixSalad_Table2, Tom = GameConstants.tomatoSalad_Table2;
        const string Lemon = GameConstants.lemonSalad_Table2;
        Recipe(ItemIds.T2_A1, T2_A1, P, N);
        Recipe(ItemIds.T2_A2, T2_A2, P, N, Lemon);
        Recipe(ItemIds.T2_A3, T2_A3, P, N, GameConstants.sauceRed_Table2);
        Recipe(ItemIds.T2_A4, T2_A4, P, N, GameConstants.sauceBrown_Table2);
        Recipe(ItemIds.T2_A5, T2_A5, P, N, GameConstants.sauceBrown_Table2, Lemon);
        Recipe(ItemIds.T2_A6, T2_A6, P, N, GameConstants.sauceRed_Table2, Lemon);
        Recipe(ItemIds.T2_B1, T2_B1, P, D);
        Recipe(ItemIds.T2_B2, T2_B2, P, D, GameConstants.saladTaco_Table2);
        Recipe(ItemIds.T2_B3, T2_B3, P, D, GameConstants.sauceTaco_Table2);
        Recipe(ItemIds.T2_B4, T2_B4, P, D, GameConstants.sauceTaco_Table2, GameConstants.saladTaco_Table2);
        Recipe(ItemIds.T2_C1, T2_C1, P, K);
        Recipe(ItemIds.T2_C2, T2_C2, P, K, Mix);
        Recipe(ItemIds.T2_C3, T2_C3, P, K, Tom);
        Recipe(ItemIds.T2_C4, T2_C4, P, K, Mix, Tom);
        Recipe(ItemIds.T2_H1, T2_H1, P, R);
        Recipe(ItemIds.T2_H2, T2_H2, P, R, Mix);
        Recipe(ItemIds.T2_H3, T2_H3, P, R, Tom);
        Recipe(ItemIds.T2_H4, T2_H4, P, R, Mix, Tom);
        Recipe(ItemIds.T2_D1, T2_D1, GameConstants.cupCake_table2);
        Recipe(ItemIds.T2_E1, T2_E1, GameConstants.churros_table2);
        Recipe(ItemIds.T2_F1, T2_F1, GameConstants.fries_Table2);
        Recipe(ItemIds.T2_G1, T2_G1, GameConstants.chickenQuisadla_Table2);
    }

    /// <summary>
    /// Picks the current restaurant's dish pictures by the saved upgrade numbers of their stations, and the plate.
    /// Called at level start and on each continuation, so a bought upgrade shows from the next level on.
    /// </summary>
    public void LoadSpriteList()
    {
        plateSprite = plate;
        if (!secondRestaurant)
        {
            steakSprite = Pick(steakArray, GameConstants.steak);
            saladSteakSprite1 = Pick(saladSteakArray1, GameConstants.saladSteak);
            sauceSteakSprite1 = Pick(sauceSteakArray1, GameConstants.sauceSteak);
            saladSteakSprite2 = Pick(saladSteakArray2, GameConstants.saladFish);
            sauceSteakSprite2 = Pick(sauceSteakArray2, GameConstants.sauceFish);
            juiceSprite = Pick(JuiceArray, GameConstants.juice);
            return;
        }
        tacoSprite = Pick(tacoArray, GameConstants.dough_Table2);
        nachoSprite = Pick(nachosArray, GameConstants.nachos_table2);
        lemonSaldSprite = Pick(lemonSaladArray, GameConstants.lemonSalad_Table2);
        redSauceSprite = Pick(redSauceArray, GameConstants.sauceRed_Table2);
        brownSauceSprite = Pick(brownSauceArray, GameConstants.sauceBrown_Table2);
        kababSprite = Pick(kababArray, GameConstants.kabab_table2);
        rollSprite = Pick(rollArray, GameConstants.rollDish_Table2);
        saladMixSprite = Pick(saladMixArray, GameConstants.mixSalad_Table2);
        tomatoSaladSprite = Pick(tomatoSaladArray, GameConstants.tomatoSalad_Table2);
        cupCakeSprite = Pick(cupCakeArray, GameConstants.cupCake_table2);
        churrosSprite = Pick(churrosArray, GameConstants.churros_table2);
        chickenQuesdilaSprite = Pick(chickenQuesdillaArray, GameConstants.chickenQuisadla_Table2);
        saladTacoSprite = Pick(saladTacoArray, GameConstants.saladTaco_Table2);
        sauceTacoSprite = Pick(sauceTacoArray, GameConstants.sauceTaco_Table2);
        friesSprite = Pick(friesArray, GameConstants.fries_Table2);
    }

    /// <summary>
    /// The order-box pictures of <paramref name="idName"/>, bottom first, as a new list. An id the restaurant does not
    /// serve gives an empty list (the steakhouse also logs "ID not Found"); a picture whose art is missing is left out.
    /// </summary>
    public List<Sprite> GetIngrediantsList(string idName)
    {
        var sprites = new List<Sprite>(4);
        GetIngrediantsList(idName, sprites);
        return sprites;
    }

    /// <summary>As <see cref="GetIngrediantsList(string)"/>, into <paramref name="sprites"/> (cleared first), so an order reuses its lists.</summary>
    public void GetIngrediantsList(string idName, List<Sprite> sprites)
    {
        sprites.Clear();
        if (!secondRestaurant)
        {
            switch (idName)
            {
                case ItemIds.T1_S: Add(sprites, plateSprite, steakSprite); break;
                case ItemIds.T1_SS: Add(sprites, plateSprite, steakSprite, saladSteakSprite1); break;
                case ItemIds.T1_ST: Add(sprites, plateSprite, steakSprite, saladSteakSprite2); break;
                case ItemIds.T1_SSR: Add(sprites, plateSprite, steakSprite, saladSteakSprite1, sauceSteakSprite1); break;
                case ItemIds.T1_STK: Add(sprites, plateSprite, steakSprite, saladSteakSprite2, sauceSteakSprite2); break;
                case ItemIds.T1_J: Add(sprites, juiceSprite); break;
                default: Log.Info("ID not Found"); break;
            }
            return;
        }

        // The main item is drawn last, over its toppings.
        switch (idName)
        {
            case ItemIds.T2_A1: Add(sprites, plateNacho, nachoSprite); break;
            case ItemIds.T2_A2: Add(sprites, plateNacho, lemonSaldSprite, nachoSprite); break;
            case ItemIds.T2_A3: Add(sprites, plateNacho, redSauceSprite, nachoSprite); break;
            case ItemIds.T2_A4: Add(sprites, plateNacho, brownSauceSprite, nachoSprite); break;
            case ItemIds.T2_A5: Add(sprites, plateNacho, brownSauceSprite, lemonSaldSprite, nachoSprite); break;
            case ItemIds.T2_A6: Add(sprites, plateNacho, redSauceSprite, lemonSaldSprite, nachoSprite); break;
            case ItemIds.T2_B1: Add(sprites, plate_taco, tacoSprite); break;
            case ItemIds.T2_B2: Add(sprites, plate_taco, saladTacoSprite, tacoSprite); break;
            case ItemIds.T2_B3: Add(sprites, plate_taco, sauceTacoSprite, tacoSprite); break;
            case ItemIds.T2_B4: Add(sprites, plate_taco, sauceTacoSprite, saladTacoSprite, tacoSprite); break;
            case ItemIds.T2_C1: Add(sprites, plate_taco, kababSprite); break;
            case ItemIds.T2_C2: Add(sprites, plate_taco, saladMixSprite, kababSprite); break;
            case ItemIds.T2_C3: Add(sprites, plate_taco, tomatoSaladSprite, kababSprite); break;
            case ItemIds.T2_C4: Add(sprites, plate_taco, saladMixSprite, tomatoSaladSprite, kababSprite); break;
            case ItemIds.T2_H1: Add(sprites, plate_taco, rollSprite); break;
            case ItemIds.T2_H2: Add(sprites, plate_taco, saladMixSprite, rollSprite); break;
            case ItemIds.T2_H3: Add(sprites, plate_taco, tomatoSaladSprite, rollSprite); break;
            case ItemIds.T2_H4: Add(sprites, plate_taco, saladMixSprite, tomatoSaladSprite, rollSprite); break;
            case ItemIds.T2_D1: Add(sprites, cupCakeSprite); break;
            case ItemIds.T2_E1: Add(sprites, churrosSprite); break;
            case ItemIds.T2_F1: Add(sprites, friesSprite); break;
            case ItemIds.T2_G1: Add(sprites, chickenQuesdilaSprite); break;
        }
    }

    /// <summary>
    /// The item id whose recipe matches a plate's contents <paramref name="itemList"/>, trying the current restaurant's
    /// recipes in catalogue order; logs "NO Key is Found :" and answers "" when none does.
    /// </summary>
    public string ReturnItemId(List<string> itemList)
    {
        for (int i = 0; i < matchRecipes.Count; i++)
        {
            if (CompareLists(matchRecipes[i], itemList))
                return matchOrder[i];
        }
        Log.Info("NO Key is Found : " + string.Join(", ", itemList));
        return "";
    }

    /// <summary>
    /// The matching rule: equal lengths, and every element of each list occurs somewhere in the other.
    /// Order does not matter and repeats are not counted.
    /// </summary>
    public bool CompareLists<T>(List<T> list1, List<T> list2)
    {
        if (list1.Count != list2.Count)
            return false;
        for (int i = 0; i < list1.Count; i++)
        {
            if (!list2.Contains(list1[i]))
                return false;
        }
        for (int i = 0; i < list2.Count; i++)
        {
            if (!list1.Contains(list2[i]))
                return false;
        }
        return true;
    }

    private void Recipe(string id, List<string> list, params string[] ingredients)
    {
        list.Clear();
        list.AddRange(ingredients);
        matchOrder.Add(id);
        matchRecipes.Add(list);
    }

    private static Sprite? Pick(Sprite?[] pictures, string stationName) =>
        pictures[Math.Min(SavedValues.Upgrade(stationName), pictures.Length - 1)];

    private static void Add(List<Sprite> sprites, params Sprite?[] pictures)
    {
        foreach (var picture in pictures)
        {
            if (picture != null)
                sprites.Add(picture);
        }
    }
}
