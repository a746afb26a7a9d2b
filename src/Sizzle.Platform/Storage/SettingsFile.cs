using System.Globalization;
using System.Text.Json;

namespace Sizzle.Platform.Storage;

/// <summary>
/// Settings that are not game state (window, volumes, ad availability, identifiers, links): <c>settings.json</c> beside
/// the save, a flat JSON object of strings and numbers, keys in ordinal order. Getters take a default for absent or
/// unusable values. Written durably by <see cref="Save"/>, like the save file; a damaged file is set aside (backup used
/// when it reads, else defaults) with one log line. Owned by the host; not for per-frame use.
/// </summary>
public sealed class SettingsFile
{
    /// <summary>The file's name inside its directory.</summary>
    public const string FileName = "settings.json";

    private const string Label = "Settings";

    // A key lives in exactly one of the two maps. Numbers keep their JSON text so they are written back as read.
    private readonly Dictionary<string, string> numbers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private bool canWrite;
    private bool writeFailing;

    /// <summary>Settings kept in memory only (tests, or when no directory is wanted). <see cref="Save"/> writes nothing.</summary>
    public SettingsFile()
    {
    }

    private SettingsFile(string path)
    {
        Path = path;
        canWrite = true;
    }

    /// <summary>The file's full path, or null for settings kept in memory only.</summary>
    public string? Path { get; }

    /// <summary>True when a value changed since the last <see cref="Save"/>.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>
    /// Reads <c>settings.json</c> in <paramref name="directory"/> (created if needed). A missing file gives empty
    /// settings; a damaged one is set aside and its backup (or nothing) used, with a log line. Never throws for files.
    /// </summary>
    public static SettingsFile Open(string directory)
    {
        ArgumentNullException.ThrowIfNull(directory);
        var settings = new SettingsFile(System.IO.Path.Combine(directory, FileName));
        try
        {
            System.IO.Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (DurableFile.IsFileProblem(e))
        {
            Services.Log.Warn(Label + ": cannot use the folder " + directory + " (" + e.Message + "); using defaults, kept in memory only.");
            settings.canWrite = false;
            return settings;
        }
        DurableLoad outcome = DurableFile.Load(settings.Path!, Label, "fell back to defaults", settings.TryApply);
        if (outcome == DurableLoad.Unreadable)
        {
            settings.canWrite = false;
        }
        else if (outcome == DurableLoad.RestoredFromBackup)
        {
            settings.IsDirty = true;
            settings.Save();
        }
        return settings;
    }

    /// <summary>Whether <paramref name="key"/> holds a value.</summary>
    public bool Has(string key)
    {
        return numbers.ContainsKey(key) || strings.ContainsKey(key);
    }

    /// <summary>The value as a float (a number, or a string holding one), else <paramref name="defaultValue"/>.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (TryGetText(key, out string text)
            && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            && float.IsFinite(value))
        {
            return value;
        }
        return defaultValue;
    }

    /// <summary>The value as an int (a whole number within 32 bits, or a string holding one), else <paramref name="defaultValue"/>.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (!TryGetText(key, out string text))
        {
            return defaultValue;
        }
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
        {
            return value;
        }
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number)
            && number == Math.Floor(number) && number >= int.MinValue && number <= int.MaxValue)
        {
            return (int)number;
        }
        return defaultValue;
    }

    /// <summary>The value as text (a string, or a number's JSON text), else <paramref name="defaultValue"/>.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        return TryGetText(key, out string text) ? text : defaultValue;
    }

    /// <summary>Stores a number. Throws <see cref="ArgumentOutOfRangeException"/> for NaN or infinity, which JSON cannot hold.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "Settings hold only finite numbers.");
        }
        SetNumber(key, value.ToString("R", CultureInfo.InvariantCulture));
    }

    /// <summary>Stores a whole number.</summary>
    public void SetInt(string key, int value)
    {
        SetNumber(key, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Stores a string.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (strings.TryGetValue(key, out string? old) && old == value)
        {
            return;
        }
        numbers.Remove(key);
        strings[key] = value;
        IsDirty = true;
    }

    /// <summary>Removes <paramref name="key"/>, so getters give their defaults.</summary>
    public void Remove(string key)
    {
        if (numbers.Remove(key) | strings.Remove(key))
        {
            IsDirty = true;
        }
    }

    /// <summary>
    /// Writes the settings durably when they changed. Returns false when nothing could be written (logged once until a
    /// write succeeds); values stay in memory. Does nothing for in-memory settings. Never throws for I/O.
    /// </summary>
    public bool Save()
    {
        if (!IsDirty)
        {
            return true;
        }
        if (Path == null || !canWrite)
        {
            IsDirty = false;
            return Path == null;
        }
        IsDirty = false;
        try
        {
            DurableFile.Write(Path, Serialize());
        }
        catch (Exception e) when (DurableFile.IsFileProblem(e) || e is InvalidOperationException)
        {
            if (!writeFailing)
            {
                Services.Log.Warn(Label + ": cannot write " + Path + " (" + e.Message + "); settings are kept in memory.");
                writeFailing = true;
            }
            return false;
        }
        writeFailing = false;
        return true;
    }

    private bool TryGetText(string key, out string text)
    {
        if (numbers.TryGetValue(key, out string? number))
        {
            text = number;
            return true;
        }
        if (strings.TryGetValue(key, out string? value))
        {
            text = value;
            return true;
        }
        text = "";
        return false;
    }

    private void SetNumber(string key, string text)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (numbers.TryGetValue(key, out string? old) && old == text)
        {
            return;
        }
        strings.Remove(key);
        numbers[key] = text;
        IsDirty = true;
    }

    private string? TryApply(byte[] bytes)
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
        var readNumbers = new Dictionary<string, string>(StringComparer.Ordinal);
        var readStrings = new Dictionary<string, string>(StringComparer.Ordinal);
        int position = 0;
        foreach (JsonProperty member in root.EnumerateObject())
        {
            position++;
            if (!SafeJson.TryGetName(member, out string name))
            {
                return JsonFiles.BadText("key " + position);
            }
            if (member.Value.ValueKind == JsonValueKind.Number)
            {
                readStrings.Remove(name);
                readNumbers[name] = member.Value.GetRawText();
            }
            else if (member.Value.ValueKind == JsonValueKind.String && SafeJson.TryGetString(member.Value, out string text))
            {
                readNumbers.Remove(name);
                readStrings[name] = text;
            }
            else if (member.Value.ValueKind == JsonValueKind.String)
            {
                return JsonFiles.BadText("\"" + PrintableText.Of(name) + "\"");
            }
            else
            {
                return "\"" + PrintableText.Of(name) + "\" is " + JsonFiles.KindName(member.Value.ValueKind) + "; settings hold only strings and numbers";
            }
        }
        numbers.Clear();
        strings.Clear();
        foreach (KeyValuePair<string, string> pair in readNumbers)
        {
            numbers[pair.Key] = pair.Value;
        }
        foreach (KeyValuePair<string, string> pair in readStrings)
        {
            strings[pair.Key] = pair.Value;
        }
        return null;
    }

    private byte[] Serialize()
    {
        var keys = new List<string>(numbers.Count + strings.Count);
        keys.AddRange(numbers.Keys);
        keys.AddRange(strings.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, JsonFiles.WriteOptions))
        {
            writer.WriteStartObject();
            foreach (string key in keys)
            {
                writer.WritePropertyName(key);
                if (numbers.TryGetValue(key, out string? number))
                {
                    writer.WriteRawValue(number);
                }
                else
                {
                    writer.WriteStringValue(strings[key]);
                }
            }
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
