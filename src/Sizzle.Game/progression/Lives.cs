using Sizzle.Game.Data;

namespace Sizzle.Game.Progression;

/// <summary>The player's lives as the level map counts them.</summary>
public static class Lives
{
    public const int Max = SavedValues.MaxLives;

    /// <summary>Seconds of real time that bring one life back.</summary>
    public const float RefillSeconds = 600f;

    /// <summary>"Life" kept within 0 to 5, so a damaged save can neither grant more lives nor block the refill forever.</summary>
    public static int Read() => SavedValues.Lives();
}
