using System.Numerics;
using Raylib_cs;
using Sizzle.Desktop.Art;
using PColor = Sizzle.Platform.Ui.Color;

namespace Sizzle.Desktop.Rendering;

/// <summary>The renderer's vertex arithmetic: texture coordinates of a sprite part, vertices through a matrix, colours, and the radial pie fill.</summary>
internal static class QuadGeometry
{
    internal static float U(AtlasRegion r, float x, float hw) => r.U0 + (r.U1 - r.U0) * (x + hw) / (2 * hw);

    internal static float V(AtlasRegion r, float y, float hh) => r.V0 + (r.V1 - r.V0) * (hh - y) / (2 * hh);

    /// <summary>Narrows the part (x0..x1, y0..y1) of a sprite drawn over (-hw..hw, -hh..hh) to its drawn box; false when nothing is left.</summary>
    internal static bool Trim(AtlasRegion r, ref float x0, ref float y0, ref float x1, ref float y1, float hw, float hh)
    {
        x0 = MathF.Max(x0, -hw + 2 * hw * r.TrimLeft);
        x1 = MathF.Min(x1, -hw + 2 * hw * r.TrimRight);
        y0 = MathF.Max(y0, hh - 2 * hh * r.TrimBottom);
        y1 = MathF.Min(y1, hh - 2 * hh * r.TrimTop);
        return x1 > x0 && y1 > y0;
    }

    /// <summary>Returns the quads it submitted. A pie from twelve o'clock, clockwise (counter-clockwise when mirrored), as triangles from the centre.</summary>
    internal static int Radial(in Matrix3x2 m, AtlasRegion r, float hw, float hh, float fill, bool counterClockwise)
    {
        float corner = MathF.Atan2(hw, hh);
        float end = fill * MathF.Tau;
        float from = 0;
        // Edge stops clockwise from the top: the four corners.
        Span<float> stops = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner, MathF.Tau];
        var centreU = U(r, 0, hw);
        var centreV = V(r, 0, hh);
        int quads = 0;
        Rlgl.Begin(DrawMode.Quads);
        for (int s = 0; s < stops.Length && from < end; s++)
        {
            float to = MathF.Min(stops[s], end);
            if (to <= from) continue;
            var a = Edge(from, hw, hh, counterClockwise);
            var b = Edge(to, hw, hh, counterClockwise);
            // One triangle as a quad with its last corner repeated, so it stays in the quad batch.
            Vertex(m, 0, 0, centreU, centreV);
            Vertex(m, a.X, a.Y, U(r, a.X, hw), V(r, a.Y, hh));
            Vertex(m, b.X, b.Y, U(r, b.X, hw), V(r, b.Y, hh));
            Vertex(m, b.X, b.Y, U(r, b.X, hw), V(r, b.Y, hh));
            quads++;
            from = to;
        }
        Rlgl.End();
        return quads;
    }

    private static Vector2 Edge(float angle, float hw, float hh, bool mirrored)
    {
        float dx = MathF.Sin(angle), dy = MathF.Cos(angle);
        float tx = MathF.Abs(dx) < 1e-6f ? float.MaxValue : hw / MathF.Abs(dx);
        float ty = MathF.Abs(dy) < 1e-6f ? float.MaxValue : hh / MathF.Abs(dy);
        float t = MathF.Min(tx, ty);
        return new Vector2(mirrored ? -dx * t : dx * t, dy * t);
    }

    internal static void Vertex(in Matrix3x2 m, float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x * m.M11 + y * m.M21 + m.M31, x * m.M12 + y * m.M22 + m.M32);
    }

    internal static void SetColor(PColor c, float alpha)
    {
        Rlgl.Color4ub(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a * alpha));
    }

    internal static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
