/*
 * Keeps two static lists, one of started routines and one of delayed calls and destroys, both
 * worked through by Tick. Start runs a routine up to its first yield at once; Step records on the
 * Coroutine what that yield waits for, and Ready tests it on later ticks. Stopping only sets the
 * done flag, and Tick drops flagged routines after its resume pass. Nothing here locks, so calls
 * belong on the thread that runs Tick.
 */
using System.Collections;
using Sizzle.Platform.Core;
using Sizzle.Platform.Objects;

namespace Sizzle.Platform.Timing;

/// <summary>Timed routines, delayed calls and delayed destroys, resumed once per frame after Update.</summary>
internal static class Scheduler
{
    private static readonly List<Coroutine> routines = new(64);
    private static readonly ValueList<Delayed> delayed = new(32);
    private static int delayedSerial;

    static Scheduler() => ProcessState.Register(Reset);

    /// <summary>
    /// Either a call (owner and action) or a destroy (destroyTarget alone); a destroy has no owner,
    /// so CancelInvokes passes over it.
    /// </summary>
    private struct Delayed
    {
        public Behaviour? owner;
        public Action? action;
        public Objects.Object? destroyTarget;
        public double due;
        public int serial;
    }

    public static Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var c = new Coroutine { owner = owner, routine = routine };
        // The routine never runs here and comes back already done, so a routine that yields it is
        // not held up.
        if (owner.isDestroyed || !owner.gameObject.activeInHierarchy)
        {
            c.done = true;
            return c;
        }
        routines.Add(c);
        Step(c);
        return c;
    }

    public static void Stop(Coroutine? c)
    {
        if (c is null) return;
        c.done = true;
    }

    public static void StopAll(Behaviour owner)
    {
        for (int i = 0; i < routines.Count; i++)
            if (ReferenceEquals(routines[i].owner, owner)) routines[i].done = true;
    }

    public static void Invoke(Behaviour owner, Action action, float seconds)
    {
        delayed.Add(new Delayed { owner = owner, action = action, due = Time.scaledTime + Math.Max(0, seconds), serial = delayedSerial++ });
    }

    public static void DestroyLater(Objects.Object target, float seconds)
    {
        delayed.Add(new Delayed { destroyTarget = target, due = Time.scaledTime + seconds, serial = delayedSerial++ });
    }

    public static void CancelInvokes(Behaviour owner)
    {
        for (int i = delayed.Count - 1; i >= 0; i--)
            if (ReferenceEquals(delayed[i].owner, owner)) delayed.RemoveAt(i);
    }

    public static bool HasInvokes(Behaviour owner)
    {
        for (int i = 0; i < delayed.Count; i++)
            if (ReferenceEquals(delayed[i].owner, owner)) return true;
        return false;
    }

    /// <summary>Frame step: resume routines whose wait is over, then run the delayed calls that are due, earliest first.</summary>
    public static void Tick()
    {
        int count = routines.Count;
        // The count is taken first, so routines started during this pass wait for the next tick;
        // the second test covers a Reset that empties the list midway.
        for (int i = 0; i < count && i < routines.Count; i++)
        {
            var c = routines[i];
            if (c.done) continue;
            if (Ready(c)) Step(c);
        }
        // Removal waits until the pass is over, so its indexes hold. Order is kept: with A and C
        // done, A B C D becomes B D.
        int kept = 0;
        for (int i = 0; i < routines.Count; i++)
        {
            var c = routines[i];
            if (!c.done) routines[kept++] = c;
        }
        if (kept < routines.Count) routines.RemoveRange(kept, routines.Count - kept);

        // Each round searches afresh, since the call just run may add or cancel entries; one added
        // with zero delay runs in this same loop. Equal due times go in the order added, by
        // serial.
        while (true)
        {
            int best = -1;
            for (int i = 0; i < delayed.Count; i++)
            {
                var d = delayed[i];
                if (d.due > Time.scaledTime) continue;
                if (best < 0 || d.due < delayed[best].due || d.due == delayed[best].due && d.serial < delayed[best].serial) best = i;
            }
            if (best < 0) break;
            var due = delayed[best];
            // Removed before it runs, so a call that throws is not repeated.
            delayed.RemoveAt(best);
            if (due.destroyTarget is not null) { Objects.Object.Destroy(due.destroyTarget); continue; }
            if (due.owner is null || due.owner.isDestroyed) continue;
            try { due.action!(); }
            catch (Exception e) { FrameErrors.Report(e, due.owner, "delayed call " + due.action!.Method.Name); }
        }
    }

    private static bool Ready(Coroutine c)
    {
        if (c.owner is null || c.owner.isDestroyed) { c.done = true; return false; }
        switch (c.wait)
        {
            case Coroutine.WaitKind.Frame: return Time.frameCount >= c.resumeFrame;
            // The tolerance absorbs rounding: ten steps of 0.1 add up to 0.9999999999999999, which
            // would otherwise miss a resumeAt of 1.0 by a frame.
            case Coroutine.WaitKind.Scaled: return Time.scaledTime >= c.resumeAt - 1e-9;
            case Coroutine.WaitKind.Realtime: return Time.unscaledTimeValue >= c.resumeAt - 1e-9;
            case Coroutine.WaitKind.Routine: return c.waitingFor is null || c.waitingFor.done;
            default: return true;
        }
    }

    private static void Step(Coroutine c)
    {
        bool more;
        try { more = c.routine!.MoveNext(); }
        catch (Exception e)
        {
            c.done = true;
            FrameErrors.Report(e, c.owner, "routine");
            return;
        }
        // The routine may have been stopped during its own MoveNext; done then wins over whatever
        // it yielded.
        if (!more || c.done) { c.done = true; return; }
        switch (c.routine.Current)
        {
            case WaitForSeconds w:
                c.wait = Coroutine.WaitKind.Scaled;
                c.resumeAt = Time.scaledTime + w.seconds;
                break;
            case WaitForSecondsRealtime r:
                c.wait = Coroutine.WaitKind.Realtime;
                c.resumeAt = Time.unscaledTimeValue + r.seconds;
                break;
            case Coroutine other:
                c.wait = Coroutine.WaitKind.Routine;
                c.waitingFor = other;
                break;
            case IEnumerator nested:
                c.wait = Coroutine.WaitKind.Routine;
                // The nested routine is listed behind its parent, so when it ends during a tick
                // the parent has already been checked and goes on at the next one.
                c.waitingFor = Start(c.owner!, nested);
                break;
            default:
                c.wait = Coroutine.WaitKind.Frame;
                // A yield in frame 7 gives 8, so a routine started in Update is not resumed by
                // that same frame's Tick.
                c.resumeFrame = Time.frameCount + 1;
                break;
        }
    }

    private static void Reset()
    {
        routines.Clear();
        delayed.Clear();
        delayedSerial = 0;
    }
}
