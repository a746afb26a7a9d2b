namespace Sizzle.Platform.Tweens;

/// <summary>
/// A chain of tweens, intervals and callbacks on one timeline, made by <see cref="Tween.Sequence"/>.
/// Build it in the frame it is made: steps are placed when it starts (on the next tick) and cannot be added after.
/// Appended tweens belong to the sequence: it advances them, and killing it kills them. Inside a sequence a
/// tween's own delay counts and a forever loop plays once. A stale handle does nothing.
/// </summary>
public readonly struct SequenceHandle
{
    internal readonly int index;
    internal readonly int generation;

    internal SequenceHandle(TweenState t)
    {
        index = t.index;
        generation = t.generation;
    }

    internal TweenState? State => Slot.State;

    private TweenSlot Slot => new(index, generation);

    /// <summary>True until the sequence completes or is killed.</summary>
    public bool IsActive => State is not null;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying
    {
        get
        {
            var s = State;
            return s is not null && !s.paused;
        }
    }

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline. A stale handle adds nothing.</summary>
    public SequenceHandle Append(TweenHandle tween) => Add(tween, SequenceItem.Mode.Append);

    /// <summary>Adds <paramref name="tween"/> alongside the step added last, starting with it.</summary>
    public SequenceHandle Join(TweenHandle tween) => Add(tween, SequenceItem.Mode.Join);

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end of the timeline.</summary>
    public SequenceHandle AppendInterval(float seconds)
    {
        var s = Editable();
        if (s is not null)
            s.items.Add(new SequenceItem { mode = SequenceItem.Mode.Interval, interval = seconds > 0f && !float.IsInfinity(seconds) ? seconds : 0f });
        return this;
    }

    /// <summary>Adds a call at the end of the timeline; it runs in frame step 5 when the timeline reaches it, on every forward pass.</summary>
    public SequenceHandle AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var s = Editable();
        if (s is not null) s.items.Add(new SequenceItem { mode = SequenceItem.Mode.Callback, callback = callback });
        return this;
    }

    /// <summary>Waits this many seconds before starting.</summary>
    public SequenceHandle SetDelay(float seconds)
    {
        Slot.SetDelay(seconds);
        return this;
    }

    /// <summary>Plays the whole timeline <paramref name="count"/> times (-1: forever); Restart rewinds every step, Yoyo plays it back.</summary>
    public SequenceHandle SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Slot.SetLoops(count, type);
        return this;
    }

    /// <summary>Called once, in frame step 5, when the last loop of the timeline has played; not when killed without completing.</summary>
    public SequenceHandle OnComplete(Action action)
    {
        Slot.OnComplete(action);
        return this;
    }

    /// <summary>As <see cref="OnComplete(Action)"/>, passing <paramref name="arg"/>.</summary>
    public SequenceHandle OnComplete<T>(Action<T> action, T arg)
    {
        Slot.OnComplete(action, arg);
        return this;
    }

    /// <summary>With true the sequence (and every step in it) runs on unscaled time.</summary>
    public SequenceHandle SetUpdate(bool unscaled)
    {
        Slot.SetUpdate(unscaled);
        return this;
    }

    /// <summary>Adds a key for the by-target operations of <see cref="Tween"/>; a platform object here ends the sequence when destroyed.</summary>
    public SequenceHandle SetTarget(object target)
    {
        Slot.SetTarget(target);
        return this;
    }

    /// <summary>Stops the sequence and its tweens. With <paramref name="complete"/> the rest of the timeline plays at once (callbacks and completions included) first.</summary>
    public void Kill(bool complete = false) => Slot.Kill(complete);

    /// <summary>Freezes the sequence until <see cref="Play"/>.</summary>
    public SequenceHandle Pause()
    {
        var s = State;
        if (s is not null) s.paused = true;
        return this;
    }

    /// <summary>Resumes a paused sequence.</summary>
    public SequenceHandle Play()
    {
        var s = State;
        if (s is not null) s.paused = false;
        return this;
    }

    private TweenState? Editable()
    {
        var s = State;
        if (s is not null && s.started) throw new InvalidOperationException("A sequence cannot take new steps once it has started.");
        return s;
    }

    private SequenceHandle Add(TweenHandle tween, SequenceItem.Mode mode)
    {
        var s = Editable();
        var c = tween.State;
        if (s is null || c is null) return this;
        if (c.sequence is not null) throw new InvalidOperationException("This tween already belongs to a sequence.");
        if (c.started || c.delayLeft < c.delay) throw new InvalidOperationException("A tween that is already running cannot be added to a sequence.");
        c.sequence = s;
        s.items.Add(new SequenceItem { mode = mode, child = c, childGeneration = c.generation });
        return this;
    }
}
