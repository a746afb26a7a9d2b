using SkiaSharp;
using Sizzle.Platform.Media;
using Svg.Skia;

namespace Sizzle.Desktop.Art;

/// <summary>
/// Turns the game's SVG art into pixels at a pixel scale chosen for the window (a new SVG reader and surface per
/// file, so files can be drawn on several threads at once). Runs once at load, off the frame path.
/// </summary>
internal static class SvgRasterizer
{
    /// <summary>The picture size, in pixels, of a sprite drawn at <paramref name="scale"/> pixels per unit.</summary>
    public static (int width, int height) PixelSize(Sprite sprite, float scale) =>
        (Math.Max(1, (int)MathF.Ceiling(sprite.width * scale - 0.01f)), Math.Max(1, (int)MathF.Ceiling(sprite.height * scale - 0.01f)));

    /// <summary>Draws one SVG into a new sprite-sized picture of <paramref name="scale"/> pixels per unit (tests, tools).</summary>
    public static unsafe RasterizedSprite Rasterize(Stream svgStream, Sprite sprite, float scale)
    {
        var (width, height) = PixelSize(sprite, scale);
        var pixels = new byte[width * height * 4];
        fixed (byte* p = pixels) RasterizeInto(svgStream, sprite, scale, p, width * 4);
        return new RasterizedSprite(sprite, width, height, pixels);
    }

    /// <summary>
    /// Draws one SVG at <paramref name="scale"/> pixels per unit straight into memory at <paramref name="target"/>
    /// (rows <paramref name="strideBytes"/> apart), as RGBA not premultiplied, then bleeds colour into its clear pixels.
    /// Safe to call from several threads for disjoint targets. Throws <see cref="InvalidDataException"/> when the file
    /// cannot be drawn.
    /// </summary>
    public static unsafe void RasterizeInto(Stream svgStream, Sprite sprite, float scale, byte* target, int strideBytes)
    {
        using var svg = new SKSvg();
        SKPicture picture;
        try
        {
            picture = svg.Load(svgStream) ?? throw new InvalidDataException("not a drawable SVG file");
        }
        catch (Exception e) when (e is System.Xml.XmlException or FormatException or ArgumentException or NullReferenceException or InvalidOperationException)
        {
            throw new InvalidDataException("not a drawable SVG file (" + e.Message + ")", e);
        }
        var cull = picture.CullRect;
        if (cull.Width <= 0 || cull.Height <= 0) throw new InvalidDataException("the drawing is empty");

        var (width, height) = PixelSize(sprite, scale);
        // Skia draws premultiplied, straight into the target; then it is unpremultiplied in place for Raylib's
        // default blending (the same conversion a read-back from a surface of its own does).
        var drawInfo = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var surface = SKSurface.Create(drawInfo, (IntPtr)target, strideBytes) ?? throw new InvalidDataException($"cannot draw a {width}x{height} picture"))
        {
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / cull.Width, height / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }

        var readInfo = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var drawn = new SKPixmap(drawInfo, (IntPtr)target, strideBytes);
        if (!drawn.ReadPixels(readInfo, (IntPtr)target, strideBytes, 0, 0))
            throw new InvalidDataException("the pixels cannot be unpremultiplied");
        BleedIntoClear(target, width, height, strideBytes);
    }

    /// <summary>
    /// Gives fully transparent pixels next to drawn ones the colour of their neighbours, so bilinear filtering at
    /// shape edges blends towards the shape's own colour instead of black.
    /// </summary>
    internal static unsafe void BleedIntoClear(byte* p, int width, int height, int stride)
    {
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = y * stride + x * 4;
                if (p[i + 3] != 0) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (int dy = -1; dy <= 1; dy++)
                {
                    int ny = y + dy;
                    if (ny < 0 || ny >= height) continue;
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx;
                        if (nx < 0 || nx >= width) continue;
                        int j = ny * stride + nx * 4;
                        if (p[j + 3] == 0) continue;
                        r += p[j]; g += p[j + 1]; b += p[j + 2]; n++;
                    }
                }
                if (n == 0) continue;
                p[i] = (byte)(r / n); p[i + 1] = (byte)(g / n); p[i + 2] = (byte)(b / n);
            }
        }
    }
}
