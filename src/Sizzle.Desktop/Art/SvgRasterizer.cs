using System.Reflection;
using System.Runtime.InteropServices;
using SkiaSharp;
using Sizzle.Platform.Media;
using Svg.Skia;

namespace Sizzle.Desktop.Art;

/// <summary>
/// Turns the game's SVG art into pixels, all files in parallel (a new SVG reader and surface per file, which is
/// thread-safe), at a pixel scale chosen for the window. Runs once at load, off the frame path.
/// </summary>
internal static class SvgRasterizer
{
    /// <summary>
    /// Rasterizes every sprite of <paramref name="sprites"/> from its art file in <paramref name="assembly"/> at
    /// <paramref name="scale"/> pixels per canvas unit. Throws <see cref="InvalidDataException"/> naming every file
    /// that could not be drawn.
    /// </summary>
    public static RasterizedSprite[] RasterizeAll(Assembly assembly, IReadOnlyList<Sprite> sprites, float scale)
    {
        var result = new RasterizedSprite[sprites.Count];
        var errors = new string?[sprites.Count];
        Parallel.For(0, sprites.Count, i =>
        {
            string resource = SvgArt.ResourceOf(sprites[i].name);
            try
            {
                using Stream stream = assembly.GetManifestResourceStream(resource)
                    ?? throw new InvalidDataException("the embedded file cannot be opened");
                result[i] = Rasterize(stream, sprites[i], scale);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                errors[i] = resource + ": " + e.Message;
            }
        });
        var failed = new List<string>();
        foreach (var e in errors) if (e is not null) failed.Add(e);
        if (failed.Count > 0)
            throw new InvalidDataException("Art files could not be drawn:" + Environment.NewLine + "  " + string.Join(Environment.NewLine + "  ", failed));
        return result;
    }

    /// <summary>Draws one SVG into a sprite-sized picture of <paramref name="scale"/> pixels per unit.</summary>
    public static RasterizedSprite Rasterize(Stream svgStream, Sprite sprite, float scale)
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

        int width = Math.Max(1, (int)MathF.Ceiling(sprite.width * scale - 0.01f));
        int height = Math.Max(1, (int)MathF.Ceiling(sprite.height * scale - 0.01f));
        // Skia's surfaces are premultiplied; read back unpremultiplied RGBA for Raylib's default blending.
        var drawInfo = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(drawInfo) ?? throw new InvalidDataException($"cannot make a {width}x{height} surface");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / cull.Width, height / cull.Height);
        canvas.Translate(-cull.Left, -cull.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();

        var pixels = new byte[width * height * 4];
        var readInfo = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            if (!surface.ReadPixels(readInfo, handle.AddrOfPinnedObject(), width * 4, 0, 0))
                throw new InvalidDataException("the pixels cannot be read back");
        }
        finally
        {
            handle.Free();
        }
        BleedIntoClear(pixels, width, height);
        return new RasterizedSprite(sprite, width, height, pixels);
    }

    /// <summary>
    /// Gives fully transparent pixels next to drawn ones the colour of their neighbours, so bilinear filtering at
    /// shape edges blends towards the shape's own colour instead of black.
    /// </summary>
    internal static void BleedIntoClear(byte[] p, int width, int height)
    {
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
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
                        int j = (ny * width + nx) * 4;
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
