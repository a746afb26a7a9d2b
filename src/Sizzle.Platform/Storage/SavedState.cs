using Sizzle.Platform.Core;

namespace Sizzle.Platform.Storage;

/// <summary>
/// The game's saved state: signed 32-bit ints and strings under string keys, one value per key. Reads and writes act
/// on memory at once; the frame loop calls <see cref="WriteBehindIfDirty"/> at the end of each frame, and the file is
/// written off the frame thread from a snapshot of that moment. Without <see cref="Open"/> (tests) everything stays in
/// memory. Frame thread only; reads and unchanged writes allocate nothing.
/// </summary>
public static class SavedState
{
    private static readonly Dictionary<string, int> Ints = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> Strings = new(StringComparer.Ordinal);
    private static SaveFile? file;

    static SavedState()
    {
        ProcessState.Register(Reset);
    }

    /// <summary>True when a value changed since the last flush.</summary>
    public static bool IsDirty { get; private set; }

    /// <summary>
    /// Counts the changes to the values since the process started (a set, a delete, a file opened or closed, a
    /// reset), never going back: what a reader read is still what it would read while this number stays the same.
    /// </summary>
    public static long Changes { get; private set; }

    /// <summary>The directory of the open save file, or null when the state lives in memory only.</summary>
    public static string? Directory => file == null ? null : file.Directory;

    /// <summary>
    /// The default save directory: <c>$XDG_DATA_HOME/sizzle</c>, or <c>~/.local/share/sizzle</c> when that variable
    /// is unset or not absolute. The desktop host uses it unless <c>--save-dir</c> is given.
    /// </summary>
    public static string DefaultDirectory()
    {
        string? dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !System.IO.Path.IsPathRooted(dataHome))
        {
            string? home = Environment.GetEnvironmentVariable("HOME");
            if (string.IsNullOrEmpty(home))
            {
                home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            }
            dataHome = System.IO.Path.Combine(home, ".local", "share");
        }
        return System.IO.Path.Combine(dataHome, "sizzle");
    }

    /// <summary>
    /// Binds the saved state to <c>save.json</c> in <paramref name="directory"/> (created if needed) and replaces the
    /// values in memory with the file's. Called by the host at start, after the process reset. A damaged file is set
    /// aside and its backup used; a bad directory keeps everything in memory. Never throws for either; both are logged.
    /// </summary>
    public static void Open(string directory)
    {
        ArgumentNullException.ThrowIfNull(directory);
        Close();
        var opened = new SaveFile(directory);
        opened.Load(Ints, Strings);
        file = opened;
        IsDirty = false;
        Changes++;
    }

    /// <summary>Writes pending changes and waits for every write, then forgets the file and every value (back to empty, in memory). Called when a host stops.</summary>
    public static void Close()
    {
        FlushIfDirty();
        file = null;
        Ints.Clear();
        Strings.Clear();
        IsDirty = false;
        Changes++;
    }

    /// <summary>The int under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is absent or holds a string.</summary>
    public static int GetInt(string key, int defaultValue = 0)
    {
        return Ints.TryGetValue(key, out int value) ? value : defaultValue;
    }

    /// <summary>Stores an int under <paramref name="key"/>, replacing any value (int or string) it had.</summary>
    public static void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Ints.TryGetValue(key, out int old) && old == value)
        {
            return;
        }
        Strings.Remove(key);
        Ints[key] = value;
        IsDirty = true;
        Changes++;
    }

    /// <summary>
    /// Adds <paramref name="amount"/> to the int under <paramref name="key"/> (absent, or holding a string:
    /// <paramref name="defaultValue"/>) and returns the new value. The sum saturates at the ends of the int range
    /// instead of wrapping, so a balance near the top never turns negative.
    /// </summary>
    public static int AddInt(string key, int amount, int defaultValue = 0)
    {
        int value = (int)Math.Clamp((long)GetInt(key, defaultValue) + amount, int.MinValue, int.MaxValue);
        SetInt(key, value);
        return value;
    }

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is absent or holds an int.</summary>
    public static string GetString(string key, string defaultValue = "")
    {
        return Strings.TryGetValue(key, out string? value) ? value : defaultValue;
    }

    /// <summary>Stores a string under <paramref name="key"/>, replacing any value (int or string) it had.</summary>
    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (Strings.TryGetValue(key, out string? old) && string.Equals(old, value, StringComparison.Ordinal))
        {
            return;
        }
        Ints.Remove(key);
        Strings[key] = value;
        IsDirty = true;
        Changes++;
    }

    /// <summary>Whether <paramref name="key"/> holds a value of either type.</summary>
    public static bool HasKey(string key)
    {
        return Ints.ContainsKey(key) || Strings.ContainsKey(key);
    }

    /// <summary>Removes <paramref name="key"/> and its value, if any.</summary>
    public static void DeleteKey(string key)
    {
        if (Ints.Remove(key) | Strings.Remove(key))
        {
            IsDirty = true;
            Changes++;
        }
    }

    /// <summary>Removes every key; the emptied state is written at the next flush.</summary>
    public static void DeleteAll()
    {
        if (Ints.Count > 0 || Strings.Count > 0)
        {
            Ints.Clear();
            Strings.Clear();
            IsDirty = true;
            Changes++;
        }
    }

    /// <summary>Writes pending changes now instead of at the end of the frame; they are on disk when this returns.</summary>
    public static void Save()
    {
        FlushIfDirty();
    }

    /// <summary>
    /// Writes the file when a value changed since the last flush, after any write still under way, and returns once
    /// everything is on disk; does nothing, and allocates nothing, when nothing changed and nothing is being written.
    /// A failed write is logged and the values stay in memory; it is retried after the next change.
    /// </summary>
    public static void FlushIfDirty()
    {
        if (IsDirty)
        {
            IsDirty = false;
            file?.Write(Ints, Strings);
        }
        else
        {
            file?.WaitForWrites();
        }
    }

    /// <summary>
    /// The frame loop's end of frame: when a value changed since the last flush, hands a snapshot of every value to
    /// the file's writer, which writes it durably on its own thread (temporary file, sync, replace, backup) while the
    /// next frames run; changes within one frame are one write. Does nothing, and allocates nothing, otherwise.
    /// </summary>
    public static void WriteBehindIfDirty()
    {
        if (!IsDirty)
        {
            return;
        }
        IsDirty = false;
        file?.WriteBehind(Ints, Strings);
    }

    /// <summary>Blocks until every write handed over so far is on disk (or its failure logged). For hosts and tests that read the file.</summary>
    public static void WaitForPendingWrites()
    {
        file?.WaitForWrites();
    }

    private static void Reset()
    {
        // A reset starts the next run clean; whatever the last run did not flush is dropped on purpose. What it handed
        // to the writer is finished first, so no write of the last run lands during the next.
        file?.WaitForWritesQuietly();
        file = null;
        Ints.Clear();
        Strings.Clear();
        IsDirty = false;
        Changes++;
    }
}
