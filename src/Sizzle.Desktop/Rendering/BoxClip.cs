using System.Numerics;

namespace Sizzle.Desktop.Rendering;

/// <summary>A convex polygon clipped to a centred box in place, with buffers kept between uses (draws allocate nothing).</summary>
internal sealed class BoxClip
{
    private readonly Vector2[] scratch = new Vector2[16];

    /// <summary>The polygon's corners in order; <see cref="Clip"/> leaves the clipped corners here.</summary>
    public Vector2[] Polygon { get; } = new Vector2[16];

    /// <summary>Clips the first <paramref name="count"/> corners of <see cref="Polygon"/> to (-hw..hw, -hh..hh); returns the new corner count.</summary>
    public int Clip(int count, float hw, float hh)
    {
        count = ClipEdge(count, 0, -hw, false);
        count = ClipEdge(count, 0, hw, true);
        count = ClipEdge(count, 1, -hh, false);
        return ClipEdge(count, 1, hh, true);
    }

    private int ClipEdge(int count, int axis, float limit, bool keepBelow)
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var a = Polygon[i];
            var b = Polygon[(i + 1) % count];
            float ca = axis == 0 ? a.X : a.Y, cb = axis == 0 ? b.X : b.Y;
            bool ina = keepBelow ? ca <= limit : ca >= limit;
            bool inb = keepBelow ? cb <= limit : cb >= limit;
            if (ina && n < scratch.Length) scratch[n++] = a;
            if (ina != inb && n < scratch.Length)
            {
                float t = (limit - ca) / (cb - ca);
                scratch[n++] = Vector2.Lerp(a, b, t);
            }
        }
        Array.Copy(scratch, Polygon, n);
        return n;
    }
}
