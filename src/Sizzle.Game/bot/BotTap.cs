using System.Numerics;

namespace Sizzle.Game.Bot;

/// <summary>
/// One gesture the bot wants made on the canvas: a tap at <see cref="Point"/> (origin at the centre, y up), or two
/// quick taps there when <see cref="Twice"/> is set (the double tap that throws a plate away). <see cref="Why"/> names
/// the intention in a word or two, for traces.
/// </summary>
public readonly struct BotTap(Vector2 point, string why, bool twice = false)
{
    public Vector2 Point { get; } = point;

    public string Why { get; } = why;

    public bool Twice { get; } = twice;

    /// <summary>Seconds between the two taps of a double tap: one quick gesture, well inside the plate's 0.3 s window.</summary>
    public const float DoubleTapGap = 0.1f;
}
