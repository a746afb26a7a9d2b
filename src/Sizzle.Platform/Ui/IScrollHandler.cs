namespace Sizzle.Platform.Ui;

/// <summary>A component that takes mouse-wheel steps over it or its children.</summary>
public interface IScrollHandler
{
    /// <summary>Positive is wheel up / away from the user.</summary>
    void OnScroll(float steps);
}
