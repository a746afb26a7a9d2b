namespace Sizzle.Game.Progression;

/// <summary>What tells one boost from another: its stock counter, first-use and switched-on keys, and its unlock level.</summary>
/// <param name="Stock">The saved key of its stock counter (read and changed through <see cref="Data.GameEconomy"/>).</param>
/// <param name="FirstUse">Set to 1 the first time the boost shows unlocked (its free try).</param>
/// <param name="SwitchedOn">1 while the boost is on for the next level.</param>
/// <param name="UnlockAfter">"TotalLevelPlayed" must be above this for the boost to unlock.</param>
public readonly record struct BoostKeys(string Stock, string FirstUse, string SwitchedOn, int UnlockAfter)
{
    /// <summary>
    /// The keys of boost number <paramref name="boostNumber"/>: 0 no angry customer, 1 no burn, 2 instant cook,
    /// 3 double coins; null for any other number.
    /// </summary>
    public static BoostKeys? Of(int boostNumber) => boostNumber switch
    {
        0 => NoAngryCustomerBoost.Keys,
        1 => SaveBurnBoost.Keys,
        2 => InstantCookBoost.Keys,
        3 => DoubleCoinsBoost.Keys,
        _ => null,
    };
}
