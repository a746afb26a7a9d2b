namespace Sizzle.Platform.Tweens;

/// <summary>
/// A pool slot at one generation: what tween and sequence handles both refer to. Every setting made through it
/// is ignored once the slot has been recycled, so a stale handle does nothing.
/// </summary>
internal readonly struct TweenSlot
{
    private readonly int index;
    private readonly int generation;

    internal TweenSlot(int index, int generation)
    {
        this.index = index;
        this.generation = generation;
    }

    internal TweenState? State => TweenRunner.Get(index, generation);

    internal void SetDelay(float seconds)
    {
        var t = State;
        if (t is not null) TweenRunner.SetDelay(t, seconds);
    }

    internal void SetLoops(int count, LoopType type)
    {
        var t = State;
        if (t is not null) TweenRunner.SetLoops(t, count, type);
    }

    internal void OnComplete(Action action)
    {
        var t = State;
        if (t is not null) TweenRunner.SetCompletion(t, action, null);
    }

    internal void OnComplete<T>(Action<T> action, T arg)
    {
        ArgumentNullException.ThrowIfNull(action);
        var t = State;
        if (t is not null) TweenRunner.SetCompletion(t, null, CompletionBox<T>.Rent(action, arg));
    }

    internal void SetUpdate(bool unscaled)
    {
        var t = State;
        if (t is not null) t.unscaled = unscaled;
    }

    internal void SetTarget(object target)
    {
        var t = State;
        if (t is not null) TweenTargets.SetUserTarget(t, target);
    }

    internal void Kill(bool complete)
    {
        var t = State;
        if (t is not null) TweenRunner.Kill(t, complete);
    }
}
