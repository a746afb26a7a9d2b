namespace Sizzle.Platform.Timing;

/// <summary>Yielded from a routine: resume after this many real seconds, even while time is paused.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float seconds { get; } = seconds;
}
