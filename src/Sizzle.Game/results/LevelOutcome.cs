using Sizzle.Platform.Core;
using Sizzle.Platform.Hosting;

namespace Sizzle.Game.Results;

/// <summary>
/// The result and the counts of the level being played, for the run report. Everything restarts at each level
/// start, so a report never pairs a level with the result of the one before it.
/// </summary>
public static class LevelOutcome
{
    /// <summary>"won", "lost", or null while the level being played is undecided.</summary>
    public static string? outcome;

    /// <summary>The result panel shown last in this level: "LevelPass", "LevelFail" or "MoreCustomerOrTime"; null before any.</summary>
    public static string? resultPanel;

    /// <summary>Coins the customers paid this level.</summary>
    public static int coins;

    /// <summary>The level's target (coins, dishes or thumbs); 0 without one.</summary>
    public static int target;

    /// <summary>Dishes a customer accepted this level.</summary>
    public static int dishesServed;

    /// <summary>Customers who left with part of their order unserved.</summary>
    public static int customersLost;

    /// <summary>Items that burnt on a stove this level.</summary>
    public static int itemsBurnt;

    /// <summary>Items thrown into the trash this level.</summary>
    public static int itemsTrashed;

    /// <summary>Raised after each decision, with the values above already set.</summary>
    public static event Action? Reported;

    static LevelOutcome()
    {
        ProcessState.Register(Reset);
    }

    /// <summary>Back to process start: no result, no counts, no listeners.</summary>
    public static void Reset()
    {
        outcome = null;
        resultPanel = null;
        Reported = null;
        ClearCounts();
    }

    /// <summary>Called by the level controller when a level starts.</summary>
    public static void BeginLevel()
    {
        outcome = null;
        resultPanel = null;
        RunReport.SetText("result_panel", null);
        ClearCounts();
        RunReport.SetNumber("level", Data.LevelData.currentLevel);
    }

    private static void ClearCounts()
    {
        coins = 0;
        target = 0;
        dishesServed = 0;
        customersLost = 0;
        itemsBurnt = 0;
        itemsTrashed = 0;
        Publish();
    }

    public static void CountDish() { dishesServed++; RunReport.SetNumber("dishes_served", dishesServed); }

    public static void CountLostCustomer() { customersLost++; RunReport.SetNumber("customers_lost", customersLost); }

    public static void CountBurnt() { itemsBurnt++; RunReport.SetNumber("items_burnt", itemsBurnt); }

    public static void CountTrashed() { itemsTrashed++; RunReport.SetNumber("items_trashed", itemsTrashed); }

    /// <summary>Called when the level's target is set.</summary>
    public static void SetTarget(int value) { target = value; RunReport.SetNumber("target", target); }

    /// <summary>Called when a customer pays, so the report's coins follow the tally during play.</summary>
    public static void CountCoins(int paid) { coins += paid; RunReport.SetNumber("coins", coins); }

    // The run report mirrors these values; it is read when the program exits.
    private static void Publish()
    {
        RunReport.SetText("outcome", outcome);
        RunReport.SetNumber("coins", coins);
        RunReport.SetNumber("target", target);
        RunReport.SetNumber("dishes_served", dishesServed);
        RunReport.SetNumber("customers_lost", customersLost);
        RunReport.SetNumber("items_burnt", itemsBurnt);
        RunReport.SetNumber("items_trashed", itemsTrashed);
    }

    /// <summary>Records the decision of the level UI hub and tells the listeners.</summary>
    public static void Decide(bool won, int coinsPaid, int levelTarget)
    {
        outcome = won ? "won" : "lost";
        coins = coinsPaid;
        target = levelTarget;
        Publish();
        Reported?.Invoke();
    }

    /// <summary>Records the result panel just shown (by the result panels' entry), for the run report's "result_panel" too.</summary>
    public static void ShowPanel(string panel)
    {
        resultPanel = panel;
        RunReport.SetText("result_panel", panel);
    }
}
