using System.Numerics;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Timing;

namespace Sizzle.Platform.Ui;

/// <summary>
/// A view that scrolls its <see cref="content"/> inside the <see cref="viewport"/> rectangle: by dragging,
/// by the mouse wheel, by its normalized positions or by its scrollbars (kept in sync both ways). A released
/// drag keeps gliding and slows down (<see cref="inertia"/>); the content never leaves its ends.
/// Position 0 shows the content's left (bottom) end, 1 its right (top) end. Moves use unscaled time.
/// </summary>
public sealed class ScrollRect : Behaviour, IDragHandler, IScrollHandler
{
    /// <summary>The moved object, a child of the viewport; its rectangle is centred on it.</summary>
    public Transform? content;

    /// <summary>The visible rectangle: a RectMask's size, else a Graphic's, on this transform (this object when empty).</summary>
    public Transform? viewport;

    public bool horizontal = true;
    public bool vertical;

    /// <summary>Content width in its own units; 0 takes the width of the content's graphic.</summary>
    public float contentWidth;

    /// <summary>Content height in its own units; 0 takes the height of the content's graphic.</summary>
    public float contentHeight;

    /// <summary>Shows and sets the horizontal position; hooked up when the scroll view is enabled.</summary>
    public Scrollbar? horizontalScrollbar;

    /// <summary>Shows and sets the vertical position; hooked up when the scroll view is enabled.</summary>
    public Scrollbar? verticalScrollbar;

    /// <summary>Whether a released drag keeps moving.</summary>
    public bool inertia = true;

    /// <summary>Fraction of the glide speed left after one second.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float scrollStep = 80f;

    private const float StopSpeed = 1f;

    [NonSerialized] private Vector2 velocityValue;
    [NonSerialized] private Vector2 dragMoved;
    [NonSerialized] private bool dragging;
    [NonSerialized] private Action<float>? horizontalBarListener;
    [NonSerialized] private Action<float>? verticalBarListener;
    [NonSerialized] private Scrollbar? hookedHorizontal;
    [NonSerialized] private Scrollbar? hookedVertical;

    /// <summary>Glide speed in the content's parent units per second.</summary>
    public Vector2 velocity => velocityValue;

    /// <summary>Whether a drag is moving the content now.</summary>
    public bool IsDragging => dragging;

    /// <summary>0 (left end showing) to 1 (right end showing); setting it moves the content at once and stops a glide.</summary>
    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 (bottom end showing) to 1 (top end showing); setting it moves the content at once and stops a glide.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Stops a glide.</summary>
    public void StopMovement() => velocityValue = Vector2.Zero;

    protected internal override void OnEnable()
    {
        horizontalBarListener ??= OnHorizontalBar;
        verticalBarListener ??= OnVerticalBar;
        hookedHorizontal = Hook(horizontalScrollbar, horizontalBarListener);
        hookedVertical = Hook(verticalScrollbar, verticalBarListener);
        SyncBars();
    }

    protected internal override void OnDisable()
    {
        if (hookedHorizontal != null) hookedHorizontal.onValueChanged.RemoveListener(horizontalBarListener!);
        if (hookedVertical != null) hookedVertical.onValueChanged.RemoveListener(verticalBarListener!);
        hookedHorizontal = hookedVertical = null;
        dragging = false;
        velocityValue = Vector2.Zero;
    }

    // A copy arrives with the template's listener already rebound to it: remove before adding so it is there once.
    private static Scrollbar? Hook(Scrollbar? bar, Action<float> listener)
    {
        if (bar == null) return null;
        bar.onValueChanged.RemoveListener(listener);
        bar.onValueChanged.AddListener(listener);
        return bar;
    }

    private void OnHorizontalBar(float v) => SetNormalized(0, v);
    private void OnVerticalBar(float v) => SetNormalized(1, v);

    void IDragHandler.OnBeginDrag(Vector2 canvasPoint)
    {
        dragging = true;
        dragMoved = Vector2.Zero;
        velocityValue = Vector2.Zero;
    }

    void IDragHandler.OnDrag(Vector2 delta)
    {
        if (!isActiveAndEnabled) return;
        var moved = Move(ToParentUnits(delta));
        dragMoved += moved;
        SyncBars();
    }

    void IDragHandler.OnEndDrag() => dragging = false;

    void IScrollHandler.OnScroll(float steps)
    {
        if (!isActiveAndEnabled) return;
        velocityValue = Vector2.Zero;
        // Wheel up shows what comes before: content moves right (horizontal) or down (vertical).
        var delta = vertical ? new Vector2(0, -steps * scrollStep) : new Vector2(steps * scrollStep, 0);
        Move(ToParentUnits(delta));
        SyncBars();
    }

    protected internal override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        if (dt <= 0f) return;
        if (dragging)
        {
            velocityValue = Vector2.Lerp(velocityValue, dragMoved / dt, MathF.Min(1f, dt * 10f));
            dragMoved = Vector2.Zero;
            return;
        }
        if (velocityValue == Vector2.Zero) return;
        if (!inertia) { velocityValue = Vector2.Zero; return; }

        velocityValue *= MathF.Pow(Math.Clamp(decelerationRate, 0f, 1f), dt);
        if (MathF.Abs(velocityValue.X) < StopSpeed) velocityValue.X = 0;
        if (MathF.Abs(velocityValue.Y) < StopSpeed) velocityValue.Y = 0;
        Move(velocityValue * dt, out bool endX, out bool endY);
        // Stopped by an end: no bounce, the glide ends there.
        if (endX) velocityValue.X = 0;
        if (endY) velocityValue.Y = 0;
        SyncBars();
    }

    /// <summary>Moves the content by a delta in its parent's units along the enabled axes, within the ends; returns what it moved.</summary>
    private Vector2 Move(Vector2 delta) => Move(delta, out _, out _);

    private Vector2 Move(Vector2 delta, out bool endX, out bool endY)
    {
        endX = endY = false;
        var c = content;
        if (c == null) return Vector2.Zero;
        var p = c.localPosition;
        var moved = Vector2.Zero;
        if (horizontal && delta.X != 0 && Measure(0, out float startX, out float rangeX))
        {
            float x = p.X + delta.X;
            endX = x <= startX - rangeX || x >= startX;
            x = Math.Clamp(x, startX - rangeX, startX);
            moved.X = x - p.X;
            p.X = x;
        }
        if (vertical && delta.Y != 0 && Measure(1, out float startY, out float rangeY))
        {
            float y = p.Y + delta.Y;
            endY = y <= startY - rangeY || y >= startY;
            y = Math.Clamp(y, startY - rangeY, startY);
            moved.Y = y - p.Y;
            p.Y = y;
        }
        c.localPosition = p;
        return moved;
    }

    private float GetNormalized(int axis)
    {
        var c = content;
        if (c == null || !Measure(axis, out float start, out float range) || range <= 0f) return 0f;
        float pos = axis == 0 ? c.localPosition.X : c.localPosition.Y;
        return Math.Clamp((start - pos) / range, 0f, 1f);
    }

    private void SetNormalized(int axis, float n)
    {
        var c = content;
        if (c == null || !Measure(axis, out float start, out float range)) return;
        n = float.IsNaN(n) ? 0f : Math.Clamp(n, 0f, 1f);
        float pos = start - n * range;
        var p = c.localPosition;
        c.localPosition = axis == 0 ? new Vector3(pos, p.Y, p.Z) : new Vector3(p.X, pos, p.Z);
        if (axis == 0) velocityValue.X = 0; else velocityValue.Y = 0;
        SyncBars();
    }

    private void SyncBars()
    {
        var h = horizontalScrollbar;
        if (h != null) h.SetValueWithoutNotify(GetNormalized(0));
        var v = verticalScrollbar;
        if (v != null) v.SetValueWithoutNotify(GetNormalized(1));
    }

    /// <summary>
    /// Along one axis, in the content's parent units: <paramref name="start"/> is the content's position at 0
    /// (its near end against the viewport's near edge), <paramref name="range"/> how far it travels to 1.
    /// A content shorter than the viewport does not travel.
    /// </summary>
    private bool Measure(int axis, out float start, out float range)
    {
        start = 0f;
        range = 0f;
        var c = content;
        if (c == null) return false;
        var vp = viewport == null ? transform : viewport;
        float viewLength = Length(vp.GetComponent<RectMask>(), vp.GetComponent<Graphic>(), axis);
        float contentLength = ContentLength(c, axis);

        var parent = c.parent;
        var centre = parent == null ? vp.position : parent.InverseTransformPoint(vp.position);
        float parentScale = parent == null ? 1f : Axis(parent.lossyScale, axis);
        if (parentScale == 0f) return false;
        float view = viewLength * Axis(vp.lossyScale, axis) / parentScale;
        float length = contentLength * Axis(c.localScale, axis);
        range = MathF.Max(0f, length - view);
        start = Axis(centre, axis) + (length - view) * 0.5f;
        return true;
    }

    private float ContentLength(Transform c, int axis)
    {
        float set = axis == 0 ? contentWidth : contentHeight;
        if (set > 0f) return set;
        var g = c.GetComponent<Graphic>();
        return g == null ? 0f : axis == 0 ? g.size.X : g.size.Y;
    }

    private static float Length(RectMask? mask, Graphic? graphic, int axis)
    {
        if (mask != null) return axis == 0 ? mask.size.X : mask.size.Y;
        if (graphic != null) return axis == 0 ? graphic.size.X : graphic.size.Y;
        return 0f;
    }

    private static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : v.Y;

    private Vector2 ToParentUnits(Vector2 canvasDelta)
    {
        var c = content;
        if (c == null) return Vector2.Zero;
        var parent = c.parent;
        if (parent == null) return canvasDelta;
        var s = parent.lossyScale;
        return new Vector2(s.X == 0 ? 0 : canvasDelta.X / s.X, s.Y == 0 ? 0 : canvasDelta.Y / s.Y);
    }
}
