using System.Diagnostics.CodeAnalysis;

namespace Sizzle.Platform.Media;

/// <summary>
/// The process-wide registry of audio clips by name. Filled once at start-up (see
/// <see cref="Synthesis.SoundLibrary.LoadAll"/>) and read by scene setup; main thread only. Clips are assets
/// and outlive host restarts, so no process reset clears them.
/// </summary>
public static class AudioClips
{
    private static readonly Dictionary<string, AudioClip> ByName = new(StringComparer.Ordinal);

    /// <summary>Number of registered clips.</summary>
    public static int Count => ByName.Count;

    /// <summary>Adds a clip under its own name, replacing any clip registered under that name.</summary>
    public static void Register(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ByName[clip.name] = clip;
    }

    /// <summary>The clip registered under <paramref name="name"/>.</summary>
    /// <exception cref="KeyNotFoundException">No clip has that name; the message names it.</exception>
    public static AudioClip Get(string name)
    {
        if (ByName.TryGetValue(name, out AudioClip? clip))
            return clip;
        throw new KeyNotFoundException($"Audio clip '{name}' is not registered ({ByName.Count} clips are).");
    }

    /// <summary>Looks a clip up without throwing; false when none has that name.</summary>
    public static bool TryGet(string name, [NotNullWhen(true)] out AudioClip? clip) => ByName.TryGetValue(name, out clip);

    /// <summary>True when a clip is registered under <paramref name="name"/>.</summary>
    public static bool Has(string name) => ByName.ContainsKey(name);

    /// <summary>Forgets every clip (tests).</summary>
    public static void Clear() => ByName.Clear();
}
