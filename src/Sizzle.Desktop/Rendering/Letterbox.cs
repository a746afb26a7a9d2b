using System.Numerics;

namespace Sizzle.Desktop.Rendering;

/// <summary>Where the 1920 × 1080 design canvas (origin at the centre, y up) sits in a window of any size: scaled to fit, centred, bars around.</summary>
internal readonly struct Letterbox
{
    public const float CanvasWidth = 1920f;
    public const float CanvasHeight = 1080f;

    public readonly float Scale;
    public readonly float Left;
    public readonly float Top;

    public Letterbox(int windowWidth, int windowHeight)
    {
        Scale = MathF.Max(1e-4f, MathF.Min(windowWidth / CanvasWidth, windowHeight / CanvasHeight));
        Left = (windowWidth - CanvasWidth * Scale) * 0.5f;
        Top = (windowHeight - CanvasHeight * Scale) * 0.5f;
    }

    public float Width => CanvasWidth * Scale;
    public float Height => CanvasHeight * Scale;

    /// <summary>Canvas to window pixels (row vectors: p' = p × M).</summary>
    public Matrix3x2 CanvasToScreen => new(Scale, 0, 0, -Scale, Left + CanvasWidth * 0.5f * Scale, Top + CanvasHeight * 0.5f * Scale);

    public Vector2 ToScreen(Vector2 canvas) => new(Left + (canvas.X + CanvasWidth * 0.5f) * Scale, Top + (CanvasHeight * 0.5f - canvas.Y) * Scale);

    public Vector2 ToCanvas(Vector2 screen) => new((screen.X - Left) / Scale - CanvasWidth * 0.5f, CanvasHeight * 0.5f - (screen.Y - Top) / Scale);
}
