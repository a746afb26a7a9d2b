namespace Sizzle.Platform.Tweens;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Every loop plays from the start value captured when the tween began to the end value.</summary>
    Restart,

    /// <summary>Loops alternate: forward, then back to the start value, then forward again.</summary>
    Yoyo,
}
