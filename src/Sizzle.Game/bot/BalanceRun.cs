using System.Globalization;
using Sizzle.Game.Data;
using Sizzle.Game.Results;
using Sizzle.Game.Scenes;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Bot;

/// <summary>
/// The balance check (<c>--balance</c>): the bot plays every sub-level of the steakhouse headless, once with every
/// station at upgrade number 0 and once at 2, each run in a fresh host with the saved state of a player who has
/// reached that sub-level. The table shows the target against the bot's result; a sub-level the bot cannot win even
/// at upgrade 2 is a broken level.
/// </summary>
public static class BalanceRun
{
    /// <summary>A sub-level that has not ended after this much game time has stalled.</summary>
    public const float MaxLevelSeconds = 1200f;

    /// <summary>
    /// Plays levels <paramref name="firstLevel"/> to <paramref name="lastLevel"/>. <paramref name="prepare"/> runs
    /// right after each host has started (it registers the scenes and the level file); <paramref name="seed"/> seeds
    /// both the game and the bot, which plays as <paramref name="profile"/> (the good player by default).
    /// </summary>
    public static List<BalanceRow> Play(Action prepare, int seed = 1, int firstLevel = 1, int lastLevel = GameConstants.LastLevel, Action<BalanceRow>? progress = null, PlayerProfile? profile = null)
    {
        var rows = new List<BalanceRow>();
        for (int level = firstLevel; level <= lastLevel; level++)
        {
            for (int sub = 1; sub <= 3; sub++)
            {
                var low = PlayOne(prepare, level, sub, 0, seed, profile);
                var high = PlayOne(prepare, level, sub, 2, seed, profile);
                var row = new BalanceRow(level, sub, low.Kind, low.Target, low.Result, low.Won, high.Result, high.Won, low.Errors + high.Errors);
                rows.Add(row);
                progress?.Invoke(row);
            }
        }
        return rows;
    }

    /// <summary>Plays one sub-level at one upgrade number in a fresh host, as the good player unless <paramref name="profile"/> says otherwise.</summary>
    public static SubLevelRun PlayOne(Action prepare, int level, int subLevel, int upgrade, int seed, PlayerProfile? profile = null)
    {
        using var host = new HeadlessHost(seed: seed, now: SoakRun.StartTime);
        prepare();
        Reach(level, subLevel, upgrade);
        host.LoadScene(LevelSelectionBuilder.SceneName);
        var driver = new HeadlessAutoplay(host, AutoPlayer.ForGame(seed, new AutoplayPlan { GoOn = false, FirstLevel = level, LastLevel = level, Errands = false }, profile));
        string restaurant = Restaurants.SceneFor(level);
        bool started = driver.RunUntil(() => SceneManager.GetActiveScene().name == restaurant, (long)(MapSeconds / host.StepSeconds));
        // Read before playing: a win moves the sub-level counter on, and the queries with it.
        string kind = TargetKind();
        bool timeBased = LevelData.instance != null && LevelData.instance.GetTImeOfLevel() > 0;
        bool decided = started && driver.RunUntil(static () => LevelOutcome.outcome is not null, (long)(MaxLevelSeconds / host.StepSeconds));

        var hud = HeadlessHost.Find(CookingPaths.Hud);
        var tally = hud == null ? null : hud.GetComponent<CoinCollection>();
        int result = LevelOutcome.coins;
        if (kind is "dishes" or "thumbs")
            result = tally == null ? 0 : tally.otherRewardReceived;
        int errors = host.Errors + (decided ? 0 : 1);
        return new SubLevelRun(kind, LevelOutcome.target, result, LevelOutcome.outcome == "won", LevelOutcome.coins, errors,
            driver.Frames * host.StepSeconds, OrdersLeft(hud, tally), timeBased, decided && EndedEarly(hud, tally));
    }

    // Decided before the clock ran out or the last customer left: only a broken side target does that.
    private static bool EndedEarly(Sizzle.Platform.Objects.GameObject? hud, CoinCollection? tally)
    {
        var ui = hud == null ? null : hud.GetComponent<UiManagerScr>();
        if (tally == null || ui == null || ui.resturantManager == null)
            return false;
        var c = ui.resturantManager;
        return tally.isTimeBase ? tally.timeInSeconds > 0 : c.customerInOut < c.totalCustomer;
    }

    // Orders never sent, read once the clock has run out; a level decided before (a broken side target) says -1.
    private static int OrdersLeft(Sizzle.Platform.Objects.GameObject? hud, CoinCollection? tally)
    {
        var ui = hud == null ? null : hud.GetComponent<UiManagerScr>();
        if (tally == null || ui == null || !tally.isTimeBase || tally.timeInSeconds > 0)
            return -1;
        var controller = ui.resturantManager;
        return controller == null ? -1 : controller.totalCustomer - controller.customerCount;
    }

    /// <summary>Game time the bot may take on the map to start the sub-level.</summary>
    private const float MapSeconds = 30f;

    /// <summary>The steakhouse's upgradable stations and sources.</summary>
    public static readonly string[] Stations =
    [
        GameConstants.steak, GameConstants.saladSteak, GameConstants.saladFish, GameConstants.sauceSteak, GameConstants.sauceFish,
        GameConstants.stoveSteak, GameConstants.plateSteak, GameConstants.juice, GameConstants.juiceMaker,
    ];

    /// <summary>The street-food counter's upgradable stations and sources.</summary>
    public static readonly string[] StreetStations =
    [
        GameConstants.churros_table2, GameConstants.cupCake_table2, GameConstants.kabab_table2, GameConstants.chickenQuisadla_Table2,
        GameConstants.fries_Table2, GameConstants.sauceBrown_Table2, GameConstants.sauceRed_Table2, GameConstants.rollDish_Table2,
        GameConstants.tomatoSalad_Table2, GameConstants.mixSalad_Table2, GameConstants.lemonSalad_Table2, GameConstants.saladTaco_Table2,
        GameConstants.sauceTaco_Table2, GameConstants.plateNahcos_Table2, GameConstants.tacoPlates_table2, GameConstants.dough_Table2,
        GameConstants.mince_Table2, GameConstants.stoveRoti_Table2, GameConstants.stoveQeema_Table2, GameConstants.doughMaker_Table2,
        GameConstants.minceMaker_Table2, GameConstants.nachoMaker_Table2, GameConstants.pressureMaker_Table2,
    ];

    /// <summary>
    /// Writes the saved state of a player who has reached <paramref name="level"/>-<paramref name="subLevel"/>: every
    /// earlier level passed three times with its key, the earlier sub-levels of this one passed, every station of its
    /// restaurant at <paramref name="upgrade"/>. The map works out the rest ("TotalLevelPlayed") when it opens.
    /// </summary>
    public static void Reach(int level, int subLevel, int upgrade)
    {
        for (int n = 1; n < level; n++)
            Passed(n, 4);
        if (subLevel > 1)
            Passed(level, subLevel);
        else
            SavedState.SetInt(GameConstants.SubLevelKey(level), 1);
        SavedState.SetInt(GameConstants.keyReceived, Math.Min(level - 1, Restaurants.LastFirstRestaurantLevel));
        foreach (var station in Restaurants.IsSecond(level) ? StreetStations : Stations)
            SavedState.SetInt(GameConstants.UpgradeKey(station), upgrade);
        LevelData.currentLevel = level;
    }

    private static void Passed(int level, int counter)
    {
        SavedState.SetInt(GameConstants.LevelKey(level), 1);
        SavedState.SetInt(GameConstants.LevelClearKey(level), 1);
        SavedState.SetInt(GameConstants.SubLevelKey(level), counter);
    }

    private static string TargetKind()
    {
        var data = LevelData.instance;
        if (data == null) return "none";
        if (data.GetLevelTargetCoins() > 0) return "coins";
        if (data.GetLevelTargetDishes() > 0) return "dishes";
        if (data.GetLevelTargetThumbs() > 0) return "thumbs";
        return "none";
    }

    /// <summary>1 when some sub-level cannot be won at upgrade 2, else 0.</summary>
    public static int ExitCode(IReadOnlyList<BalanceRow> rows)
    {
        foreach (var row in rows)
        {
            if (!row.WonAtUpgrade2 || row.Errors > 0)
                return 1;
        }
        return 0;
    }

    /// <summary>The table header; <see cref="Line"/> gives the matching row.</summary>
    public const string Header = "level  sub  target  goal  upgrade 0     upgrade 2     goal/result";

    /// <summary>One row of the table: level, sub-level, kind of target, target, the bot's result and win at both upgrades.</summary>
    public static string Line(BalanceRow r) => string.Format(CultureInfo.InvariantCulture,
        "{0,5}  {1,3}  {2,-6}  {3,4}  {4,4} {5,-8} {6,4} {7,-8} {8,6:0%}{9}",
        r.Level, r.SubLevel, r.TargetKind, r.Target, r.ResultAtUpgrade0, r.WonAtUpgrade0 ? "won" : "LOST",
        r.ResultAtUpgrade2, r.WonAtUpgrade2 ? "won" : "LOST", r.TargetShare, r.Errors > 0 ? "  errors " + r.Errors : "");

    /// <summary>Writes the table (unless the rows were already written as they came) and a summary line.</summary>
    public static void Write(IReadOnlyList<BalanceRow> rows, TextWriter output, bool withRows = true)
    {
        if (withRows)
            output.WriteLine(Header);
        int lostLow = 0, lostHigh = 0;
        foreach (var row in rows)
        {
            if (withRows)
                output.WriteLine(Line(row));
            if (!row.WonAtUpgrade0) lostLow++;
            if (!row.WonAtUpgrade2) lostHigh++;
        }
        // One seed cannot tell a win rate: the level-design goals are the seeds sweep's to judge.
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0} sub-levels: {1} lost at upgrade 0, {2} lost at upgrade 2 (--balance --seeds N checks the level-design goals)",
            rows.Count, lostLow, lostHigh));
    }
}
