namespace Sizzle.Game.Bot;

/// <summary>
/// What one play of one sub-level came to: the kind of target and the target, the bot's result in that kind (coins,
/// dishes or thumbs), whether it won, the coins paid, the frame-loop errors (a stalled level counts as one) and the game
/// time it took.
/// </summary>
public readonly record struct SubLevelRun(string Kind, int Target, int Result, bool Won, int Coins, int Errors, float Seconds);
