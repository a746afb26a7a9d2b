namespace Sizzle.Platform.Tweens;

/// <summary>A completion callback with its argument, pooled per argument type so a tween carries state without boxing or a closure.</summary>
internal abstract class CompletionBox
{
    public abstract void Invoke();

    /// <summary>Drops the references and returns the box to its pool.</summary>
    public abstract void Release();
}

internal sealed class CompletionBox<T> : CompletionBox
{
    private static readonly Stack<CompletionBox<T>> pool = new();

    private Action<T>? action;
    private T arg = default!;

    public static CompletionBox<T> Rent(Action<T> action, T arg)
    {
        var box = pool.Count > 0 ? pool.Pop() : new CompletionBox<T>();
        box.action = action;
        box.arg = arg;
        return box;
    }

    public override void Invoke() => action!(arg);

    public override void Release()
    {
        action = null;
        arg = default!;
        pool.Push(this);
    }
}
