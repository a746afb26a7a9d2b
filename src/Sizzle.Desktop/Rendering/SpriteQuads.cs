using Raylib_cs;

namespace Sizzle.Desktop.Rendering;

/// <summary>
/// Sends an unturned sprite's screen rectangle to the batch as the pieces left once the opaque rectangles drawn over
/// it later are cut out (<see cref="CoverCut"/>), texture coordinates following the screen linearly. A large opaque
/// core is drawn with blending off (the software rasterizer shades those pixels for less) and only its rim blended.
/// Allocates nothing.
/// </summary>
internal sealed class SpriteQuads
{
    /// <summary>Screen pixels an opaque core must have to pay for the two draws its blending switch costs.</summary>
    public const float MinCore = 48 * 1024;

    private readonly float[] pieces = new float[4 * CoverCut.MaxPieces], scratch = new float[4 * CoverCut.MaxPieces];
    private float ax, ay, u0, v0, du, dv;
    private int clipX0, clipY0, clipX1, clipY1;

    /// <summary>Quads sent and screen pixels they fill (inside the clip) by the last <see cref="Send"/>.</summary>
    public int Quads;
    public float Pixels;

    /// <summary>Whether the last <see cref="Send"/> drew an opaque core (a draw of its own).</summary>
    public bool Core;

    /// <summary>
    /// Sends the rectangle from screen corner (ax, ay) with texture coordinates (u0, v0) to (bx, by) with (u1, v1),
    /// without the rectangles <paramref name="from"/> on of <paramref name="hidden"/>; with <paramref name="core"/>
    /// (left, top, right, bottom, whole pixels; empty when right &lt;= left) drawn opaque. The caller has set the
    /// colour and <paramref name="texture"/>.
    /// </summary>
    public void Send(uint texture, float ax, float ay, float bx, float by, float u0, float v0, float u1, float v1,
        in HiddenRects hidden, int from, (int left, int top, int right, int bottom) core, (int x, int y, int w, int h) clip)
    {
        (this.ax, this.ay, this.u0, this.v0) = (ax, ay, u0, v0);
        du = (u1 - u0) / (bx - ax);
        dv = (v1 - v0) / (by - ay);
        (clipX0, clipY0, clipX1, clipY1) = (clip.x, clip.y, clip.x + clip.w, clip.y + clip.h);
        Quads = 0;
        Pixels = 0;
        float left = MathF.Min(ax, bx), right = MathF.Max(ax, bx), top = MathF.Min(ay, by), bottom = MathF.Max(ay, by);
        float cl = MathF.Max(core.left, left), cr = MathF.Min(core.right, right), ct = MathF.Max(core.top, top), cb = MathF.Min(core.bottom, bottom);
        Core = cr > cl && cb > ct && (cr - cl) * (cb - ct) >= MinCore;
        if (!Core)
        {
            Cut(left, top, right, bottom, hidden, from);
            return;
        }
        // The rim: bands above and below the core, then beside it.
        if (top < ct) Cut(left, top, right, ct, hidden, from);
        if (cb < bottom) Cut(left, cb, right, bottom, hidden, from);
        if (left < cl) Cut(left, ct, cl, cb, hidden, from);
        if (cr < right) Cut(cr, ct, right, cb, hidden, from);
        // Drawing the batch unbinds its texture.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rlgl.SetTexture(texture);
        Cut(cl, ct, cr, cb, hidden, from);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void Cut(float x0, float y0, float x1, float y1, in HiddenRects hidden, int from)
    {
        int n = 1;
        if (from < hidden.Count) n = CoverCut.Cut(x0, y0, x1, y1, hidden.Rects, from, hidden.Count, pieces, scratch);
        else (pieces[0], pieces[1], pieces[2], pieces[3]) = (x0, y0, x1, y1);
        for (int p = 0; p < n; p++) Piece(pieces[4 * p], pieces[4 * p + 1], pieces[4 * p + 2], pieces[4 * p + 3]);
    }

    private void Piece(float x0, float y0, float x1, float y1)
    {
        float pu0 = u0 + (x0 - ax) * du, pu1 = u0 + (x1 - ax) * du, pv0 = v0 + (y0 - ay) * dv, pv1 = v0 + (y1 - ay) * dv;
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.TexCoord2f(pu0, pv0); Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(pu0, pv1); Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(pu1, pv1); Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(pu1, pv0); Rlgl.Vertex2f(x1, y0);
        Rlgl.End();
        Quads++;
        // Counted on the screen only: the clip keeps the rest from being shaded.
        float w = MathF.Min(x1, clipX1) - MathF.Max(x0, clipX0), h = MathF.Min(y1, clipY1) - MathF.Max(y0, clipY0);
        if (w > 0 && h > 0) Pixels += w * h;
    }
}
