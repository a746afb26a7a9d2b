using System.Numerics;
using Sizzle.Platform.Core;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;
using Kind = Sizzle.Platform.Tweens.TweenState.Kind;
using Life = Sizzle.Platform.Tweens.TweenState.Life;

namespace Sizzle.Platform.Tweens;

/// <summary>
/// The tween pool and its frame step. Tweens live in one pool that only grows; a killed tween is
/// recycled at the end of the next tick, and killing bumps its generation so old handles go stale at once.
/// </summary>
internal static class TweenRunner
{
    // Frame steps of 1/60 s do not sum exactly; this keeps a 0.5 s tween ending on frame 30.
    internal const double Epsilon = 1e-5;

    private static readonly List<TweenState> pool = new(64);
    private static readonly List<int> free = new(64);
    private static readonly List<TweenState> active = new(64);

    /// <summary>The tweens listed for ticking, in creation order (killed ones until the next compaction).</summary>
    internal static List<TweenState> Active => active;
    private static readonly List<TweenState> orphans = new(16);

    static TweenRunner() => ProcessState.Register(Reset);

    /// <summary>Frame step 5: advances every playing tween, applying values and firing completions in creation order.</summary>
    internal static void Tick()
    {
        int frame = Time.frameCount;
        float scaled = Time.deltaTime;
        float unscaled = Time.unscaledDeltaTime;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            // Tweens made this frame (in Update, a routine or a completion) begin on the next tick.
            if (t.life != Life.Alive || t.sequence is not null || t.createdFrame >= frame) continue;
            if (Gone(t)) { Retire(t); continue; }
            if (t.paused) continue;
            float dt = t.unscaled ? unscaled : scaled;
            if (dt <= 0f) continue;
            if (Advance(t, dt) && t.life == Life.Alive) Finish(t);
        }
        Compact();
    }

    internal static int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < active.Count; i++)
                if (active[i].life == Life.Alive && active[i].sequence is null) n++;
            return n;
        }
    }

    internal static TweenState? Get(int index, int generation)
    {
        if ((uint)index >= (uint)pool.Count) return null;
        var t = pool[index];
        return t.generation == generation && t.life == Life.Alive ? t : null;
    }

    internal static void CheckDuration(float duration)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be a finite number of seconds, 0 or more.");
    }

    internal static TweenState Create(Kind kind, float duration)
    {
        CheckDuration(duration);
        TweenState t;
        if (free.Count > 0)
        {
            t = pool[free[^1]];
            free.RemoveAt(free.Count - 1);
        }
        else
        {
            t = new TweenState(pool.Count);
            pool.Add(t);
        }
        t.life = Life.Alive;
        t.kind = kind;
        t.duration = duration;
        t.delay = 0f;
        t.ease = Ease.OutQuad;
        t.loops = 1;
        t.loopType = LoopType.Restart;
        t.unscaled = false;
        t.paused = false;
        t.delayLeft = 0;
        t.position = 0;
        t.loopIndex = 0;
        t.started = false;
        t.createdFrame = Time.frameCount;
        t.from = t.to = default;
        t.fromF = t.toF = t.by = 0f;
        t.jumpPower = 0f;
        t.numJumps = 0;
        t.snapping = false;
        t.length = 0;
        t.lastStart = 0;
        t.backward = false;
        t.wrapPending = false;
        t.listed = true;
        active.Add(t);
        return t;
    }

    // ---- settings shared by tween and sequence handles ----

    // A sequence fixes its children's timing when it starts.
    internal static bool Locked(TweenState t) => t.started || t.sequence is not null && t.sequence.started;

    internal static void SetDelay(TweenState t, float seconds)
    {
        if (Locked(t)) return;
        t.delay = seconds > 0f && !float.IsInfinity(seconds) ? seconds : 0f;
        t.delayLeft = t.delay;
    }

    internal static void SetLoops(TweenState t, int count, LoopType type)
    {
        if (count < -1) throw new ArgumentOutOfRangeException(nameof(count), count, "Loops must be -1 (forever) or a count of 1 or more.");
        if (t.sequence is not null && t.sequence.started) return;
        t.loops = count == 0 ? 1 : count;
        t.loopType = type;
    }

    internal static void SetCompletion(TweenState t, Action? action, CompletionBox? box)
    {
        if (t.onCompleteArg is not null) t.onCompleteArg.Release();
        t.onComplete = action;
        t.onCompleteArg = box;
    }

    /// <summary>Stops a tween. With <paramref name="complete"/> it first jumps to its final value and fires its completion.</summary>
    internal static void Kill(TweenState t, bool complete)
    {
        if (t.life != Life.Alive || t.sequence is not null) return;
        if (!complete) { Retire(t); return; }
        if (!t.started)
        {
            t.delayLeft = 0;
            t.started = true;
            TweenValues.Capture(t);
        }
        if (t.kind == Kind.Sequence)
        {
            if (!t.backward) SequencePlayer.Forward(t, t.position, t.length + Epsilon);
            else SequencePlayer.Backward(t, t.position, 0);
        }
        else if (!Gone(t)) ApplyFinal(t);
        if (t.life == Life.Alive) Finish(t);
    }

    // ---- stepping ----

    // Destroyed owners (== null) end their tweens silently.
    internal static bool Gone(TweenState t) =>
        t.hasOwner && t.owner == null || t.userTarget is Objects.Object o && o == null;

    /// <summary>Advances one tween by <paramref name="dt"/> seconds; true when it has just played its last loop.</summary>
    internal static bool Advance(TweenState t, double dt)
    {
        if (t.delayLeft > 0)
        {
            t.delayLeft -= dt;
            if (t.delayLeft > Epsilon) return false;
            dt = Math.Max(0, -t.delayLeft);
            t.delayLeft = 0;
        }
        if (!t.started)
        {
            t.started = true;
            TweenValues.Capture(t);
        }
        return t.kind == Kind.Sequence ? SequencePlayer.Advance(t, dt) : AdvanceTween(t, dt);
    }

    private static bool AdvanceTween(TweenState t, double dt)
    {
        double d = t.duration;
        if (d <= Epsilon)
        {
            if (t.loops > 0) { ApplyFinal(t); return true; }
            ApplyEased(t, 1f);
            return false;
        }
        t.position += dt;
        if (t.position < d - Epsilon)
        {
            // Within Epsilon of the start counts as the start, as it does at the end.
            float frac = t.position <= Epsilon ? 0f : (float)(t.position / d);
            ApplyEased(t, Eases.Evaluate(t.ease, t.IsBackward ? 1f - frac : frac));
            return false;
        }
        double over = Math.Max(0, t.position - d);
        long skipped = (long)Math.Min(over / d, int.MaxValue);
        long ended = t.loopIndex + skipped;
        if (t.loops > 0 && ended + 1 >= t.loops)
        {
            t.loopIndex = t.loops - 1;
            ApplyFinal(t);
            return true;
        }
        // The frame that ends a loop shows that loop's exact end; the time beyond carries into the next loop.
        bool endedBackward = t.loopType == LoopType.Yoyo && (ended & 1) == 1;
        ApplyEased(t, endedBackward ? 0f : 1f);
        // A forever loop only needs the parity of its loop count.
        t.loopIndex = t.loops > 0 ? (int)ended + 1 : (int)((ended + 1) & 1);
        t.position = over - skipped * d;
        return false;
    }

    /// <summary>Sets a started tween to its value <paramref name="time"/> seconds after its delay.</summary>
    internal static void EvaluateAt(TweenState t, double time)
    {
        double d = t.duration;
        int loops = t.loops < 1 ? 1 : t.loops;
        if (time <= 0) { ApplyEased(t, 0f); return; }
        if (d <= Epsilon || time >= d * loops - Epsilon)
        {
            bool back = t.loopType == LoopType.Yoyo && ((loops - 1) & 1) == 1;
            ApplyEased(t, back ? 0f : 1f);
            return;
        }
        double k = Math.Floor(time / d);
        float frac = (float)(time / d - k);
        bool backward = t.loopType == LoopType.Yoyo && ((long)k & 1) == 1;
        ApplyEased(t, Eases.Evaluate(t.ease, backward ? 1f - frac : frac));
    }

    private static void ApplyFinal(TweenState t)
    {
        int last = t.loops > 0 ? t.loops - 1 : t.loopIndex;
        ApplyEased(t, t.loopType == LoopType.Yoyo && (last & 1) == 1 ? 0f : 1f);
    }

    /// <summary>Writes the value at eased progress <paramref name="e"/>; a value callback that throws ends its tween.</summary>
    internal static void ApplyEased(TweenState t, float e)
    {
        if (!TweenValues.Apply(t, e)) Retire(t);
    }

    // ---- ending and recycling ----

    private static void Finish(TweenState t)
    {
        var action = t.onComplete;
        var box = t.onCompleteArg;
        Retire(t);
        Fire(t, action, box);
    }

    internal static void Fire(TweenState t, Action? action, CompletionBox? box)
    {
        if (action is null && box is null) return;
        try
        {
            if (box is not null) box.Invoke();
            else action!();
        }
        catch (Exception e)
        {
            FrameErrors.Report(e, Source(t), "tween completion");
        }
    }

    internal static object? Source(TweenState t) => t.hasOwner ? t.owner : t.userTarget;

    /// <summary>Ends a tween (and a sequence's children) without its completion; its slot is recycled at the end of the tick.</summary>
    private static void Retire(TweenState t)
    {
        if (t.life != Life.Alive) return;
        t.life = Life.Dead;
        t.generation++;
        if (!t.listed) orphans.Add(t);
        if (t.kind != Kind.Sequence) return;
        var items = t.items;
        for (int i = 0; i < items.Count; i++)
        {
            var c = items[i].child;
            if (c is not null && c.generation == items[i].childGeneration) Retire(c);
        }
    }

    private static void Compact()
    {
        int j = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.life == Life.Dead)
            {
                t.listed = false;
                Recycle(t);
            }
            else if (t.sequence is not null) t.listed = false;
            else active[j++] = t;
        }
        if (j < active.Count) active.RemoveRange(j, active.Count - j);
        for (int i = 0; i < orphans.Count; i++) Recycle(orphans[i]);
        orphans.Clear();
    }

    private static void Recycle(TweenState t)
    {
        t.Clear();
        t.life = Life.Free;
        free.Add(t.index);
    }

    private static void Reset()
    {
        for (int i = 0; i < pool.Count; i++)
        {
            var t = pool[i];
            if (t.life != Life.Free) t.generation++;
            t.Clear();
            t.life = Life.Free;
            t.listed = false;
        }
        active.Clear();
        orphans.Clear();
        free.Clear();
        for (int i = pool.Count - 1; i >= 0; i--) free.Add(i);
    }
}
