using Sizzle.Platform.Core;

namespace Sizzle.Game.Data;

/// <summary>
/// The saved-state key strings, the station names and the few process-wide values that are not saved.
/// Keys and names are letter-exact: case, blanks and odd spellings are part of the stored key.
/// Composite keys are plain concatenations, e.g. <c>Level + 7 + subLevel</c> is "Level7sub".
/// </summary>
public static class GameConstants
{
    // Key parts and wallet.
    public const string Level = "Level";
    public const string subLevel = "sub";
    public const string levelClear = "clear";
    public const string upgrade = "UpgradeNumber";
    public const string Storeprice = "Price";
    public const string coinEarn = "CoinEarnd";
    public const string gems = "Gems";
    public const string life = "Life";
    public const string totalLevelPlayed = "TotalLevelPlayed";
    public const string keyReceived = "KeyReceived";
    public const string rewardDoubleCoin = "RewardDoubleCoin";
    public const string bgSound = "BgSound";
    public const string isRated = "rateUs";
    public const string ratedPanelShownNumber = "sshown";

    // Boost stock, first free use and armed flags.
    public const string numberOfInstantCookBoosts = "TotalNumberOFInstantBoosts";
    public const string numberOfDoubleCoinsBoosts = "TotalNumberOFDoubleCoinsBoosts";
    public const string numberOfCustomerBoosts = "TotalNumberOFCustomersBoosts";
    public const string numberOfNoBurnBoosts = "TotalNumberOFNoBurnBoosts";
    public const string instantCookBoostFirstUse = "instantCookBoostFirstUse";
    public const string doubleCoinsBoostFirstUse = "doubleCoinsBoostFirstUse";
    public const string noAngryCustomerBoostFirstUse = "noAngryCustomerBoostFirstUse";
    public const string noBurnBoostFirstUse = "noBurnStoveBoostFirstUse";
    public const string noAngryCustomer = "isAutoOnOfCustomer";
    public const string noBurnStove = "isAutoOnOfStove";
    public const string instantCooking = "isInstantCookingOn";
    public const string doubleCoins = "isDoubleCoinsOn";

    // Keys of the energy timer and the consent scene, kept here so every key has one home.
    public const string systemTime = "systemTime";
    public const string gameEnergyTime = "gameEnergyTime";
    public const string scriptDisabled = "ScriptDisabled";
    public const string privacyPolicyAccepted = "privacy_policy_scene";

    /// <summary>Not a key: the first entry of every plate's contents list.</summary>
    public const string plate = "Plate";

    // Station names, first restaurant.
    public const string steak = "Steak";
    public const string stoveSteak = "StoveSteak";
    public const string plateSteak = "PlateSteak";
    public const string saladSteak = "SaladSteak";
    public const string saladFish = "SaladFish";
    public const string sauceSteak = "SauceSteak";
    public const string sauceFish = "SauceFish";
    public const string juice = "Juice";
    public const string juiceMaker = "JuiceMaker";

    // Station names, second restaurant.
    public const string churros_table2 = "churros_Table2";
    public const string cupCake_table2 = "cupCake_Table2";
    public const string kabab_table2 = "Kabab_Table2";
    public const string chickenQuisadla_Table2 = "ChickenQuisadla_Table2";
    public const string fries_Table2 = "Fries_Table2";
    public const string sauceBrown_Table2 = "SauceBrown_Table2";
    public const string sauceRed_Table2 = "SauceRed_Table2";
    public const string rollDish_Table2 = "rollDish_Table2";
    public const string tomatoSalad_Table2 = "TomatoSalad Table 2";
    public const string mixSalad_Table2 = "MixSalad Table 2";
    public const string lemonSalad_Table2 = "LemonSalad Table2";
    public const string saladTaco_Table2 = "Salad Taco Table 2";
    public const string sauceTaco_Table2 = "Sauce Taco Table 2";
    public const string nachos_table2 = "Nachos Table 2";
    public const string plateNahcos_Table2 = "PlateNachos";
    public const string tacoPlates_table2 = "Taco Plate Table 2";
    public const string dough_Table2 = "Dough Table 2";
    public const string mince_Table2 = "Mince Table 2";
    public const string stoveRoti_Table2 = "stoveRoti Table 2";
    public const string stoveQeema_Table2 = "stoveQeema TAble 2";
    public const string doughMaker_Table2 = "DoughMaker Table 2";
    public const string minceMaker_Table2 = "MinceMaker Table 2";
    public const string nachoMaker_Table2 = "NachoMaker Table 2";
    public const string pressureMaker_Table2 = "Pressure Make Table 2";

    static GameConstants()
    {
        ProcessState.Register(ResetProcessState);
    }

    /// <summary>The level that announces the coming level on the map instead of starting.</summary>
    public const int LastLevel = 21;

    /// <summary>Set for the level being played when its coin tally is created; breaking the rule loses the level.</summary>
    public static bool sideTargetNoCustomerAngry;

    /// <summary>See <see cref="sideTargetNoCustomerAngry"/>: no item may burn.</summary>
    public static bool sideTargetNoBurn;

    /// <summary>See <see cref="sideTargetNoCustomerAngry"/>: nothing may go to the trash.</summary>
    public static bool sideTargetNoTrash;

    /// <summary>"Level" + n: set once level n has been won.</summary>
    public static string LevelKey(int level) => Level + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"Level" + n + "sub": the sub-level counter of level n.</summary>
    public static string SubLevelKey(int level) => LevelKey(level) + subLevel;

    /// <summary>"Level" + n + "clear": the cleared flag of level n.</summary>
    public static string LevelClearKey(int level) => LevelKey(level) + levelClear;

    /// <summary>Our own: "HintSeen" + a hint's name is 1 once the player has been shown that first-time hint.</summary>
    public const string hintSeen = "HintSeen";

    /// <summary>The names of the first-time hints, in the order a new player meets them.</summary>
    public static readonly System.Collections.Immutable.ImmutableArray<string> Hints =
        ["FirstDish", "Salad", "Juice", "SaladFish", "SauceSteak", "SauceFish", "SideTarget1", "SideTarget2", "SideTarget3", "Map", "Upgrade", "Boost", "BoostOn", "StreetFirstDish"];

    /// <summary>"HintSeen" + <paramref name="hint"/>: set once that hint has been shown to its end.</summary>
    public static string HintSeenKey(string hint) => hintSeen + hint;

    /// <summary>Station name + "UpgradeNumber": the station's upgrade number.</summary>
    public static string UpgradeKey(string stationName) => stationName + upgrade;

    /// <summary>Station name + "Price": present once the upgrade shop has set the station up.</summary>
    public static string PriceKey(string stationName) => stationName + Storeprice;

    /// <summary>Clears the side-target flags; the process-state registry calls it on every host start.</summary>
    public static void ResetProcessState()
    {
        sideTargetNoCustomerAngry = false;
        sideTargetNoBurn = false;
        sideTargetNoTrash = false;
    }
}
