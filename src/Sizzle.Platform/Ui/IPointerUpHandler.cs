namespace Sizzle.Platform.Ui;

/// <summary>A component told when a pointer that went down on its object comes up (wherever it is).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp();
}
