using System.Globalization;
using Sizzle.Game.Data;
using Sizzle.Game.Results;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Bot;

/// <summary>
/// The campaign (the second table of <c>--balance</c>): one headless host, a fresh save, and the bot playing the
/// steakhouse's levels in order through the real map, switching on the boosts it has and buying the upgrades its
/// policy picks whenever its coins allow. Per level: sub-levels won and lost, coins and gems held, what was bought.
/// </summary>
public static class CampaignRun
{
    public const float SecondsPerPlay = 900f;

    public static List<CampaignRow> Play(Action prepare, int seed = 1, int lastLevel = Restaurants.LastFirstRestaurantLevel,
        Action<CampaignRow>? progress = null, PlayerProfile? profile = null)
    {
        var rows = new List<CampaignRow>();
        using var host = new HeadlessHost(seed: seed);
        prepare();
        var player = AutoPlayer.ForGame(seed, new AutoplayPlan { FirstLevel = 1, LastLevel = lastLevel }, profile);
        var driver = new HeadlessAutoplay(host, player);
        var row = new CampaignRow(1);
        player.Bought += (station, price) =>
        {
            row.Bought.Add(station);
            row.Spent += price;
        };
        player.Tapped += tap =>
        {
            if (tap.Why is "boost" or "free boost")
                row.BoostsOn++;
        };
        LevelOutcome.Reported += () =>
        {
            if (LevelOutcome.outcome == "won") row.Won++;
            else row.Lost++;
        };

        host.LoadScene(SceneNames.LevelSelection);
        int seenLoad = -1;
        long limit = (long)(SecondsPerPlay / host.StepSeconds) * lastLevel * 3;
        while (driver.Frames < limit)
        {
            if (seenLoad != SceneManager.LoadCount)
            {
                seenLoad = SceneManager.LoadCount;
                // Back on the map with the level done: its row closes with the purse as it stands.
                if (SceneManager.GetActiveScene().name == SceneNames.LevelSelection && NextLevel(lastLevel) > row.Level)
                {
                    Close(row, rows, progress);
                    if (row.Level >= lastLevel)
                        break;
                    row = new CampaignRow(row.Level + 1);
                }
            }
            if (player.PlanDone || player.Blocked)
                break;
            driver.Step();
        }
        if (rows.Count == 0 || rows[^1] != row)
            Close(row, rows, progress);
        return rows;
    }

    private static void Close(CampaignRow row, List<CampaignRow> rows, Action<CampaignRow>? progress)
    {
        row.Coins = SavedState.GetInt(GameConstants.coinEarn);
        row.Gems = SavedState.GetInt(GameConstants.gems);
        rows.Add(row);
        progress?.Invoke(row);
    }

    /// <summary>The first level whose three sub-levels are not all passed.</summary>
    private static int NextLevel(int lastLevel)
    {
        for (int n = 1; n <= lastLevel; n++)
        {
            if (SavedState.GetInt(GameConstants.SubLevelKey(n), 1) < 4)
                return n;
        }
        return lastLevel + 1;
    }

    /// <summary>Coins for every upgrade of every steakhouse station.</summary>
    public static int SteakhouseUpgradesCost()
    {
        var e = GameEconomy.Instance;
        var tables = new[] { e.steakPrice, e.stoveSteakPrice, e.plateSteakPrice, e.sauceSteakPrice, e.saladSteak, e.saladFishPrice, e.sauceFishPrice, e.juicePrice, e.juiceMakerPrice };
        int sum = 0;
        foreach (var t in tables)
            sum += t[1] + t[2];
        return sum;
    }

    public const string Header = "level  won  lost  coins  gems  boosts  spent  bought";

    public static string Line(CampaignRow r) => string.Format(CultureInfo.InvariantCulture,
        "{0,5}  {1,3}  {2,4}  {3,5}  {4,4}  {5,6}  {6,5}  {7}",
        r.Level, r.Won, r.Lost, r.Coins, r.Gems, r.BoostsOn, r.Spent, r.Bought.Count == 0 ? "-" : string.Join(", ", r.Bought));

    /// <summary>A closing line: the coins a player has spent and still holds against the price of every steakhouse upgrade.</summary>
    public static void Summary(IReadOnlyList<CampaignRow> rows, TextWriter output, int allUpgrades)
    {
        int spent = 0, won = 0, lost = 0;
        foreach (var r in rows)
        {
            spent += r.Spent;
            won += r.Won;
            lost += r.Lost;
        }
        int held = rows.Count == 0 ? 0 : rows[^1].Coins;
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "campaign: {0} levels, {1} sub-levels won, {2} lost; {3} coins spent on upgrades + {4} held = {5} of the {6} every steakhouse upgrade costs",
            rows.Count, won, lost, spent, held, spent + held, allUpgrades));
    }
}
