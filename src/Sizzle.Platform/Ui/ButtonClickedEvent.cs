using System.Buffers;
using Sizzle.Platform.Core;

namespace Sizzle.Platform.Ui;

/// <summary>
/// The click listeners of one <see cref="Button"/>. The list itself lives on the button, so a copied button
/// gets its own list, with listeners bound to components inside the copy rebound to the copy's components.
/// </summary>
public sealed class ButtonClickedEvent
{
    private readonly Button owner;

    internal ButtonClickedEvent(Button owner) => this.owner = owner;

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => owner.clickListeners.Count;

    /// <summary>Adds a listener, run after those added before it. Bind methods of components (not capturing lambdas) so copies rebind them.</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        owner.clickListeners.Add(listener);
    }

    /// <summary>Removes every occurrence of an equal listener (same target and method).</summary>
    public void RemoveListener(Action listener)
    {
        var list = owner.clickListeners;
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i].Equals(listener)) list.RemoveAt(i);
    }

    public void RemoveAllListeners() => owner.clickListeners.Clear();

    /// <summary>
    /// Runs the listeners in order. One that throws is reported to <see cref="FrameErrors"/> and the rest still run;
    /// listeners added or removed meanwhile take effect from the next click.
    /// </summary>
    public void Invoke()
    {
        var list = owner.clickListeners;
        int n = list.Count;
        if (n == 0) return;
        var snapshot = ArrayPool<Action>.Shared.Rent(n);
        list.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < n; i++)
            {
                try { snapshot[i](); }
                catch (Exception e) { FrameErrors.Report(e, owner, "onClick"); }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, n);
            ArrayPool<Action>.Shared.Return(snapshot);
        }
    }
}
