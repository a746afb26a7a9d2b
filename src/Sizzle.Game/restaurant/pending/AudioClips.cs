using Sizzle.Platform.Media;

namespace Sizzle.Game.Restaurant.Pending;

// Stands in for the platform's clip registry until the media work lands on main; removed at that merge.
public static class AudioClips
{
    private static readonly Dictionary<string, AudioClip> Clips = new(StringComparer.Ordinal);

    public static void Register(AudioClip clip) => Clips[clip.name] = clip;

    public static AudioClip Get(string name) =>
        Clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException("No audio clip named \"" + name + "\".");

    public static bool Has(string name) => Clips.ContainsKey(name);
}
