using Sizzle.Platform.Core;
using Life = Sizzle.Platform.Tweens.TweenState.Life;

namespace Sizzle.Platform.Tweens;

/// <summary>
/// A sequence's timeline: its steps laid out when it begins, played forward (callbacks fire, children advance in
/// order), played back on a yoyo's return pass, and wound round into the next loop.
/// </summary>
internal static class SequencePlayer
{
    private const double Epsilon = TweenRunner.Epsilon;

    /// <summary>Places the sequence's steps on its timeline (done at its start, so settings made after Append count).</summary>
    internal static void Layout(TweenState s)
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

    /// <summary>Advances a sequence by <paramref name="dt"/> seconds; true when it has just played its last loop.</summary>
    internal static bool Advance(TweenState s, double dt)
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
            if (rewind && c.started && !TweenRunner.Gone(c)) TweenRunner.EvaluateAt(c, 0);
            c.delayLeft = c.delay;
            c.position = 0;
            c.loopIndex = 0;
        }
        s.position = 0;
        return carry;
    }

    /// <summary>Plays the part of the sequence's timeline from <paramref name="from"/> to <paramref name="to"/>: callbacks fire, children advance in order.</summary>
    internal static void Forward(TweenState s, double from, double to)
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
                catch (Exception e) { FrameErrors.Report(e, TweenRunner.Source(s), "sequence callback"); }
                if (s.life != Life.Alive) return;
                continue;
            }
            var c = item.child!;
            if (c.generation != item.childGeneration || c.life != Life.Alive || TweenRunner.Gone(c))
            {
                item.done = true;
                items[i] = item;
                continue;
            }
            if (TweenRunner.Advance(c, Math.Max(0, to - Math.Max(from, item.start))) && c.life == Life.Alive)
            {
                item.done = true;
                items[i] = item;
                TweenRunner.Fire(c, c.onComplete, c.onCompleteArg);
                if (s.life != Life.Alive) return;
            }
        }
    }

    /// <summary>Yoyo's return pass: children whose span meets [to, from] are set to their value at <paramref name="to"/>, latest first.</summary>
    internal static void Backward(TweenState s, double from, double to)
    {
        var items = s.items;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var c = items[i].child;
            if (c is null || c.generation != items[i].childGeneration || c.life != Life.Alive || !c.started || TweenRunner.Gone(c)) continue;
            double begin = items[i].start + c.delay;
            if (from < begin || to > items[i].start + c.Span) continue;
            TweenRunner.EvaluateAt(c, to - begin);
        }
    }
}
