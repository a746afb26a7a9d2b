using System.Numerics;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Restaurant.Pending;

// Stands in for the platform's tweens until they land on main; removed at that merge.
// Does nothing, so values stay where they are; no game rule waits on a tween while this stands in.
public static class Tween
{
    public static TweenHandle MoveTo(Transform target, Vector3 to, float duration) => default;

    public static TweenHandle LocalMoveTo(Transform target, Vector3 to, float duration) => default;

    public static TweenHandle LocalMoveXTo(Transform target, float to, float duration) => default;

    public static TweenHandle LocalJumpTo(Transform target, Vector3 to, float power, int jumps, float duration) => default;

    public static TweenHandle ScaleTo(Transform target, float to, float duration) => default;

    public static TweenHandle ScaleTo(Transform target, Vector3 to, float duration) => default;

    public static TweenHandle FadeTo(Graphic target, float alpha, float duration) => default;

    public static TweenHandle FillTo(Image target, float to, float duration) => default;

    public static void Kill(object target) { }

    public static void Pause(object target) { }
}
