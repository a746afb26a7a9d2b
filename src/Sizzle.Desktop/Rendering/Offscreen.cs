using Raylib_cs;

namespace Sizzle.Desktop.Rendering;

/// <summary>
/// Drawing into a short-lived render target whose pixels end in a plain texture. The frame samples only plain
/// textures: sampling a render target makes the software rasterizer finish the frame drawn so far before it goes on,
/// a second pass over every thread each frame. A target that is only copied to the window, first thing in a frame,
/// costs no such pass and may stay.
/// </summary>
internal static class Offscreen
{
    /// <summary>A plain texture of w × h transparent pixels, nearest-filtered.</summary>
    public static Texture2D Plain(int w, int h)
    {
        var clear = Raylib.GenImageColor(w, h, new Color(0, 0, 0, 0));
        var pixels = Raylib.LoadTextureFromImage(clear);
        Raylib.UnloadImage(clear);
        return pixels;
    }

    /// <summary>Starts drawing into a new transparent target of w × h (the batch so far is drawn first).</summary>
    public static RenderTexture2D Begin(int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        var target = LoadColorOnly(w, h);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        return target;
    }

    /// <summary>Ends drawing into <paramref name="target"/>, copies its w × h pixels into <paramref name="pixels"/> and frees it.</summary>
    public static unsafe void End(RenderTexture2D target, Texture2D pixels, int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        // Copied inside the driver, row for row (the copy's texture coordinates stay those of the target): a read
        // back and an upload would leave the driver holding staging buffers of the copy's size.
        bool copied = Gl.CopyIntoTexture(pixels.Id, w, h);
        Raylib.EndTextureMode();
        if (!copied)
        {
            // Rows come back in the target's own order, so the copy's texture coordinates stay those of the target.
            var drawn = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.UpdateTexture(pixels, drawn.Data);
            Raylib.UnloadImage(drawn);
        }
        Raylib.UnloadRenderTexture(target);
    }

    /// <summary>
    /// A colour-only target of w × h kept to be copied to the window (<see cref="Gl.CopyToWindow"/>), its pixels stored
    /// as the window's are; null where GL cannot give it that order.
    /// </summary>
    public static RenderTexture2D? ForCopies(int w, int h)
    {
        var target = LoadColorOnly(w, h);
        if (Gl.StoreBlueFirst(target.Texture.Id, w, h) && Rlgl.FramebufferComplete(target.Id)) return target;
        Raylib.UnloadRenderTexture(target);
        return null;
    }

    /// <summary>
    /// Starts drawing into a target of <see cref="ForCopies"/>, cleared to <paramref name="clear"/>, with the screen's
    /// top row stored first as in the window (the batch so far is drawn first). <see cref="Raylib.EndTextureMode"/> ends it.
    /// </summary>
    public static void BeginTopFirst(RenderTexture2D target, Color clear)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        Raylib.BeginTextureMode(target);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, target.Texture.Width, 0, target.Texture.Height, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Gl.ClearColour(clear);
    }

    // As Raylib's LoadRenderTexture without its depth buffer: a flat drawing never tests depth, and at 1280x720 the
    // buffer would hold another 3.7 MB. Raylib's UnloadRenderTexture frees it alike.
    private static unsafe RenderTexture2D LoadColorOnly(int w, int h)
    {
        var layer = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (layer.Id == 0) return Raylib.LoadRenderTexture(w, h);
        Rlgl.EnableFramebuffer(layer.Id);
        uint color = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        layer.Texture = new Texture2D { Id = color, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Rlgl.FramebufferAttach(layer.Id, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(layer.Id);
        Rlgl.DisableFramebuffer();
        if (complete) return layer;
        Raylib.UnloadRenderTexture(layer);
        return Raylib.LoadRenderTexture(w, h);
    }
}
