using System.Collections.Immutable;
using Sizzle.Platform.Core;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Data;

/// <summary>
/// The balance numbers: per station, tables of three entries indexed by upgrade number (0, 1, 2):
/// item values in coins, upgrade prices, cook and run times, burn times and slot counts.
/// One instance, built on first use of <see cref="Instance"/>; the tables never change.
/// </summary>
public sealed class GameEconomy
{
    private static GameEconomy? gameEconomy;

    /// <summary>Not read by any station; kept with the tables.</summary>
    public int levelTarget;

    public readonly ImmutableArray<int> fishPlateQuantity = [1, 2, 3];
    public readonly ImmutableArray<int> steakValue = [5, 7, 9];
    public readonly ImmutableArray<int> steakSauceValue = [2, 3, 4];
    public readonly ImmutableArray<int> steakSaladValue = [3, 4, 5];
    public readonly ImmutableArray<int> fishSaladValue = [3, 4, 5];
    public readonly ImmutableArray<int> fishSauceValue = [3, 4, 5];
    public readonly ImmutableArray<int> juiceValue = [6, 8, 10];
    public readonly ImmutableArray<int> juiceMakerQuantity = [1, 2, 3];
    public readonly ImmutableArray<int> juiceMakerTime = [5, 4, 3];
    public readonly ImmutableArray<int> steakStoveNumber = [1, 2, 3];
    public readonly ImmutableArray<int> steakStoveTime = [5, 4, 3];
    public readonly ImmutableArray<int> steakStoveBurnTime = [5, 7, 9];
    public readonly ImmutableArray<int> steakPlateQuantity = [1, 2, 3];
    public readonly ImmutableArray<int> saladFishPrice = [0, 350, 900];
    public readonly ImmutableArray<int> saladSteak = [0, 300, 700];
    public readonly ImmutableArray<int> steakPrice = [0, 300, 800];
    public readonly ImmutableArray<int> stoveSteakTime = [5, 4, 3];
    public readonly ImmutableArray<int> stoveSteakPrice = [0, 350, 900];
    public readonly ImmutableArray<int> plateSteakPrice = [0, 700, 1000];
    public readonly ImmutableArray<int> sauceSteakPrice = [0, 600, 900];
    public readonly ImmutableArray<int> fishPrice = [0, 350, 800];
    public readonly ImmutableArray<int> StoveFishPrice = [0, 300, 800];
    public readonly ImmutableArray<int> stoveFishTime = [5, 4, 3];
    public readonly ImmutableArray<int> plateFishPrice = [0, 300, 500];
    public readonly ImmutableArray<int> sauceFishPrice = [0, 300, 700];
    public readonly ImmutableArray<int> juicePrice = [0, 350, 700];
    public readonly ImmutableArray<int> juiceMakerPrice = [0, 700, 1100];
    public readonly ImmutableArray<int> cakePrice = [0, 550, 1000];
    public readonly ImmutableArray<int> cakeMakerPrice = [0, 500, 1000];
    public readonly ImmutableArray<int> churrosValue_T2 = [3, 5, 7];
    public readonly ImmutableArray<int> churrosPrice_T2 = [0, 350, 600];
    public readonly ImmutableArray<int> cupCakeValue_T2 = [3, 4, 5];
    public readonly ImmutableArray<int> cupCakePrice_T2 = [0, 400, 800];
    public readonly ImmutableArray<int> kababValue_T2 = [3, 5, 7];
    public readonly ImmutableArray<int> kababPrice_T2 = [0, 300, 800];
    public readonly ImmutableArray<int> chickenQuisadlaValue_T2 = [3, 5, 7];
    public readonly ImmutableArray<int> chickenQuisadlaPrice_T2 = [0, 300, 800];
    public readonly ImmutableArray<int> sauceBrownValue_T2 = [3, 5, 7];
    public readonly ImmutableArray<int> sauceBrownPrice_T2 = [0, 300, 800];
    public readonly ImmutableArray<int> sauceRedValue_T2 = [3, 5, 7];
    public readonly ImmutableArray<int> sauceRedPrice_T2 = [0, 300, 800];
    public readonly ImmutableArray<int> rollDishValue_T2 = [3, 5, 7];
    public readonly ImmutableArray<int> rollDishPrice_T2 = [0, 300, 800];
    public readonly ImmutableArray<int> friesValue_T2 = [3, 5, 7];
    public readonly ImmutableArray<int> friesPrice_T2 = [0, 300, 800];
    public readonly ImmutableArray<int> tomatoSaladValue_T2 = [3, 5, 7];
    public readonly ImmutableArray<int> tomatoSaladPrice_T2 = [0, 300, 800];
    public readonly ImmutableArray<int> mixSaladValue_T2 = [3, 5, 7];
    public readonly ImmutableArray<int> mixSaladPrice_T2 = [0, 300, 800];
    public readonly ImmutableArray<int> lemonSaladValue_T2 = [3, 5, 7];
    public readonly ImmutableArray<int> lemonSaladPrice_T2 = [0, 300, 800];
    public readonly ImmutableArray<int> nachosValue_T2 = [3, 5, 7];
    public readonly ImmutableArray<int> nachosPrice_T2 = [0, 300, 800];
    public readonly ImmutableArray<int> nachosMakerQuantity_T2 = [1, 2, 3];
    public readonly ImmutableArray<int> nachosMakerPrice_T2 = [0, 300, 800];
    public readonly ImmutableArray<int> nachoMakerTime_T2 = [5, 4, 3];
    public readonly ImmutableArray<int> nachosPlateQuantity_T2 = [1, 2, 3];
    public readonly ImmutableArray<int> nachosPlatePrice_T2 = [0, 300, 800];
    public readonly ImmutableArray<int> minceValue_T2 = [3, 5, 7];
    public readonly ImmutableArray<int> mincePrice_T2 = [0, 300, 800];
    public readonly ImmutableArray<int> mincekStoveBurnTime = [25, 27, 29];
    public readonly ImmutableArray<int> mincekStoveTime = [5, 4, 3];
    public readonly ImmutableArray<int> minceStoveQuantity = [1, 2, 3];
    public readonly ImmutableArray<int> minceStovePrice_T2 = [0, 300, 800];
    public readonly ImmutableArray<int> minceMakerTime_T2 = [5, 4, 3];
    public readonly ImmutableArray<int> minceMakerQuantity = [1, 2, 3];
    public readonly ImmutableArray<int> minceMakerPrice_T2 = [0, 300, 800];
    public readonly ImmutableArray<int> stoveRotiTime_T2 = [5, 4, 3];
    public readonly ImmutableArray<int> stoveRotiQuantity = [1, 2, 3];
    public readonly ImmutableArray<int> stoveRotiPrice_T2 = [0, 300, 900];
    public readonly ImmutableArray<int> doughPrice_T2 = [0, 300, 800];
    public readonly ImmutableArray<int> doughValue_T2 = [5, 7, 8];
    public readonly ImmutableArray<int> doughMakerQuantity_T2 = [1, 2, 3];
    public readonly ImmutableArray<int> doughMakerPrice_T2 = [0, 300, 800];
    public readonly ImmutableArray<int> doughMakerTime_T2 = [5, 4, 3];
    public readonly ImmutableArray<int> saladTacoValue_T2 = [3, 5, 7];
    public readonly ImmutableArray<int> saladTacoPrice_T2 = [0, 300, 800];
    public readonly ImmutableArray<int> plateTacoPrice_T2 = [1, 400, 850];
    public readonly ImmutableArray<int> plateTacoQuantity_T2 = [1, 2, 3];
    public readonly ImmutableArray<int> sauceTacoValue_T2 = [3, 5, 7];
    public readonly ImmutableArray<int> sauceTacoPrice_T2 = [0, 300, 800];
    public readonly ImmutableArray<int> pressueMachinePrice_T2 = [0, 250, 900];
    public readonly ImmutableArray<int> pressureMachineQuantity = [1, 2, 3];
    public readonly ImmutableArray<int> pressureMachineTime = [5, 4, 3];

    // Each name's place in tables (and in tableNames): a dictionary with the tables themselves as values has no
    // precompiled code and was compiled at the first kitchen load.
    private readonly Dictionary<string, int> byName = new(StringComparer.Ordinal);
    private readonly List<string> tableNames = new();
    private ImmutableArray<int>[] tables = new ImmutableArray<int>[64];

    static GameEconomy()
    {
        ProcessState.Register(ResetProcessState);
    }

    private GameEconomy()
    {
        Add(nameof(fishPlateQuantity), fishPlateQuantity);
        Add(nameof(steakValue), steakValue);
        Add(nameof(steakSauceValue), steakSauceValue);
        Add(nameof(steakSaladValue), steakSaladValue);
        Add(nameof(fishSaladValue), fishSaladValue);
        Add(nameof(fishSauceValue), fishSauceValue);
        Add(nameof(juiceValue), juiceValue);
        Add(nameof(juiceMakerQuantity), juiceMakerQuantity);
        Add(nameof(juiceMakerTime), juiceMakerTime);
        Add(nameof(steakStoveNumber), steakStoveNumber);
        Add(nameof(steakStoveTime), steakStoveTime);
        Add(nameof(steakStoveBurnTime), steakStoveBurnTime);
        Add(nameof(steakPlateQuantity), steakPlateQuantity);
        Add(nameof(saladFishPrice), saladFishPrice);
        Add(nameof(saladSteak), saladSteak);
        Add(nameof(steakPrice), steakPrice);
        Add(nameof(stoveSteakTime), stoveSteakTime);
        Add(nameof(stoveSteakPrice), stoveSteakPrice);
        Add(nameof(plateSteakPrice), plateSteakPrice);
        Add(nameof(sauceSteakPrice), sauceSteakPrice);
        Add(nameof(fishPrice), fishPrice);
        Add(nameof(StoveFishPrice), StoveFishPrice);
        Add(nameof(stoveFishTime), stoveFishTime);
        Add(nameof(plateFishPrice), plateFishPrice);
        Add(nameof(sauceFishPrice), sauceFishPrice);
        Add(nameof(juicePrice), juicePrice);
        Add(nameof(juiceMakerPrice), juiceMakerPrice);
        Add(nameof(cakePrice), cakePrice);
        Add(nameof(cakeMakerPrice), cakeMakerPrice);
        Add(nameof(churrosValue_T2), churrosValue_T2);
        Add(nameof(churrosPrice_T2), churrosPrice_T2);
        Add(nameof(cupCakeValue_T2), cupCakeValue_T2);
        Add(nameof(cupCakePrice_T2), cupCakePrice_T2);
        Add(nameof(kababValue_T2), kababValue_T2);
        Add(nameof(kababPrice_T2), kababPrice_T2);
        Add(nameof(chickenQuisadlaValue_T2), chickenQuisadlaValue_T2);
        Add(nameof(chickenQuisadlaPrice_T2), chickenQuisadlaPrice_T2);
        Add(nameof(sauceBrownValue_T2), sauceBrownValue_T2);
        Add(nameof(sauceBrownPrice_T2), sauceBrownPrice_T2);
        Add(nameof(sauceRedValue_T2), sauceRedValue_T2);
        Add(nameof(sauceRedPrice_T2), sauceRedPrice_T2);
        Add(nameof(rollDishValue_T2), rollDishValue_T2);
        Add(nameof(rollDishPrice_T2), rollDishPrice_T2);
        Add(nameof(friesValue_T2), friesValue_T2);
        Add(nameof(friesPrice_T2), friesPrice_T2);
        Add(nameof(tomatoSaladValue_T2), tomatoSaladValue_T2);
        Add(nameof(tomatoSaladPrice_T2), tomatoSaladPrice_T2);
        Add(nameof(mixSaladValue_T2), mixSaladValue_T2);
        Add(nameof(mixSaladPrice_T2), mixSaladPrice_T2);
        Add(nameof(lemonSaladValue_T2), lemonSaladValue_T2);
        Add(nameof(lemonSaladPrice_T2), lemonSaladPrice_T2);
        Add(nameof(nachosValue_T2), nachosValue_T2);
        Add(nameof(nachosPrice_T2), nachosPrice_T2);
        Add(nameof(nachosMakerQuantity_T2), nachosMakerQuantity_T2);
        Add(nameof(nachosMakerPrice_T2), nachosMakerPrice_T2);
        Add(nameof(nachoMakerTime_T2), nachoMakerTime_T2);
        Add(nameof(nachosPlateQuantity_T2), nachosPlateQuantity_T2);
        Add(nameof(nachosPlatePrice_T2), nachosPlatePrice_T2);
        Add(nameof(minceValue_T2), minceValue_T2);
        Add(nameof(mincePrice_T2), mincePrice_T2);
        Add(nameof(mincekStoveBurnTime), mincekStoveBurnTime);
        Add(nameof(mincekStoveTime), mincekStoveTime);
        Add(nameof(minceStoveQuantity), minceStoveQuantity);
        Add(nameof(minceStovePrice_T2), minceStovePrice_T2);
        Add(nameof(minceMakerTime_T2), minceMakerTime_T2);
        Add(nameof(minceMakerQuantity), minceMakerQuantity);
        Add(nameof(minceMakerPrice_T2), minceMakerPrice_T2);
        Add(nameof(stoveRotiTime_T2), stoveRotiTime_T2);
        Add(nameof(stoveRotiQuantity), stoveRotiQuantity);
        Add(nameof(stoveRotiPrice_T2), stoveRotiPrice_T2);
        Add(nameof(doughPrice_T2), doughPrice_T2);
        Add(nameof(doughValue_T2), doughValue_T2);
        Add(nameof(doughMakerQuantity_T2), doughMakerQuantity_T2);
        Add(nameof(doughMakerPrice_T2), doughMakerPrice_T2);
        Add(nameof(doughMakerTime_T2), doughMakerTime_T2);
        Add(nameof(saladTacoValue_T2), saladTacoValue_T2);
        Add(nameof(saladTacoPrice_T2), saladTacoPrice_T2);
        Add(nameof(plateTacoPrice_T2), plateTacoPrice_T2);
        Add(nameof(plateTacoQuantity_T2), plateTacoQuantity_T2);
        Add(nameof(sauceTacoValue_T2), sauceTacoValue_T2);
        Add(nameof(sauceTacoPrice_T2), sauceTacoPrice_T2);
        Add(nameof(pressueMachinePrice_T2), pressueMachinePrice_T2);
        Add(nameof(pressureMachineQuantity), pressureMachineQuantity);
        Add(nameof(pressureMachineTime), pressureMachineTime);
    }

    /// <summary>The one instance, created with every table on first access and kept for the whole run.</summary>
    public static GameEconomy Instance => gameEconomy ??= new GameEconomy();

    /// <summary>Every table name, in declared order.</summary>
    public IReadOnlyList<string> TableNames => tableNames;

    /// <summary>Whether a table of that exact name exists.</summary>
    public bool HasTable(string tableName) => byName.ContainsKey(tableName);

    /// <summary>The table named <paramref name="tableName"/> (exact case); throws naming the table when unknown.</summary>
    public ImmutableArray<int> GetTable(string tableName)
    {
        if (!byName.TryGetValue(tableName, out int place))
            throw new ArgumentException("No economy table named \"" + tableName + "\".", nameof(tableName));
        return tables[place];
    }

    /// <summary>
    /// Entry <paramref name="upgradeNumber"/> of the named table, e.g. <c>GetValue("steakValue", 1)</c> is 7.
    /// Throws naming the table when it is unknown or the upgrade number is outside 0 to 2.
    /// </summary>
    public int GetValue(string tableName, int upgradeNumber)
    {
        var table = GetTable(tableName);
        if ((uint)upgradeNumber >= (uint)table.Length)
            throw new ArgumentOutOfRangeException(nameof(upgradeNumber), upgradeNumber,
                "Upgrade number must be 0 to " + (table.Length - 1) + " for table \"" + tableName + "\".");
        return table[upgradeNumber];
    }

    /// <summary>The saved integer under <paramref name="itemName"/> (0 when absent), e.g. a station name + "UpgradeNumber".</summary>
    public int getPriceOrTime(string itemName) => SavedState.GetInt(itemName, 0);

    /// <summary>Adds <paramref name="priceOrTime"/> to the saved integer under <paramref name="itemName"/> (absent counts as 0).</summary>
    public void SetPriceOrTime(string itemName, int priceOrTime) => Add(itemName, priceOrTime);

    /// <summary>The boosts in stock under <paramref name="stockKey"/>, one of the four boost stock counter keys; never below 0.</summary>
    public int BoostStock(string stockKey) => SavedValues.BoostStock(stockKey);

    /// <summary>Adds <paramref name="boosts"/> (less than 0 takes some) to the stock under <paramref name="stockKey"/>; the saved count may go below 0 and then reads as 0.</summary>
    public void AddBoosts(string stockKey, int boosts) => Add(stockKey, boosts);

    /// <summary>No-angry-customer boosts in stock. Assigning v adds v to the stock; it never replaces it.</summary>
    public int SET_GET_TOTAL_BOOST_NO_CUSTOMER_ANGRY
    {
        get => BoostStock(GameConstants.numberOfCustomerBoosts);
        set => AddBoosts(GameConstants.numberOfCustomerBoosts, value);
    }

    /// <summary>Takes <paramref name="boosts"/> from the no-angry-customer stock; the saved count may go below 0 and then reads as 0.</summary>
    public void SUBTRACT_TOTAL_BOOST_NO_CUSTOMER_ANGRY(int boosts) => AddBoosts(GameConstants.numberOfCustomerBoosts, -boosts);

    /// <summary>Instant-cook boosts in stock. Assigning v adds v to the stock; it never replaces it.</summary>
    public int SET_GET_TOTAL_BOOST_INSTANT_COOK
    {
        get => BoostStock(GameConstants.numberOfInstantCookBoosts);
        set => AddBoosts(GameConstants.numberOfInstantCookBoosts, value);
    }

    /// <summary>Takes <paramref name="boosts"/> from the instant-cook stock; the saved count may go below 0 and then reads as 0.</summary>
    public void SUBTRACT_TOTAL_BOOST_INSTANT_COOK(int boosts) => AddBoosts(GameConstants.numberOfInstantCookBoosts, -boosts);

    /// <summary>No-burn boosts in stock. Assigning v adds v to the stock; it never replaces it.</summary>
    public int SET_GET_TOTAL_BOOST_NO_BURN
    {
        get => BoostStock(GameConstants.numberOfNoBurnBoosts);
        set => AddBoosts(GameConstants.numberOfNoBurnBoosts, value);
    }

    /// <summary>Takes <paramref name="boosts"/> from the no-burn stock; the saved count may go below 0 and then reads as 0.</summary>
    public void SUBTRACT_TOTAL_BOOST_NO_BURN(int boosts) => AddBoosts(GameConstants.numberOfNoBurnBoosts, -boosts);

    /// <summary>Double-coins boosts in stock. Assigning v adds v to the stock; it never replaces it.</summary>
    public int SET_GET_TOTAL_BOOST_DOUBLE_COINS
    {
        get => BoostStock(GameConstants.numberOfDoubleCoinsBoosts);
        set => AddBoosts(GameConstants.numberOfDoubleCoinsBoosts, value);
    }

    /// <summary>Takes <paramref name="boosts"/> from the double-coins stock; the saved count may go below 0 and then reads as 0.</summary>
    public void SUBTRACT_TOTAL_BOOST_DOUBLE_COINS(int boosts) => AddBoosts(GameConstants.numberOfDoubleCoinsBoosts, -boosts);

    /// <summary>Drops the instance; the process-state registry calls it on every host start.</summary>
    public static void ResetProcessState() => gameEconomy = null;

    private static void Add(string key, int amount) => SavedState.AddInt(key, amount);

    private void Add(string name, ImmutableArray<int> table)
    {
        byName.Add(name, tableNames.Count);
        if (tableNames.Count == tables.Length)
        {
            var grown = new ImmutableArray<int>[tables.Length * 2];
            Array.Copy(tables, grown, tables.Length);
            tables = grown;
        }
        tables[tableNames.Count] = table;
        tableNames.Add(name);
    }
}
