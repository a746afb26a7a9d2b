using System.Numerics;
using Sizzle.Desktop.Art;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;
using Image = Sizzle.Platform.Ui.Image;

namespace Sizzle.Desktop.Rendering;

/// <summary>
/// A walk ahead of the frame's drawing that finds the screen rectangles of the opaque background that graphics drawn
/// over it hide completely: the opaque box (<see cref="OpaqueBox"/>) of every unclipped, unturned picture at full
/// alpha and full fill drawn after it, such as the bar in front of the customers, the HUD strip, the stoves and the
/// plates. Those pixels of the background need not be copied, nor those of pictures drawn before the one hiding them
/// (each rectangle keeps its picture's place in the drawing order, counted over enabled images). Allocates nothing.
/// </summary>
internal struct HiddenRects : IDrawVisitor
{
    public const int Capacity = 32;
    private Matrix3x2 screen;
    private int clips, images, width, height;
    private bool afterBackground, done;

    /// <summary>Whole-pixel rectangles, four ints each (left, top, right, bottom; ends excluded); <see cref="Count"/> of them.</summary>
    public int[] Rects;
    public int Count;

    /// <summary>Per rectangle: its picture's place among the enabled images in drawing order (from 0).</summary>
    public int[] Order;

    public HiddenRects(int[] rects)
    {
        Rects = rects;
        Order = new int[rects.Length / 4];
    }

    public static int[] NewBuffer() => new int[4 * Capacity];

    /// <summary>Finds the rectangles for this frame's tree drawn through <paramref name="canvasToScreen"/> into a window of the given size.</summary>
    public void Scan(in Matrix3x2 canvasToScreen, int windowWidth, int windowHeight)
    {
        screen = canvasToScreen;
        (width, height) = (windowWidth, windowHeight);
        images = 0;
        clips = 0;
        Count = 0;
        afterBackground = done = false;
        DrawOrder.Walk(ref this);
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
            int order = images++;
            var tint = image.color * image.buttonTint;
            if (tint.a * alpha < 1f || Math.Clamp(image.fillAmount, 0f, 1f) < 1f) continue;
            var m = world * screen;
            if (!afterBackground)
            {
                if (!image.opaque) continue;
                afterBackground = true;
                // The strips of a turned background would not be whole pixels.
                if (m.M12 != 0 || m.M21 != 0) { done = true; return; }
                continue;
            }
            if (clips > 0 || m.M12 != 0 || m.M21 != 0 || Count == Rects.Length / 4) continue;
            if (image.sprite?.hostData is not AtlasRegion r || r.OpaqueRight <= r.OpaqueLeft || r.OpaqueBottom <= r.OpaqueTop) continue;
            HalfSize(image, out float hw, out float hh);
            var (left, top, right, bottom) = OpaqueRect(r, m, hw, hh);
            // Off the window it hides nothing drawn.
            left = Math.Max(left, 0); top = Math.Max(top, 0); right = Math.Min(right, width); bottom = Math.Min(bottom, height);
            if (right <= left || bottom <= top) continue;
            Order[Count] = order;
            int k = 4 * Count++;
            Rects[k] = left; Rects[k + 1] = top; Rects[k + 2] = right; Rects[k + 3] = bottom;
        }
    }

    /// <summary>
    /// The whole screen pixels inside the opaque box of <paramref name="r"/> drawn unturned over (-hw..hw, -hh..hh)
    /// through <paramref name="m"/> (left, top, right, bottom; empty when right &lt;= left).
    /// </summary>
    internal static (int left, int top, int right, int bottom) OpaqueRect(AtlasRegion r, in Matrix3x2 m, float hw, float hh)
    {
        if (r.OpaqueRight <= r.OpaqueLeft || r.OpaqueBottom <= r.OpaqueTop) return default;
        // Local x runs right from -hw and y up from -hh: the box's edges are shares of the size from the left and top.
        float xa = (-hw + 2 * hw * r.OpaqueLeft) * m.M11 + m.M31, xb = (-hw + 2 * hw * r.OpaqueRight) * m.M11 + m.M31;
        float ya = (hh - 2 * hh * r.OpaqueTop) * m.M22 + m.M32, yb = (hh - 2 * hh * r.OpaqueBottom) * m.M22 + m.M32;
        // Only pixels lying wholly inside the box count.
        return ((int)MathF.Ceiling(MathF.Min(xa, xb)), (int)MathF.Ceiling(MathF.Min(ya, yb)), (int)MathF.Floor(MathF.Max(xa, xb)), (int)MathF.Floor(MathF.Max(ya, yb)));
    }

    /// <summary>The picture's drawn half size (its aspect kept where it asks), for the renderer and this walk alike.</summary>
    internal static void HalfSize(Image image, out float hw, out float hh)
    {
        hw = image.size.X * 0.5f;
        hh = image.size.Y * 0.5f;
        if (image.preserveAspect && image.sprite is not null && image.sprite.width > 0 && image.sprite.height > 0)
        {
            float aspect = image.sprite.width / image.sprite.height;
            if (hw / hh > aspect) hw = hh * aspect; else hh = hw / aspect;
        }
    }
}
