/*
 * Checks the mapping between the 1920 x 1080 canvas, whose origin is its centre with y upwards,
 * and window pixels counted down from the top left.
 */
using System.Numerics;
using Sizzle.Desktop.Rendering;

namespace Sizzle.Desktop.Tests;

public class LetterboxTests
{
    /// <summary>
    /// The smaller of the two ratios wins: 1280 x 800 gives min(0.667, 0.741), a picture 720 high
    /// and bars of (800 - 720) / 2 = 40.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 0f, 0f)]
    [InlineData(1280, 720, 2f / 3f, 0f, 0f)]
    [InlineData(1280, 800, 2f / 3f, 0f, 40f)]
    [InlineData(1000, 400, 400f / 1080f, (1000 - 1920 * 400f / 1080f) / 2, 0f)]
    public void The_canvas_fits_the_window_centred_with_bars(int width, int height, float scale, float left, float top)
    {
        var box = new Letterbox(width, height);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(left, top), box.ToScreen(new Vector2(-960, 540)));
        Assert.Equal(new Vector2(width - left, height - top), box.ToScreen(new Vector2(960, -540)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(420, -300)]
    [InlineData(-960, 540)]
    public void Window_points_map_back_to_the_canvas_point_drawn_there(float x, float y)
    {
        var box = new Letterbox(1000, 777);
        var p = new Vector2(x, y);

        var back = box.ToCanvas(box.ToScreen(p));

        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
        // The matrix must agree exactly with ToScreen.
        Assert.Equal(box.ToScreen(p), Vector2.Transform(p, box.CanvasToScreen));
    }
}
