namespace Sizzle.Game.Scenes;

/// <summary>
/// A development scene with nothing in it: the window's frame with no game drawn, the other side of a frame-cost
/// comparison run in the same display session (<c>--scene Empty --fps 0 --bench</c>).
/// </summary>
public static class DevEmptyScene
{
    public const string Name = "Empty";

    public static void Build()
    {
    }
}
