namespace Sizzle.Platform.Tweens;

/// <summary>
/// Refers to one pooled tween by slot and generation. Once the tween has ended or been killed its slot
/// may be reused, and the old handle then does nothing: settings are ignored, <see cref="IsActive"/> is false.
/// Settings return the handle so they chain; call them in the frame the tween is made (it starts advancing on the next tick).
/// </summary>
public readonly struct TweenHandle
{
    internal readonly int index;
    internal readonly int generation;

    internal TweenHandle(TweenState t)
    {
        index = t.index;
        generation = t.generation;
    }

    internal TweenState? State => Slot.State;

    private TweenSlot Slot => new(index, generation);

    /// <summary>True until the tween completes or is killed (a tween owned by a sequence lives as long as its sequence).</summary>
    public bool IsActive => State is not null;

    /// <summary>Active and not paused (for a sequence's tween: its sequence is not paused).</summary>
    public bool IsPlaying
    {
        get
        {
            var t = State;
            if (t is null) return false;
            return t.sequence is null ? !t.paused : !t.sequence.paused;
        }
    }

    /// <summary>Waits this many seconds before starting; the start value is read when the delay is over. Ignored once started.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        Slot.SetDelay(seconds);
        return this;
    }

    /// <summary>The easing curve (OutQuad unless set).</summary>
    public TweenHandle SetEase(Ease ease)
    {
        var t = State;
        if (t is not null) t.ease = ease;
        return this;
    }

    /// <summary>
    /// Plays <paramref name="count"/> times (-1: forever; 0 and 1: once). Restart replays from the captured start value;
    /// Yoyo alternates forward and back. The completion fires once, after the last loop.
    /// </summary>
    public TweenHandle SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Slot.SetLoops(count, type);
        return this;
    }

    /// <summary>
    /// Called once, in frame step 5 of the frame the tween ends, after the exact end value is set; not called when the
    /// tween is killed without completing or its target is destroyed. Replaces an earlier completion.
    /// </summary>
    public TweenHandle OnComplete(Action action)
    {
        Slot.OnComplete(action);
        return this;
    }

    /// <summary>As <see cref="OnComplete(Action)"/>, passing <paramref name="arg"/>: use it for state instead of a capturing lambda.</summary>
    public TweenHandle OnComplete<T>(Action<T> action, T arg)
    {
        Slot.OnComplete(action, arg);
        return this;
    }

    /// <summary>With true the tween runs on unscaled time, so it keeps moving while the time scale is 0.</summary>
    public TweenHandle SetUpdate(bool unscaled)
    {
        Slot.SetUpdate(unscaled);
        return this;
    }

    /// <summary>
    /// Adds a key for <see cref="Tween.Kill"/>, <see cref="Tween.Pause"/>, <see cref="Tween.Play"/> and <see cref="Tween.IsTweening"/>
    /// (the animated object stays a key too). A platform object given here also ends the tween when it is destroyed.
    /// </summary>
    public TweenHandle SetTarget(object target)
    {
        Slot.SetTarget(target);
        return this;
    }

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its final value and fires its completion.
    /// Does nothing to a tween owned by a sequence (kill the sequence) or through a stale handle.
    /// </summary>
    public void Kill(bool complete = false) => Slot.Kill(complete);

    /// <summary>Freezes the tween where it is until <see cref="Play"/>.</summary>
    public TweenHandle Pause()
    {
        var t = State;
        if (t is not null && t.sequence is null) t.paused = true;
        return this;
    }

    /// <summary>Resumes a paused tween.</summary>
    public TweenHandle Play()
    {
        var t = State;
        if (t is not null && t.sequence is null) t.paused = false;
        return this;
    }
}
