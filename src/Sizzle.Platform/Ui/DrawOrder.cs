using System.Numerics;
using System.Runtime.CompilerServices;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;

namespace Sizzle.Platform.Ui;

/// <summary>
/// The one walk of the object tree in drawing order, shared by the renderer and hit testing so both agree on what is
/// on top and what is clipped: the active scene's roots, then the roots that survive loads; parents before
/// children, later siblings on top; inactive and destroyed objects skipped with their subtrees; an enabled
/// <see cref="IClipper"/> clips its object and its children. Hit testing searches the same walk backwards
/// (<see cref="FindTopmost{T}"/>), so it can stop at the topmost match. Allocates nothing.
/// </summary>
public static class DrawOrder
{
    internal const byte Drawn = 1, Clip = 2, Other = 3;

    /// <summary>
    /// Whether <paramref name="c"/> is a <see cref="Graphic"/> (<see cref="Drawn"/>), an <see cref="IClipper"/>
    /// (<see cref="Clip"/>) or neither, worked out once per component: a class or interface test for every component
    /// passed was most of a hit test's time.
    /// </summary>
    internal static byte KindOf(Component c)
    {
        byte kind = c.drawKind;
        if (kind == 0) c.drawKind = kind = c is Graphic ? Drawn : c is IClipper ? Clip : Other;
        return kind;
    }

    /// <summary>Walks every root with <paramref name="visitor"/>.</summary>
    public static void Walk<T>(ref T visitor) where T : IDrawVisitor
    {
        var roots = World.roots;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i], Matrix3x2.Identity, 1f, ref visitor);
        var persistent = World.persistentRoots;
        for (int i = 0; i < persistent.Count; i++) Walk(persistent[i], Matrix3x2.Identity, 1f, ref visitor);
    }

    private static void Walk<T>(GameObject go, in Matrix3x2 parent, float alpha, ref T visitor) where T : IDrawVisitor
    {
        if (!go.activeSelf || go.isDestroyed) return;
        var t = go.transform;
        var world = t.localMatrix * parent;
        var comps = go.components;

        int clips = 0;
        float childAlpha = alpha;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            byte kind = KindOf(c);
            if (kind == Drawn)
            {
                var g = Unsafe.As<Graphic>(c);
                if (g.enabled && !g.isDestroyed) childAlpha *= g.color.a;
            }
            else if (kind == Clip && c is Behaviour b && b.enabled && !b.isDestroyed)
            {
                var clip = (IClipper)c;
                if (!visitor.PushClip(clip))
                {
                    Pop(clips, ref visitor);
                    return;
                }
                clips++;
            }
        }

        visitor.Visit(go, world, alpha);
        for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i).gameObject, world, childAlpha, ref visitor);
        Pop(clips, ref visitor);
    }

    /// <summary>
    /// The walk backwards, topmost first, for a search that wants only the topmost match: the objects the walk would
    /// visit, with the same skips and clips, in the reverse of its order, until <paramref name="probe"/> takes one.
    /// Nothing drawn below the match is looked at. Returns the object taken, or null.
    /// </summary>
    internal static GameObject? FindTopmost<T>(ref T probe) where T : IDrawProbe
    {
        var persistent = World.persistentRoots;
        for (int i = persistent.Count - 1; i >= 0; i--)
            if (FindTopmost(persistent[i], ref probe) is { } found) return found;
        var roots = World.roots;
        for (int i = roots.Count - 1; i >= 0; i--)
            if (FindTopmost(roots[i], ref probe) is { } found) return found;
        return null;
    }

    // An object is visited after its clips and before its children, so backwards its children come first.
    private static GameObject? FindTopmost<T>(GameObject go, ref T probe) where T : IDrawProbe
    {
        if (!go.activeSelf || go.isDestroyed) return null;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (KindOf(c) == Clip && c is Behaviour b && b.enabled && !b.isDestroyed && !probe.Enters((IClipper)c)) return null;
        }
        var t = go.transform;
        for (int i = t.childCount - 1; i >= 0; i--)
            if (FindTopmost(t.GetChild(i).gameObject, ref probe) is { } found) return found;
        return probe.Takes(go) ? go : null;
    }

    private static void Pop<T>(int clips, ref T visitor) where T : IDrawVisitor
    {
        for (int i = 0; i < clips; i++) visitor.PopClip();
    }
}
