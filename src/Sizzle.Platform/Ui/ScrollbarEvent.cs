using System.Buffers;
using Sizzle.Platform.Core;

namespace Sizzle.Platform.Ui;

/// <summary>
/// The value listeners of one <see cref="Scrollbar"/>. The list lives on the scrollbar, so a copy gets its own,
/// with listeners bound to components inside the copy rebound to the copy's components.
/// </summary>
public sealed class ScrollbarEvent
{
    private readonly Scrollbar owner;

    internal ScrollbarEvent(Scrollbar owner) => this.owner = owner;

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => owner.valueListeners.Count;

    /// <summary>Adds a listener, told the new value after those added before it.</summary>
    public void AddListener(Action<float> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        owner.valueListeners.Add(listener);
    }

    /// <summary>Removes every occurrence of an equal listener (same target and method).</summary>
    public void RemoveListener(Action<float> listener)
    {
        var list = owner.valueListeners;
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i].Equals(listener)) list.RemoveAt(i);
    }

    public void RemoveAllListeners() => owner.valueListeners.Clear();

    /// <summary>Tells every listener <paramref name="value"/>; one that throws is reported and the rest still run.</summary>
    public void Invoke(float value)
    {
        var list = owner.valueListeners;
        int n = list.Count;
        if (n == 0) return;
        var snapshot = ArrayPool<Action<float>>.Shared.Rent(n);
        list.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < n; i++)
            {
                try { snapshot[i](value); }
                catch (Exception e) { FrameErrors.Report(e, owner, "onValueChanged"); }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, n);
            ArrayPool<Action<float>>.Shared.Return(snapshot);
        }
    }
}
