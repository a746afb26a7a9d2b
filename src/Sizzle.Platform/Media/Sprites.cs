namespace Sizzle.Platform.Media;

/// <summary>The registry of sprites by name, filled once by the host when the art is loaded; assets outlive host restarts.</summary>
public static class Sprites
{
    private static readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);

    public static void Register(Sprite sprite) => byName[sprite.name] = sprite;

    public static bool Has(string name) => byName.ContainsKey(name);

    /// <summary>The sprite called <paramref name="name"/>; a missing one is an error naming it.</summary>
    public static Sprite Get(string name) =>
        byName.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"No sprite named \"{name}\" (is assets/art/{name}.svg missing?)");

    public static bool TryGet(string name, out Sprite sprite) => byName.TryGetValue(name, out sprite!);

    public static int Count => byName.Count;

    public static IEnumerable<Sprite> All => byName.Values;
}
