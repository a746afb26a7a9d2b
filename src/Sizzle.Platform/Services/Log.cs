using Sizzle.Platform.Core;

namespace Sizzle.Platform.Services;

/// <summary>
/// Free-text log lines: to the file opened with <see cref="OpenFile"/> (the desktop's <c>--log FILE</c>) and into a
/// bounded in-memory list that tests read through <see cref="Lines"/>, every one of them; to stderr only the
/// <see cref="Warn"/> lines (something went wrong or fell back), and the <see cref="Info"/> lines too when
/// <see cref="Verbose"/>; nothing at all on stderr when <see cref="Quiet"/>. Callable from any thread; a line
/// allocates nothing beyond the caller's string.
/// </summary>
public static class Log
{
    /// <summary>How many of the most recent lines <see cref="Lines"/> keeps.</summary>
    public const int KeptLines = 1000;

    private static readonly object Gate = new();
    private static readonly string[] Ring = new string[KeptLines];
    private static int ringStart;
    private static int ringCount;
    private static StreamWriter? file;

    static Log()
    {
        ProcessState.Register(Reset);
    }

    /// <summary>
    /// When true, lines are not written to stderr (they still go to the file and the in-memory list).
    /// Set by test runners; a process reset leaves it as it is.
    /// </summary>
    public static bool Quiet { get; set; }

    /// <summary>
    /// When true, <see cref="Info"/> lines go to stderr as well (the desktop's <c>--verbose</c>). Set by the host;
    /// a process reset leaves it as it is.
    /// </summary>
    public static bool Verbose { get; set; }

    /// <summary>The path of the open log file, or null when there is none.</summary>
    public static string? FilePath { get; private set; }

    /// <summary>A line of what happens: to the file and the kept lines; to stderr only when <see cref="Verbose"/>. Never throws for a failing sink.</summary>
    public static void Info(string line) => Write(line, Verbose);

    /// <summary>A line about something that failed or fell back (a damaged file, no sound device, an error caught in a frame): to every sink.</summary>
    public static void Warn(string line) => Write(line, true);

    private static void Write(string line, bool toTerminal)
    {
        line ??= "";
        lock (Gate)
        {
            int slot = (ringStart + ringCount) % KeptLines;
            Ring[slot] = line;
            if (ringCount < KeptLines)
            {
                ringCount++;
            }
            else
            {
                ringStart = (ringStart + 1) % KeptLines;
            }

            if (toTerminal && !Quiet)
            {
                try
                {
                    Console.Error.WriteLine(line);
                }
                catch (IOException)
                {
                    // A closed stderr must not take the game down.
                }
            }

            if (file != null)
            {
                try
                {
                    file.WriteLine(line);
                    file.Flush();
                }
                catch (IOException)
                {
                    file.Dispose();
                    file = null;
                    FilePath = null;
                }
            }
        }
    }

    /// <summary>
    /// Starts writing lines to <paramref name="path"/> as well (the file is truncated). Replaces any open file.
    /// Returns false, with a line on stderr and in memory, when the file cannot be opened.
    /// </summary>
    public static bool OpenFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        StreamWriter writer;
        try
        {
            writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Warn("Log: cannot open log file " + path + " (" + e.Message + "); logging to stderr only.");
            return false;
        }
        lock (Gate)
        {
            file?.Dispose();
            file = writer;
            FilePath = path;
        }
        return true;
    }

    /// <summary>Stops writing to the log file, if one is open.</summary>
    public static void CloseFile()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
            FilePath = null;
        }
    }

    /// <summary>A copy of the kept lines, oldest first. For tests and diagnostics, not for per-frame code.</summary>
    public static IReadOnlyList<string> Lines
    {
        get
        {
            lock (Gate)
            {
                var copy = new string[ringCount];
                for (int i = 0; i < ringCount; i++)
                {
                    copy[i] = Ring[(ringStart + i) % KeptLines];
                }
                return copy;
            }
        }
    }

    /// <summary>Forgets the kept lines.</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            Array.Clear(Ring);
            ringStart = 0;
            ringCount = 0;
        }
    }

    private static void Reset()
    {
        Clear();
        CloseFile();
    }
}
