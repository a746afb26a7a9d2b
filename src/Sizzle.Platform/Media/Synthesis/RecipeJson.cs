using System.Globalization;
using System.Text.Json;

namespace Sizzle.Platform.Media.Synthesis;

/// <summary>
/// What the recipe readers share: members checked against the known ones, typed and ranged values, and errors that
/// name the file and the member path.
/// </summary>
internal abstract class RecipeJson
{
    protected const double Nyquist = AudioClip.DefaultSampleRate / 2.0;

    protected readonly string source;

    protected RecipeJson(string source) => this.source = source;

    protected SoundRecipeException Error(string path, string message) =>
        new(path.Length == 0 ? $"{source}: {message}" : $"{source}: {path}: {message}");

    protected static string Join(string path, string member) => path.Length == 0 ? member : $"{path}.{member}";

    protected void CheckMembers(JsonElement e, string path, string[] known)
    {
        foreach (JsonProperty p in e.EnumerateObject())
        {
            if (Array.IndexOf(known, p.Name) < 0)
                throw Error(Join(path, p.Name), $"unknown member (known: {string.Join(", ", known)}).");
        }
    }

    protected void RequireObject(JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.Object)
            throw Error(path, $"expected an object, got {Describe(e)}.");
    }

    protected void RequireArray(JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.Array)
            throw Error(path, $"expected an array, got {Describe(e)}.");
    }

    protected double Number(JsonElement e, string path, string member, double fallback, double min, double max) =>
        OptionalNumber(e, path, member, min, max) ?? fallback;

    protected double? OptionalNumber(JsonElement e, string path, string member, double min, double max)
    {
        if (!e.TryGetProperty(member, out JsonElement v))
            return null;
        if (v.ValueKind != JsonValueKind.Number)
            throw Error(Join(path, member), $"expected a number, got {Describe(v)}.");
        double d = v.GetDouble();
        if (!double.IsFinite(d) || d < min || d > max)
            throw Error(Join(path, member), $"{d.ToString(CultureInfo.InvariantCulture)} is outside {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}.");
        return d;
    }

    protected long Integer(JsonElement e, string path, string member, long fallback, long min, long max)
    {
        if (!e.TryGetProperty(member, out JsonElement v))
            return fallback;
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt64(out long n))
            throw Error(Join(path, member), $"expected a whole number, got {Describe(v)}.");
        if (n < min || n > max)
            throw Error(Join(path, member), $"{n} is outside {min}..{max}.");
        return n;
    }

    protected string? OptionalString(JsonElement e, string path, string member)
    {
        if (!e.TryGetProperty(member, out JsonElement v))
            return null;
        if (v.ValueKind != JsonValueKind.String)
            throw Error(Join(path, member), $"expected a string, got {Describe(v)}.");
        return v.GetString();
    }

    protected double? OptionalFrequency(JsonElement e, string path, string member)
    {
        if (!e.TryGetProperty(member, out JsonElement v))
            return null;
        double hz;
        if (v.ValueKind == JsonValueKind.String && Pitch.TryParse(v.GetString()!, out int midi))
            hz = Pitch.ToFrequency(midi);
        else if (v.ValueKind == JsonValueKind.Number)
            hz = v.GetDouble();
        else
            throw Error(Join(path, member), $"expected a frequency in Hz or a note name like \"A4\", got {Describe(v)}.");
        if (!(hz >= 1 && hz < Nyquist))
            throw Error(Join(path, member), $"{hz.ToString(CultureInfo.InvariantCulture)} Hz is outside 1..{Nyquist.ToString(CultureInfo.InvariantCulture)}.");
        return hz;
    }

    protected T Enum<T>(JsonElement e, string path, string member, bool required, T fallback, params (string Name, T Value)[] choices)
    {
        if (!e.TryGetProperty(member, out JsonElement v))
        {
            if (required)
                throw Error(Join(path, member), $"is required (one of: {ChoiceList(choices)}).");
            return fallback;
        }
        if (v.ValueKind == JsonValueKind.String)
        {
            string s = v.GetString()!;
            foreach ((string name, T value) in choices)
            {
                if (name == s)
                    return value;
            }
        }
        throw Error(Join(path, member), $"expected one of: {ChoiceList(choices)}; got {Describe(v)}.");
    }

    protected static string ChoiceList<T>((string Name, T Value)[] choices)
    {
        var names = new string[choices.Length];
        for (int i = 0; i < choices.Length; i++)
            names[i] = choices[i].Name;
        return string.Join(", ", names);
    }

    protected static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    protected static bool IsName(string s)
    {
        if (s.Length == 0)
            return false;
        foreach (char c in s)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_')
                return false;
        }
        return true;
    }

    protected static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => $"\"{e.GetString()}\"",
        JsonValueKind.Number => e.GetRawText(),
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.True or JsonValueKind.False => e.GetRawText(),
        _ => "null",
    };
}
