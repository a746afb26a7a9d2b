using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Platform.Tests.Tweens;

/// <summary>One-line set-ups for tween tests. The host steps 1/60 s, so 0.25 s is 15 frames and 0.5 s is 30.</summary>
internal static class TweenKit
{
    public static Image NewImage(string name = "item")
    {
        var image = new GameObject(name).AddComponent<Image>();
        image.fillMethod = FillMethod.Horizontal;
        image.fillAmount = 0f;
        return image;
    }

    public static Transform NewObject(string name = "item") => new GameObject(name).transform;
}
