namespace Sizzle.Game.Bot;

/// <summary>
/// One sub-level in the balance table: its target (coins, dishes or thumbs) and what the bot achieved at upgrade
/// number 0 and at 2, in that kind, and whether it won. <see cref="Errors"/> counts frame-loop errors in both runs.
/// </summary>
public sealed record BalanceRow(
    int Level,
    int SubLevel,
    string TargetKind,
    int Target,
    int ResultAtUpgrade0,
    bool WonAtUpgrade0,
    int ResultAtUpgrade2,
    bool WonAtUpgrade2,
    int Errors)
{
    /// <summary>The target as a share of what the bot achieved at upgrade 0 (0 when it achieved nothing).</summary>
    public double TargetShare => ResultAtUpgrade0 > 0 ? Target / (double)ResultAtUpgrade0 : 0;
}
