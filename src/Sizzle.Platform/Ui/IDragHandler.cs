using System.Numerics;

namespace Sizzle.Platform.Ui;

/// <summary>A component that takes drags that begin on it or its children; a drag cancels the tap.</summary>
public interface IDragHandler
{
    void OnBeginDrag(Vector2 canvasPoint);
    /// <summary>Pointer moved by <paramref name="delta"/> canvas units since the last call.</summary>
    void OnDrag(Vector2 delta);
    void OnEndDrag();
}
