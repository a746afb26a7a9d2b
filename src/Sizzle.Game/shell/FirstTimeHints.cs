using Sizzle.Game.Data;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Shell;

/// <summary>The player's first-time hints as a whole: which were shown, and switching them all back on.</summary>
public static class FirstTimeHints
{
    /// <summary>Whether <paramref name="hint"/> (one of <see cref="GameConstants.Hints"/>) was shown to its end.</summary>
    public static bool Seen(string hint) => SavedState.GetInt(GameConstants.HintSeenKey(hint), 0) == 1;

    /// <summary>Every hint shows again the next time it applies.</summary>
    public static void SwitchOnAgain()
    {
        foreach (var hint in GameConstants.Hints) SavedState.DeleteKey(GameConstants.HintSeenKey(hint));
    }

    /// <summary>Marks every hint as shown (a player who wants none, and tests that play without them).</summary>
    public static void MarkAllSeen()
    {
        foreach (var hint in GameConstants.Hints) SavedState.SetInt(GameConstants.HintSeenKey(hint), 1);
    }
}
