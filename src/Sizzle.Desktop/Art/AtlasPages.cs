using Sizzle.Platform.Media;

namespace Sizzle.Desktop.Art;

/// <summary>
/// The art drawn and packed, waiting for upload: where each sprite goes and its pixels, compressed (vector art
/// shrinks about twentyfold), so no full-size copy of the atlas exists beside the textures it is uploaded into.
/// </summary>
internal sealed class AtlasPages
{
    public required IReadOnlyList<Sprite> Sprites { get; init; }
    /// <summary>Per sprite, then the white block last: pixel sizes and places.</summary>
    public required List<(int width, int height)> Sizes { get; init; }
    public required AtlasPlacement[] Places { get; init; }
    public required int[] Heights { get; init; }
    /// <summary>Per sprite: its RGBA pixels with the one-pixel edge around them, deflated; dropped once uploaded.</summary>
    public required byte[]?[] Pixels { get; init; }
    public float Scale { get; init; }
    /// <summary>The pixels are a cache's, kept after the upload.</summary>
    public bool Cached { get; init; }
    public double Seconds { get; set; }
}
