using Sizzle.Platform.Core;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Data;

/// <summary>
/// Saved values read inside their valid range, so a save edited by hand or damaged on disk cannot break a level:
/// a value outside is used as its nearest bound and one log line names the key (once per key and run). The save
/// itself is not rewritten by a read.
/// </summary>
public static class SavedValues
{
    /// <summary>Highest upgrade number: every economy table and sprite array has three entries.</summary>
    public const int MaxUpgrade = 2;

    /// <summary>The most lives a player holds.</summary>
    public const int MaxLives = 5;

    /// <summary>The sub-level counter once all three sub-levels of a level are cleared.</summary>
    public const int ClearedCounter = 4;

    private static readonly List<string> Reported = new();

    static SavedValues()
    {
        ProcessState.Register(Reported.Clear);
    }

    /// <summary>"Level" + N + "sub": 1 to 3 for the sub-level to play, 4 once the level is cleared (absent: 1).</summary>
    public static int SubLevel(int level) => Read(GameConstants.SubLevelKey(level), 1, 1, ClearedCounter);

    /// <summary>All three sub-levels of the level are cleared: it cannot be played again.</summary>
    public static bool UsedUp(int level) => Read(GameConstants.SubLevelKey(level), 0, 0, ClearedCounter) >= ClearedCounter;

    /// <summary>A station's upgrade number, 0 to 2 (absent: 0).</summary>
    public static int Upgrade(string stationName) => Read(GameConstants.UpgradeKey(stationName), 0, 0, MaxUpgrade);

    /// <summary>"Life", 0 to 5 (absent: 5).</summary>
    public static int Lives() => Read(GameConstants.life, MaxLives, 0, MaxLives);

    /// <summary>A boost stock counter, never below 0 (absent: 0).</summary>
    public static int BoostStock(string key) => Read(key, 0, 0, int.MaxValue);

    /// <summary>The int under <paramref name="key"/> (absent: <paramref name="absent"/>) kept inside <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static int Read(string key, int absent, int min, int max)
    {
        int value = SavedState.GetInt(key, absent);
        if (value >= min && value <= max)
            return value;
        int used = Math.Clamp(value, min, max);
        if (!Reported.Contains(key))
        {
            Reported.Add(key);
            Log.Info("Saved state: \"" + PrintableText.Of(key) + "\" is " + Num(value) + ", outside " + Num(min) + " to "
                + (max == int.MaxValue ? "any count" : Num(max)) + "; " + Num(used) + " is used.");
        }
        return used;
    }
}
