/*
 * Covers when tweens start, move, loop, pause and complete, counted in frames of 1/60 s. Each test
 * makes a host, builds a tween, steps to a chosen frame and compares the value there with one
 * worked out by hand. Completion callbacks record what they see at the moment they run, which lets
 * the tests check order as well as outcome. The last test drives the same behaviour through a
 * MoveOptions object and ends it with Kill.
 */
using System.Numerics;
using Sizzle.Platform.Core;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Tweens;
using static Sizzle.Platform.Tests.Tweens.TweenKit;

namespace Sizzle.Platform.Tests.Tweens;

public class TweenTimingTests
{
    [Theory]
    [InlineData(null, 0.75)]
    [InlineData(Ease.Linear, 0.5)]
    [InlineData(Ease.InBack, -0.0877)]
    public void A_tween_follows_its_ease_and_OutQuad_by_default(Ease? ease, double halfway)
    {
        using var host = new HeadlessHost();
        var image = NewImage();
        var tween = Tween.FillTo(image, 1f, 1f);
        // A null case leaves the ease unset, which is how the default gets tested.
        if (ease.HasValue) tween.SetEase(ease.Value);

        host.Step(30);

        // Frame 30 of 60 is t = 0.5. OutQuad gives 1 - 0.5² = 0.75, and InBack dips below its
        // start to -0.0877, so the fill must not be clamped at 0 here.
        Assert.Equal(halfway, image.fillAmount, 3);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_the_delay_is_over()
    {
        using var host = new HeadlessHost();
        var t = NewObject();
        Tween.LocalMoveXTo(t, 100, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);

        // 0 ... 10: moved by hand to 50 | 30: delay over, start read | 45: halfway | 60: end
        host.Step(10);
        // The move falls within the delay, so 50 must become the start value. Frame 45 then shows
        // 50 + 50 / 2 = 75, where a start read at creation would give 50.
        t.localPosition = new Vector3(50, 0, 0);
        host.Step(20);
        Assert.Equal(50f, t.localPosition.X);
        host.Step(15);
        Assert.Equal(75f, t.localPosition.X, 0.01f);
        host.Step(15);
        Assert.Equal(100f, t.localPosition.X);
    }

    /// <summary>
    /// Restart lands on the end in each loop. Yoyo does so only on forward loops: three loops end
    /// at 100, 0, 100, which makes two landings, and two loops finish back at 0.
    /// </summary>
    [Theory]
    [InlineData(1, LoopType.Restart, false, 100f, 1)]
    [InlineData(3, LoopType.Restart, false, 100f, 3)]
    [InlineData(2, LoopType.Yoyo, false, 0f, 1)]
    [InlineData(3, LoopType.Yoyo, false, 100f, 2)]
    [InlineData(3, LoopType.Restart, true, 100f, 3)]
    public void Loops_land_on_the_end_each_loop_and_complete_once_after_the_last(int loops, LoopType type, bool jump, float finalX, int landings)
    {
        using var host = new HeadlessHost();
        var t = NewObject();
        var end = new Vector3(100, 0, 0);
        // Both tweens share the end point and the length, so the frame counts below hold for
        // either.
        var tween = jump ? Tween.LocalJumpTo(t, end, 30, 1, 0.25f) : Tween.LocalMoveXTo(t, 100, 0.25f);
        var completions = new List<int>();
        tween.SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completions.Add(Time.frameCount));
        int framesOnEnd = 0;

        // Each loop is 15 frames; the frame that ends a loop shows its exact end.
        for (int frame = 1; frame <= 15 * loops; frame++)
        {
            host.Step();
            // The comparison is exact, so a frame that only comes close to the end is not counted.
            if (t.localPosition == end) framesOnEnd++;
        }
        // Extra frames after the last loop would expose a second completion or a value that still
        // moves.
        host.Step(10);

        Assert.Equal(landings, framesOnEnd);
        // One entry with the right frame proves both that it completed once and when: 3 loops give
        // frame 45.
        Assert.Equal([15 * loops], completions);
        Assert.Equal(finalX, t.localPosition.X);
    }

    [Fact]
    public void A_forever_loop_keeps_playing_and_never_completes()
    {
        using var host = new HeadlessHost();
        var image = NewImage();
        bool completed = false;
        var tween = Tween.FillTo(image, 1f, 0.25f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);

        // 41 whole loops, 615 frames, stop exactly on a loop's last frame, where the fill can be
        // compared without tolerance.
        host.Step(15 * 41);

        Assert.True(tween.IsPlaying);
        Assert.False(completed);
        Assert.Equal(1f, image.fillAmount); // an odd loop count ends going forward
    }

    [Fact]
    public void The_completion_fires_once_on_the_last_frame_after_the_exact_end_is_set_and_gets_its_argument()
    {
        using var host = new HeadlessHost();
        var image = NewImage();
        var seen = new List<(int frame, float fill, string arg)>();
        // The fill is read inside the callback, so 0.35 in the record means the end value was
        // written before the completion ran.
        Tween.FillTo(image, 0.35f, 0.5f).OnComplete(arg => seen.Add((Time.frameCount, image.fillAmount, arg)), "stage 2");

        // Twice the tween's length, to leave room for a wrong second call to show up.
        host.Step(60);

        Assert.Equal([(30, 0.35f, "stage 2")], seen);
    }

    [Fact]
    public void A_throwing_completion_is_reported_and_the_other_completions_still_run()
    {
        using var host = new HeadlessHost();
        var image = NewImage("timer");
        bool secondRan = false;
        Tween.FillTo(image, 1f, 0.5f).OnComplete(() => throw new InvalidOperationException("boom"));
        // Ends on the same frame as the throwing tween, so its completion runs only if the
        // exception is contained.
        Tween.Delay(0.5f).OnComplete(() => secondRan = true);

        host.Step(30);

        Assert.True(secondRan);
        Assert.Equal(1, host.Errors);
        Assert.Contains("tween completion", FrameErrors.Recent[^1]);
        // The report must also name the tween's object, which is why the image is called "timer".
        Assert.Contains("timer", FrameErrors.Recent[^1]);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void A_tween_stands_still_while_time_is_paused_unless_it_runs_on_unscaled_time(bool unscaled, float fillWhilePaused)
    {
        using var host = new HeadlessHost();
        var image = NewImage();
        var tween = Tween.FillTo(image, 1f, 0.5f).SetUpdate(unscaled);
        // Set after the tween is made, so the pause must reach tweens already running.
        Time.timeScale = 0f;

        // 40 paused frames are more than the 30 the tween needs: on unscaled time it finishes, on
        // scaled time it stays at 0.
        host.Step(40);
        Assert.Equal(fillWhilePaused, image.fillAmount);

        Time.timeScale = 1f;
        host.Step(30);
        Assert.Equal(1f, image.fillAmount);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_tween_made_in_a_completion_starts_on_the_next_tick()
    {
        using var host = new HeadlessHost();
        var image = NewImage();
        // The inner tween lasts a single frame. It is made during frame 30, where the fill must
        // still be 0, and plays its whole length in frame 31.
        Tween.Delay(0.5f).OnComplete(i => Tween.FillTo(i, 1f, 1f / 60f), image);

        host.Step(30);
        Assert.Equal(0f, image.fillAmount);
        host.Step();
        Assert.Equal(1f, image.fillAmount);
    }

    [Fact]
    public void A_named_options_move_honours_local_delay_ease_loops_and_completion_parameters()
    {
        using var host = new HeadlessHost();
        var figure = NewObject("figure");
        figure.localPosition = new Vector3(-1893, 85, 0);
        object? arrived = null;
        var move = Tween.MoveTo(figure.gameObject, new MoveOptions
        {
            position = new Vector3(1600, 85, 0),
            islocal = true,
            time = 0.5f,
            delay = 0.5f,
            easetype = Ease.Linear,
            oncomplete = p => arrived = p,
            oncompleteparams = "seat 2",
        });

        // 30 frames of delay and 15 of the 30 moving frames put X halfway: (-1893 + 1600) / 2 =
        // -146.5.
        host.Step(45);
        Assert.Equal(-146.5f, figure.localPosition.X, 0.05f);
        host.Step(15);
        Assert.Equal(new Vector3(1600, 85, 0), figure.localPosition);
        Assert.Equal("seat 2", arrived);

        // No loop count is given. The tween is still active after four 0.25 s passes, so the loop
        // type alone keeps it repeating.
        var loop = Tween.MoveTo(figure.gameObject, new MoveOptions { position = Vector3.Zero, time = 0.25f, looptype = LoopType.Yoyo });
        host.Step(15 * 4);
        Assert.True(loop.IsActive);
        // Kill returns how many tweens it stopped. The first move has already ended, so only the
        // loop counts.
        Assert.Equal(1, Tween.Kill(figure.gameObject));
        Assert.False(move.IsActive || loop.IsActive);
    }
}
