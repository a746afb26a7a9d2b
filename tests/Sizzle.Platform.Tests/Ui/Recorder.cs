using Sizzle.Platform.Objects;

namespace Sizzle.Platform.Tests.Ui;

/// <summary>A listener target: counts calls and logs its object's name.</summary>
public sealed class Recorder : Behaviour
{
    public static readonly List<string> Log = new();

    public int clicks;

    public void Clicked()
    {
        clicks++;
        Log.Add(name);
    }

    public void Throw() => throw new InvalidOperationException("listener failed");
}
