using Sizzle.Platform.Objects;

namespace Sizzle.Platform.Scenes;

/// <summary>The active scene: its name and its position in the build list.</summary>
public readonly struct Scene(string name, int buildIndex)
{
    public string name { get; } = name;
    public int buildIndex { get; } = buildIndex;

    /// <summary>Appends the scene's root objects, in drawing order.</summary>
    public void GetRootGameObjects(List<GameObject> results) => results.AddRange(World.roots);
}
