using System.Numerics;

namespace Sizzle.Platform.Media;

/// <summary>A named picture. Its native size (canvas units) comes from the art file, so every host sizes images alike.</summary>
public sealed class Sprite(string name, float width, float height)
{
    public string name { get; } = name;
    public float width { get; } = width;
    public float height { get; } = height;
    public Vector2 size => new(width, height);

    /// <summary>Host-owned drawing data (an atlas region on the desktop; nothing headless).</summary>
    public object? hostData { get; set; }

    public override string ToString() => name;
}
