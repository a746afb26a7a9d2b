using System.Numerics;
using Sizzle.Platform.Scenes;

namespace Sizzle.Platform.Objects;

/// <summary>
/// Placement of an object in the 2D canvas (y up, units of the 1920 × 1080 design canvas):
/// local position, local scale, rotation about z in degrees (counter-clockwise), parent and ordered children.
/// Children draw after their parent and later siblings draw on top.
/// </summary>
public sealed class Transform : Component
{
    [NonSerialized] internal Transform? parentRaw;
    // Most objects never get a child: they share one empty list until their first one comes.
    private static readonly List<Transform> NoChildren = new(0);
    [NonSerialized] internal List<Transform> children = NoChildren;

    /// <summary>Position relative to the parent.</summary>
    public Vector3 localPosition { get; set; }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 localScale { get; set; } = Vector3.One;

    /// <summary>Rotation about z relative to the parent, in degrees.</summary>
    public float localRotation { get; set; }

    /// <summary>The parent transform, or null at a scene root.</summary>
    public Transform? parent
    {
        get => parentRaw;
        set => SetParent(value, true);
    }

    /// <summary>The topmost ancestor (itself at a root).</summary>
    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentRaw is not null) t = t.parentRaw;
            return t;
        }
    }

    public int childCount => children.Count;

    /// <summary>Child at <paramref name="index"/> in drawing order.</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>Local transform as an affine matrix (row vectors).</summary>
    public Matrix3x2 localMatrix
    {
        get
        {
            // Nearly nothing is rotated: scale and translation alone give the same matrix without the sine and cosine.
            if (localRotation == 0f)
                return new Matrix3x2(localScale.X, 0f, 0f, localScale.Y, localPosition.X, localPosition.Y);
            return Matrix3x2.CreateScale(localScale.X, localScale.Y)
                * Matrix3x2.CreateRotation(localRotation * (MathF.PI / 180f))
                * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
        }
    }

    /// <summary>Local-to-canvas matrix.</summary>
    public Matrix3x2 worldMatrix
    {
        get
        {
            var m = localMatrix;
            for (var p = parentRaw; p is not null; p = p.parentRaw) m *= p.localMatrix;
            return m;
        }
    }

    /// <summary>Position in canvas units.</summary>
    public Vector3 position
    {
        get
        {
            if (parentRaw is null) return localPosition;
            var p = Vector2.Transform(new Vector2(localPosition.X, localPosition.Y), parentRaw.worldMatrix);
            return new Vector3(p, localPosition.Z);
        }
        set
        {
            if (parentRaw is null) { localPosition = value; return; }
            Matrix3x2.Invert(parentRaw.worldMatrix, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            localPosition = new Vector3(p, value.Z);
        }
    }

    /// <summary>Rotation about z in canvas space, degrees.</summary>
    public float rotation
    {
        get
        {
            float r = localRotation;
            for (var p = parentRaw; p is not null; p = p.parentRaw) r += p.localRotation;
            return r;
        }
        set => localRotation = value - (parentRaw is null ? 0 : parentRaw.rotation);
    }

    /// <summary>Product of the scales down the hierarchy (rotation ignored).</summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = localScale;
            for (var p = parentRaw; p is not null; p = p.parentRaw) s *= p.localScale;
            return s;
        }
    }

    /// <summary>Canvas point of a local point.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), worldMatrix);
        return new Vector3(p, local.Z);
    }

    /// <summary>Local point of a canvas point.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(worldMatrix, out var inv);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(p, world.Z);
    }

    /// <summary>Moves this transform under <paramref name="newParent"/> (null: the scene root), last among its siblings.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parentRaw)) return;
        for (var p = newParent; p is not null; p = p.parentRaw)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException($"Cannot parent '{name}' under its own descendant '{newParent!.name}'.");

        Vector3 worldPos = default, worldScale = default;
        float worldRot = 0;
        if (worldPositionStays) { worldPos = position; worldRot = rotation; worldScale = lossyScale; }

        bool wasActive = gameObject.activeInHierarchy;
        if (parentRaw is not null) ByReference.Remove(parentRaw.children, this);
        else World.RemoveRoot(gameObject);
        parentRaw = newParent;
        GameObject.HierarchyChanged();
        if (newParent is not null)
        {
            if (ReferenceEquals(newParent.children, NoChildren)) newParent.children = new List<Transform>();
            newParent.children.Add(this);
        }
        else World.AddRoot(gameObject);

        if (worldPositionStays)
        {
            var ps = newParent is null ? Vector3.One : newParent.lossyScale;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            rotation = worldRot;
            position = worldPos;
        }
        World.SubtreeChanged(gameObject);

        bool nowActive = gameObject.activeInHierarchy;
        if (wasActive != nowActive)
        {
            if (nowActive) Lifecycle.Activate(gameObject);
            else Lifecycle.Deactivate(gameObject);
        }
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    // A new object's transform, never parented yet, goes last under the parent.
    internal void AttachUnder(Transform newParent)
    {
        parentRaw = newParent;
        GameObject.HierarchyChanged();
        if (ReferenceEquals(newParent.children, NoChildren)) newParent.children = new List<Transform>();
        newParent.children.Add(this);
        World.SubtreeChanged(gameObject);
    }

    public int GetSiblingIndex() => parentRaw is null ? World.RootIndex(gameObject) : ByReference.IndexOf(parentRaw.children, this);

    /// <summary>Moves this transform to <paramref name="index"/> among its siblings (drawn earlier when lower).</summary>
    public void SetSiblingIndex(int index)
    {
        if (parentRaw is null) { World.MoveRoot(gameObject, index); return; }
        var list = parentRaw.children;
        ByReference.Remove(list, this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        World.SubtreeChanged(gameObject);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Descendant by a slash-separated path of names, or null.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var part = path.AsSpan(start, end - start);
            Transform? next = null;
            for (int i = 0; i < current.children.Count; i++)
                if (part.SequenceEqual(current.children[i].gameObject.name)) { next = current.children[i]; break; }
            if (next is null) return null;
            current = next;
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }
}
