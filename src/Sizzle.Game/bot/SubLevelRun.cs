namespace Sizzle.Game.Bot;

/// <summary>
/// What one play of one sub-level came to: the kind of target and the target, the bot's result in that kind (coins,
/// dishes or thumbs), whether it won, the coins paid, the frame-loop errors (a stalled level counts as one) and the game
/// time it took. <see cref="OrdersLeft"/> is the number of orders never sent when the clock of a time-based sub-level ran
/// out (0 means the counter could stand empty before the end), or -1 when the sub-level did not end on its clock;
/// <see cref="TimeBased"/> tells a sub-level with a clock; <see cref="SideTargetBroken"/> a level lost early by its side target.
/// </summary>
public readonly record struct SubLevelRun(string Kind, int Target, int Result, bool Won, int Coins, int Errors, float Seconds, int OrdersLeft = -1, bool TimeBased = false, bool SideTargetBroken = false);
