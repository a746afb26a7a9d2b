namespace Sizzle.Platform.Core;

/// <summary>
/// The frame loop's last-resort handler: an exception from one callback is logged with its stack,
/// counted, and stops that callback alone.
/// </summary>
public static class FrameErrors
{
    private static readonly List<string> recent = new();

    static FrameErrors() => ProcessState.Register(Reset);

    /// <summary>Errors caught since the host started.</summary>
    public static int Count { get; private set; }

    /// <summary>The last few error texts, newest last (for test failure messages).</summary>
    public static IReadOnlyList<string> Recent => recent;

    /// <summary>Where error lines go; hosts point it at the log.</summary>
    public static Action<string> Sink { get; set; } = line => Console.Error.WriteLine(line);

    /// <summary>Logs and counts an exception thrown by <paramref name="where"/> of <paramref name="source"/>.</summary>
    public static void Report(Exception e, object? source, string where)
    {
        Count++;
        string owner = source is INamed o ? $"{o.GetType().Name} on '{o.name}'" : source?.GetType().Name ?? "frame";
        string text = $"Error in {where} of {owner}: {e}";
        if (recent.Count >= 20) recent.RemoveAt(0);
        recent.Add(text);
        Sink(text);
    }

    private static void Reset()
    {
        Count = 0;
        recent.Clear();
    }
}
