/*
 * Measures that a steady load of looping, chained and sequenced tweens allocates no managed memory
 * per frame. Forty images get five top-level tweens each, the host runs until everything has
 * looped, and the thread's allocation counter is compared across 100 further frames.
 */
using System.Numerics;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Tweens;
using Sizzle.Platform.Ui;
using static Sizzle.Platform.Tests.Tweens.TweenKit;

namespace Sizzle.Platform.Tests.Tweens;

public class TweenPoolTests
{
    /// <summary>
    /// These delegates are made once and capture nothing, so the test's own callbacks add no
    /// allocations to the measurement.
    /// </summary>
    private static readonly Action<float> ignore = static _ => { };

    // A short fill that starts the next one when it completes: tweens keep ending and being made.
    private static readonly Action<Image> refill = static image => Tween.FillTo(image, image.fillAmount > 0.5f ? 0f : 1f, 0.1f).OnComplete(refill!, image);

    private static readonly Action tick = static () => { };

    [Fact]
    public void Two_hundred_running_tweens_allocate_nothing_per_frame_once_warm()
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < 40; i++)
        {
            var image = NewImage("item" + i);
            var t = image.transform;
            // Lengths run from 0.3 s to 0.69 s, which spreads the loop ends over different frames.
            Tween.LocalMoveTo(t, new Vector3(i, 10, 0), 0.3f + i * 0.01f).SetLoops(-1, LoopType.Yoyo);
            Tween.LocalJumpTo(t, new Vector3(0, -i, 0), 2, 2, 0.2f).SetLoops(-1);
            Tween.FadeTo(image, 0.2f, 0.25f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            refill(image);
            Tween.Sequence()
                .Append(Tween.ScaleTo(t, new Vector2(0.9f, 1.1f), 0.1f))
                .Append(Tween.RotateBy(t, 90, 0.1f))
                .Join(Tween.Value(0, 1, 0.1f, ignore))
                .AppendCallback(tick)
                .SetLoops(-1, i % 2 == 0 ? LoopType.Restart : LoopType.Yoyo);
        }
        // 40 images × 5: a sequence counts as one, whatever it holds.
        Assert.Equal(200, Tween.ActiveCount);
        // Two seconds outlast the longest loop and let the refill chains end and restart many
        // times before measuring.
        host.Step(120);

        // The counter belongs to the current thread, so both readings and the steps between them
        // must stay on it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(200, Tween.ActiveCount);
    }
}
