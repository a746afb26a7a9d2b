using System.Numerics;
using Raylib_cs;
using Sizzle.Platform.Ui;
using PColor = Sizzle.Platform.Ui.Color;
using static Sizzle.Desktop.Rendering.QuadGeometry;

namespace Sizzle.Desktop.Rendering;

// The renderer's labels: glyph quads from the font atlases, outlined ones drawn once into a kept texture.
internal sealed partial class Renderer
{
    private void DrawText(Text text, in Matrix3x2 m, PColor tint, float alpha)
    {
        if (text.text.Length == 0) return;
        var layout = layouts.GetValue(text, static _ => new TextLayout());
        layouter.Update(text, layout);
        if (layout.Count == 0) return;
        if (text.outlineWidth > 0 && DrawKept(text, layout, m, tint, alpha)) return;
        Passes(text, layout, m, tint, alpha);
    }

    // The outline is 8 passes of the glyphs, then the fill.
    private void Passes(Text text, TextLayout layout, in Matrix3x2 m, PColor tint, float alpha)
    {
        float outline = text.outlineWidth;
        if (outline > 0)
        {
            var oc = text.outlineColor;
            oc = oc with { a = oc.a * tint.a };
            SetColor(oc, alpha);
            const float d = 0.7071f;
            Glyphs(layout, m, -outline, 0); Glyphs(layout, m, outline, 0);
            Glyphs(layout, m, 0, -outline); Glyphs(layout, m, 0, outline);
            Glyphs(layout, m, -outline * d, -outline * d); Glyphs(layout, m, outline * d, -outline * d);
            Glyphs(layout, m, -outline * d, outline * d); Glyphs(layout, m, outline * d, outline * d);
        }
        SetColor(tint, alpha);
        Glyphs(layout, m, 0, 0);
    }

    /// <summary>
    /// Draws an outlined label as one quad from its <see cref="LabelCache"/>, drawing it into the cache first when it
    /// changed and then held still for a frame; answers false when the label is to be drawn in passes this frame.
    /// </summary>
    private bool DrawKept(Text text, TextLayout layout, in Matrix3x2 m, PColor tint, float alpha)
    {
        // Before the label's own target is bound: its passes must not clear that.
        Cleared();
        var cache = kept.For(text);
        float wholeX = MathF.Floor(m.M31), wholeY = MathF.Floor(m.M32);
        var look = new LabelCache.Look(text.version, text.size, text.alignment, text.outlineWidth, text.outlineColor, tint, alpha,
            m.M11, m.M12, m.M21, m.M22, m.M31 - wholeX, m.M32 - wholeY);
        if (!cache.Holds(look))
        {
            if (!cache.Settled(look)) return false;
            var local = m with { M31 = look.FracX, M32 = look.FracY };
            layout.ScreenBounds(local, text.outlineWidth, out float x0, out float y0, out float x1, out float y1);
            int left = (int)MathF.Floor(x0) - 1, top = (int)MathF.Floor(y0) - 1;
            int w = (int)MathF.Ceiling(x1) + 1 - left, h = (int)MathF.Ceiling(y1) + 1 - top;
            if (w * (long)h > KeptLabels.MaxPixels) return false;
            // The passes go into the texture, not the frame's figures.
            int quads = Quads, switches = TextureSwitches;
            double filled = PixelsFilled;
            Straight();
            var target = cache.Begin(look, w, h);
            Passes(text, layout, local with { M31 = look.FracX - left, M32 = look.FracY - top }, tint, alpha);
            cache.End(target);
            (Quads, TextureSwitches, PixelsFilled) = (quads, switches, filled);
            cache.Left = left;
            cache.Top = top;
            LabelBakes++;
            RestoreScissor();
            kept.List(cache);
        }
        cache.LastFrame = frame;
        // Kept labels drawn one after another share one blending switch.
        if (!premultiplied)
        {
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            premultiplied = true;
        }
        cache.Draw((int)wholeX, (int)wholeY);
        lastTexture = 0;
        TextureSwitches++;
        Quads++;
        PixelsFilled += cache.Width * cache.Height;
        return true;
    }

    private void Glyphs(TextLayout layout, in Matrix3x2 m, float dx, float dy)
    {
        var q = layout.Quads;
        for (int i = 0; i < layout.Count; i++)
        {
            Texture(fonts[layout.Font[i]].Texture.Id);
            int k = i * 8;
            float x0 = q[k] + dx, y0 = q[k + 1] + dy, x1 = q[k + 2] + dx, y1 = q[k + 3] + dy;
            Rlgl.Begin(DrawMode.Quads);
            Vertex(m, x0, y1, q[k + 4], q[k + 5]);
            Vertex(m, x0, y0, q[k + 4], q[k + 7]);
            Vertex(m, x1, y0, q[k + 6], q[k + 7]);
            Vertex(m, x1, y1, q[k + 6], q[k + 5]);
            Rlgl.End();
            Quads++;
            Filled(m, (x1 - x0) * (y1 - y0));
        }
    }
}
