/*
 * Fills the active world with a fixed load for timing. Build makes one root, then groups of up to
 * nine images until the object count is reached, and starts an endless tween on the earliest
 * images. Each group also carries a Spinner, so per-frame updates run alongside the tweens.
 */
using System.Numerics;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Tweens;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Scenes;

/// <summary>
/// A development scene for measuring the platform: 500 objects (images in small groups, a few with
/// per-frame behaviour) and 200 looping tweens. Run it with --headless --scene DevBench --bench.
/// </summary>
public static class DevBenchScene
{
    public const string Name = "DevBench";

    public static void Build()
    {
        var root = new GameObject("Bench");
        // The root counts as the first object, so 49 full groups of ten bring the count to 491 and
        // the fiftieth gets only eight items.
        int made = 1, tweens = 0;
        for (int g = 0; made < 500; g++)
        {
            var group = new GameObject("Group" + g);
            group.transform.SetParent(root.transform, false);
            // Integer division gives ten groups per row: g = 23 lands in column 3, row 2, at
            // (-360, -90).
            group.transform.localPosition = new Vector3(-900 + g % 10 * 180, -450 + g / 10 * 180, 0);
            group.AddComponent<Spinner>();
            made++;
            for (int i = 0; i < 9 && made < 500; i++, made++)
            {
                var item = new GameObject("Item" + i);
                item.transform.SetParent(group.transform, false);
                // Set before the tweens start, because the move tween's target is computed from
                // this position.
                item.transform.localPosition = new Vector3(i % 3 * 50 - 50, i / 3 * 50 - 50, 0);
                var image = item.AddComponent<Image>();
                image.size = new Vector2(40, 40);
                image.color = new Color(0.9f, 0.5f + i * 0.05f, 0.3f);
                if (tweens < 200)
                {
                    // Cycles through four tween kinds, fifty of each.
                    var kind = tweens % 4;
                    if (kind == 0) Tween.ScaleTo(item.transform, 1.3f, 0.5f + i * 0.05f).SetLoops(-1, LoopType.Yoyo);
                    else if (kind == 1) Tween.LocalMoveXTo(item.transform, item.transform.localPosition.X + 20, 0.7f).SetLoops(-1, LoopType.Yoyo);
                    else if (kind == 2) Tween.FadeTo(image, 0.3f, 0.9f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
                    else Tween.RotateBy(item.transform, 90, 1.1f).SetLoops(-1, LoopType.Restart).SetEase(Ease.Linear);
                    tweens++;
                }
            }
        }
    }

    /// <summary>A little per-frame work, as game components have.</summary>
    private sealed class Spinner : Behaviour
    {
        /// <summary>
        /// Scaled by frame time, so the turning speed doesn't depend on frame rate.
        /// </summary>
        protected override void Update() => transform.localRotation += 10f * Sizzle.Platform.Timing.Time.deltaTime;
    }
}
