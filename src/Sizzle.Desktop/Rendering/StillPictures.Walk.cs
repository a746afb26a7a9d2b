/*
 * Collects screen boxes for trails, texts and shines and hands each visible image to the owner,
 * before the frame is drawn. For each visited object, Walk handles the trails first, then the
 * graphics, then the shines, and reports through the owner's box and picture methods. Clip depth,
 * image numbering and whether a background has been met carry over from one object to the next, so
 * a walk needs a fresh Walk and balanced clip calls.
 */
using System.Numerics;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;
using Image = Sizzle.Platform.Ui.Image;

namespace Sizzle.Desktop.Rendering;

// The walk ahead of the frame: the screen box of everything that will be drawn, and each picture's part in the composite.
internal sealed partial class StillPictures
{
    /// <summary>
    /// A mutable struct: the counts reach the caller only if the visitor is passed by reference,
    /// not as a copy.
    /// </summary>
    private struct Walk(StillPictures owner, Matrix3x2 screen) : IDrawVisitor
    {
        private int clips;
        public int images, drawn;
        private bool afterBackground;

        /// <summary>
        /// Only the depth is kept, not the clip's shape; an image counts as clipped while any clip
        /// is open.
        /// </summary>
        public bool PushClip(IClipper clip)
        {
            clips++;
            return true;
        }

        public void PopClip() => clips--;

        public void Visit(GameObject go, in Matrix3x2 world, float alpha)
        {
            var comps = go.components;
            var m = world * screen;
            // Everything that can be drawn, shown or not, for the room of the boxes.
            drawn += comps.Count;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Trail trail && trail.enabled && !trail.isDestroyed && trail.PointCount > 0) owner.TrailBox(trail, screen);
            }
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Graphic g || !g.enabled || g.isDestroyed) continue;
                // Numbered before the visibility test, so a faded-out image still takes its number
                // and those after it keep theirs.
                int order = g is Image ? images++ : -1;
                // Made for every picture as it first appears, shown or not: a fade-in must not allocate.
                if (g is Image seen) owner.stills.GetValue(seen, static _ => new Still());
                var tint = g.color * g.buttonTint;
                // Below half an 8-bit step nothing would show: 0.001 is skipped, 0.002 goes on.
                if (tint.a * alpha < 0.5f / 255f) continue;
                if (g is Image image)
                {
                    // The renderer copies every full, opaque picture as the background; the first one is the layer's.
                    bool background = image.opaque && tint.a * alpha >= 1f && image.fillAmount >= 1f;
                    owner.Picture(image, order, m, alpha, clips > 0, background && !afterBackground);
                    if (background && afterBackground) owner.Picture(image, order, m, alpha, clipped: true, background: false);
                    // Set only after the image is handed over, so the first full, opaque one still
                    // passes as the background and later ones do not.
                    afterBackground |= background;
                }
                else if (g is Text text) owner.TextBox(text, m);
            }
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Shine shine && shine.enabled && !shine.isDestroyed && shine.Progress >= 0f && shine.targetGraphic is { } target)
                {
                    // The target may sit on another object, so its own matrix is used. Its whole
                    // box is enough, as the band is clipped to it.
                    var tm = target.transform.worldMatrix * screen;
                    owner.Box(tm, target.size.X * 0.5f, target.size.Y * 0.5f, out int l, out int t, out int r, out int b);
                    owner.AddBox(l, t, r, b, Other);
                }
            }
        }
    }

    private void TextBox(Text text, in Matrix3x2 m)
    {
        if (text.text.Length == 0) return;
        var layout = layouts.GetValue(text, static _ => new TextLayout());
        // The layout is kept per text and must be updated before its count and bounds are read.
        layouter.Update(text, layout);
        if (layout.Count == 0) return;
        layout.ScreenBounds(m, text.outlineWidth, out float x0, out float y0, out float x1, out float y1);
        Pixels(x0, y0, x1, y1, 2, out int l, out int t, out int r, out int b);
        AddBox(l, t, r, b, Other);
    }

    private void TrailBox(Trail trail, in Matrix3x2 screen)
    {
        var head = trail.transform.position;
        // Starting from the head keeps it in the box even when all the points lie behind it.
        float x0 = head.X, y0 = head.Y, x1 = head.X, y1 = head.Y;
        for (int i = 0; i < trail.PointCount; i++)
        {
            var p = trail.GetPoint(i).position;
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y); x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        float half = trail.width * 0.5f;
        // Trail points are in world space, so only the screen matrix applies. Two opposite corners
        // suffice while that matrix does not turn; if it flips an axis they swap order, hence the
        // minimum and maximum below.
        var a = Vector2.Transform(new Vector2(x0 - half, y0 - half), screen);
        var c = Vector2.Transform(new Vector2(x1 + half, y1 + half), screen);
        Pixels(MathF.Min(a.X, c.X), MathF.Min(a.Y, c.Y), MathF.Max(a.X, c.X), MathF.Max(a.Y, c.Y), 2, out int l, out int t, out int r, out int b);
        AddBox(l, t, r, b, Other);
    }
}
