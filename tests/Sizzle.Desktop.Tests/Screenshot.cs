using System.Runtime.InteropServices;
using SkiaSharp;

namespace Sizzle.Desktop.Tests;

/// <summary>A PNG read back as RGBA pixels.</summary>
internal sealed class Screenshot
{
    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public Screenshot(string path)
    {
        using var image = SKImage.FromEncodedData(path) ?? throw new InvalidDataException(path + " is not a picture");
        Width = image.Width;
        Height = image.Height;
        Rgba = new byte[Width * Height * 4];
        var handle = GCHandle.Alloc(Rgba, GCHandleType.Pinned);
        try { image.ReadPixels(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), handle.AddrOfPinnedObject(), Width * 4, 0, 0); }
        finally { handle.Free(); }
    }

    public (int r, int g, int b) At(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < Rgba.Length; i += 4) seen.Add(Rgba[i] << 16 | Rgba[i + 1] << 8 | Rgba[i + 2]);
        return seen.Count;
    }

    /// <summary>Pixels within <paramref name="tolerance"/> of a colour on every channel.</summary>
    public int Count(int r, int g, int b, int tolerance = 3)
    {
        int n = 0;
        for (int i = 0; i < Rgba.Length; i += 4)
            if (Math.Abs(Rgba[i] - r) <= tolerance && Math.Abs(Rgba[i + 1] - g) <= tolerance && Math.Abs(Rgba[i + 2] - b) <= tolerance) n++;
        return n;
    }

    /// <summary>Pixels of a rectangle that differ from another picture's by more than 40 on some channel.</summary>
    public int Differences(Screenshot other, int x0, int y0, int x1, int y1)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var a = At(x, y);
                var b = other.At(x, y);
                if (Math.Abs(a.r - b.r) > 40 || Math.Abs(a.g - b.g) > 40 || Math.Abs(a.b - b.b) > 40) n++;
            }
        return n;
    }

    /// <summary>The largest difference on any channel between this picture and another of the same size.</summary>
    public int MaxDifference(Screenshot other)
    {
        int most = 0;
        for (int i = 0; i < Rgba.Length; i++)
            if ((i & 3) != 3) most = Math.Max(most, Math.Abs(Rgba[i] - other.Rgba[i]));
        return most;
    }
}
