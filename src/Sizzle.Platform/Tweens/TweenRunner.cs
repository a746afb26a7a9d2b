namespace Sizzle.Platform.Tweens;

/// <summary>Advances every running tween once per frame (frame step 5).</summary>
internal static class TweenRunner
{
    internal static void Tick() { }
}
