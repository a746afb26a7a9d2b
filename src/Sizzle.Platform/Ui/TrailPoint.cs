using System.Numerics;

namespace Sizzle.Platform.Ui;

/// <summary>A recorded point of a <see cref="Trail"/>: where the object was (canvas units) and how many seconds ago.</summary>
public readonly record struct TrailPoint(Vector2 position, float age);
