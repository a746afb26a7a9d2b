using System.Numerics;
using Raylib_cs;
using Sizzle.Desktop.Art;
using PColor = Sizzle.Platform.Ui.Color;
using PSprite = Sizzle.Platform.Media.Sprite;
using static Sizzle.Desktop.Rendering.QuadGeometry;

namespace Sizzle.Desktop.Rendering;

/// <summary>
/// A scene's opaque background, drawn once into a layer of the window's size and from then on copied to the screen
/// pixel for pixel. Drawn again only when the picture, its place or tint, the clear colour or the window changes.
/// Where GL allows, the layer is a kept framebuffer whose pixels lie as the window's do (blue first, top row first),
/// and a frame that starts with the background copies it with framebuffer copies: the software rasterizer then does a
/// memory copy instead of shading every pixel, and the layer holds the bars around the canvas, so the frame needs no
/// clear. Elsewhere (or when something was drawn before the background) it is drawn as one quad, blending off, from a
/// texture: a plain one, as sampling a render target makes the software rasterizer finish the frame drawn so far
/// before it goes on, a second pass over every thread each frame. With copies, a second kept framebuffer (the
/// composite) holds the background with the pictures that held still drawn over it (<see cref="StillPictures"/>).
/// </summary>
internal sealed class StaticLayer : IDisposable
{
    private RenderTexture2D copies;
    private Texture2D pixels;
    private bool made, copying, cannotCopy;
    private PSprite? sprite;
    private AtlasRegion? region;
    private Matrix3x2 matrix;
    private PColor tint;
    private Color clear;

    /// <summary>Times the layer was drawn into its texture (for the report).</summary>
    public int Bakes { get; private set; }

    /// <summary>
    /// Copies the picture (<paramref name="region"/> of <paramref name="pictureSprite"/> over -hw..hw, -hh..hh, placed on
    /// the screen by <paramref name="m"/>) to the screen, drawing it into the layer first when anything changed, and
    /// answers the screen pixels it copied. <paramref name="first"/>: nothing is drawn in this frame yet and the window
    /// is not cleared; the copy clears what the picture leaves (the bars) to <paramref name="bars"/>. The rectangles in
    /// <paramref name="hidden"/> (see <see cref="HiddenRects"/>; none for a turned picture) are left out, as opaque
    /// graphics drawn later cover them. The batch is drawn before and after, as blending holds for a whole batch;
    /// <paramref name="restoreScissor"/> puts the caller's clip back after a redraw or a copy.
    /// </summary>
    public float Draw(PSprite? pictureSprite, AtlasRegion pictureRegion, in Matrix3x2 m, float hw, float hh, PColor pictureTint, in HiddenRects hidden,
        bool first, Color bars, Action restoreScissor, StillPictures? still = null, Action? drawStill = null)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Composed = false;
        if (!made || Width != w || Height != h || !ReferenceEquals(sprite, pictureSprite) || !ReferenceEquals(region, pictureRegion)
            || matrix != m || tint != pictureTint || (copying && !SameColour(clear, bars)))
        {
            Bake(pictureSprite, pictureRegion, m, hw, hh, pictureTint, bars, w, h);
            still?.Invalidate();
            restoreScissor();
        }

        Rlgl.DrawRenderBatchActive();
        if (copying && first)
        {
            bool composite = still is not null && drawStill is not null && still.Wanted && Composite(still, drawStill, w, h, restoreScissor);
            Composed = composite;
            Rlgl.DisableScissorTest();
            float all;
            if (composite)
            {
                // The composite where nothing live is drawn; the plain background under what is.
                Gl.BeginCopies(composed.Id);
                all = Uncovered(still!.Live, 0, 0, w, h, w, h, copy: true);
                Gl.BeginCopies(copies.Id);
                var live = still.Live.Rects;
                for (int i = 0; i < still.Live.Count; i++)
                    all += Uncovered(hidden, live[4 * i], live[4 * i + 1], live[4 * i + 2], live[4 * i + 3], w, h, copy: true);
            }
            else
            {
                // Bound once for all the strips: a binding that changes costs each copy a state check of its own.
                Gl.BeginCopies(copies.Id);
                all = Uncovered(hidden, 0, 0, w, h, w, h, copy: true);
            }
            Gl.EndCopies();
            restoreScissor();
            return all;
        }
        if (first) Gl.ClearWindow(bars);
        Rlgl.DisableColorBlend();
        Rlgl.SetTexture(copying ? copies.Texture.Id : pixels.Id);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Begin(DrawMode.Quads);
        float area;
        if (hidden.Count == 0)
        {
            Corner(m, -hw, hh, w, h);
            Corner(m, -hw, -hh, w, h);
            Corner(m, hw, -hh, w, h);
            Corner(m, hw, hh, w, h);
            area = MathF.Abs(4 * hw * hh * (m.M11 * m.M22 - m.M12 * m.M21));
        }
        else
        {
            float xa = -hw * m.M11 + m.M31, xb = hw * m.M11 + m.M31, ya = hh * m.M22 + m.M32, yb = -hh * m.M22 + m.M32;
            area = Uncovered(hidden, MathF.Min(xa, xb), MathF.Min(ya, yb), MathF.Max(xa, xb), MathF.Max(ya, yb), w, h, copy: false);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        return area;
    }

    /// <summary>
    /// Readies the composite (the layer with the still pictures drawn over it) for this frame: drawn again when
    /// <paramref name="still"/> asks, with <paramref name="drawStill"/> drawing the pictures. False when it cannot be
    /// used this frame (made new or out of date and not to be drawn now).
    /// </summary>
    private bool Composite(StillPictures still, Action drawStill, int w, int h, Action restoreScissor)
    {
        if (composedMade && (composed.Texture.Width != w || composed.Texture.Height != h))
        {
            Raylib.UnloadRenderTexture(composed);
            composedMade = false;
        }
        if (cannotCompose) return false;
        if (!composedMade)
        {
            if (Offscreen.ForCopies(w, h) is not { } c)
            {
                cannotCompose = true;
                return false;
            }
            composed = c;
            composedMade = true;
            still.Invalidate();
        }
        if (composedOf != Bakes)
        {
            composedOf = -1;
            still.Invalidate();
        }
        if (!still.Bake) return composedOf == Bakes;
        // The background drawn again over the rasterizer threads rather than copied from the layer: a copy would be one
        // more window-sized memory copy on the frame thread, where the frame's own copies already lie.
        Offscreen.BeginTopFirst(composed, clear);
        Picture();
        drawStill();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        composedOf = Bakes;
        still.Baked();
        restoreScissor();
        return true;
    }

    /// <summary>Whether the last <see cref="Draw"/> copied the composite: the still pictures are then drawn only where live drawing is.</summary>
    public bool Composed { get; private set; }

    private RenderTexture2D composed;
    private bool composedMade, cannotCompose;
    private int composedOf = -1;

    private int Width => copying ? copies.Texture.Width : pixels.Width;
    private int Height => copying ? copies.Texture.Height : pixels.Height;

    private static bool SameColour(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    // Scratch for the sweep: slab edges, the spans of one slab, and the strips still open (left, right, top), of the
    // slab before and of this one.
    private readonly float[] edges = new float[2 * HiddenRects.Capacity + 2];
    private readonly int[] spans = new int[2 * HiddenRects.Capacity];
    private float[] open = new float[3 * (HiddenRects.Capacity + 1)], next = new float[3 * (HiddenRects.Capacity + 1)];
    private int opened, nexts, carried;
    private float copied;

    // A few edges a frame, sorted in place: Array.Sort over floats makes a comparison delegate on every call in the
    // natively compiled release, one allocation a frame.
    private static void SortEdges(float[] e, int n)
    {
        for (int i = 1; i < n; i++)
        {
            float v = e[i];
            int j = i - 1;
            for (; j >= 0 && e[j] > v; j--) e[j + 1] = e[j];
            e[j + 1] = v;
        }
    }

    /// <summary>
    /// Copies the part of (x0, y0)-(x1, y1) outside every hidden rectangle, slab by slab between the rectangles' top and
    /// bottom edges, as framebuffer copies (<paramref name="copy"/>; whole pixels) or quads, and answers the pixels copied.
    /// A strip that goes on unchanged into the next slab is copied once, as each copy has a cost of its own.
    /// </summary>
    private float Uncovered(in HiddenRects hidden, float x0, float y0, float x1, float y1, int w, int h, bool copy)
    {
        var rects = hidden.Rects;
        int n = 0;
        edges[n++] = y0;
        edges[n++] = y1;
        for (int i = 0; i < hidden.Count; i++)
        {
            edges[n++] = Math.Clamp(rects[4 * i + 1], y0, y1);
            edges[n++] = Math.Clamp(rects[4 * i + 3], y0, y1);
        }
        SortEdges(edges, n);
        copied = 0;
        opened = 0;
        for (int e = 0; e + 1 < n; e++)
        {
            float top = edges[e], bottom = edges[e + 1];
            if (bottom <= top) continue;
            // The spans of the rectangles that cover the whole slab, by left edge.
            int count = 0;
            for (int i = 0; i < hidden.Count; i++)
            {
                int k = 4 * i;
                if (rects[k + 1] > top || rects[k + 3] < bottom) continue;
                int at = count++;
                while (at > 0 && spans[2 * at - 2] > rects[k]) { spans[2 * at] = spans[2 * at - 2]; spans[2 * at + 1] = spans[2 * at - 1]; at--; }
                spans[2 * at] = rects[k];
                spans[2 * at + 1] = rects[k + 2];
            }
            nexts = carried = 0;
            float from = x0;
            for (int i = 0; i < count && from < x1; i++)
            {
                if (spans[2 * i] > from) Carry(from, MathF.Min(spans[2 * i], x1), top, w, h, copy);
                from = MathF.Max(from, spans[2 * i + 1]);
            }
            if (from < x1) Carry(from, x1, top, w, h, copy);
            while (carried < opened) End(carried++, top, w, h, copy);
            (open, next, opened) = (next, open, nexts);
        }
        for (int i = 0; i < opened; i++) End(i, y1, w, h, copy);
        return copied;
    }

    /// <summary>A strip of the slab from <paramref name="top"/> on: the open strip it continues, or a new one; open strips left of it end.</summary>
    private void Carry(float left, float right, float top, int w, int h, bool copy)
    {
        while (carried < opened && open[3 * carried] < left) End(carried++, top, w, h, copy);
        float from = top;
        if (carried < opened && open[3 * carried] == left)
        {
            if (open[3 * carried + 1] == right) from = open[3 * carried + 2];
            else End(carried, top, w, h, copy);
            carried++;
        }
        int k = 3 * nexts++;
        next[k] = left;
        next[k + 1] = right;
        next[k + 2] = from;
    }

    private void End(int i, float bottom, int w, int h, bool copy) =>
        copied += Strip(open[3 * i], open[3 * i + 1], open[3 * i + 2], bottom, w, h, copy);

    private float Strip(float x0, float x1, float y0, float y1, int w, int h, bool copy)
    {
        if (copy)
        {
            Gl.CopyToWindow((int)x0, (int)y0, (int)x1, (int)y1, h);
        }
        else
        {
            Screen(x0, y0, w, h);
            Screen(x0, y1, w, h);
            Screen(x1, y1, w, h);
            Screen(x1, y0, w, h);
        }
        return (x1 - x0) * (y1 - y0);
    }

    private void Bake(PSprite? pictureSprite, AtlasRegion r, in Matrix3x2 m, float hw, float hh, PColor c, Color bars, int w, int h)
    {
        if (made && (Width != w || Height != h)) Unload();
        if (!made)
        {
            var kept = cannotCopy ? null : Offscreen.ForCopies(w, h);
            copying = kept is not null;
            cannotCopy = !copying;
            if (kept is { } k) copies = k;
            else pixels = Offscreen.Plain(w, h);
            made = true;
        }
        (sprite, region, matrix, tint, clear) = (pictureSprite, r, m, c, bars);
        Bakes++;

        (halfWidth, halfHeight) = (hw, hh);
        var target = default(RenderTexture2D);
        if (copying) Offscreen.BeginTopFirst(copies, bars);
        else target = Offscreen.Begin(w, h);
        Picture();
        if (copying) Raylib.EndTextureMode();
        else Offscreen.End(target, pixels, w, h);
    }

    private float halfWidth, halfHeight;

    // The picture as it was last baked, blending off, into the target being drawn.
    private void Picture()
    {
        var r = region!;
        float hw = halfWidth, hh = halfHeight;
        Rlgl.DisableColorBlend();
        Rlgl.SetTexture(r.TextureId);
        Rlgl.Color4ub(Byte(tint.r), Byte(tint.g), Byte(tint.b), 255);
        Rlgl.Begin(DrawMode.Quads);
        Vertex(matrix, -hw, hh, r.U0, r.V0);
        Vertex(matrix, -hw, -hh, r.U0, r.V1);
        Vertex(matrix, hw, -hh, r.U1, r.V1);
        Vertex(matrix, hw, hh, r.U1, r.V0);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void Corner(in Matrix3x2 m, float x, float y, int w, int h) =>
        Screen(x * m.M11 + y * m.M21 + m.M31, x * m.M12 + y * m.M22 + m.M32, w, h);

    private void Screen(float sx, float sy, int w, int h)
    {
        // A plain texture holds the screen's bottom row first (v runs up), the kept framebuffer its top row.
        Rlgl.TexCoord2f(sx / w, copying ? sy / h : 1f - sy / h);
        Rlgl.Vertex2f(sx, sy);
    }

    private void Unload()
    {
        if (copying) Raylib.UnloadRenderTexture(copies);
        else Raylib.UnloadTexture(pixels);
        made = false;
    }

    public void Dispose()
    {
        if (made) Unload();
        if (composedMade) Raylib.UnloadRenderTexture(composed);
        composedMade = false;
    }
}
