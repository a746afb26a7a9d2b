using System.Numerics;

namespace Sizzle.Platform.Input;

/// <summary>A component that clips its children: taps outside it never reach them.</summary>
public interface IClipper
{
    bool Contains(Vector2 canvasPoint);
}
