using Sizzle.Platform.Core;

namespace Sizzle.Platform.Services;

/// <summary>
/// The wall-clock date and time the game reads (energy refills, timestamps). A host may start it at a set local
/// time (<see cref="StartAt"/>), from where it runs with the host's own seconds; tests pin it with
/// <see cref="Override"/>. A process reset returns it to the system clock.
/// </summary>
public static class WallClock
{
    private static Func<DateTime>? clock;
    private static DateTime startedAt;
    private static Func<double>? secondsSource;
    private static double secondsAtStart;

    static WallClock()
    {
        ProcessState.Register(Reset);
    }

    /// <summary>The current local date and time, or the overriding clock's answer when one is set.</summary>
    public static DateTime Now
    {
        get
        {
            if (clock != null) return clock();
            if (secondsSource != null) return startedAt.AddSeconds(secondsSource() - secondsAtStart);
            return DateTime.Now;
        }
    }

    /// <summary>Makes <see cref="Now"/> ask <paramref name="now"/> instead of the system; null restores the system clock.</summary>
    public static void Override(Func<DateTime>? now)
    {
        clock = now;
        if (now == null) secondsSource = null;
    }

    /// <summary>
    /// Starts the clock at <paramref name="at"/>; it then moves on by what <paramref name="seconds"/> counts (real
    /// seconds in a window, simulated ones headless). Calling it again sets the clock anew.
    /// </summary>
    public static void StartAt(DateTime at, Func<double> seconds)
    {
        clock = null;
        startedAt = at;
        secondsSource = seconds;
        secondsAtStart = seconds();
    }

    private static void Reset()
    {
        clock = null;
        secondsSource = null;
    }
}
