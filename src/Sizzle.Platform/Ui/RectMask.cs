using System.Numerics;
using Sizzle.Platform.Objects;

namespace Sizzle.Platform.Ui;

/// <summary>
/// Clips its object and children to a rectangle of <see cref="size"/> centred on its transform: taps outside it
/// never reach them, and renderers cut their drawing to <see cref="GetCanvasBounds"/>. Clips only while enabled.
/// </summary>
public sealed class RectMask : Behaviour, IClipper
{
    /// <summary>Width and height in local units.</summary>
    public Vector2 size = new(100, 100);

    /// <summary>Whether a canvas point lies inside the rectangle (rotation and scale included).</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(transform.worldMatrix, out var inv)) return false;
        var p = Vector2.Transform(canvasPoint, inv);
        return MathF.Abs(p.X) <= size.X * 0.5f && MathF.Abs(p.Y) <= size.Y * 0.5f;
    }

    /// <summary>The axis-aligned canvas rectangle around the mask (its exact rectangle when not rotated), for scissoring.</summary>
    public void GetCanvasBounds(out Vector2 min, out Vector2 max)
    {
        var m = transform.worldMatrix;
        float hx = size.X * 0.5f, hy = size.Y * 0.5f;
        var a = Vector2.Transform(new Vector2(-hx, -hy), m);
        var b = Vector2.Transform(new Vector2(hx, -hy), m);
        var c = Vector2.Transform(new Vector2(hx, hy), m);
        var d = Vector2.Transform(new Vector2(-hx, hy), m);
        min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
    }
}
