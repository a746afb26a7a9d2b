using System.Numerics;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;
using Kind = Sizzle.Platform.Tweens.TweenState.Kind;

namespace Sizzle.Platform.Tweens;

/// <summary>
/// Tweens: a value of an object animated over time, advanced once per frame at frame step 5 (after routines and
/// delayed calls, before LateUpdate). Every tween:
/// <list type="bullet">
/// <item>runs on scaled time (it stands still while the time scale is 0) unless <see cref="TweenHandle.SetUpdate"/> says otherwise;</item>
/// <item>starts advancing on the tick after it is made, and reads its start value when it starts (after its delay);</item>
/// <item>eases with OutQuad unless <see cref="TweenHandle.SetEase"/> names another;</item>
/// <item>sets the exact end value on its last frame, then fires its completion in that frame's step 5;</item>
/// <item>ends silently (no completion) when the object it animates, or a platform object given to SetTarget, is destroyed.</item>
/// </list>
/// An exception from a completion is reported as a frame error and the other tweens go on. Tweens are pooled:
/// once warm, running, finishing and starting tweens allocates nothing. Every host start clears them all.
/// Making a tween of a destroyed object returns an inactive handle.
/// </summary>
public static class Tween
{
    /// <summary>Moves the canvas position to <paramref name="end"/> (rounded to whole units each frame when <paramref name="snapping"/>).</summary>
    public static TweenHandle MoveTo(Transform target, Vector3 end, float duration, bool snapping = false) =>
        ToVector(Kind.Move, target, end, duration, snapping);

    /// <summary>Moves the local position to <paramref name="end"/>.</summary>
    public static TweenHandle LocalMoveTo(Transform target, Vector3 end, float duration, bool snapping = false) =>
        ToVector(Kind.LocalMove, target, end, duration, snapping);

    /// <summary>Moves the local x to <paramref name="endX"/>; y and z are left alone.</summary>
    public static TweenHandle LocalMoveXTo(Transform target, float endX, float duration, bool snapping = false)
    {
        var t = For(Kind.LocalMoveX, target, duration);
        if (t is null) return default;
        t.toF = endX;
        t.snapping = snapping;
        return new TweenHandle(t);
    }

    /// <summary>
    /// Moves the local position to <paramref name="end"/> in <paramref name="numJumps"/> hops, each an arc rising
    /// <paramref name="jumpPower"/> local units (up, +y) above the straight path; it lands exactly on <paramref name="end"/>.
    /// </summary>
    public static TweenHandle LocalJumpTo(Transform target, Vector3 end, float jumpPower, int numJumps, float duration, bool snapping = false)
    {
        if (numJumps < 0) throw new ArgumentOutOfRangeException(nameof(numJumps), numJumps, "A jump needs 0 or more hops.");
        var t = For(Kind.LocalJump, target, duration);
        if (t is null) return default;
        t.to = end;
        t.jumpPower = jumpPower;
        t.numJumps = numJumps;
        t.snapping = snapping;
        return new TweenHandle(t);
    }

    /// <summary>Scales uniformly: all three axes of the local scale go to <paramref name="end"/>.</summary>
    public static TweenHandle ScaleTo(Transform target, float end, float duration) => ScaleTo(target, new Vector3(end), duration);

    /// <summary>Scales x and y of the local scale to <paramref name="end"/>; z is left alone.</summary>
    public static TweenHandle ScaleTo(Transform target, Vector2 end, float duration) =>
        ToVector(Kind.Scale2, target, new Vector3(end, 0f), duration, false);

    /// <summary>Scales the local scale to <paramref name="end"/>.</summary>
    public static TweenHandle ScaleTo(Transform target, Vector3 end, float duration) =>
        ToVector(Kind.Scale3, target, end, duration, false);

    /// <summary>Fades the colour's alpha to <paramref name="alpha"/> (0 transparent, 1 opaque).</summary>
    public static TweenHandle FadeTo(Graphic target, float alpha, float duration) => ToAmount(Kind.Fade, target, alpha, duration);

    /// <summary>Takes the image's fill amount to <paramref name="amount"/>.</summary>
    public static TweenHandle FillTo(Image target, float amount, float duration) => ToAmount(Kind.Fill, target, amount, duration);

    /// <summary>Turns the object by <paramref name="degrees"/> about z (counter-clockwise), from its rotation when the tween starts.</summary>
    public static TweenHandle RotateBy(Transform target, float degrees, float duration)
    {
        var t = For(Kind.RotateBy, target, duration);
        if (t is null) return default;
        t.by = degrees;
        return new TweenHandle(t);
    }

    /// <summary>Eases a number from <paramref name="from"/> to <paramref name="to"/>, passing it to <paramref name="onUpdate"/> every frame it changes.</summary>
    public static TweenHandle Value(float from, float to, float duration, Action<float> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var t = TweenRunner.Create(Kind.Value, duration);
        t.fromF = from;
        t.toF = to;
        t.onUpdate = onUpdate;
        return new TweenHandle(t);
    }

    /// <summary>A tween that animates nothing for <paramref name="seconds"/>: something to hang a completion on or to chain.</summary>
    public static TweenHandle Delay(float seconds) => new(TweenRunner.Create(Kind.Delay, seconds));

    /// <summary>
    /// A move given by named options. Its target key is <paramref name="target"/> (as well as its transform), so
    /// <c>Tween.Kill(gameObject)</c> stops it.
    /// </summary>
    public static TweenHandle MoveTo(GameObject target, MoveOptions options)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(options);
        if (target == null) return default;
        var h = options.islocal
            ? LocalMoveTo(target.transform, options.position, options.time)
            : MoveTo(target.transform, options.position, options.time);
        h.SetDelay(options.delay).SetEase(options.easetype).SetTarget(target);
        if (options.looptype.HasValue) h.SetLoops(-1, options.looptype.Value);
        if (options.oncomplete is not null) h.OnComplete(options.oncomplete, options.oncompleteparams);
        return h;
    }

    /// <summary>An empty sequence to fill with <see cref="SequenceHandle.Append"/> and friends in the same frame.</summary>
    public static SequenceHandle Sequence() => new(TweenRunner.Create(Kind.Sequence, 0f));

    /// <summary>
    /// Kills every tween and sequence keyed by <paramref name="target"/>: the object it animates, its SetTarget object,
    /// or (given a GameObject) anything animating a component of that object; a sequence counts when any of its tweens does.
    /// Without <paramref name="complete"/> no completion fires; with it each jumps to its end and completes. Returns how many.
    /// </summary>
    public static int Kill(object target, bool complete = false) => target == null ? 0 : TweenTargets.KillTarget(target, complete);

    /// <summary>Freezes the tweens of <paramref name="target"/> (matched as in <see cref="Kill"/>) until <see cref="Play"/>. Returns how many.</summary>
    public static int Pause(object target) => target == null ? 0 : TweenTargets.PauseTarget(target, true);

    /// <summary>Resumes the paused tweens of <paramref name="target"/>. Returns how many.</summary>
    public static int Play(object target) => target == null ? 0 : TweenTargets.PauseTarget(target, false);

    /// <summary>Whether <paramref name="target"/> has a live tween, playing or paused (matched as in <see cref="Kill"/>).</summary>
    public static bool IsTweening(object target) => target != null && TweenTargets.IsTweening(target);

    /// <summary>Live tweens and sequences, not counting the tweens inside sequences (for leak checks).</summary>
    public static int ActiveCount => TweenRunner.ActiveCount;

    // A move or scale of a transform to an end vector.
    private static TweenHandle ToVector(Kind kind, Transform target, Vector3 end, float duration, bool snapping)
    {
        var t = For(kind, target, duration);
        if (t is null) return default;
        t.to = end;
        t.snapping = snapping;
        return new TweenHandle(t);
    }

    // A fade or fill of a graphic to an end amount.
    private static TweenHandle ToAmount(Kind kind, Graphic target, float end, float duration)
    {
        var t = For(kind, target, duration);
        if (t is null) return default;
        t.graphic = target;
        t.toF = end;
        return new TweenHandle(t);
    }

    private static TweenState? For(Kind kind, Transform target, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        TweenRunner.CheckDuration(duration);
        if (target == null) return null;
        var t = TweenRunner.Create(kind, duration);
        t.transform = target;
        TweenTargets.SetOwner(t, target);
        return t;
    }

    private static TweenState? For(Kind kind, Graphic target, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        TweenRunner.CheckDuration(duration);
        if (target == null) return null;
        var t = TweenRunner.Create(kind, duration);
        TweenTargets.SetOwner(t, target);
        return t;
    }
}
