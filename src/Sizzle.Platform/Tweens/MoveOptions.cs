using System.Numerics;

namespace Sizzle.Platform.Tweens;

/// <summary>Named settings of <see cref="Tween.MoveTo(Objects.GameObject, MoveOptions)"/>; unset members keep their defaults.</summary>
public sealed class MoveOptions
{
    /// <summary>Where to go: canvas position, or local position when <see cref="islocal"/> is set.</summary>
    public Vector3 position;

    /// <summary>Move the local position instead of the canvas position.</summary>
    public bool islocal;

    /// <summary>Seconds the move takes (default 1).</summary>
    public float time = 1f;

    /// <summary>Seconds to wait before moving; the start position is read when the wait is over.</summary>
    public float delay;

    /// <summary>The easing curve (default OutQuad, as every tween).</summary>
    public Ease easetype = Ease.OutQuad;

    /// <summary>Unset: move once. Set: repeat forever with this loop type.</summary>
    public LoopType? looptype;

    /// <summary>Called on arrival with <see cref="oncompleteparams"/> (after the exact position is set).</summary>
    public Action<object?>? oncomplete;

    /// <summary>The argument passed to <see cref="oncomplete"/>.</summary>
    public object? oncompleteparams;
}
