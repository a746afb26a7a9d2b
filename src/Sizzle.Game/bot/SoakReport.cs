using System.Globalization;
using Sizzle.Game.Data;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Bot;

/// <summary>What a soak run came to: plays, results, live objects per visit of each screen, the purse, the problems found.</summary>
public sealed class SoakReport
{
    private readonly Dictionary<string, List<int>> visits = new(StringComparer.Ordinal);
    private readonly List<string> sceneOrder = new();

    public int Wins { get; internal set; }
    public int Losses { get; internal set; }
    public int Errors { get; internal set; }
    public int Taps { get; internal set; }
    public bool Completed { get; internal set; }
    /// <summary>The map would not start a planned level (too few keys).</summary>
    public bool Blocked { get; internal set; }
    public double SimulatedSeconds { get; internal set; }
    public double WallSeconds { get; internal set; }

    /// <summary>The lowest coins ("CoinEarnd"), gems and lives seen at any change of screen.</summary>
    public int LowestCoins { get; private set; } = int.MaxValue;
    public int LowestGems { get; private set; } = int.MaxValue;
    public int LowestLives { get; private set; } = int.MaxValue;

    public List<string> Problems { get; } = new();

    /// <summary>Live objects one frame into each visit of <paramref name="scene"/>, in visit order.</summary>
    public IReadOnlyList<int> LiveObjects(string scene) => visits.TryGetValue(scene, out var counts) ? counts : [];

    /// <summary>No error, no problem, every planned level played.</summary>
    public bool Ok => Errors == 0 && Problems.Count == 0 && Completed;

    /// <summary>
    /// Records a visit. From the second visit of a screen on (the first one may come before the services that
    /// survive scene loads exist) it must not hold more live objects than that second visit.
    /// </summary>
    internal void Visit(string scene, int liveObjects)
    {
        if (!visits.TryGetValue(scene, out var counts))
        {
            counts = new List<int>();
            visits[scene] = counts;
            sceneOrder.Add(scene);
        }
        counts.Add(liveObjects);
        if (counts.Count > 2 && liveObjects > counts[1])
        {
            Problems.Add(string.Format(CultureInfo.InvariantCulture, "{0}: {1} live objects at visit {2}, {3} at visit 2",
                scene, liveObjects, counts.Count, counts[1]));
        }
    }

    internal void CheckPurse()
    {
        int coins = SavedState.GetInt(GameConstants.coinEarn);
        int gems = SavedState.GetInt(GameConstants.gems);
        int lives = SavedState.GetInt(GameConstants.life, 5);
        LowestCoins = Math.Min(LowestCoins, coins);
        LowestGems = Math.Min(LowestGems, gems);
        LowestLives = Math.Min(LowestLives, lives);
        if (coins < 0 || gems < 0 || lives < 0)
        {
            Problems.Add(string.Format(CultureInfo.InvariantCulture, "negative purse: coins {0}, gems {1}, lives {2}", coins, gems, lives));
        }
    }

    /// <summary>A few lines for the console.</summary>
    public void Write(TextWriter output)
    {
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "soak: {0} plays ({1} won, {2} lost), {3} taps, {4:0} s simulated in {5:0.00} s ({6:0} x), {7} frame-loop errors, {8}",
            Wins + Losses, Wins, Losses, Taps, SimulatedSeconds, WallSeconds, WallSeconds > 0 ? SimulatedSeconds / WallSeconds : 0, Errors,
            Completed ? "every planned level played" : Blocked ? "stopped: too few keys for the next level" : "stopped: stalled"));
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "lowest purse: coins {0}, gems {1}, lives {2}", LowestCoins, LowestGems, LowestLives));
        foreach (var scene in sceneOrder)
        {
            var counts = visits[scene];
            int low = int.MaxValue, high = int.MinValue;
            foreach (int n in counts)
            {
                low = Math.Min(low, n);
                high = Math.Max(high, n);
            }
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "live objects in {0}: {1} visits, {2} to {3} (first {4})",
                scene, counts.Count, low, high, counts[0]));
        }
        foreach (var problem in Problems)
            output.WriteLine("problem: " + problem);
        output.WriteLine(Ok ? "soak: ok" : "soak: FAILED");
    }
}
