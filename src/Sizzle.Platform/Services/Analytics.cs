using System.Text.Encodings.Web;
using System.Text.Json;
using Sizzle.Platform.Core;

namespace Sizzle.Platform.Services;

/// <summary>
/// Game events, appended one JSON line each (<c>{"time":"…","event":"…"}</c>) to <c>analytics.jsonl</c> in the
/// directory given to <see cref="Open"/> (the save directory), and kept in memory for tests. Without
/// <see cref="Open"/> events are only kept in memory. Not for per-frame use: an event allocates.
/// </summary>
public static class Analytics
{
    /// <summary>The name of the events file inside the opened directory.</summary>
    public const string FileName = "analytics.jsonl";

    private static readonly object Gate = new();
    private static readonly List<string> Recorded = new();
    private static bool writeFailed;

    static Analytics()
    {
        ProcessState.Register(Reset);
    }

    /// <summary>The events file, or null when events are kept in memory only.</summary>
    public static string? FilePath { get; private set; }

    /// <summary>Appends later events to <c>analytics.jsonl</c> in <paramref name="directory"/>. Called by the host at start.</summary>
    public static void Open(string directory)
    {
        ArgumentNullException.ThrowIfNull(directory);
        lock (Gate)
        {
            FilePath = System.IO.Path.Combine(directory, FileName);
            writeFailed = false;
        }
    }

    /// <summary>Stops writing events to a file; they are still kept in memory.</summary>
    public static void Close()
    {
        lock (Gate)
        {
            FilePath = null;
        }
    }

    /// <summary>The names of the events reported since the last reset, oldest first.</summary>
    public static IReadOnlyList<string> Events
    {
        get
        {
            lock (Gate)
            {
                return Recorded.ToArray();
            }
        }
    }

    /// <summary>Reports one event by name, stamped with <see cref="WallClock.Now"/>. Never throws for a failing file.</summary>
    public static void Event(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (Gate)
        {
            Recorded.Add(name);
            if (FilePath == null)
            {
                return;
            }
            try
            {
                byte[] line = EncodeLine(WallClock.Now, name);
                using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
                stream.Write(line);
                writeFailed = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                if (!writeFailed)
                {
                    Log.Warn("Analytics: cannot append to " + FilePath + " (" + e.Message + "); events are kept in memory only.");
                    writeFailed = true;
                }
            }
        }
    }

    /// <summary>One event as a JSON line ending in a newline.</summary>
    internal static byte[] EncodeLine(DateTime time, string name)
    {
        string stamp = time.ToString("o", System.Globalization.CultureInfo.InvariantCulture);
        // The game's event names are plain text, which the JSON writer copies as it stands: written directly, an
        // event costs no JSON writer (whose first use in a run compiled its escaping code on the frame thread).
        if (!Plain(stamp) || !Plain(name)) return EncodeWithWriter(stamp, name);
        return System.Text.Encoding.ASCII.GetBytes("{\"time\":\"" + stamp + "\",\"event\":\"" + name + "\"}\n");
    }

    // Printable ASCII but the quote and the backslash: characters the writer's escaping leaves alone.
    private static bool Plain(string s)
    {
        foreach (char c in s)
            if (c < ' ' || c > '~' || c == '"' || c == '\\') return false;
        return true;
    }

    internal static byte[] EncodeWithWriter(string stamp, string name)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            writer.WriteString("time", stamp);
            writer.WriteString("event", name);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void Reset()
    {
        lock (Gate)
        {
            Recorded.Clear();
            FilePath = null;
            writeFailed = false;
        }
    }
}
