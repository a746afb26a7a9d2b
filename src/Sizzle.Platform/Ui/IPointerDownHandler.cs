namespace Sizzle.Platform.Ui;

/// <summary>A component told when the pointer goes down on its object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown();
}
