using System.Numerics;
using Raylib_cs;
using Sizzle.Desktop.Art;
using PColor = Sizzle.Platform.Ui.Color;
using Image = Sizzle.Platform.Ui.Image;

namespace Sizzle.Desktop.Rendering;

// The renderer's still pictures: drawn once into the background's composite, and again only where something live meets them.
internal sealed partial class Renderer
{
    /// <summary>A still picture, held in the composite, drawn again only inside the live rectangles it meets.</summary>
    private void DrawInLive(Image image, AtlasRegion region, in Matrix3x2 m, PColor tint, float alpha, float hw, float hh, float fill)
    {
        var live = still.Live.Rects;
        float ax = -hw * m.M11 + m.M31, bx = hw * m.M11 + m.M31, ay = hh * m.M22 + m.M32, by = -hh * m.M22 + m.M32;
        float left = MathF.Min(ax, bx) - 1, right = MathF.Max(ax, bx) + 1, top = MathF.Min(ay, by) - 1, bottom = MathF.Max(ay, by) + 1;
        int x = clipX, y = clipY, w = clipW, h = clipH;
        for (int i = 0; i < still.Live.Count; i++)
        {
            int k = 4 * i;
            int x0 = Math.Max(x, live[k]), y0 = Math.Max(y, live[k + 1]), x1 = Math.Min(x + w, live[k + 2]), y1 = Math.Min(y + h, live[k + 3]);
            if (x1 <= x0 || y1 <= y0 || x0 >= right || x1 <= left || y0 >= bottom || y1 <= top) continue;
            (clipX, clipY, clipW, clipH) = (x0, y0, x1 - x0, y1 - y0);
            cutToClip = true;
            Picture(image, region, m, tint, alpha, hw, hh, fill);
            cutToClip = false;
        }
        (clipX, clipY, clipW, clipH) = (x, y, w, h);
    }

    /// <summary>Draws this frame's still pictures, in order, into the composite (bound by the background layer).</summary>
    private void DrawStill()
    {
        int quads = Quads, switches = TextureSwitches, next = nextHidden;
        double filled = PixelsFilled;
        var shown = hidden;
        hidden = NoRects;
        nextHidden = 0;
        baking = true;
        lastTexture = 0;
        // The composite's rows lie top first: the scissor is given in them as they are.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(clipX, clipY, clipW, clipH);
        try
        {
            for (int i = 0; i < still.CandidateCount; i++)
            {
                still.Candidate(i, out var image, out var m, out float alpha, out int order);
                var region = image.sprite?.hostData as AtlasRegion ?? atlas.White;
                HiddenRects.HalfSize(image, out float hw, out float hh);
                Picture(image, region, m, image.color * image.buttonTint, alpha, hw, hh, Math.Clamp(image.fillAmount, 0f, 1f));
            }
            Rlgl.DrawRenderBatchActive();
        }
        finally
        {
            baking = false;
            hidden = shown;
            nextHidden = next;
            lastTexture = 0;
            (Quads, TextureSwitches, PixelsFilled) = (quads, switches, filled);
        }
    }
}
