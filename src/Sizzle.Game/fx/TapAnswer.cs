using Sizzle.Game.Shell;
using Sizzle.Platform.Core;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Tweens;

namespace Sizzle.Game.Fx;

/// <summary>
/// The answer to a tap that can do nothing: the tapped thing gives a small sideways shake and a soft refusal
/// sound plays. It only moves the picture and returns it to where it was; no game state changes.
/// </summary>
public class TapAnswer : Behaviour
{
    /// <summary>The kitchen's answerer; empty in scenes without one (then a refusal is silent and still).</summary>
    public static TapAnswer current = null!;

    /// <summary>The name of the refusal sound's recipe.</summary>
    public const string RefusalClip = "tapRefusal";

    /// <summary>The soft refusal sound (scene data), played on the effects source.</summary>
    public AudioClip? refusal;

    /// <summary>How far the shake swings to each side, in local units.</summary>
    public float swing = 9f;

    static TapAnswer()
    {
        ProcessState.Register(ResetProcessState);
    }

    /// <summary>Back to process start: no answerer.</summary>
    public static void ResetProcessState() => current = null!;

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (current == this) current = null!;
    }

    /// <summary>Answers a tap on <paramref name="tapped"/> that did nothing.</summary>
    public static void Refuse(Transform tapped)
    {
        if (current == null || tapped == null) return;
        current.Answer(tapped);
    }

    private void Answer(Transform tapped)
    {
        if (refusal != null && SoundManager.sound != null) SoundManager.sound.otherSound.PlayOneShot(refusal);
        // A shake already running (or any other move of it) is left to finish, so the picture always comes home.
        if (Tween.IsTweening(tapped)) return;
        float home = tapped.localPosition.X;
        Tween.Sequence()
            .Append(Tween.LocalMoveXTo(tapped, home + swing, 0.04f))
            .Append(Tween.LocalMoveXTo(tapped, home - swing * 0.8f, 0.07f))
            .Append(Tween.LocalMoveXTo(tapped, home + swing * 0.4f, 0.06f))
            .Append(Tween.LocalMoveXTo(tapped, home, 0.05f));
    }
}
