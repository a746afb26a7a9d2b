using Sizzle.Platform.Services;

namespace Sizzle.Platform.Storage;

/// <summary>
/// Crash-safe writes and forgiving reads for the small JSON files beside the save. A write goes to
/// <c>NAME.tmp</c>, is synced to disk, then replaces NAME while keeping the old one as <c>NAME.bak</c>.
/// A file that does not read is kept aside as <c>NAME.corrupt-&lt;time&gt;</c> and the backup is tried; a backup that
/// does not read is kept aside too.
/// </summary>
internal static class DurableFile
{
    private const string TemporarySuffix = ".tmp";
    private const string BackupSuffix = ".bak";

    /// <summary>The names of the files a durable NAME is kept in, outside damage: NAME, its temporary file and its backup.</summary>
    internal static string[] NamesOf(string name) => [name, name + TemporarySuffix, name + BackupSuffix];

    /// <summary>Writes <paramref name="content"/> to <paramref name="path"/> durably. Throws on I/O failure; no temporary file is left behind.</summary>
    internal static void Write(string path, byte[] content)
    {
        string tmp = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(path))
            {
                File.Replace(tmp, path, path + BackupSuffix);
            }
            else
            {
                File.Move(tmp, path);
            }
        }
        catch
        {
            TryDelete(tmp);
            throw;
        }
    }

    /// <summary>
    /// Reads <paramref name="path"/> and hands its bytes to <paramref name="tryApply"/>, which applies them and returns
    /// null, or returns what is wrong with them. Candidates are tried in turn: the file, then its backup (also when the
    /// file is missing). A candidate that does not read, for any reason, is set aside as <c>NAME.corrupt-&lt;time&gt;</c>,
    /// so no later write can replace it. Logs one line for anything other than a good or missing file;
    /// <paramref name="emptyOutcome"/> says what happens when no candidate reads ("started empty"). Never throws for
    /// file problems.
    /// </summary>
    internal static DurableLoad Load(string path, string label, string emptyOutcome, Func<byte[], string?> tryApply)
    {
        string backup = path + BackupSuffix;
        bool hasFile = File.Exists(path);
        bool hasBackup = File.Exists(backup);
        if (!hasFile && !hasBackup)
        {
            return DurableLoad.Missing;
        }

        string backupName = System.IO.Path.GetFileName(backup);
        string start;
        if (hasFile)
        {
            string? problem = TryRead(path, tryApply);
            if (problem == null)
            {
                return DurableLoad.Loaded;
            }
            if (!TrySetAside(path, out string aside, out string asideProblem))
            {
                Log.Warn(label + ": " + path + " is damaged (" + problem + ") and could not be set aside (" + asideProblem
                    + "); it is left untouched and changes are kept in memory only.");
                return DurableLoad.Unreadable;
            }
            start = label + ": " + path + " is damaged (" + problem + "); kept it as " + System.IO.Path.GetFileName(aside);
        }
        else
        {
            start = label + ": " + path + " is missing";
        }

        if (!hasBackup)
        {
            Log.Warn(start + " and " + emptyOutcome + " (there is no " + backupName + ").");
            return DurableLoad.StartedEmpty;
        }
        string? backupProblem = TryRead(backup, tryApply);
        if (backupProblem == null)
        {
            Log.Warn(start + " and loaded " + backupName + ".");
            return DurableLoad.RestoredFromBackup;
        }
        if (!TrySetAside(backup, out string backupAside, out string backupAsideProblem))
        {
            // Writing now would replace the backup with a save born of defaults: keep everything in memory instead.
            Log.Warn(start + "; " + backupName + " is damaged too (" + backupProblem + ") and could not be set aside ("
                + backupAsideProblem + "); " + emptyOutcome + ", changes are kept in memory only.");
            return DurableLoad.Unreadable;
        }
        Log.Warn(start + "; " + backupName + " is damaged too (" + backupProblem + "), kept it as "
            + System.IO.Path.GetFileName(backupAside) + "; " + emptyOutcome + ".");
        return DurableLoad.StartedEmpty;
    }

    // Null when the file read and was applied, else what is wrong with it. A bad file must never escape as an exception.
    private static string? TryRead(string path, Func<byte[], string?> tryApply)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            return "cannot be read: " + e.Message;
        }
        try
        {
            return tryApply(bytes);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or FormatException
            or System.Text.Json.JsonException)
        {
            return e.Message;
        }
    }

    private static bool TrySetAside(string path, out string aside, out string problem)
    {
        try
        {
            aside = SetAside(path);
            problem = "";
            return true;
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            aside = "";
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Moves <paramref name="path"/> to <c>PATH.corrupt-yyyyMMdd-HHmmss</c> (plus <c>-2</c>, <c>-3</c>… when taken) and returns the new path.</summary>
    internal static string SetAside(string path)
    {
        string stamp = path + ".corrupt-" + WallClock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string aside = stamp;
        for (int n = 2; File.Exists(aside); n++)
        {
            aside = stamp + "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        File.Move(path, aside);
        return aside;
    }

    /// <summary>Whether <paramref name="e"/> is a problem with the file system rather than a bug.</summary>
    internal static bool IsFileProblem(Exception e)
    {
        return e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException
            or System.Security.SecurityException;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            // Nothing more to do: the next write truncates it.
        }
    }
}
