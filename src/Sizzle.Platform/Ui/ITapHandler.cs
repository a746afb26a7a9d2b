namespace Sizzle.Platform.Ui;

/// <summary>A component that reacts to a tap: press and release on the same hit-testing graphic of its object (or of a child that has no handler).</summary>
public interface ITapHandler
{
    /// <summary>Called in the frame's input step, after the release.</summary>
    void OnTap();
}
