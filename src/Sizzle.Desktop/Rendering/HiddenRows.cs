using System.Numerics;
using Sizzle.Desktop.Art;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;
using Image = Sizzle.Platform.Ui.Image;

namespace Sizzle.Desktop.Rendering;

/// <summary>
/// A walk ahead of the frame's drawing that finds the screen rows of the opaque background that graphics drawn over it
/// hide completely: an unclipped, unturned picture at full alpha whose sprite has an opaque band (<see cref="OpaqueBand"/>)
/// spanning the background's width, such as the bar in front of the customers and the HUD strip. Those rows of the
/// background need not be copied. Allocates nothing.
/// </summary>
internal struct HiddenRows : IDrawVisitor
{
    private const int Capacity = 8;
    private Matrix3x2 screen;
    private int clips;
    private bool afterBackground, done;
    private float left, right;

    /// <summary>Row ranges, top (included) then bottom (excluded), sorted by top; <see cref="Count"/> of them.</summary>
    public int[] Rows;
    public int Count;

    public HiddenRows(int[] rows) => Rows = rows;

    public static int[] NewBuffer() => new int[2 * Capacity];

    /// <summary>Finds the rows for this frame's tree drawn through <paramref name="canvasToScreen"/>.</summary>
    public void Scan(in Matrix3x2 canvasToScreen)
    {
        screen = canvasToScreen;
        clips = 0;
        Count = 0;
        afterBackground = done = false;
        DrawOrder.Walk(ref this);
        Sort();
    }

    bool IDrawVisitor.PushClip(IClipper clip)
    {
        clips++;
        return true;
    }

    void IDrawVisitor.PopClip() => clips--;

    void IDrawVisitor.Visit(GameObject go, in Matrix3x2 world, float alpha)
    {
        if (done) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Image image || !image.enabled || image.isDestroyed) continue;
            var tint = image.color * image.buttonTint;
            if (tint.a * alpha < 1f || Math.Clamp(image.fillAmount, 0f, 1f) < 1f) continue;
            var m = world * screen;
            if (!afterBackground)
            {
                if (!image.opaque) continue;
                afterBackground = true;
                // The strips of a turned background would not be rows.
                if (m.M12 != 0 || m.M21 != 0) { done = true; return; }
                Extent(image, m, out left, out right, out _, out _);
                continue;
            }
            if (clips > 0 || m.M12 != 0 || m.M21 != 0) continue;
            if (image.sprite?.hostData is not AtlasRegion r || r.OpaqueBottom <= r.OpaqueTop) continue;
            Extent(image, m, out float x0, out float x1, out float hw, out float hh);
            if (x0 > left || x1 < right) continue;
            // Local y runs up: the band's top edge is hh down by its share of the height.
            float ya = (hh - 2 * hh * r.OpaqueTop) * m.M22 + m.M32, yb = (hh - 2 * hh * r.OpaqueBottom) * m.M22 + m.M32;
            int top = (int)MathF.Ceiling(MathF.Min(ya, yb)), bottom = (int)MathF.Floor(MathF.Max(ya, yb));
            if (bottom > top && Count < Capacity)
            {
                Rows[2 * Count] = top;
                Rows[2 * Count + 1] = bottom;
                Count++;
            }
        }
    }

    /// <summary>The picture's screen columns and its drawn half size (as the renderer sizes it).</summary>
    private static void Extent(Image image, in Matrix3x2 m, out float x0, out float x1, out float hw, out float hh)
    {
        hw = image.size.X * 0.5f;
        hh = image.size.Y * 0.5f;
        if (image.preserveAspect && image.sprite is not null && image.sprite.width > 0 && image.sprite.height > 0)
        {
            float aspect = image.sprite.width / image.sprite.height;
            if (hw / hh > aspect) hw = hh * aspect; else hh = hw / aspect;
        }
        float a = -hw * m.M11 + m.M31, b = hw * m.M11 + m.M31;
        x0 = MathF.Min(a, b);
        x1 = MathF.Max(a, b);
    }

    private void Sort()
    {
        for (int i = 1; i < Count; i++)
            for (int j = i; j > 0 && Rows[2 * j] < Rows[2 * j - 2]; j--)
            {
                (Rows[2 * j], Rows[2 * j - 2]) = (Rows[2 * j - 2], Rows[2 * j]);
                (Rows[2 * j + 1], Rows[2 * j - 1]) = (Rows[2 * j - 1], Rows[2 * j + 1]);
            }
    }
}
