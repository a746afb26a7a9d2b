/*
 * Tests the process-wide clock with a hand-moved seconds source, then through a headless host that
 * supplies simulated seconds. In both cases the time is the start plus the seconds elapsed since
 * it was set.
 */
using Sizzle.Platform.Core;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Services;

namespace Sizzle.Platform.Tests.Services;

/// <summary>The wall clock started at a set time runs on with the seconds it is given; a reset returns it to the system's.</summary>
public sealed class WallClockTests
{
    private static readonly DateTime Start = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Local);

    [Fact]
    public void A_clock_started_at_a_time_moves_on_by_its_seconds()
    {
        ProcessState.ResetAll();
        double seconds = 100;
        // The lambda reads the local variable at each call, so assigning it moves the clock. The
        // source starts at 100, and 190.5 - 100 gives the 90.5 expected below.
        WallClock.StartAt(Start, () => seconds);

        Assert.Equal(Start, WallClock.Now);
        seconds = 190.5;
        Assert.Equal(Start.AddSeconds(90.5), WallClock.Now);

        ProcessState.ResetAll();
        Assert.True(Math.Abs((WallClock.Now - DateTime.Now).TotalSeconds) < 5);
    }

    [Fact]
    public void A_headless_host_with_a_time_runs_its_clock_on_simulated_seconds()
    {
        using var host = new HeadlessHost(now: Start);

        host.Advance(600f);
        Assert.Equal(Start.AddSeconds(600), WallClock.Now, TimeSpan.FromSeconds(0.05));

        host.SetWallClock(Start.AddDays(-1));
        host.Advance(1f);
        // Setting the clock starts a new count: the 600 seconds already simulated must not be
        // added.
        Assert.Equal(Start.AddDays(-1).AddSeconds(1), WallClock.Now, TimeSpan.FromSeconds(0.05));
    }
}
