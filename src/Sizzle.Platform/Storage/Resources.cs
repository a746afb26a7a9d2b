using System.Reflection;
using System.Text;
using Sizzle.Platform.Core;

namespace Sizzle.Platform.Storage;

/// <summary>
/// Text resources by logical name: resources embedded in the assemblies added with <see cref="AddAssembly"/> (the game
/// adds its own at start), and in-memory replacements set with <see cref="Override"/> (the desktop's <c>--levels FILE</c>,
/// tests). Added assemblies stay for the whole process, being part of the program; a process reset clears the overrides.
/// An embedded text is read once and the same string answered after, so a caller may key its own parse on it.
/// </summary>
public static class Resources
{
    private static readonly object Gate = new();
    private static readonly List<Assembly> Assemblies = new();
    private static readonly Dictionary<string, string> Overrides = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> Embedded = new(StringComparer.Ordinal);

    static Resources()
    {
        ProcessState.Register(Reset);
    }

    /// <summary>Makes the embedded resources of <paramref name="assembly"/> loadable. Adding the same assembly again does nothing.</summary>
    public static void AddAssembly(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        lock (Gate)
        {
            if (!Assemblies.Contains(assembly))
            {
                Assemblies.Add(assembly);
            }
        }
    }

    /// <summary>Makes <see cref="LoadText"/> answer <paramref name="text"/> for <paramref name="logicalName"/>, ahead of any embedded resource, until the next process reset.</summary>
    public static void Override(string logicalName, string text)
    {
        ArgumentNullException.ThrowIfNull(logicalName);
        ArgumentNullException.ThrowIfNull(text);
        lock (Gate)
        {
            Overrides[logicalName] = text;
        }
    }

    /// <summary>
    /// The text (UTF-8, byte order mark skipped) of the resource named <paramref name="logicalName"/>: an override
    /// first, then the first added assembly that embeds it. Null when there is none.
    /// </summary>
    public static string? LoadText(string logicalName)
    {
        ArgumentNullException.ThrowIfNull(logicalName);
        lock (Gate)
        {
            if (Overrides.TryGetValue(logicalName, out string? text))
            {
                return text;
            }
            if (Embedded.TryGetValue(logicalName, out text))
            {
                return text;
            }
            foreach (Assembly assembly in Assemblies)
            {
                using Stream? stream = assembly.GetManifestResourceStream(logicalName);
                if (stream != null)
                {
                    using var reader = new StreamReader(stream, new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
                    text = reader.ReadToEnd();
                    Embedded[logicalName] = text;
                    return text;
                }
            }
            return null;
        }
    }

    /// <summary>The names of all loadable resources starting with <paramref name="prefix"/> (ordinal), each once, in ordinal order.</summary>
    public static IReadOnlyList<string> Names(string prefix)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        var names = new SortedSet<string>(StringComparer.Ordinal);
        lock (Gate)
        {
            foreach (string name in Overrides.Keys)
            {
                if (name.StartsWith(prefix, StringComparison.Ordinal))
                {
                    names.Add(name);
                }
            }
            foreach (Assembly assembly in Assemblies)
            {
                foreach (string name in assembly.GetManifestResourceNames())
                {
                    if (name.StartsWith(prefix, StringComparison.Ordinal))
                    {
                        names.Add(name);
                    }
                }
            }
        }
        return new List<string>(names);
    }

    private static void Reset()
    {
        lock (Gate)
        {
            Overrides.Clear();
        }
    }
}
