using System.Numerics;
using Sizzle.Platform.Objects;

namespace Sizzle.Platform.Ui;

/// <summary>
/// Something drawn in a rectangle centred on its transform: a colour (alpha multiplies down the
/// hierarchy when drawn), a size in canvas units and a hit-testing flag for taps.
/// </summary>
public abstract class Graphic : Behaviour
{
    /// <summary>Tint and opacity.</summary>
    public Color color = Color.white;

    /// <summary>Width and height in local units, centred on the transform.</summary>
    public Vector2 size = new(100, 100);

    /// <summary>
    /// Every pixel of the graphic covers what is behind it fully (a scene's background): a renderer may draw it with
    /// blending off, which costs a software rasterizer far less for a picture the size of the screen.
    /// </summary>
    public bool opaque;

    /// <summary>Whether taps can land on this graphic (the topmost hit-testing graphic under the pointer takes the tap).</summary>
    public bool raycastTarget = true;

    /// <summary>Set by a <see cref="Button"/> whose target this graphic is.</summary>
    [NonSerialized] internal Button? tintSource;

    /// <summary>
    /// The dimming of a button that targets this graphic: white, or <see cref="Button.DisabledTint"/> while that
    /// button is not interactable. Renderers multiply it into <see cref="color"/>.
    /// </summary>
    public Color buttonTint => tintSource != null && tintSource.targetGraphic == this ? tintSource.DisplayTint : Color.white;

    /// <summary>Whether a canvas point lies inside this graphic's rectangle (rotation and scale included).</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        Matrix3x2.Invert(transform.worldMatrix, out var inv);
        var p = Vector2.Transform(canvasPoint, inv);
        return MathF.Abs(p.X) <= size.X * 0.5f && MathF.Abs(p.Y) <= size.Y * 0.5f;
    }

    /// <summary>The canvas position of the rectangle's centre.</summary>
    public Vector2 CanvasCentre
    {
        get
        {
            var p = transform.position;
            return new Vector2(p.X, p.Y);
        }
    }
}
