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
    private const double Epsilon = 1e-5;

    private static readonly List<TweenState> pool = new(64);
    private static readonly List<int> free = new(64);
    private static readonly List<TweenState> active = new(64);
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

    internal static void SetOwner(TweenState t, Objects.Object owner)
    {
        t.owner = owner;
        t.hasOwner = true;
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
            Capture(t);
        }
        if (t.kind == Kind.Sequence)
        {
            if (!t.backward) Forward(t, t.position, t.length + Epsilon);
            else Backward(t, t.position, 0);
        }
        else if (!Gone(t)) ApplyFinal(t);
        if (t.life == Life.Alive) Finish(t);
    }

    // ---- by target ----

    internal static int KillTarget(object target, bool complete)
    {
        int n = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.life != Life.Alive || t.sequence is not null || !Matches(t, target)) continue;
            Kill(t, complete);
            n++;
        }
        return n;
    }

    internal static int PauseTarget(object target, bool paused)
    {
        int n = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.life != Life.Alive || t.sequence is not null || !Matches(t, target)) continue;
            t.paused = paused;
            n++;
        }
        return n;
    }

    internal static bool IsTweening(object target)
    {
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.life == Life.Alive && t.sequence is null && Matches(t, target)) return true;
        }
        return false;
    }

    private static bool Matches(TweenState t, object target)
    {
        if (ReferenceEquals(t.owner, target) || ReferenceEquals(t.userTarget, target)) return true;
        if (target is GameObject go && t.owner is Component c && ReferenceEquals(c.gameObjectRaw, go)) return true;
        if (t.kind != Kind.Sequence) return false;
        var items = t.items;
        for (int i = 0; i < items.Count; i++)
        {
            var child = items[i].child;
            if (child is not null && child.generation == items[i].childGeneration && Matches(child, target)) return true;
        }
        return false;
    }

    // ---- stepping ----

    // Destroyed owners (== null) end their tweens silently.
    private static bool Gone(TweenState t) =>
        t.hasOwner && t.owner == null || t.userTarget is Objects.Object o && o == null;

    /// <summary>Advances one tween by <paramref name="dt"/> seconds; true when it has just played its last loop.</summary>
    private static bool Advance(TweenState t, double dt)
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
            Capture(t);
        }
        return t.kind == Kind.Sequence ? AdvanceSequence(t, dt) : AdvanceTween(t, dt);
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

    private static bool AdvanceSequence(TweenState s, double dt)
    {
        if (s.wrapPending) dt += Wrap(s);
        double length = s.length;
        if (!s.backward)
        {
            double from = s.position, to = from + dt;
            bool reached = to >= length - Epsilon;
            Forward(s, from, reached ? Math.Max(to, length) + Epsilon : to);
            if (s.life != Life.Alive) return false;
            if (!reached) { s.position = to; return false; }
            s.position = Math.Max(0, to - length);
        }
        else
        {
            double from = s.position, to = from - dt;
            bool reached = to <= Epsilon;
            Backward(s, from, reached ? 0 : to);
            if (s.life != Life.Alive) return false;
            if (!reached) { s.position = to; return false; }
            s.position = Math.Max(0, -to);
        }
        s.loopIndex = s.loops > 0 ? s.loopIndex + 1 : (s.loopIndex + 1) & 1;
        if (s.loops > 0 && s.loopIndex >= s.loops) return true;
        // Like a single tween, the pass's last frame shows its end; the next tick rewinds and carries the rest over.
        s.wrapPending = true;
        return false;
    }

    /// <summary>Turns a finished pass into the next one; returns the time carried over from the last tick.</summary>
    private static double Wrap(TweenState s)
    {
        s.wrapPending = false;
        double carry = s.length > Epsilon ? s.position % s.length : 0;
        var items = s.items;
        if (s.loopType == LoopType.Yoyo && !s.backward)
        {
            s.backward = true;
            s.position = s.length;
            return carry;
        }
        bool rewind = !s.backward;
        s.backward = false;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            item.done = false;
            items[i] = item;
            var c = item.child;
            if (c is null || c.generation != item.childGeneration || c.life != Life.Alive) continue;
            if (rewind && c.started && !Gone(c)) EvaluateAt(c, 0);
            c.delayLeft = c.delay;
            c.position = 0;
            c.loopIndex = 0;
        }
        s.position = 0;
        return carry;
    }

    /// <summary>Plays the part of the sequence's timeline from <paramref name="from"/> to <paramref name="to"/>: callbacks fire, children advance in order.</summary>
    private static void Forward(TweenState s, double from, double to)
    {
        var items = s.items;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.done || item.start > to + Epsilon) continue;
            if (item.mode == SequenceItem.Mode.Interval) { item.done = true; items[i] = item; continue; }
            if (item.mode == SequenceItem.Mode.Callback)
            {
                item.done = true;
                items[i] = item;
                try { item.callback!(); }
                catch (Exception e) { FrameErrors.Report(e, Source(s), "sequence callback"); }
                if (s.life != Life.Alive) return;
                continue;
            }
            var c = item.child!;
            if (c.generation != item.childGeneration || c.life != Life.Alive || Gone(c))
            {
                item.done = true;
                items[i] = item;
                continue;
            }
            if (Advance(c, Math.Max(0, to - Math.Max(from, item.start))) && c.life == Life.Alive)
            {
                item.done = true;
                items[i] = item;
                Fire(c, c.onComplete, c.onCompleteArg);
                if (s.life != Life.Alive) return;
            }
        }
    }

    /// <summary>Yoyo's return pass: children whose span meets [to, from] are set to their value at <paramref name="to"/>, latest first.</summary>
    private static void Backward(TweenState s, double from, double to)
    {
        var items = s.items;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var c = items[i].child;
            if (c is null || c.generation != items[i].childGeneration || c.life != Life.Alive || !c.started || Gone(c)) continue;
            double begin = items[i].start + c.delay;
            if (from < begin || to > items[i].start + c.Span) continue;
            EvaluateAt(c, to - begin);
        }
    }

    /// <summary>Sets a started tween to its value <paramref name="time"/> seconds after its delay.</summary>
    private static void EvaluateAt(TweenState t, double time)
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

    /// <summary>Reads the start value, once, when the tween begins after its delay.</summary>
    private static void Capture(TweenState t)
    {
        switch (t.kind)
        {
            case Kind.Move: t.from = t.transform!.position; break;
            case Kind.LocalMove:
            case Kind.LocalJump: t.from = t.transform!.localPosition; break;
            case Kind.LocalMoveX: t.fromF = t.transform!.localPosition.X; break;
            case Kind.Scale3:
            case Kind.Scale2: t.from = t.transform!.localScale; break;
            case Kind.Fade: t.fromF = t.graphic!.color.a; break;
            case Kind.Fill: t.fromF = ((Image)t.graphic!).fillAmount; break;
            case Kind.RotateBy:
                t.fromF = t.transform!.localRotation;
                t.toF = t.fromF + t.by;
                break;
            case Kind.Sequence: Layout(t); break;
        }
    }

    /// <summary>Places the sequence's steps on its timeline (done at its start, so settings made after Append count).</summary>
    private static void Layout(TweenState s)
    {
        double end = 0, lastStart = 0;
        var items = s.items;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            switch (item.mode)
            {
                case SequenceItem.Mode.Append:
                    item.start = lastStart = end;
                    end += item.child!.Span;
                    break;
                case SequenceItem.Mode.Join:
                    item.start = lastStart;
                    end = Math.Max(end, lastStart + item.child!.Span);
                    break;
                case SequenceItem.Mode.Interval:
                    item.start = lastStart = end;
                    end += item.interval;
                    break;
                default:
                    item.start = lastStart = end;
                    break;
            }
            item.done = false;
            items[i] = item;
            var c = item.child;
            if (c is not null)
            {
                // Inside a sequence a forever loop plays once.
                if (c.loops < 1) c.loops = 1;
                c.delayLeft = c.delay;
                c.position = 0;
                c.loopIndex = 0;
            }
        }
        s.length = end;
        s.position = 0;
        s.backward = false;
    }

    /// <summary>Writes the value at eased progress <paramref name="e"/> (exactly the start at 0 and the end at 1).</summary>
    private static void ApplyEased(TweenState t, float e)
    {
        switch (t.kind)
        {
            case Kind.Move: t.transform!.position = Snap(t, Lerp(t.from, t.to, e)); break;
            case Kind.LocalMove: t.transform!.localPosition = Snap(t, Lerp(t.from, t.to, e)); break;
            case Kind.LocalMoveX:
            {
                var p = t.transform!.localPosition;
                p.X = Lerp(t.fromF, t.toF, e);
                if (t.snapping) p.X = MathF.Round(p.X);
                t.transform.localPosition = p;
                break;
            }
            case Kind.LocalJump:
            {
                var p = Lerp(t.from, t.to, e);
                if (t.numJumps > 0)
                {
                    // One parabola per jump, peaking at jumpPower, touching down between jumps and exactly at the end.
                    float s = e * t.numJumps;
                    float u = s - MathF.Floor(s);
                    p.Y += t.jumpPower * 4f * u * (1f - u);
                }
                t.transform!.localPosition = Snap(t, p);
                break;
            }
            case Kind.Scale3: t.transform!.localScale = Lerp(t.from, t.to, e); break;
            case Kind.Scale2:
            {
                var s = t.transform!.localScale;
                s.X = Lerp(t.from.X, t.to.X, e);
                s.Y = Lerp(t.from.Y, t.to.Y, e);
                t.transform.localScale = s;
                break;
            }
            case Kind.Fade: t.graphic!.color = t.graphic.color.WithAlpha(Lerp(t.fromF, t.toF, e)); break;
            case Kind.Fill: ((Image)t.graphic!).fillAmount = Lerp(t.fromF, t.toF, e); break;
            case Kind.RotateBy: t.transform!.localRotation = Lerp(t.fromF, t.toF, e); break;
            case Kind.Value:
                try { t.onUpdate!(Lerp(t.fromF, t.toF, e)); }
                catch (Exception ex)
                {
                    FrameErrors.Report(ex, Source(t), "tween update");
                    Retire(t);
                }
                break;
        }
    }

    // a(1 - e) + b·e rather than a + (b - a)·e: exact at both ends.
    private static float Lerp(float a, float b, float e) => a * (1f - e) + b * e;

    private static Vector3 Lerp(Vector3 a, Vector3 b, float e) => a * (1f - e) + b * e;

    private static Vector3 Snap(TweenState t, Vector3 v) =>
        t.snapping ? new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z)) : v;

    // ---- ending and recycling ----

    private static void Finish(TweenState t)
    {
        var action = t.onComplete;
        var box = t.onCompleteArg;
        Retire(t);
        Fire(t, action, box);
    }

    private static void Fire(TweenState t, Action? action, CompletionBox? box)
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

    private static object? Source(TweenState t) => t.hasOwner ? t.owner : t.userTarget;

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
