using System.Numerics;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Timing;

namespace Sizzle.Platform.Ui;

/// <summary>
/// A fading ribbon behind a moving object. Each LateUpdate it forgets points older than <see cref="time"/> and,
/// while <see cref="emitting"/>, records the object's canvas position when it has moved at least
/// <see cref="minVertexDistance"/>, in a ring of <see cref="Capacity"/> points (the oldest goes first when full).
/// Renderers draw from the oldest point to the object, narrowing and fading with age. Switching it on starts empty.
/// Ages are in scaled time, so a paused game holds its trails.
/// </summary>
public sealed class Trail : Behaviour
{
    /// <summary>Most points kept.</summary>
    public const int Capacity = 64;

    /// <summary>Seconds a point lives.</summary>
    public float time = 0.3f;

    /// <summary>Width at the object, in canvas units; it narrows to 0 at the oldest point.</summary>
    public float width = 24f;

    /// <summary>Colour at the object; alpha fades to 0 with age.</summary>
    public Color color = new(1f, 1f, 1f, 0.6f);

    /// <summary>Whether new points are recorded (old ones still age out when off).</summary>
    public bool emitting = true;

    /// <summary>Distance in canvas units the object must move before another point is recorded.</summary>
    public float minVertexDistance = 4f;

    [NonSerialized] private readonly Vector2[] positions = new Vector2[Capacity];
    [NonSerialized] private readonly float[] stamps = new float[Capacity];
    [NonSerialized] private int oldest;
    [NonSerialized] private int count;
    [NonSerialized] private Vector2 lastRecorded;
    [NonSerialized] private bool hasLast;

    /// <summary>Number of recorded points.</summary>
    public int PointCount => count;

    /// <summary>Recorded point <paramref name="index"/>, 0 the oldest, <see cref="PointCount"/> − 1 the newest.</summary>
    public TrailPoint GetPoint(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        int i = (oldest + index) % Capacity;
        return new TrailPoint(positions[i], Time.time - stamps[i]);
    }

    /// <summary>Forgets every point.</summary>
    public void Clear()
    {
        oldest = 0;
        count = 0;
        hasLast = false;
    }

    protected internal override void OnEnable() => Clear();

    protected internal override void LateUpdate()
    {
        float now = Time.time;
        while (count > 0 && now - stamps[oldest] >= time)
        {
            oldest = (oldest + 1) % Capacity;
            count--;
        }
        if (!emitting || time <= 0f) return;

        var p3 = transform.position;
        var p = new Vector2(p3.X, p3.Y);
        // Measured from the last point even after it aged out, so a resting object leaves no trail.
        if (hasLast && Vector2.DistanceSquared(p, lastRecorded) < minVertexDistance * minVertexDistance) return;
        if (count == Capacity)
        {
            oldest = (oldest + 1) % Capacity;
            count--;
        }
        int slot = (oldest + count) % Capacity;
        positions[slot] = p;
        stamps[slot] = now;
        count++;
        lastRecorded = p;
        hasLast = true;
    }
}
