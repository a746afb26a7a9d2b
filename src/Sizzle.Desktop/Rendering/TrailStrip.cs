using System.Numerics;
using Raylib_cs;
using Sizzle.Platform.Ui;
using PColor = Sizzle.Platform.Ui.Color;
using static Sizzle.Desktop.Rendering.QuadGeometry;

namespace Sizzle.Desktop.Rendering;

/// <summary>A trail's strip: one quad per recorded segment, narrowing and fading with the age of its ends.</summary>
internal static class TrailStrip
{
    /// <summary>
    /// Sends the strip of <paramref name="trail"/> through <paramref name="screen"/> (canvas to screen) into the batch,
    /// every vertex sampling the texture at (<paramref name="u"/>, <paramref name="v"/>); answers the quads sent.
    /// The caller has set the texture.
    /// </summary>
    public static int Emit(Trail trail, float alpha, in Matrix3x2 screen, float u, float v)
    {
        int n = trail.PointCount;
        var head3 = trail.transform.position;
        var head = new Vector2(head3.X, head3.Y);
        int quads = 0;
        Rlgl.Begin(DrawMode.Quads);
        // Point i of n + 1: the recorded points from the oldest, then the object itself (age 0).
        for (int i = 0; i < n; i++)
        {
            var a = trail.GetPoint(i);
            var bPos = i + 1 < n ? trail.GetPoint(i + 1).position : head;
            float bAge = i + 1 < n ? trail.GetPoint(i + 1).age : 0f;
            var dir = bPos - a.position;
            float len = dir.Length();
            if (len < 1e-3f) continue;
            var normal = new Vector2(-dir.Y, dir.X) / len;
            float ka = Math.Clamp(1f - a.age / trail.time, 0f, 1f), kb = Math.Clamp(1f - bAge / trail.time, 0f, 1f);
            var na = normal * (trail.width * 0.5f * ka);
            var nb = normal * (trail.width * 0.5f * kb);
            var c = trail.color;
            Vertex(a.position + na, c, ka * alpha, screen, u, v);
            Vertex(a.position - na, c, ka * alpha, screen, u, v);
            Vertex(bPos - nb, c, kb * alpha, screen, u, v);
            Vertex(bPos + nb, c, kb * alpha, screen, u, v);
            quads++;
        }
        Rlgl.End();
        return quads;
    }

    private static void Vertex(Vector2 canvas, PColor c, float alpha, in Matrix3x2 screen, float u, float v)
    {
        SetColor(c, alpha);
        var p = Vector2.Transform(canvas, screen);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
