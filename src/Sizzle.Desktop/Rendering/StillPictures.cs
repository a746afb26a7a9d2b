using System.Numerics;
using System.Runtime.CompilerServices;
using Sizzle.Desktop.Art;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;
using Image = Sizzle.Platform.Ui.Image;
using PColor = Sizzle.Platform.Ui.Color;

namespace Sizzle.Desktop.Rendering;

/// <summary>
/// Pictures that have held still for a while are drawn once over the background into a second layer (the composite,
/// see <see cref="StaticLayer"/>) and from then on copied with it instead of shaded every frame: in the kitchen most of
/// the shaded pixels (bar, stoves, sources, HUD) do not change from frame to frame. Everything else drawn (pictures that
/// move or change, text, shines, trails) is live: the rectangles it touches (<see cref="Live"/>) get the plain
/// background and every drawing there in order, kept pictures too; elsewhere the composite is copied. A kept picture
/// that changes or goes puts the box it was kept with among the live rectangles until the composite is drawn again.
/// The walk ahead of the frame decides, counting images as the renderer does. Allocates nothing in steady state.
/// </summary>
internal sealed partial class StillPictures
{
    /// <summary>Frames a picture must hold still to be drawn into the composite.</summary>
    public const int StillFrames = 30;

    /// <summary>
    /// Frames between two composite drawings, unless the background changed: each costs the background's and its
    /// pictures' pixels once, a slow frame, and until then what changed is drawn live as it would be anyway.
    /// </summary>
    public const int BakeEvery = 300;

    /// <summary>Live rectangles kept apart; past this the nearest ones merge.</summary>
    public const int MaxLive = 16;

    internal readonly record struct Key(AtlasRegion Region, Matrix3x2 M, PColor Tint, float Alpha, float Fill, FillMethod Method, int Origin, float Hw, float Hh);

    private sealed class Still
    {
        public Key Seen, Baked;
        public int Frames, SeenFrame = -1, KeptFrame = -1, BakedGen = -1, BakedIndex;
        public int L, T, R, B;
    }

    private readonly ConditionalWeakTable<Image, Still> stills = new();
    private readonly TextLayouter layouter;
    private readonly ConditionalWeakTable<Text, TextLayout> layouts;

    private int frame, gen, lastBake = int.MinValue / 2;
    // The window this frame's boxes are cut to.
    private int width, height;
    private bool invalid = true;
    private Still[] baked = new Still[16];
    private int bakedCount;

    // This frame: kept images by drawing order, the candidates in order, and the boxes of what is drawn.
    private bool[] kept = new bool[64];
    private Still[] candidates = new Still[16];
    private Image[] candidateImages = new Image[16];
    private Matrix3x2[] candidateMatrices = new Matrix3x2[16];
    private float[] candidateAlphas = new float[16];
    private int[] candidateOrders = new int[16];
    private int candidateCount, keptCount, lastKeptIndex;
    // Boxes of everything drawn, four ints each, and whether each is a candidate / kept.
    private int[] boxes = new int[4 * 64];
    private byte[] boxKind = new byte[64];
    private int boxCount;
    private const byte Other = 0, CandidateBox = 1, KeptBox = 2, CandidateKept = 3;

    private readonly int[] liveRects = new int[4 * HiddenRects.Capacity];

    /// <summary>The live rectangles (whole pixels, not overlapping) of this frame.</summary>
    public HiddenRects Live;

    /// <summary>Whether this frame draws the composite again (with <see cref="CandidateCount"/> pictures) before copying it.</summary>
    public bool Bake { get; private set; }

    /// <summary>Whether this frame copies the composite at all.</summary>
    public bool Wanted { get; private set; }

    public int CandidateCount => candidateCount;

    /// <summary>Times the composite was drawn (for the report).</summary>
    public int Bakes { get; private set; }

    public StillPictures(TextLayouter layouter, ConditionalWeakTable<Text, TextLayout> layouts)
    {
        this.layouter = layouter;
        this.layouts = layouts;
        Live = new HiddenRects(liveRects);
    }

    /// <summary>Whether the image at <paramref name="order"/> (among enabled images) is in the composite this frame.</summary>
    public bool IsKept(int order) => Wanted && order < kept.Length && kept[order];

    /// <summary>Candidate <paramref name="i"/> of the bake, in drawing order.</summary>
    public void Candidate(int i, out Image image, out Matrix3x2 m, out float alpha, out int order)
    {
        image = candidateImages[i];
        m = candidateMatrices[i];
        alpha = candidateAlphas[i];
        order = candidateOrders[i];
    }

    /// <summary>The composite no longer holds what was drawn into it (the background or the window changed).</summary>
    public void Invalidate()
    {
        invalid = true;
        gen++;
        bakedCount = 0;
    }

    /// <summary>The composite was drawn with this frame's candidates.</summary>
    public void Baked()
    {
        gen++;
        Bakes++;
        invalid = false;
        lastBake = frame;
        if (baked.Length < candidateCount) Array.Resize(ref baked, Math.Max(candidateCount, 2 * baked.Length));
        for (int i = 0; i < candidateCount; i++)
        {
            var s = candidates[i];
            s.Baked = s.Seen;
            s.BakedGen = gen;
            s.BakedIndex = i;
            s.KeptFrame = frame;
            baked[i] = s;
        }
        bakedCount = candidateCount;
    }

    /// <summary>Walks this frame's tree (through <paramref name="screen"/>, window w × h) and decides what is kept and live.</summary>
    public void Scan(in Matrix3x2 screen, int w, int h)
    {
        frame++;
        (width, height) = (w, h);
        candidateCount = keptCount = boxCount = lastKeptIndex = 0;
        Array.Clear(kept);
        var walk = new Walk(this, screen);
        DrawOrder.Walk(ref walk);
        Room(walk.images, walk.drawn);

        bool staleAny = false;
        for (int i = 0; i < bakedCount; i++) staleAny |= baked[i].KeptFrame != frame;
        bool newAny = false;
        for (int i = 0; i < boxCount; i++) newAny |= boxKind[i] == CandidateBox;
        Bake = candidateCount > 0 && (invalid || ((staleAny || newAny) && frame - lastBake >= BakeEvery));
        Wanted = Bake || (!invalid && keptCount > 0);
        if (!Wanted) return;

        Live.Count = 0;
        for (int i = 0; i < boxCount; i++)
        {
            byte kind = boxKind[i];
            bool inComposite = Bake ? kind is CandidateBox or CandidateKept : kind is KeptBox or CandidateKept;
            if (!inComposite) AddLive(boxes[4 * i], boxes[4 * i + 1], boxes[4 * i + 2], boxes[4 * i + 3]);
        }
        if (Bake)
        {
            Array.Clear(kept);
            for (int i = 0; i < candidateCount; i++)
            {
                int at = Grow(ref kept, candidateOrders[i]);
                kept[at] = true;
            }
        }
        else
        {
            for (int i = 0; i < bakedCount; i++)
            {
                var s = baked[i];
                if (s.KeptFrame != frame) AddLive(s.L, s.T, s.R, s.B);
            }
        }
    }

    private void Picture(Image image, int order, in Matrix3x2 m, float alpha, bool clipped, bool background)
    {
        var region = image.sprite?.hostData as AtlasRegion;
        HiddenRects.HalfSize(image, out float hw, out float hh);
        Box(m, hw, hh, out int l, out int t, out int r, out int b);
        if (background) return;
        float fill = Math.Clamp(image.fillAmount, 0f, 1f);
        bool eligible = region is not null && !clipped && m.M12 == 0 && m.M21 == 0 && !image.opaque
            && !(image.fillMethod == FillMethod.Radial360 && fill < 1f);
        if (!eligible)
        {
            AddBox(l, t, r, b, Other);
            return;
        }
        var still = stills.GetValue(image, static _ => new Still());
        var key = new Key(region!, m, image.color * image.buttonTint, alpha, fill, image.fillMethod, image.fillOrigin, hw, hh);
        if (still.SeenFrame == frame - 1 && still.Seen == key) still.Frames++;
        else still.Frames = 0;
        still.Seen = key;
        still.SeenFrame = frame;
        bool isKept = !invalid && still.BakedGen == gen && still.Baked == key && (keptCount == 0 || still.BakedIndex > lastKeptIndex);
        if (isKept)
        {
            int at = Grow(ref kept, order);
            kept[at] = true;
            keptCount++;
            lastKeptIndex = still.BakedIndex;
            still.KeptFrame = frame;
        }
        bool candidate = still.Frames >= StillFrames;
        if (candidate)
        {
            int i = candidateCount++;
            if (candidates.Length == i)
            {
                int n = 2 * i;
                Array.Resize(ref candidates, n);
                Array.Resize(ref candidateImages, n);
                Array.Resize(ref candidateMatrices, n);
                Array.Resize(ref candidateAlphas, n);
                Array.Resize(ref candidateOrders, n);
            }
            candidates[i] = still;
            candidateImages[i] = image;
            candidateMatrices[i] = m;
            candidateAlphas[i] = alpha;
            candidateOrders[i] = order;
            (still.L, still.T, still.R, still.B) = (l, t, r, b);
        }
        AddBox(l, t, r, b, candidate ? (isKept ? CandidateKept : CandidateBox) : isKept ? KeptBox : Other);
    }

    // Room for every picture of the scene as soon as it is there, so that later frames keeping them allocate nothing.
    private void Room(int images, int drawn)
    {
        if (boxKind.Length < drawn)
        {
            Array.Resize(ref boxKind, drawn);
            Array.Resize(ref boxes, 4 * drawn);
        }
        if (kept.Length < images) Array.Resize(ref kept, images);
        if (baked.Length < images) Array.Resize(ref baked, images);
        if (candidates.Length >= images) return;
        Array.Resize(ref candidates, images);
        Array.Resize(ref candidateImages, images);
        Array.Resize(ref candidateMatrices, images);
        Array.Resize(ref candidateAlphas, images);
        Array.Resize(ref candidateOrders, images);
    }

    private static int Grow<T>(ref T[] array, int index)
    {
        if (index >= array.Length) Array.Resize(ref array, Math.Max(index + 1, 2 * array.Length));
        return index;
    }

    private void AddBox(int l, int t, int r, int b, byte kind)
    {
        if (r <= l || b <= t) return;
        int i = boxCount++;
        Grow(ref boxKind, i);
        Grow(ref boxes, 4 * i + 3);
        boxes[4 * i] = l; boxes[4 * i + 1] = t; boxes[4 * i + 2] = r; boxes[4 * i + 3] = b;
        boxKind[i] = kind;
    }

    // Screen box of (-hw..hw, -hh..hh) through m, grown a pixel for filtering, in whole pixels on the window.
    private void Box(in Matrix3x2 m, float hw, float hh, out int l, out int t, out int r, out int b)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int c = 0; c < 4; c++)
        {
            var p = Vector2.Transform(new Vector2((c & 1) == 0 ? -hw : hw, (c & 2) == 0 ? -hh : hh), m);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y); x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        Pixels(x0, y0, x1, y1, 1, out l, out t, out r, out b);
    }

    private void Pixels(float x0, float y0, float x1, float y1, float grow, out int l, out int t, out int r, out int b)
    {
        l = Math.Max(0, (int)MathF.Floor(x0 - grow));
        t = Math.Max(0, (int)MathF.Floor(y0 - grow));
        r = Math.Min(width, (int)MathF.Ceiling(x1 + grow));
        b = Math.Min(height, (int)MathF.Ceiling(y1 + grow));
    }

    /// <summary>Adds a rectangle to the live ones, merging it with any it overlaps (and, past <see cref="MaxLive"/>, with the nearest).</summary>
    private void AddLive(int l, int t, int r, int b)
    {
        if (r <= l || b <= t) return;
        var rects = liveRects;
        for (int i = 0; i < Live.Count; i++)
        {
            int k = 4 * i;
            if (rects[k] >= r || rects[k + 2] <= l || rects[k + 1] >= b || rects[k + 3] <= t) continue;
            l = Math.Min(l, rects[k]); t = Math.Min(t, rects[k + 1]); r = Math.Max(r, rects[k + 2]); b = Math.Max(b, rects[k + 3]);
            Remove(i);
            AddLive(l, t, r, b);
            return;
        }
        if (Live.Count == MaxLive)
        {
            int best = 0;
            long cost = long.MaxValue;
            for (int i = 0; i < Live.Count; i++)
            {
                int k = 4 * i;
                long grown = (long)(Math.Max(r, rects[k + 2]) - Math.Min(l, rects[k])) * (Math.Max(b, rects[k + 3]) - Math.Min(t, rects[k + 1]))
                    - (long)(rects[k + 2] - rects[k]) * (rects[k + 3] - rects[k + 1]);
                if (grown < cost) (best, cost) = (i, grown);
            }
            int q = 4 * best;
            l = Math.Min(l, rects[q]); t = Math.Min(t, rects[q + 1]); r = Math.Max(r, rects[q + 2]); b = Math.Max(b, rects[q + 3]);
            Remove(best);
            AddLive(l, t, r, b);
            return;
        }
        int n = 4 * Live.Count++;
        rects[n] = l; rects[n + 1] = t; rects[n + 2] = r; rects[n + 3] = b;
    }

    private void Remove(int i)
    {
        int last = 4 * --Live.Count, k = 4 * i;
        for (int c = 0; c < 4; c++) liveRects[k + c] = liveRects[last + c];
    }
}
