using Sizzle.Platform.Media;

namespace Sizzle.Desktop.Art;

/// <summary>One sprite's pixels: RGBA, 8 bits each, not premultiplied, row by row from the top.</summary>
internal sealed class RasterizedSprite(Sprite sprite, int width, int height, byte[] pixels)
{
    public Sprite Sprite { get; } = sprite;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = pixels;
}
