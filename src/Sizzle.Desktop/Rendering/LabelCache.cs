using System.Numerics;
using Raylib_cs;
using Sizzle.Platform.Ui;
using PColor = Sizzle.Platform.Ui.Color;

namespace Sizzle.Desktop.Rendering;

/// <summary>
/// An outlined label as it was last drawn (outline passes and fill), kept premultiplied in a small plain texture and
/// copied to the screen as one quad, pixel for pixel. It holds what it was drawn with: the label's string and size, its
/// colours and alpha, and its placement up to whole pixels. A label whose drawing changed is drawn in passes until it
/// holds still for a frame, so a moving or fading label is never drawn twice a frame.
/// </summary>
internal sealed class LabelCache
{
    private Texture2D pixels;
    private bool made;
    private Look held, seen;

    /// <summary>The texture's top left corner and size, the whole pixels of the label's placement aside.</summary>
    public int Left, Top, Width, Height;

    /// <summary>The frame the label was last drawn in, to free the texture of a label no longer shown.</summary>
    public int LastFrame;

    /// <summary>Whether the cache is in the renderer's list of caches holding a texture.</summary>
    public bool Listed;

    public bool Holds(in Look look) => made && held == look;

    /// <summary>Notes the look of this frame and answers whether it is the same as the last frame's (worth keeping).</summary>
    public bool Settled(in Look look)
    {
        bool same = seen == look;
        seen = look;
        return same;
    }

    /// <summary>Starts drawing <paramref name="look"/> into the cache, w × h pixels; the caller draws and then calls <see cref="End"/>.</summary>
    public RenderTexture2D Begin(in Look look, int w, int h)
    {
        if (made && (pixels.Width != w || pixels.Height != h)) Free();
        if (!made)
        {
            pixels = Offscreen.Plain(w, h);
            made = true;
        }
        held = look;
        Width = w;
        Height = h;
        var target = Offscreen.Begin(w, h);
        // Colour blends as on the screen, alpha builds up coverage: the target ends up holding the label premultiplied.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        return target;
    }

    public void End(RenderTexture2D target)
    {
        Raylib.EndBlendMode();
        Offscreen.End(target, pixels, Width, Height);
    }

    /// <summary>Copies the held drawing to the screen, moved by the whole pixels of the label's placement; the caller has premultiplied blending on.</summary>
    public void Draw(int dx, int dy)
    {
        float left = Left + dx, top = Top + dy;
        Rlgl.SetTexture(pixels.Id);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Begin(DrawMode.Quads);
        // The texture holds the bottom row first: v runs up.
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex2f(left, top);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(left, top + Height);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex2f(left + Width, top + Height);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex2f(left + Width, top);
        Rlgl.End();
    }

    public void Free()
    {
        if (made) Raylib.UnloadTexture(pixels);
        made = false;
        held = default;
    }

    private const int One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, FuncAdd = 0x8006;

    /// <summary>What a label's drawing depends on, the placement's whole pixels aside.</summary>
    public readonly record struct Look(
        int Version, Vector2 Size, TextAlignment Alignment, float OutlineWidth, PColor Outline, PColor Tint, float Alpha,
        float M11, float M12, float M21, float M22, float FracX, float FracY);
}
