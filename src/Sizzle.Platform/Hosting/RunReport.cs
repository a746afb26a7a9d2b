using Sizzle.Platform.Core;

namespace Sizzle.Platform.Hosting;

/// <summary>
/// Named numbers and texts that the game writes for the end-of-run report (<c>--report</c>, <c>--bench</c>): the
/// level, its outcome, the result panel shown last, coins, target and tallies. Written by the game when those things
/// happen (never per frame), read by the host when the run ends. A process reset clears it. Main thread only.
/// </summary>
public static class RunReport
{
    // Each name's place in values, kept once given (a name set to a text is in texts): a dictionary with double
    // values has no precompiled code.
    private static readonly Dictionary<string, int> places = new(StringComparer.Ordinal);
    private static double[] values = new double[16];
    private static int used;
    private static readonly Dictionary<string, string?> texts = new(StringComparer.Ordinal);
    private static readonly List<string> order = new();

    static RunReport() => ProcessState.Register(Reset);

    /// <summary>Sets <paramref name="name"/> to a number, replacing a text of that name.</summary>
    public static void SetNumber(string name, double value)
    {
        Remember(name);
        texts.Remove(name);
        if (!places.TryGetValue(name, out int place))
        {
            if (used == values.Length)
            {
                var grown = new double[values.Length * 2];
                Array.Copy(values, grown, used);
                values = grown;
            }
            place = used++;
            places[name] = place;
        }
        values[place] = value;
    }

    /// <summary>Sets <paramref name="name"/> to a text (null is written as JSON null), replacing a number of that name.</summary>
    public static void SetText(string name, string? value)
    {
        Remember(name);
        texts[name] = value;
    }

    /// <summary>The number under <paramref name="name"/>, if one was set.</summary>
    public static bool TryGetNumber(string name, out double value)
    {
        bool found = places.TryGetValue(name, out int place) && !texts.ContainsKey(name);
        value = found ? values[place] : 0;
        return found;
    }

    /// <summary>The text under <paramref name="name"/>, if one was set (it may be null).</summary>
    public static bool TryGetText(string name, out string? value) => texts.TryGetValue(name, out value);

    /// <summary>Adds <paramref name="delta"/> to the number under <paramref name="name"/> (0 when unset).</summary>
    public static void Add(string name, double delta)
    {
        TryGetNumber(name, out double current);
        SetNumber(name, current + delta);
    }

    /// <summary>Every name set since the last reset, in the order first set.</summary>
    public static IReadOnlyList<string> Names => order;

    private static void Remember(string name)
    {
        if (!places.ContainsKey(name) && !texts.ContainsKey(name)) order.Add(name);
    }

    private static void Reset()
    {
        places.Clear();
        used = 0;
        texts.Clear();
        order.Clear();
    }
}
