using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Sizzle.Desktop.Art;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;
using PColor = Sizzle.Platform.Ui.Color;
using Image = Sizzle.Platform.Ui.Image;
using static Sizzle.Desktop.Rendering.QuadGeometry;

namespace Sizzle.Desktop.Rendering;

/// <summary>
/// Draws the scene graph once per frame (frame step 9) in the order <see cref="DrawOrder"/> walks it, the same walk
/// that hit testing uses, skipping disabled graphics; clips become scissor rectangles. Colour alpha multiplies down
/// the hierarchy. Every quad goes through one Raylib batch, mostly from one atlas texture. Allocates nothing.
/// </summary>
internal sealed partial class Renderer : IDisposable, IDrawVisitor
{
    private Atlas atlas;
    private readonly FontSet fonts;
    private readonly TextLayouter layouter;
    private readonly ConditionalWeakTable<Text, TextLayout> layouts = new();
    private readonly KeptLabels kept = new();
    private int frame;
    private readonly ShineBand shineBand = new();
    private Letterbox box;
    private Matrix3x2 screen;
    private int clipX, clipY, clipW, clipH;
    // Scissor rectangles of the clips entered, four ints each, to go back to when one is left.
    private int[] clipStack = new int[4 * 8];
    private int clipDepth;

    /// <summary>Quads submitted in the last frame (for the report).</summary>
    public int Quads { get; private set; }

    /// <summary>Draws from <paramref name="next"/> from now on (the art was made again for another scene).</summary>
    public void Use(Atlas next) => atlas = next;

    /// <summary>Times the last frame's quads changed texture, each a draw call of its own (for the report).</summary>
    public int TextureSwitches { get; private set; }

    private uint lastTexture;
    // The window is cleared just before the frame's first drawing, unless that drawing is the background layer,
    // which brings the bars along.
    private Raylib_cs.Color clearColour;
    private bool cleared;
    private readonly StaticLayer background = new();
    private HiddenRects hidden = new(HiddenRects.NewBuffer());
    private static readonly HiddenRects NoRects = new([]);
    private bool backgroundDrawn;
    // This frame's count of enabled images so far, and the first hidden rectangle of a picture drawn after the current one.
    private int imageOrder, nextHidden;
    // The image being drawn is at full alpha: its opaque box is opaque on the screen too.
    private bool solid;
    // Premultiplied blending is on (kept labels are being drawn).
    private bool premultiplied;
    private readonly SpriteQuads pieces = new();
    private readonly Action restoreScissor, drawStill;
    private readonly StillPictures still;
    // The composite was copied this frame (still pictures are drawn only in the live rectangles), or is being drawn.
    private bool composed, baking;
    // Unturned quads are cut to the clip instead of scissored (a still picture in a live rectangle).
    private bool cutToClip;

    /// <summary>Times a background was drawn into its layer so far (once per scene shown and window size).</summary>
    public int BackgroundBakes => background.Bakes;

    /// <summary>Times the pictures holding still were drawn over the background into its composite so far.</summary>
    public int StillBakes => still.Bakes;

    /// <summary>Times an outlined label was drawn into its texture so far (once each time it changes and holds still).</summary>
    public int LabelBakes { get; private set; }

    /// <summary>Screen pixels the quads of the last frame covered, counted again wherever they overlap (for the report).</summary>
    public double PixelsFilled { get; private set; }

    public Renderer(Atlas atlas, FontSet fonts)
    {
        restoreScissor = RestoreScissor;
        drawStill = DrawStill;
        this.atlas = atlas;
        this.fonts = fonts;
        layouter = new TextLayouter(fonts);
        still = new StillPictures(layouter, layouts);
    }

    /// <summary>
    /// Draws every visible object into the letterboxed canvas of a window of the given size, cleared to
    /// <paramref name="clear"/> where nothing is drawn (the bars).
    /// </summary>
    public void Draw(int windowWidth, int windowHeight, Raylib_cs.Color clear)
    {
        clearColour = clear;
        cleared = false;
        box = new Letterbox(windowWidth, windowHeight);
        screen = box.CanvasToScreen;
        Quads = 0;
        PixelsFilled = 0;
        TextureSwitches = 0;
        lastTexture = 0;
        Rlgl.DisableBackfaceCulling();
        clipX = (int)MathF.Floor(box.Left);
        clipY = (int)MathF.Floor(box.Top);
        clipW = (int)MathF.Ceiling(box.Left + box.Width) - clipX;
        clipH = (int)MathF.Ceiling(box.Top + box.Height) - clipY;
        Raylib.BeginScissorMode(clipX, clipY, clipW, clipH);
        clipDepth = 0;
        hidden.Scan(screen, windowWidth, windowHeight);
        still.Scan(screen, windowWidth, windowHeight);
        imageOrder = nextHidden = 0;
        backgroundDrawn = composed = false;
        var self = this;
        try
        {
            DrawOrder.Walk(ref self);
        }
        finally
        {
            Cleared();
            Straight();
        }
        Raylib.EndScissorMode();
        kept.FreeUnused(frame);
        frame++;
    }

    void IDrawVisitor.Visit(GameObject go, in Matrix3x2 world, float alpha)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Trail trail && trail.enabled && !trail.isDestroyed) DrawTrail(trail, alpha);

        var m = world * screen;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic g || !g.enabled || g.isDestroyed) continue;
            int order = g is Image ? imageOrder++ : -1;
            var tint = g.color * g.buttonTint;
            // Invisible graphics (tap catchers, faded overlays) would round to no colour at all: filling them is waste.
            if (tint.a * alpha < 0.5f / 255f) continue;
            if (g is Image image) DrawImage(image, m, tint, alpha, order);
            else if (g is Text text) DrawText(text, m, tint, alpha);
        }

        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Shine shine && shine.enabled && !shine.isDestroyed && shine.Progress >= 0f) DrawShine(shine, alpha);
    }

    bool IDrawVisitor.PushClip(IClipper clip)
    {
        if (clipStack.Length < (clipDepth + 1) * 4) Array.Resize(ref clipStack, clipStack.Length * 2);
        int k = clipDepth++ * 4;
        clipStack[k] = clipX; clipStack[k + 1] = clipY; clipStack[k + 2] = clipW; clipStack[k + 3] = clipH;

        clip.GetCanvasBounds(out var min, out var max);
        var a = box.ToScreen(new Vector2(min.X, max.Y));
        var b = box.ToScreen(new Vector2(max.X, min.Y));
        int x0 = Math.Max(clipX, (int)MathF.Floor(a.X)), y0 = Math.Max(clipY, (int)MathF.Floor(a.Y));
        int x1 = Math.Min(clipX + clipW, (int)MathF.Ceiling(b.X)), y1 = Math.Min(clipY + clipH, (int)MathF.Ceiling(b.Y));
        clipX = x0; clipY = y0; clipW = Math.Max(0, x1 - x0); clipH = Math.Max(0, y1 - y0);
        Raylib.BeginScissorMode(clipX, clipY, clipW, clipH);
        return true;
    }

    void IDrawVisitor.PopClip()
    {
        int k = --clipDepth * 4;
        clipX = clipStack[k]; clipY = clipStack[k + 1]; clipW = clipStack[k + 2]; clipH = clipStack[k + 3];
        Raylib.BeginScissorMode(clipX, clipY, clipW, clipH);
    }

    // ---- images -------------------------------------------------------------------------------------------

    private void DrawImage(Image image, in Matrix3x2 m, PColor tint, float alpha, int order)
    {
        var region = image.sprite is not null && image.sprite.hostData is AtlasRegion r ? r : atlas.White;
        HiddenRects.HalfSize(image, out float hw, out float hh);
        float fill = Math.Clamp(image.fillAmount, 0f, 1f);
        if (image.opaque && tint.a * alpha >= 1f && fill >= 1f)
        {
            // The rectangles were found for the first background only.
            Straight();
            bool first = !cleared;
            // The still pictures' drawing into the composite must not clear it.
            cleared = true;
            PixelsFilled += background.Draw(image.sprite, region, m, hw, hh, tint, backgroundDrawn ? NoRects : hidden, first, clearColour, restoreScissor,
                backgroundDrawn ? null : still, drawStill);
            composed |= background.Composed;
            backgroundDrawn = true;
            TextureSwitches++;
            lastTexture = 0;
            Quads++;
            return;
        }
        while (nextHidden < hidden.Count && hidden.Order[nextHidden] <= order) nextHidden++;
        if (composed && !baking && still.IsKept(order))
        {
            DrawInLive(image, region, m, tint, alpha, hw, hh, fill);
            return;
        }
        Picture(image, region, m, tint, alpha, hw, hh, fill);
    }

    private void Picture(Image image, AtlasRegion region, in Matrix3x2 m, PColor tint, float alpha, float hw, float hh, float fill)
    {
        solid = tint.a * alpha >= 1f;
        SetColor(tint, alpha);
        switch (image.fillMethod)
        {
            case FillMethod.Horizontal:
                if (fill <= 0) return;
                if (image.fillOrigin == 0) Quad(m, region, -hw, -hh, -hw + 2 * hw * fill, hh, hw, hh);
                else Quad(m, region, hw - 2 * hw * fill, -hh, hw, hh, hw, hh);
                break;
            case FillMethod.Vertical:
                if (fill <= 0) return;
                if (image.fillOrigin == 0) Quad(m, region, -hw, -hh, hw, -hh + 2 * hh * fill, hw, hh);
                else Quad(m, region, -hw, hh - 2 * hh * fill, hw, hh, hw, hh);
                break;
            case FillMethod.Radial360:
                if (fill <= 0) return;
                if (fill >= 1) Quad(m, region, -hw, -hh, hw, hh, hw, hh);
                else
                {
                    Texture(region.TextureId);
                    Radial(m, region, hw, hh, fill, image.fillOrigin != 0);
                }
                break;
            default:
                Quad(m, region, -hw, -hh, hw, hh, hw, hh);
                break;
        }
    }

    private void RestoreScissor()
    {
        Raylib.BeginScissorMode(clipX, clipY, clipW, clipH);
        lastTexture = 0;
    }

    /// <summary>
    /// The part (x0..x1, y0..y1) of a sprite drawn over (-hw..hw, -hh..hh), texture coordinates to match: only within
    /// the sprite's drawn box, nothing off the clip, and, unturned, without what opaque pictures drawn later hide.
    /// </summary>
    private void Quad(in Matrix3x2 m, AtlasRegion r, float x0, float y0, float x1, float y1, float hw, float hh)
    {
        if (hw > 0 && hh > 0)
        {
            if (!Trim(r, ref x0, ref y0, ref x1, ref y1, hw, hh)) return;
            if (m.M12 == 0 && m.M21 == 0)
            {
                Unturned(m, r, x0, y0, x1, y1, hw, hh);
                return;
            }
        }
        Texture(r.TextureId);
        float u0 = U(r, x0, hw), u1 = U(r, x1, hw), v0 = V(r, y1, hh), v1 = V(r, y0, hh);
        Rlgl.Begin(DrawMode.Quads);
        Vertex(m, x0, y1, u0, v0);
        Vertex(m, x0, y0, u0, v1);
        Vertex(m, x1, y0, u1, v1);
        Vertex(m, x1, y1, u1, v0);
        Rlgl.End();
        Quads++;
        Filled(m, (x1 - x0) * (y1 - y0));
    }

    private void Unturned(in Matrix3x2 m, AtlasRegion r, float x0, float y0, float x1, float y1, float hw, float hh)
    {
        // Screen corner a is local (x0, y1), b is (x1, y0).
        float ax = x0 * m.M11 + m.M31, bx = x1 * m.M11 + m.M31, ay = y1 * m.M22 + m.M32, by = y0 * m.M22 + m.M32;
        float u0 = U(r, x0, hw), v0 = V(r, y1, hh), u1 = U(r, x1, hw), v1 = V(r, y0, hh);
        if (cutToClip && !(Cut(ref ax, ref bx, ref u0, ref u1, clipX, clipX + clipW) && Cut(ref ay, ref by, ref v0, ref v1, clipY, clipY + clipH))) return;
        if (MathF.Max(ax, bx) <= clipX || MathF.Min(ax, bx) >= clipX + clipW || MathF.Max(ay, by) <= clipY || MathF.Min(ay, by) >= clipY + clipH || ax == bx || ay == by) return;
        var core = solid ? HiddenRects.OpaqueRect(r, m, hw, hh) : default;
        Texture(r.TextureId);
        pieces.Send(r.TextureId, ax, ay, bx, by, u0, v0, u1, v1, hidden, nextHidden, core, (clipX, clipY, clipW, clipH));
        Quads += pieces.Quads;
        PixelsFilled += pieces.Pixels;
        if (pieces.Core)
        {
            TextureSwitches++;
            lastTexture = 0;
        }
    }

    // Narrows a..b (either way round) to lo..hi, texture coordinates following; false when nothing is left.
    private static bool Cut(ref float a, ref float b, ref float ta, ref float tb, float lo, float hi)
    {
        float from = MathF.Max(MathF.Min(a, b), lo), to = MathF.Min(MathF.Max(a, b), hi);
        if (to <= from) return false;
        float na = a < b ? from : to, nb = a < b ? to : from, dt = (tb - ta) / (b - a);
        (ta, tb) = (ta + (na - a) * dt, ta + (nb - a) * dt);
        (a, b) = (na, nb);
        return true;
    }

    // A quad's screen area is its local area times the matrix's scale (rotation keeps area).
    private void Filled(in Matrix3x2 m, float localArea) => PixelsFilled += MathF.Abs(localArea * (m.M11 * m.M22 - m.M12 * m.M21));

    private void Radial(in Matrix3x2 m, AtlasRegion r, float hw, float hh, float fill, bool counterClockwise)
    {
        Quads += QuadGeometry.Radial(m, r, hw, hh, fill, counterClockwise);
        Filled(m, 4 * hw * hh * fill);
    }

    // ---- trails -------------------------------------------------------------------------------------------

    private void DrawTrail(Trail trail, float alpha)
    {
        if (trail.PointCount == 0 || trail.time <= 0) return;
        var white = atlas.White;
        Texture(white.TextureId);
        Quads += TrailStrip.Emit(trail, alpha, screen, (white.U0 + white.U1) * 0.5f, (white.V0 + white.V1) * 0.5f);
    }

    // ---- shine --------------------------------------------------------------------------------------------

    private void DrawShine(Shine shine, float alpha)
    {
        var g = shine.targetGraphic;
        if (g == null || !g.isActiveAndEnabled) return;
        var region = g is Image img && img.sprite is not null && img.sprite.hostData is AtlasRegion r ? r : atlas.White;
        // The band sets its texture itself, after its shader's switch has drawn the batch.
        Switch(region.TextureId);
        Quads += shineBand.Draw(shine, g, region, alpha, screen);
    }

    private void Cleared()
    {
        if (cleared) return;
        cleared = true;
        Gl.ClearWindow(clearColour);
    }

    /// <summary>Back to straight-alpha blending after kept labels, which are premultiplied.</summary>
    private void Straight()
    {
        if (!premultiplied) return;
        Raylib.EndBlendMode();
        premultiplied = false;
    }

    private void Texture(uint id)
    {
        Switch(id);
        Rlgl.SetTexture(id);
    }

    // Readies the frame for drawing from texture id and counts the switch; the caller sets the texture.
    private void Switch(uint id)
    {
        Straight();
        Cleared();
        if (id != lastTexture)
        {
            TextureSwitches++;
            lastTexture = id;
        }
    }

    public void Dispose()
    {
        background.Dispose();
        kept.Dispose();
        shineBand.Dispose();
    }
}
