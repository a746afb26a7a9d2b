using Sizzle.Game.Data;

namespace Sizzle.Game.Bot;

/// <summary>What the bot is out to do beyond playing the level in front of it.</summary>
public sealed class AutoplayPlan
{
    /// <summary>
    /// After a result, go on: Next on a passed level (to the map, then the next level), decline the offer and Retry
    /// on a lost one. When clear the bot leaves the result panel as it is (a balance run reads the result and stops).
    /// </summary>
    public bool GoOn { get; init; } = true;

    /// <summary>The levels the bot plays from the map, each through its three sub-levels, lowest first.</summary>
    public int FirstLevel { get; init; } = 1;

    /// <summary>Watch the double-coins video when a passed level offers one; by default the bot declines it.</summary>
    public bool WatchVideos { get; init; }

    public int LastLevel { get; init; } = GameConstants.LastLevel;

    /// <summary>
    /// Switch on boosts and shop for upgrades on the map before picking a level. Clear for a balance run, which
    /// measures the sub-level itself at the upgrade numbers it sets (a free no-angry boost would stop every patience).
    /// </summary>
    public bool Errands { get; init; } = true;
}
