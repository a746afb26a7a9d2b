using System.Numerics;
using System.Runtime.CompilerServices;
using Sizzle.Platform.Core;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Ui;

namespace Sizzle.Platform.Input;

/// <summary>
/// Pointer and keys, delivered once per frame after the clock advances. A tap goes to the topmost
/// active, enabled, hit-testing graphic under the pointer (drawing order: later in the hierarchy is on
/// top); its object's <see cref="ITapHandler"/>s run, or the nearest ancestor's when it has none.
/// </summary>
public static class Input
{
    private const float DragThreshold = 12f;
    private static readonly bool[] keyDown = new bool[Enum.GetValues(typeof(Key)).Length];
    private static readonly bool[] keyHeld = new bool[keyDown.Length];
    private static readonly bool[] pendingDown = new bool[keyDown.Length];
    private static Vector2 pointer;
    private static bool pointerHeld;
    private static bool pendingPress, pendingRelease;
    private static float pendingWheel;
    private static Graphic? pressed;
    private static Vector2 pressPoint;
    private static IDragHandler? drag;
    private static bool dragging;

    static Input() => ProcessState.Register(Reset);

    /// <summary>The pointer in canvas units (origin at the centre, y up).</summary>
    public static Vector2 pointerPosition => pointer;

    /// <summary>Whether the pointer is held down.</summary>
    public static bool pointerDown => pointerHeld;

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => keyDown[(int)key];

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(Key key) => keyHeld[(int)key];

    /// <summary>Taps delivered since the host started.</summary>
    public static int TapCount { get; private set; }

    // Host side: what happened since the last frame.
    internal static void HostPointerMove(Vector2 canvas) => pointer = canvas;
    internal static void HostPointerPress(Vector2 canvas) { pointer = canvas; pendingPress = true; }
    internal static void HostPointerRelease(Vector2 canvas) { pointer = canvas; pendingRelease = true; }
    internal static void HostWheel(float steps) => pendingWheel += steps;
    internal static void HostKey(Key key, bool down)
    {
        if (down && !keyHeld[(int)key]) pendingDown[(int)key] = true;
        keyHeld[(int)key] = down;
    }

    /// <summary>Frame step 2: key edges, press, drag, release and wheel, in that order.</summary>
    internal static void Deliver()
    {
        for (int i = 0; i < keyDown.Length; i++) { keyDown[i] = pendingDown[i]; pendingDown[i] = false; }

        if (pendingPress)
        {
            pendingPress = false;
            pointerHeld = true;
            pressPoint = pointer;
            pressed = HitTest(pointer);
            drag = pressed == null ? null : (IDragHandler?)FindHandler(pressed.gameObject, drag: true);
            dragging = false;
            if (pressed != null) SendPointer(pressed.gameObject, down: true);
        }

        if (pointerHeld && drag is not null)
        {
            if (!dragging && Vector2.Distance(pointer, pressPoint) > DragThreshold)
            {
                dragging = true;
                Guard(drag, static (d, p) => d.OnBeginDrag(p), pressPoint);
                lastDrag = pressPoint;
            }
            if (dragging && pointer != lastDrag)
            {
                var delta = pointer - lastDrag;
                lastDrag = pointer;
                Guard(drag, static (d, v) => d.OnDrag(v), delta);
            }
        }

        if (pendingRelease)
        {
            pendingRelease = false;
            pointerHeld = false;
            var down = pressed;
            pressed = null;
            if (down != null) SendPointer(down.gameObject, down: false);
            if (dragging)
            {
                dragging = false;
                Guard(drag!, static (d, _) => d.OnEndDrag(), default);
            }
            else if (down != null)
            {
                var up = HitTest(pointer);
                if (up == down) DeliverTap(down.gameObject);
            }
            drag = null;
        }

        if (pendingWheel != 0)
        {
            float steps = pendingWheel;
            pendingWheel = 0;
            var over = HitTest(pointer);
            var handler = over == null ? null : (IScrollHandler?)FindHandler(over.gameObject, drag: false);
            if (handler is not null)
            {
                try { handler.OnScroll(steps); }
                catch (Exception e) { FrameErrors.Report(e, handler, "OnScroll"); }
            }
        }
    }

    private static Vector2 lastDrag;

    private static void Guard(IDragHandler d, Action<IDragHandler, Vector2> call, Vector2 v)
    {
        try { call(d, v); }
        catch (Exception e) { FrameErrors.Report(e, d, "drag"); }
    }

    private static void DeliverTap(GameObject go)
    {
        for (var t = go.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.components;
            bool any = false;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not ITapHandler h || comps[i].isDestroyed) continue;
                if (comps[i] is Behaviour b && !b.isActiveAndEnabled) continue;
                any = true;
                TapCount++;
                try { h.OnTap(); }
                catch (Exception e) { FrameErrors.Report(e, comps[i], "OnTap"); }
            }
            if (any) return;
        }
    }

    // Not generic, as the handler searches below: generic code shared over interfaces is compiled at run time, on
    // the frame thread at the first tap.
    private static void SendPointer(GameObject go, bool down)
    {
        for (var t = go.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.components;
            bool any = false;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c.isDestroyed || (down ? c is not IPointerDownHandler : c is not IPointerUpHandler)) continue;
                any = true;
                try
                {
                    if (down) ((IPointerDownHandler)c).OnPointerDown();
                    else ((IPointerUpHandler)c).OnPointerUp();
                }
                catch (Exception e) { FrameErrors.Report(e, c, down ? nameof(IPointerDownHandler) : nameof(IPointerUpHandler)); }
            }
            if (any) return;
        }
    }

    // The nearest drag handler (or, with drag false, scroll handler) on the object or above it.
    private static Component? FindHandler(GameObject go, bool drag)
    {
        for (var t = go.transform; t is not null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (!c.isDestroyed && (drag ? c is IDragHandler : c is IScrollHandler)) return c;
            }
        }
        return null;
    }

    /// <summary>The topmost active, enabled, hit-testing graphic under a canvas point, or null.</summary>
    public static Graphic? HitTest(Vector2 canvasPoint)
    {
        var finder = new HitFinder(canvasPoint);
        DrawOrder.FindTopmost(ref finder);
        return finder.hit;
    }

    /// <summary>Searches from the top of the drawing down for a graphic under the point.</summary>
    private struct HitFinder : IDrawProbe
    {
        private readonly Vector2 point;
        public Graphic? hit;

        public HitFinder(Vector2 point)
        {
            this.point = point;
            hit = null;
        }

        public readonly bool Enters(IClipper clip) => clip.Contains(point);

        // Of one object's graphics the last is drawn on top.
        public bool Takes(GameObject go)
        {
            var comps = go.components;
            for (int i = comps.Count - 1; i >= 0; i--)
            {
                if (DrawOrder.KindOf(comps[i]) != DrawOrder.Drawn) continue;
                var g = Unsafe.As<Graphic>(comps[i]);
                if (g.enabled && g.raycastTarget && !g.isDestroyed && g.Contains(point))
                {
                    hit = g;
                    return true;
                }
            }
            return false;
        }
    }

    private static void Reset()
    {
        Array.Clear(keyDown);
        Array.Clear(keyHeld);
        Array.Clear(pendingDown);
        pointer = default;
        pointerHeld = pendingPress = pendingRelease = false;
        pendingWheel = 0;
        pressed = null;
        drag = null;
        dragging = false;
        TapCount = 0;
    }
}
