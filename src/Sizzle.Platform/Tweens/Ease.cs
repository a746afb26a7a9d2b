namespace Sizzle.Platform.Tweens;

/// <summary>
/// The shape of a tween's progress over its duration. <see cref="OutQuad"/> is the default of every tween.
/// The Back families overshoot (Out) or pull back first (In); Elastic and Bounce oscillate near the end they name.
/// </summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}
