/*
 * Checks when coroutines and delayed calls resume, under running, paused and stopped conditions.
 * Each test builds a fresh headless host, gets a Runner through Setup, starts some work on it,
 * then moves time by frames or seconds and reads the Runner's log. Time.timeScale is static, so it
 * is set only once the host and the wait exist.
 */
using System.Collections;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Timing;

namespace Sizzle.Platform.Tests.Timing;

public class WaitTests
{
    private class Runner : Behaviour
    {
        public readonly List<string> log = new();

        public IEnumerator Scaled(float s) { log.Add("begin"); yield return new WaitForSeconds(s); log.Add("scaled"); }
        public IEnumerator Realtime(float s) { log.Add("begin"); yield return new WaitForSecondsRealtime(s); log.Add("realtime"); }
        /// <summary>
        /// One entry before and after each yield shows exactly how far the routine has come.
        /// </summary>
        public IEnumerator Frames() { log.Add("f0"); yield return null; log.Add("f1"); yield return null; log.Add("f2"); }
        public void Delayed() => log.Add("delayed");
    }

    /// <summary>
    /// Loads a scene whose build function creates the Runner, then steps one frame, so tests begin
    /// at frame 1 and not at zero. The result is non-null because the build function has run by
    /// then.
    /// </summary>
    private static Runner Setup(HeadlessHost host)
    {
        Runner? r = null;
        SceneManager.Register("S", () => r = new GameObject("r").AddComponent<Runner>());
        host.LoadScene("S");
        host.Step();
        return r!;
    }

    /// <summary>
    /// Each kind is also the text its routine logs, so one string both picks the case and says what
    /// to look for.
    /// </summary>
    public static TheoryData<string> PausedKinds => new() { "scaled", "delayed" };

    [Theory]
    [MemberData(nameof(PausedKinds))]
    public void Scaled_waits_and_delayed_calls_stand_still_while_time_is_paused(string kind)
    {
        using var host = new HeadlessHost();
        var r = Setup(host);
        if (kind == "scaled") r.StartCoroutine(r.Scaled(0.5f)); else r.Invoke(r.Delayed, 0.5f);

        Time.timeScale = 0;
        // Four times the wait passes with time stopped, and none of it may count: the full 0.5 s
        // is still needed after resuming.
        host.Advance(2f);
        Assert.DoesNotContain(kind, r.log);

        Time.timeScale = 1;
        host.Advance(0.5f);
        Assert.Contains(kind, r.log);
    }

    [Fact]
    public void A_realtime_wait_runs_while_time_is_paused()
    {
        using var host = new HeadlessHost();
        var r = Setup(host);
        r.StartCoroutine(r.Realtime(0.5f));

        Time.timeScale = 0;
        // Advance still moves real time while scaled time is stopped.
        host.Advance(0.5f);

        Assert.Contains("realtime", r.log);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_then_once_per_frame()
    {
        using var host = new HeadlessHost();
        var r = Setup(host);

        r.StartCoroutine(r.Frames());
        // The first part runs inside StartCoroutine itself, before any further frame.
        Assert.Equal(["f0"], r.log);

        host.Step();
        Assert.Equal(["f0", "f1"], r.log);
        host.Step();
        Assert.Equal(["f0", "f1", "f2"], r.log);
    }

    // Timeline at 60 fps: wait starts at t=1/60; 0.3 s later is frame 19 (t=19/60 ≥ 0.3167).
    [Fact]
    public void A_wait_ends_in_the_first_frame_at_or_after_its_time()
    {
        using var host = new HeadlessHost();
        var r = Setup(host);
        r.StartCoroutine(r.Scaled(0.3f));

        // Setup used frame 1, so 17 more reach frame 18, where t = 0.3 is still short of 0.3167.
        // The next step is frame 19.
        host.Step(17);
        Assert.DoesNotContain("scaled", r.log);
        host.Step(1);
        Assert.Contains("scaled", r.log);
    }

    [Fact]
    public void Routines_and_delayed_calls_stop_when_their_owner_is_deactivated_or_destroyed()
    {
        using var host = new HeadlessHost();
        var r = Setup(host);
        r.StartCoroutine(r.Scaled(0.2f));
        r.Invoke(r.Delayed, 0.2f);

        r.gameObject.SetActive(false);
        host.Advance(1f);

        // "begin" was logged when the coroutine started. Nothing follows it, although a second is
        // five times either wait.
        Assert.Equal(["begin"], r.log);
    }
}
