using Sizzle.Game.Data;
using Sizzle.Platform.Hosting;

namespace Sizzle.Game.Results;

/// <summary>
/// The last decided level result and the counts of the level being played, for the run report.
/// Counts restart at each level start; the result stays until the next decision.
/// </summary>
public static class LevelOutcome
{
    /// <summary>"won", "lost", or null before any level was decided.</summary>
    public static string? outcome;

    /// <summary>The result panel shown last: "LevelPass", "LevelFail" or "MoreCustomerOrTime"; null before any.</summary>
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

    /// <summary>Items thrown into the bin this level (a thrown plate counts each thing on it and its served copy).</summary>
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
        Clear();
    }

    /// <summary>Called by the level controller when a level starts.</summary>
    public static void BeginLevel()
    {
        Clear();
        RunReport.SetNumber("level", LevelData.currentLevel);
        Publish();
    }

    private static void Clear()
    {
        coins = 0;
        target = 0;
        dishesServed = 0;
        customersLost = 0;
        itemsBurnt = 0;
        itemsTrashed = 0;
    }

    public static void CountDish()
    {
        dishesServed++;
        RunReport.SetNumber("dishes_served", dishesServed);
    }

    public static void CountLostCustomer()
    {
        customersLost++;
        RunReport.SetNumber("customers_lost", customersLost);
    }

    /// <summary>Called by the stoves when an item burns.</summary>
    public static void CountBurnt()
    {
        itemsBurnt++;
        RunReport.SetNumber("items_burnt", itemsBurnt);
    }

    /// <summary>Called by the trash for every item thrown into the bin.</summary>
    public static void CountTrashed()
    {
        itemsTrashed++;
        RunReport.SetNumber("items_trashed", itemsTrashed);
    }

    /// <summary>The tally after a customer paid: the coins paid so far this level.</summary>
    public static void Paid(int coinsSoFar)
    {
        coins = coinsSoFar;
        RunReport.SetNumber("coins", coins);
    }

    /// <summary>The level's target as the level start set it.</summary>
    public static void SetTarget(int levelTarget)
    {
        target = levelTarget;
        RunReport.SetNumber("target", target);
    }

    // The run report (--report, --bench) carries the level's numbers as they are now; never per frame.
    private static void Publish()
    {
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
        RunReport.SetText("outcome", outcome);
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
