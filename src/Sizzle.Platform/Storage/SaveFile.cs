using System.Text.Json;
using Sizzle.Platform.Services;

namespace Sizzle.Platform.Storage;

/// <summary>
/// The saved state's file, <c>save.json</c> in one directory: <c>{"version":1,"ints":{…},"strings":{…}}</c> with keys in
/// ordinal order. Writes are durable (temporary file, sync, replace, previous file kept as <c>save.json.bak</c>), made
/// at once or handed to the file's own writer thread.
/// A damaged file is kept aside as <c>save.json.corrupt-&lt;time&gt;</c> and the backup used; nothing here throws
/// for a bad file or a bad directory: the problem is logged and the values live in memory. Used by <see cref="SavedState"/>.
/// </summary>
public sealed class SaveFile
{
    /// <summary>The file's name inside its directory.</summary>
    public const string FileName = "save.json";

    /// <summary>The format version written into the file.</summary>
    public const int Version = 1;

    private const string Label = "Saved state";
    private readonly object reportGate = new();
    private readonly OrderedWriter writer;
    private bool writeFailing;

    /// <summary>A save file in <paramref name="directory"/>. Touches no file until <see cref="Load"/> or <see cref="Write"/>.</summary>
    public SaveFile(string directory)
    {
        ArgumentNullException.ThrowIfNull(directory);
        Directory = directory;
        Path = System.IO.Path.Combine(directory, FileName);
        writer = new OrderedWriter(WriteSnapshot);
    }

    /// <summary>The directory holding the file.</summary>
    public string Directory { get; }

    /// <summary>The full path of <c>save.json</c>.</summary>
    public string Path { get; }

    /// <summary>
    /// False once the directory could not be created or the file could neither be read nor set aside: from then on
    /// <see cref="Write"/> does nothing, so a file we could not read is never overwritten.
    /// </summary>
    public bool CanWrite { get; private set; } = true;

    /// <summary>
    /// Creates the directory if needed and fills <paramref name="ints"/> and <paramref name="strings"/> (cleared first)
    /// from the file, or from its backup when the file is damaged. Called once when the host opens the saved state.
    /// </summary>
    public void Load(Dictionary<string, int> ints, Dictionary<string, string> strings)
    {
        ints.Clear();
        strings.Clear();
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
        }
        catch (Exception e) when (DurableFile.IsFileProblem(e))
        {
            Log.Warn(Label + ": cannot use the folder " + Directory + " (" + e.Message + "); progress is kept in memory only this run.");
            CanWrite = false;
            return;
        }

        DurableLoad outcome = DurableFile.Load(Path, Label, "started empty", bytes =>
        {
            var readInts = new Dictionary<string, int>(StringComparer.Ordinal);
            var readStrings = new Dictionary<string, string>(StringComparer.Ordinal);
            string? problem = TryParse(bytes, readInts, readStrings);
            if (problem == null)
            {
                ints.Clear();
                strings.Clear();
                foreach (KeyValuePair<string, int> pair in readInts)
                {
                    ints[pair.Key] = pair.Value;
                }
                foreach (KeyValuePair<string, string> pair in readStrings)
                {
                    strings[pair.Key] = pair.Value;
                }
            }
            return problem;
        });

        if (outcome == DurableLoad.Unreadable)
        {
            CanWrite = false;
        }
        else if (outcome == DurableLoad.RestoredFromBackup)
        {
            // Put a good save.json back at once, so the next start does not depend on the backup again.
            Write(ints, strings);
        }
    }

    /// <summary>
    /// Writes the values durably, after any write handed to the writer before. Returns false when the write failed
    /// (logged once until a write succeeds again) or when <see cref="CanWrite"/> is false; the caller keeps its values
    /// in memory either way. Never throws for I/O.
    /// </summary>
    public bool Write(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, string> strings)
    {
        if (!CanWrite)
        {
            return false;
        }
        WaitForWrites();
        return TrySerialize(new SaveSnapshot(ints, strings), out byte[] content) && WriteNow(content);
    }

    /// <summary>
    /// Takes a copy of the values now and hands it to this file's writer, which turns it into the file's bytes and
    /// writes them as <see cref="Write"/> does (temporary file, sync, replace, backup) on its own thread, in order; a
    /// copy still waiting when a newer one comes is dropped for it. A failed write is logged the same way. Does nothing
    /// when <see cref="CanWrite"/> is false.
    /// </summary>
    public void WriteBehind(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, string> strings)
    {
        if (CanWrite)
        {
            writer.Submit(new SaveSnapshot(ints, strings));
        }
    }

    /// <summary>Blocks until every snapshot handed to <see cref="WriteBehind"/> is written (or its failure logged).</summary>
    public void WaitForWrites() => writer.Wait();

    internal System.Runtime.ExceptionServices.ExceptionDispatchInfo? WaitForWritesQuietly() => writer.WaitQuietly();

    private bool TrySerialize(SaveSnapshot values, out byte[] content)
    {
        try
        {
            content = Serialize(values);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            content = Array.Empty<byte>();
            Failed(e);
            return false;
        }
    }

    // On the writer's thread.
    private void WriteSnapshot(SaveSnapshot values)
    {
        if (TrySerialize(values, out byte[] content))
        {
            WriteNow(content);
        }
    }

    // On the writer's thread, or on the caller's after the writer is idle.
    private bool WriteNow(byte[] content)
    {
        try
        {
            DurableFile.Write(Path, content);
        }
        catch (Exception e) when (DurableFile.IsFileProblem(e) || e is InvalidOperationException)
        {
            Failed(e);
            return false;
        }
        lock (reportGate)
        {
            if (writeFailing)
            {
                Log.Info(Label + ": writing " + Path + " works again.");
                writeFailing = false;
            }
        }
        return true;
    }

    private void Failed(Exception e)
    {
        lock (reportGate)
        {
            if (!writeFailing)
            {
                Log.Warn(Label + ": cannot write " + Path + " (" + e.Message + "); progress is kept in memory and saving is retried on the next change.");
                writeFailing = true;
            }
        }
    }

    /// <summary>Reads a save file's bytes into the two maps; returns null, or what is wrong (the maps are then partly filled).</summary>
    internal static string? TryParse(byte[] bytes, Dictionary<string, int> ints, Dictionary<string, string> strings)
    {
        using JsonDocument? document = JsonFiles.TryParse(bytes, out string problem);
        if (document == null)
        {
            return problem;
        }
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            return "the top level is " + JsonFiles.KindName(root.ValueKind) + ", not an object";
        }
        if (SafeJson.TryGetMember(root, "version", out JsonElement version)
            && (version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out int v) || v != Version))
        {
            return "\"version\" is " + JsonFiles.Describe(version) + ", this game reads version " + Version;
        }
        if (SafeJson.TryGetMember(root, "ints", out JsonElement intMap))
        {
            if (intMap.ValueKind != JsonValueKind.Object)
            {
                return "\"ints\" is " + JsonFiles.KindName(intMap.ValueKind) + ", not an object";
            }
            int position = 0;
            foreach (JsonProperty member in intMap.EnumerateObject())
            {
                position++;
                if (!SafeJson.TryGetName(member, out string name))
                {
                    return JsonFiles.BadText("key " + position + " of \"ints\"");
                }
                if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetInt32(out int value))
                {
                    return "ints[\"" + PrintableText.Of(name) + "\"] is " + JsonFiles.Describe(member.Value) + ", not a 32-bit integer";
                }
                ints[name] = value;
            }
        }
        if (SafeJson.TryGetMember(root, "strings", out JsonElement stringMap))
        {
            if (stringMap.ValueKind != JsonValueKind.Object)
            {
                return "\"strings\" is " + JsonFiles.KindName(stringMap.ValueKind) + ", not an object";
            }
            int position = 0;
            foreach (JsonProperty member in stringMap.EnumerateObject())
            {
                position++;
                if (!SafeJson.TryGetName(member, out string name))
                {
                    return JsonFiles.BadText("key " + position + " of \"strings\"");
                }
                if (member.Value.ValueKind != JsonValueKind.String)
                {
                    return "strings[\"" + PrintableText.Of(name) + "\"] is " + JsonFiles.Describe(member.Value) + ", not a string";
                }
                if (!SafeJson.TryGetString(member.Value, out string text))
                {
                    return JsonFiles.BadText("strings[\"" + PrintableText.Of(name) + "\"]");
                }
                strings[name] = text;
            }
        }
        return null;
    }

    /// <summary>The file's bytes for these values, keys in ordinal order.</summary>
    internal static byte[] Serialize(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, string> strings)
        => Serialize(new SaveSnapshot(ints, strings));

    private static byte[] Serialize(SaveSnapshot values)
    {
        values.Sort();
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, JsonFiles.WriteOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("ints");
            for (int i = 0; i < values.IntCount; i++)
            {
                writer.WriteNumber(values.IntKey(i), values.IntValue(i));
            }
            writer.WriteEndObject();
            writer.WriteStartObject("strings");
            for (int i = 0; i < values.StringCount; i++)
            {
                writer.WriteString(values.StringKey(i), values.StringValue(i));
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
