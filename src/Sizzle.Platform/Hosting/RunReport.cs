using Sizzle.Platform.Core;

namespace Sizzle.Platform.Hosting;

/// <summary>
/// Named numbers and texts that the game writes for the end-of-run report (<c>--report</c>, <c>--bench</c>): the
/// level, its outcome, the result panel shown last, coins, target and tallies. Written by the game when those things
/// happen (never per frame), read by the host when the run ends. A process reset clears it. Main thread only.
/// </summary>
public static class RunReport
{
    private static readonly Dictionary<string, double> numbers = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string?> texts = new(StringComparer.Ordinal);
    private static readonly List<string> order = new();

    static RunReport() => ProcessState.Register(Reset);

    /// <summary>Sets <paramref name="name"/> to a number, replacing a text of that name.</summary>
    public static void SetNumber(string name, double value)
    {
        Remember(name);
        texts.Remove(name);
        numbers[name] = value;
    }

    /// <summary>Sets <paramref name="name"/> to a text (null is written as JSON null), replacing a number of that name.</summary>
    public static void SetText(string name, string? value)
    {
        Remember(name);
        numbers.Remove(name);
        texts[name] = value;
    }

    /// <summary>The number under <paramref name="name"/>, if one was set.</summary>
    public static bool TryGetNumber(string name, out double value) => numbers.TryGetValue(name, out value);

    /// <summary>The text under <paramref name="name"/>, if one was set (it may be null).</summary>
    public static bool TryGetText(string name, out string? value) => texts.TryGetValue(name, out value);

    /// <summary>Adds <paramref name="delta"/> to the number under <paramref name="name"/> (0 when unset).</summary>
    public static void Add(string name, double delta)
    {
        numbers.TryGetValue(name, out double current);
        SetNumber(name, current + delta);
    }

    /// <summary>Every name set since the last reset, in the order first set.</summary>
    public static IReadOnlyList<string> Names => order;

    private static void Remember(string name)
    {
        if (!numbers.ContainsKey(name) && !texts.ContainsKey(name)) order.Add(name);
    }

    private static void Reset()
    {
        numbers.Clear();
        texts.Clear();
        order.Clear();
    }
}
