/*
 * Plays sequences frame by frame on a headless host and checks the order and timing of their
 * steps. At 60 frames a second, durations turn into frame numbers, which the timelines beside the
 * tests spell out. A sequence takes ownership of the tweens given to it: it drives them, ends
 * them, and can be built only until it starts. Objects and images come from TweenKit.
 */
using System.Numerics;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Tweens;
using static Sizzle.Platform.Tests.Tweens.TweenKit;

namespace Sizzle.Platform.Tests.Tweens;

public class SequenceTests
{
    [Fact]
    public void A_sequence_plays_its_tweens_in_order_each_from_where_the_last_left_off()
    {
        using var host = new HeadlessHost();
        var plate = NewObject("plate");
        var log = new List<string>();
        // Stamps each entry with its frame, so the log proves both order and time.
        void Note(string what) => log.Add(what + "@" + Time.frameCount);
        // All three tweens are created up front, yet each must take its starting scale when its
        // turn comes, not now. Otherwise the second would begin from (1, 1) instead of (0.9, 1.1).
        Tween.Sequence()
            .Append(Tween.ScaleTo(plate, new Vector2(0.9f, 1.1f), 0.2f).SetDelay(0.1f).OnComplete(Note, "squash"))
            .Append(Tween.ScaleTo(plate, new Vector2(1.1f, 0.9f), 0.2f))
            .Append(Tween.ScaleTo(plate, Vector2.One, 0.1f))
            .AppendCallback(() => Note("callback"))
            .OnComplete(Note, "done");

        // 0-6 delay | 6-18 to (0.9, 1.1) | 18-30 to (1.1, 0.9) | 30-36 back to (1, 1), callback, done
        var scales = new Dictionary<int, Vector3>();
        for (int frame = 1; frame <= 40; frame++)
        {
            host.Step();
            scales[frame] = plate.localScale;
        }

        // The delay of 0.1 s is 6 frames, so nothing has moved yet.
        Assert.Equal(Vector3.One, scales[6]);
        Assert.Equal(new Vector3(0.9f, 1.1f, 1), scales[18]);
        Assert.Equal(new Vector3(1.1f, 0.9f, 1), scales[30]);
        // Halfway through the last step. Together with frame 36 this shows the return is gradual
        // and not a jump.
        Assert.NotEqual(Vector3.One, scales[33]);
        Assert.Equal(Vector3.One, scales[36]);
        // The callback and the completion share frame 36, with the appended callback first.
        Assert.Equal(["squash@18", "callback@36", "done@36"], log);
    }

    [Fact]
    public void Join_runs_beside_the_step_before_and_intervals_wait()
    {
        using var host = new HeadlessHost();
        var image = NewImage();
        int doneAt = 0;
        // The joined fade starts with the move but lasts twice as long, and the interval begins
        // only when the longer of the two has ended, at 0.5 s.
        Tween.Sequence()
            .Append(Tween.LocalMoveXTo(image.transform, 100, 0.25f))
            .Join(Tween.FadeTo(image, 0f, 0.5f))
            .AppendInterval(0.25f)
            .Append(Tween.FillTo(image, 1f, 0.25f))
            .OnComplete(() => doneAt = Time.frameCount);

        // 0-15 move | 0-30 fade | 30-45 wait | 45-60 fill
        host.Step(15);
        Assert.Equal(100f, image.transform.localPosition.X);
        // Halfway through the fade. A range is used so that the check does not depend on the
        // default ease.
        Assert.InRange(image.color.a, 0.2f, 0.8f);
        host.Step(15);
        Assert.Equal(0f, image.color.a);
        host.Step(15);
        // Frame 45 is the end of the interval, so the fill has yet to show.
        Assert.Equal(0f, image.fillAmount);
        host.Step(15);
        Assert.Equal(1f, image.fillAmount);
        Assert.Equal(60, doneAt);
    }

    // One pass is 0.24 s (14.4 frames): the time past a pass's end carries into the next, so 2 passes end on frame 29.
    [Theory]
    [InlineData(2, LoopType.Restart, 29, 2, 100f)]
    [InlineData(2, LoopType.Yoyo, 29, 1, 0f)]
    [InlineData(3, LoopType.Yoyo, 44, 2, 100f)]
    public void A_looping_sequence_replays_its_callbacks_and_completes_once(int loops, LoopType type, int doneFrame, int callbacks, float finalX)
    {
        using var host = new HeadlessHost();
        var t = NewObject();
        int called = 0, completed = 0;
        Tween.Sequence()
            .Append(Tween.LocalMoveXTo(t, 100, 0.24f).SetEase(Ease.Linear))
            .AppendCallback(() => called++)
            .SetLoops(loops, type)
            .OnComplete(() => completed++);

        // Stops one frame short, so that completion is pinned to a single frame. Three passes take
        // 43.2 frames and so end on frame 44.
        host.Step(doneFrame - 1);
        Assert.Equal(0, completed);
        host.Step();
        Assert.Equal(1, completed);
        host.Step(30);

        // A Yoyo pass running backwards does not fire the callback: of 2 passes only the first
        // counts, of 3 the first and third. An even number of passes also ends back at 0.
        Assert.Equal(callbacks, called);
        Assert.Equal(finalX, t.localPosition.X);
        // The 30 extra frames would show a second completion or another pass.
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Killing_a_sequence_kills_the_tweens_it_owns()
    {
        using var host = new HeadlessHost();
        var image = NewImage();
        int completions = 0;
        var fill = Tween.FillTo(image, 1f, 0.5f).OnComplete(() => completions++);
        var sequence = Tween.Sequence().Append(fill).OnComplete(() => completions++);
        host.Step(10);

        // Once owned, a tween ignores its own handle's Kill. Only the sequence can end it.
        fill.Kill();
        Assert.True(fill.IsActive);
        sequence.Kill();
        host.Step(30);

        Assert.False(fill.IsActive);
        // Neither the child nor the sequence completes, though 40 frames is longer than the 30 the
        // fill needed.
        Assert.Equal(0, completions);
        Assert.True(image.fillAmount < 1f);
    }

    [Fact]
    public void A_sequence_refuses_a_tween_it_cannot_own_and_steps_after_it_started()
    {
        using var host = new HeadlessHost();
        var image = NewImage();
        var owned = Tween.FillTo(image, 1f, 0.5f);
        var running = Tween.FadeTo(image, 0f, 0.5f);
        var sequence = Tween.Sequence().Append(owned);
        // This step starts everything created so far, including the sequence, which the refusals
        // below rely on.
        host.Step();

        // Three separate reasons: the tween already belongs to a sequence, the tween is already
        // running by itself, and the sequence has already begun.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(owned));
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(running));
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }
}
