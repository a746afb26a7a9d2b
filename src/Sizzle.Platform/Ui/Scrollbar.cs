using System.Numerics;
using Sizzle.Platform.Objects;

namespace Sizzle.Platform.Ui;

/// <summary>
/// A bar with a handle showing a position from 0 to 1 along its track (the graphic on its own object).
/// Setting <see cref="value"/> moves the handle and tells <see cref="onValueChanged"/>; dragging the bar moves the value.
/// </summary>
public sealed class Scrollbar : Behaviour, IDragHandler
{
    /// <summary>Which end of the track is 0.</summary>
    public ScrollbarDirection direction = ScrollbarDirection.LeftToRight;

    /// <summary>The handle moved along the track (a child of the bar); may be empty.</summary>
    public Transform? handle;

    /// <summary>Handle length as a fraction of the track, 0 to 1.</summary>
    public float size = 0.2f;

    private float valueRaw;

    // Scene data, copied and rebound with the bar like a button's listeners.
    internal List<Action<float>> valueListeners = new();

    [NonSerialized] private ScrollbarEvent? changeEvent;

    /// <summary>Listeners told the new value whenever <see cref="value"/> changes.</summary>
    public ScrollbarEvent onValueChanged => changeEvent ??= new ScrollbarEvent(this);

    /// <summary>Position along the track, clamped to 0..1; a change moves the handle and notifies the listeners.</summary>
    public float value
    {
        get => valueRaw;
        set => Set(value, true);
    }

    /// <summary>Sets the value and moves the handle without telling the listeners.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    private bool Vertical => direction is ScrollbarDirection.BottomToTop or ScrollbarDirection.TopToBottom;
    private bool Reversed => direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    private void Set(float v, bool notify)
    {
        v = float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
        if (v == valueRaw) return;
        valueRaw = v;
        UpdateHandle();
        if (notify) onValueChanged.Invoke(v);
    }

    protected internal override void OnEnable() => UpdateHandle();

    /// <summary>Places the handle for the current value (and sizes its graphic along the track).</summary>
    public void UpdateHandle()
    {
        var h = handle;
        var track = GetComponent<Graphic>();
        if (h == null || track == null) return;
        float length = Vertical ? track.size.Y : track.size.X;
        float fraction = Math.Clamp(size, 0f, 1f);
        float along = (valueRaw - 0.5f) * length * (1f - fraction);
        if (Reversed) along = -along;
        var p = h.localPosition;
        h.localPosition = Vertical ? new Vector3(p.X, along, p.Z) : new Vector3(along, p.Y, p.Z);
        var hg = h.GetComponent<Graphic>();
        if (hg != null) hg.size = Vertical ? new Vector2(hg.size.X, length * fraction) : new Vector2(length * fraction, hg.size.Y);
    }

    void IDragHandler.OnBeginDrag(Vector2 canvasPoint) { }

    void IDragHandler.OnDrag(Vector2 delta)
    {
        var track = GetComponent<Graphic>();
        if (track == null) return;
        var scale = transform.lossyScale;
        float travel = Vertical ? track.size.Y * scale.Y : track.size.X * scale.X;
        travel *= 1f - Math.Clamp(size, 0f, 1f);
        if (travel <= 0f) return;
        float moved = (Vertical ? delta.Y : delta.X) / travel;
        value = valueRaw + (Reversed ? -moved : moved);
    }

    void IDragHandler.OnEndDrag() { }
}
