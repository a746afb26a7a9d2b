namespace Sizzle.Game.Progression;

/// <summary>What tells one boost from another: its stock counter, first-use and switched-on keys, and its unlock level.</summary>
/// <param name="Stock">The saved key of its stock counter (read and changed through <see cref="Data.GameEconomy"/>).</param>
/// <param name="FirstUse">Set to 1 the first time the boost shows unlocked (its free try).</param>
/// <param name="SwitchedOn">1 while the boost is on for the next level.</param>
/// <param name="UnlockAfter">"TotalLevelPlayed" must be above this for the boost to unlock.</param>
public readonly record struct BoostKeys(string Stock, string FirstUse, string SwitchedOn, int UnlockAfter);
