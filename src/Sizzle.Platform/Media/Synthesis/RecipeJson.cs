/*
 * Checks and converts single JSON members for the recipe readers that derive from this class. A
 * reader first confirms an element's kind with RequireObject or RequireArray, passes an object
 * through CheckMembers, then pulls values out with the typed getters. An absent optional member
 * gives a fallback or null, but one that is present with the wrong type or range is an error.
 * Paths travel along as dotted strings built by Join, and Error puts the source in front of them,
 * so a failure deep in a recipe can be located.
 */
using System.Globalization;
using Sizzle.Platform.Storage;

namespace Sizzle.Platform.Media.Synthesis;

/// <summary>
/// What the recipe readers share: members checked against the known ones, typed and ranged values, and errors that
/// name the file and the member path.
/// </summary>
internal abstract class RecipeJson
{
    /// <summary>
    /// Upper limit for frequencies and filter cutoffs: a clip at the default sample rate can't hold
    /// a higher frequency without aliasing.
    /// </summary>
    protected const double Nyquist = AudioClip.DefaultSampleRate / 2.0;

    protected readonly string source;

    protected RecipeJson(string source) => this.source = source;

    /// <summary>
    /// Only builds the exception; callers write throw themselves, which lets the compiler see that
    /// the path ends there.
    /// </summary>
    protected SoundRecipeException Error(string path, string message) =>
        new(path.Length == 0 ? $"{source}: {message}" : $"{source}: {path}: {message}");

    protected static string Join(string path, string member) => path.Length == 0 ? member : $"{path}.{member}";

    /// <summary>
    /// Names are compared case-sensitively and the first unknown one throws, so a misspelt optional
    /// member can't silently fall back to its default.
    /// </summary>
    protected void CheckMembers(JsonData e, string path, string[] known)
    {
        for (int pAt = 0; pAt < e.MemberCount; pAt++)
        {
            JsonMember p = e.Member(pAt);
            if (Array.IndexOf(known, p.Name) < 0)
                throw Error(Join(path, p.Name), $"unknown member (known: {string.Join(", ", known)}).");
        }
    }

    protected void RequireObject(JsonData e, string path)
    {
        if (e.Kind != JsonKind.Object)
            throw Error(path, $"expected an object, got {Describe(e)}.");
    }

    protected void RequireArray(JsonData e, string path)
    {
        if (e.Kind != JsonKind.Array)
            throw Error(path, $"expected an array, got {Describe(e)}.");
    }

    protected double Number(JsonData e, string path, string member, double fallback, double min, double max) =>
        OptionalNumber(e, path, member, min, max) ?? fallback;

    protected double? OptionalNumber(JsonData e, string path, string member, double min, double max)
    {
        if (!e.TryGetProperty(member, out JsonData v))
            return null;
        if (v.Kind != JsonKind.Number)
            throw Error(Join(path, member), $"expected a number, got {Describe(v)}.");
        double d = v.GetDouble();
        // NaN needs the finite test, because both range comparisons are false for it. Both ends of
        // the range are allowed.
        if (!double.IsFinite(d) || d < min || d > max)
            throw Error(Join(path, member), $"{d.ToString(CultureInfo.InvariantCulture)} is outside {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}.");
        return d;
    }

    protected long Integer(JsonData e, string path, string member, long fallback, long min, long max)
    {
        if (!e.TryGetProperty(member, out JsonData v))
            return fallback;
        if (v.Kind != JsonKind.Number || !v.TryGetInt64(out long n))
            throw Error(Join(path, member), $"expected a whole number, got {Describe(v)}.");
        if (n < min || n > max)
            throw Error(Join(path, member), $"{n} is outside {min}..{max}.");
        return n;
    }

    protected string? OptionalString(JsonData e, string path, string member)
    {
        if (!e.TryGetProperty(member, out JsonData v))
            return null;
        if (v.Kind != JsonKind.String)
            throw Error(Join(path, member), $"expected a string, got {Describe(v)}.");
        return v.GetString();
    }

    /// <summary>
    /// A string is read as a pitch and a number as Hz, so the text "60" means MIDI 60, about 261.6
    /// Hz, while the number 60 means 60 Hz.
    /// </summary>
    protected double? OptionalFrequency(JsonData e, string path, string member)
    {
        if (!e.TryGetProperty(member, out JsonData v))
            return null;
        double hz;
        if (v.Kind == JsonKind.String && Pitch.TryParse(v.GetString()!, out int midi))
            hz = Pitch.ToFrequency(midi);
        else if (v.Kind == JsonKind.Number)
            hz = v.GetDouble();
        else
            throw Error(Join(path, member), $"expected a frequency in Hz or a note name like \"A4\", got {Describe(v)}.");
        // Written as a negated test so that NaN fails too. The upper end is exclusive.
        if (!(hz >= 1 && hz < Nyquist))
            throw Error(Join(path, member), $"{hz.ToString(CultureInfo.InvariantCulture)} Hz is outside 1..{Nyquist.ToString(CultureInfo.InvariantCulture)}.");
        return hz;
    }

    /// <summary>
    /// The fallback covers only an absent, optional member; a present value that matches no choice
    /// throws even when the member is optional. Matching is case-sensitive.
    /// </summary>
    protected T Enum<T>(JsonData e, string path, string member, bool required, T fallback, params (string Name, T Value)[] choices)
    {
        if (!e.TryGetProperty(member, out JsonData v))
        {
            if (required)
                throw Error(Join(path, member), $"is required (one of: {ChoiceList(choices)}).");
            return fallback;
        }
        if (v.Kind == JsonKind.String)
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

    /// <summary>
    /// Accepts only digits with a leading sign and a decimal point: -2.5 passes, while 1e3, 1,000
    /// and text with spaces fail. The finite test rejects digit strings too large for a double.
    /// </summary>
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

    /// <summary>
    /// Strings are quoted so that a message shows the difference between "5" and 5.
    /// </summary>
    protected static string Describe(JsonData e) => e.Kind switch
    {
        JsonKind.String => $"\"{e.GetString()}\"",
        JsonKind.Number => e.GetRawText(),
        JsonKind.Object => "an object",
        JsonKind.Array => "an array",
        JsonKind.True or JsonKind.False => e.GetRawText(),
        _ => "null",
    };
}
