using System.Numerics;

namespace Sizzle.Platform.Ui;

/// <summary>
/// A behaviour that clips its object and that object's children, for drawing and for taps alike, while it is
/// enabled. <see cref="DrawOrder"/> is the one place that applies it.
/// </summary>
public interface IClipper
{
    /// <summary>Whether a canvas point lies inside the clip; taps outside it never reach what it clips.</summary>
    bool Contains(Vector2 canvasPoint);

    /// <summary>The axis-aligned canvas rectangle around the clip, which renderers cut their drawing to.</summary>
    void GetCanvasBounds(out Vector2 min, out Vector2 max);
}
