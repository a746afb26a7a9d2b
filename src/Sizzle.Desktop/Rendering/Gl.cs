using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sizzle.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls the renderer needs in a form Raylib does not offer, from the system's GL library. Where the
/// library or an entry point is missing (another platform), <see cref="Available"/> turns false and callers take
/// Raylib's way.
/// </summary>
internal static partial class Gl
{
    private const string Library = "libGL.so.1";
    private const uint ColorBufferBit = 0x4000;
    private const uint Texture2DTarget = 0x0DE1;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int Nearest = 0x2600;
    private const int Rgba = 0x1908;
    private const uint Bgra = 0x80E1;
    private const uint UnsignedByte = 0x1401;

    private static bool missing;

    /// <summary>False once a call found no GL library or entry point.</summary>
    public static bool Available => !missing;

    private static bool Missing(Exception e)
    {
        if (e is not (DllNotFoundException or EntryPointNotFoundException)) return false;
        missing = true;
        return true;
    }

    /// <summary>
    /// Clears the colour of the bound framebuffer only. Raylib's clear takes the depth too, and with depth and stencil
    /// in one buffer the software rasterizer keeps each pixel's stencil by hand: a frame that never tests depth would
    /// pay that over the whole window.
    /// </summary>
    public static void ClearColour(Color c)
    {
        if (!missing)
        {
            try
            {
                Rlgl.ClearColor(c.R, c.G, c.B, c.A);
                Clear(ColorBufferBit);
                return;
            }
            catch (Exception e) when (Missing(e)) { }
        }
        Raylib.ClearBackground(c);
    }

    /// <summary>Clears the colour of the whole window, the clip's scissor test off for it and on again (the bars lie outside the clip).</summary>
    public static void ClearWindow(Color c)
    {
        Rlgl.DisableScissorTest();
        ClearColour(c);
        Rlgl.EnableScissorTest();
    }

    /// <summary>
    /// Gives the texture w × h pixels stored blue first, as the window's own pixels are: a same-size copy between
    /// the two is then a plain memory copy in the software rasterizer instead of a drawing. False without GL.
    /// </summary>
    public static unsafe bool StoreBlueFirst(uint texture, int w, int h)
    {
        if (missing) return false;
        Rlgl.EnableTexture(texture);
        try
        {
            TexImage2D(Texture2DTarget, 0, Rgba, w, h, 0, Bgra, UnsignedByte, null);
            return true;
        }
        catch (Exception e) when (Missing(e))
        {
            return false;
        }
        finally
        {
            Rlgl.DisableTexture();
        }
    }

    /// <summary>Makes <paramref name="framebuffer"/> the source of <see cref="CopyToWindow"/>, and the window the target.</summary>
    public static void BeginCopies(uint framebuffer)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
    }

    /// <summary>
    /// Copies the rows <paramref name="top"/>..<paramref name="bottom"/> (screen rows, top down, end excluded) and
    /// columns <paramref name="left"/>..<paramref name="right"/> of the framebuffer given to <see cref="BeginCopies"/>,
    /// whose rows are stored top first, to the same place in the window of height <paramref name="h"/>. The window's
    /// rows are stored top first too, so GL sees the copy upside down while the rasterizer copies rows as they lie. The
    /// scissor test applies to a copy: the caller turns it off.
    /// </summary>
    public static void CopyToWindow(int left, int top, int right, int bottom, int h) =>
        BlitFramebuffer(left, top, right, bottom, left, h - top, right, h - bottom, ColorBufferBit, Nearest);

    /// <summary>Reading goes back to the window.</summary>
    public static void EndCopies() => Rlgl.BindFramebuffer(ReadFramebuffer, 0);

    /// <summary>Copies w × h pixels of the bound framebuffer into the texture, inside the driver. False without GL.</summary>
    public static bool CopyIntoTexture(uint texture, int w, int h)
    {
        if (missing) return false;
        Rlgl.EnableTexture(texture);
        try
        {
            CopyTexSubImage2D(Texture2DTarget, 0, 0, 0, 0, 0, w, h);
            return true;
        }
        catch (Exception e) when (Missing(e))
        {
            return false;
        }
        finally
        {
            Rlgl.DisableTexture();
        }
    }

    [LibraryImport(Library, EntryPoint = "glClear")]
    private static partial void Clear(uint mask);

    [LibraryImport(Library, EntryPoint = "glTexImage2D")]
    private static unsafe partial void TexImage2D(uint target, int level, int internalFormat, int width, int height, int border, uint format, uint type, void* pixels);

    [LibraryImport(Library, EntryPoint = "glCopyTexSubImage2D")]
    private static partial void CopyTexSubImage2D(uint target, int level, int xOffset, int yOffset, int x, int y, int width, int height);

    [LibraryImport(Library, EntryPoint = "glBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, uint mask, int filter);
}
