using System.Numerics;

namespace Sizzle.Platform.Ui;

/// <summary>One key of a clip track: a value at a time (single-valued tracks use X).</summary>
internal readonly record struct AnimationKey(float time, Vector2 value);
