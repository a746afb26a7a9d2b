using System.Numerics;
using Sizzle.Platform.Objects;

namespace Sizzle.Platform.Ui;

/// <summary>
/// Plays one clip on an object's pose; shared by <see cref="Animator"/> and <see cref="Animation"/>.
/// Scale and alpha are written from the base values, captured the first time a clip touches them (and again
/// after a restore); position and rotation offsets are applied as changes, so a move made by something else
/// (a tween, the game) while a clip runs is kept.
/// </summary>
internal sealed class ClipPlayback
{
    private AnimationClip? clip;
    private float time;
    private bool playing;

    private bool scaleTouched, alphaTouched;
    private Vector3 baseScale;
    private float baseAlpha = 1f;
    private Vector2 appliedOffset;
    private float appliedRotation;

    public bool IsPlaying => playing;
    public AnimationClip? Clip => playing ? clip : null;
    public float Time => time;

    public void Begin(AnimationClip c, float startTime)
    {
        clip = c;
        time = Math.Clamp(startTime, 0f, c.length);
        playing = true;
    }

    public void Stop()
    {
        playing = false;
        clip = null;
    }

    /// <summary>Moves the clip on by <paramref name="dt"/> seconds and poses the object; at the end of a one-shot clip, finishes it.</summary>
    public void Advance(Transform t, Graphic? g, float dt)
    {
        if (!playing || clip is null) return;
        time = MathF.Max(0f, time + dt);
        if (time >= clip.length)
        {
            if (clip.loop) time %= clip.length;
            else
            {
                var ended = clip;
                playing = false;
                clip = null;
                if (ended.holdLastFrame) Apply(t, g, ended, ended.length);
                else Restore(t, g);
                return;
            }
        }
        Apply(t, g, clip, time);
    }

    /// <summary>Poses the object for the current time (used when a clip starts, so its first frame shows at once).</summary>
    public void ApplyNow(Transform t, Graphic? g)
    {
        if (playing && clip is not null) Apply(t, g, clip, time);
    }

    private void Apply(Transform t, Graphic? g, AnimationClip c, float at)
    {
        if (c.HasScale)
        {
            if (!scaleTouched) { baseScale = t.localScale; scaleTouched = true; }
            var s = c.SampleScale(at);
            t.localScale = new Vector3(baseScale.X * s.X, baseScale.Y * s.Y, baseScale.Z);
        }
        if (c.HasPosition)
        {
            var offset = c.SamplePosition(at);
            var change = offset - appliedOffset;
            if (change != Vector2.Zero)
            {
                var p = t.localPosition;
                t.localPosition = new Vector3(p.X + change.X, p.Y + change.Y, p.Z);
                appliedOffset = offset;
            }
        }
        if (c.HasRotation)
        {
            float r = c.SampleRotation(at);
            if (r != appliedRotation)
            {
                t.localRotation += r - appliedRotation;
                appliedRotation = r;
            }
        }
        if (c.HasAlpha && g != null)
        {
            if (!alphaTouched) { baseAlpha = g.color.a; alphaTouched = true; }
            g.color = g.color.WithAlpha(baseAlpha * c.SampleAlpha(at));
        }
    }

    /// <summary>Puts back what clips changed: base scale and alpha, minus the offsets still applied. Later clips capture afresh.</summary>
    public void Restore(Transform t, Graphic? g)
    {
        if (scaleTouched) t.localScale = baseScale;
        if (appliedOffset != Vector2.Zero)
        {
            var p = t.localPosition;
            t.localPosition = new Vector3(p.X - appliedOffset.X, p.Y - appliedOffset.Y, p.Z);
        }
        if (appliedRotation != 0f) t.localRotation -= appliedRotation;
        if (alphaTouched && g != null) g.color = g.color.WithAlpha(baseAlpha);
        scaleTouched = alphaTouched = false;
        appliedOffset = Vector2.Zero;
        appliedRotation = 0f;
    }
}
