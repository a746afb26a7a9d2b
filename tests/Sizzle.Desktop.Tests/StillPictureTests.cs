using Sizzle.Desktop.Rendering;
using Sizzle.Game;

namespace Sizzle.Desktop.Tests;

/// <summary>Pictures that hold still are copied with the background's composite and look as they do drawn.</summary>
public class StillPictureTests
{
    // The kitchen's HUD holds still from the start (customers come in below it): in the first frames it is drawn
    // picture by picture, once it has held still it is copied from the composite, its labels drawn over it live.
    [DisplayTheory]
    [InlineData(1280, 800)]
    [InlineData(1000, 700)]
    public void The_kitchen_s_hud_from_the_composite_is_the_hud_drawn_picture_by_picture(int width, int height)
    {
        var (drawn, drawnReport) = SceneShot.Take(SceneNames.Cooking, width, height, 20, level: 1);
        var (copied, copiedReport) = SceneShot.Take(SceneNames.Cooking, width, height, 120, level: 1);
        int drawnBakes = drawnReport.GetProperty("still_bakes").GetInt32();
        int copiedBakes = copiedReport.GetProperty("still_bakes").GetInt32();

        Assert.Equal(0, drawnBakes);
        Assert.True(copiedBakes >= 1, "the still pictures were never drawn into the composite");
        var box = new Letterbox(width, height);
        // The HUD strip: the canvas's top 120 units.
        int top = (int)MathF.Ceiling(box.Top), bottom = (int)box.ToScreen(new(0, Letterbox.CanvasHeight * 0.5f - 120)).Y;
        int most = 0;
        for (int y = top; y < bottom; y++)
            for (int x = 0; x < width; x++)
            {
                var (r, g, b) = drawn.At(x, y);
                var (r2, g2, b2) = copied.At(x, y);
                most = Math.Max(most, Math.Max(Math.Abs(r - r2), Math.Max(Math.Abs(g - g2), Math.Abs(b - b2))));
            }
        Assert.True(most <= 2, $"a pixel of the HUD differs by {most}");
    }
}
