using Sizzle.Platform.Services;

namespace Sizzle.Platform.Storage;

/// <summary>
/// Crash-safe writes and forgiving reads for the small JSON files beside the save. A write goes to
/// <c>NAME.tmp</c>, is synced to disk, then replaces NAME while keeping the old one as <c>NAME.bak</c>.
/// A file that does not read is kept aside as <c>NAME.corrupt-&lt;time&gt;</c> and the backup is tried.
/// </summary>
internal static class DurableFile
{
    /// <summary>Writes <paramref name="content"/> to <paramref name="path"/> durably. Throws on I/O failure; no temporary file is left behind.</summary>
    internal static void Write(string path, byte[] content)
    {
        string tmp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(path))
            {
                File.Replace(tmp, path, path + ".bak");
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
    /// null, or returns what is wrong with them. A damaged file is set aside and its backup tried. Logs one line for
    /// anything other than a good or missing file; <paramref name="emptyOutcome"/> says what happens without a usable
    /// backup ("started empty"). Never throws for file problems.
    /// </summary>
    internal static DurableLoad Load(string path, string label, string emptyOutcome, Func<byte[], string?> tryApply)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return DurableLoad.Missing;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            Log.Info(label + ": cannot read " + path + " (" + e.Message + "); it is left untouched and changes are kept in memory only.");
            return DurableLoad.Unreadable;
        }

        string? problem = tryApply(bytes);
        if (problem == null)
        {
            return DurableLoad.Loaded;
        }

        string aside;
        try
        {
            aside = SetAside(path);
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            Log.Info(label + ": " + path + " is damaged (" + problem + ") and could not be set aside (" + e.Message
                + "); it is left untouched and changes are kept in memory only.");
            return DurableLoad.Unreadable;
        }

        string backup = path + ".bak";
        string? backupProblem = "there is none";
        try
        {
            if (File.Exists(backup))
            {
                backupProblem = tryApply(File.ReadAllBytes(backup));
            }
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            backupProblem = e.Message;
        }

        string start = label + ": " + path + " is damaged (" + problem + "); kept it as " + System.IO.Path.GetFileName(aside);
        if (backupProblem == null)
        {
            Log.Info(start + " and loaded " + System.IO.Path.GetFileName(backup) + ".");
            return DurableLoad.RestoredFromBackup;
        }
        Log.Info(start + " and " + emptyOutcome + " (no usable " + System.IO.Path.GetFileName(backup) + ": " + backupProblem + ").");
        return DurableLoad.StartedEmpty;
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
