using System.Numerics;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Tweens;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Fx;

/// <summary>
/// Keeps a smoke picture alive while it shows: it swells, rises a little and thins out, back and forth. The
/// rules only switch the smoke object on and off; this starts the drift on each switch-on and stops it on
/// switch-off, leaving the object where the scene put it.
/// </summary>
public class SmokeDrift : Behaviour
{
    /// <summary>How far the puff rises and how much it swells over one breath.</summary>
    public float rise = 16f, swell = 1.12f, thinnest = 0.7f;

    /// <summary>Seconds of one way of the drift.</summary>
    public float seconds = 0.9f;

    [NonSerialized] private Vector3 basePosition;
    [NonSerialized] private bool hasBase;

    protected override void OnEnable()
    {
        var t = transform;
        if (!hasBase)
        {
            basePosition = t.localPosition;
            hasBase = true;
        }
        Stop();
        Tween.LocalMoveTo(t, basePosition + new Vector3(0f, rise, 0f), seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Tween.ScaleTo(t, swell, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var image = GetComponent<Image>();
        if (image != null) Tween.FadeTo(image, thinnest, seconds * 1.3f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => Stop();

    private void Stop()
    {
        var t = transform;
        Tween.Kill(t);
        t.localPosition = basePosition;
        t.localScale = Vector3.One;
        var image = GetComponent<Image>();
        if (image != null)
        {
            Tween.Kill(image);
            image.color = image.color.WithAlpha(1f);
        }
    }
}
