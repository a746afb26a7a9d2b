using Sizzle.Platform.Core;

namespace Sizzle.Platform.Services;

/// <summary>
/// The wall-clock date and time the game reads (energy refills, timestamps). Tests pin it with
/// <see cref="Override"/>; a process reset returns it to the system clock.
/// </summary>
public static class WallClock
{
    private static Func<DateTime>? clock;

    static WallClock()
    {
        ProcessState.Register(Reset);
    }

    /// <summary>The current local date and time, or the overriding clock's answer when one is set.</summary>
    public static DateTime Now => clock == null ? DateTime.Now : clock();

    /// <summary>Makes <see cref="Now"/> ask <paramref name="now"/> instead of the system; null restores the system clock.</summary>
    public static void Override(Func<DateTime>? now)
    {
        clock = now;
    }

    private static void Reset()
    {
        clock = null;
    }
}
