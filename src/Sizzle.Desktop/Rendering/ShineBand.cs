/*
 * Draws a slanted strip of light over a graphic, masked by the graphic's alpha. Draw places the
 * strip from the shine's progress, clips each half to the graphic's box and sends the pieces, with
 * ShineVertex working out each corner's fade and texture coordinates. Both halves reuse one
 * polygon buffer, so each is sent before the next is built.
 */
using System.Numerics;
using Raylib_cs;
using Sizzle.Desktop.Art;
using Sizzle.Platform.Ui;
using PColor = Sizzle.Platform.Ui.Color;
using static Sizzle.Desktop.Rendering.QuadGeometry;

namespace Sizzle.Desktop.Rendering;

/// <summary>A shine's band: a slanted strip sweeping over its graphic, taking the graphic's shape, fading out to both sides.</summary>
internal sealed class ShineBand : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        // The band takes only the shape (alpha) of the graphic under it, not its colours.
        void main() { finalColor = vec4(fragColor.rgb, fragColor.a * texture(texture0, fragTexCoord).a) * colDiffuse; }
        """;

    private readonly Shader shader = Raylib.LoadShaderFromMemory(null, Fragment);
    private readonly BoxClip band = new();

    /// <summary>
    /// Sends the band of <paramref name="shine"/> over its graphic (drawn from <paramref name="region"/>) through
    /// <paramref name="screen"/>; answers the quads sent. The caller has set the texture.
    /// </summary>
    public int Draw(Shine shine, Graphic g, AtlasRegion region, float alpha, in Matrix3x2 screen)
    {
        float hw = g.size.X * 0.5f, hh = g.size.Y * 0.5f;
        float slant = MathF.Tan(shine.angle * (MathF.PI / 180f));
        float half = shine.width * 0.5f;
        // At this distance the strip lies just outside the box, slanted ends included. For a 200
        // by 100 graphic, width 40 and 45 degrees it is 100 + 20 + 50 = 170, so the centre runs
        // from -170 to 170.
        float reach = hw + half + hh * MathF.Abs(slant);
        float centre = -reach + 2 * reach * shine.Progress;
        var m = g.transform.worldMatrix * screen;
        float strength = shine.color.a * g.color.a * alpha;
        if (strength <= 0) return 0;

        int quads = 0;
        Raylib.BeginShaderMode(shader);
        // Entering the shader draws the pending batch, which unbinds the caller's texture, so it
        // is set again.
        Rlgl.SetTexture(region.TextureId);
        Rlgl.Begin(DrawMode.Quads);
        // Two halves: fading in up to the band's centre line, then out.
        for (int side = -1; side <= 1; side += 2)
        {
            // Splitting here puts corners where the fade peaks; a single quad across the unclipped
            // band would have zero strength at every corner.
            float inner = centre, outer = centre + side * half;
            var polygon = band.Polygon;
            polygon[0] = new Vector2(inner - hh * slant, -hh);
            polygon[1] = new Vector2(outer - hh * slant, -hh);
            polygon[2] = new Vector2(outer + hh * slant, hh);
            polygon[3] = new Vector2(inner + hh * slant, hh);
            int count = band.Clip(4, hw, hh);
            // A fan from the first corner, each triangle repeating its last corner to make a quad:
            // five corners give three quads, fewer than three none.
            for (int i = 1; i + 1 < count; i++)
            {
                ShineVertex(m, region, polygon[0], centre, slant, half, shine.color, strength, hw, hh);
                ShineVertex(m, region, polygon[i], centre, slant, half, shine.color, strength, hw, hh);
                ShineVertex(m, region, polygon[i + 1], centre, slant, half, shine.color, strength, hw, hh);
                ShineVertex(m, region, polygon[i + 1], centre, slant, half, shine.color, strength, hw, hh);
                quads++;
            }
        }
        Rlgl.End();
        Raylib.EndShaderMode();
        return quads;
    }

    private static void ShineVertex(in Matrix3x2 m, AtlasRegion r, Vector2 p, float centre, float slant, float half, PColor c, float strength, float hw, float hh)
    {
        // Measured sideways from the slanted centre line at this height: with half = 20, a point 5
        // away gets 0.75.
        float k = 1f - MathF.Min(1f, MathF.Abs(p.X - (centre + p.Y * slant)) / half);
        // The strength already includes the shine's alpha, so the colour's own is replaced by 1.
        SetColor(c with { a = 1f }, strength * k);
        Vertex(m, p.X, p.Y, U(r, p.X, hw), V(r, p.Y, hh));
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
