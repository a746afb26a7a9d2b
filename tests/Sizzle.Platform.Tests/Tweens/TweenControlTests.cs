/*
 * Exercises control of running tweens from outside, by key or by handle. A key may be the animated
 * object, its game object or whatever SetTarget named, and Kill, Pause, Play and IsTweening find
 * tweens by it. The tweens live in static, pooled slots, so the tests also check that old keys and
 * handles do not reach a slot's next user and that a new host starts empty. Durations are in
 * seconds at 60 frames each, so 0.5 s is 30 frames.
 */
using System.Numerics;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Tweens;
using static Sizzle.Platform.Tests.Tweens.TweenKit;

namespace Sizzle.Platform.Tests.Tweens;

public class TweenControlTests
{
    /// <summary>
    /// A plain class with no tie to the platform, which shows that a key need not be something that
    /// can be animated.
    /// </summary>
    private sealed class Owner { }

    // Each case starts one 0.5 s fill of the image and returns the key to stop it by.
    private static object StartKeyed(string key, Sizzle.Platform.Ui.Image image, Action done)
    {
        // The key handed back differs from the tween's own object in some cases, which is what the
        // callers test.
        switch (key)
        {
            case "animated object": Tween.FillTo(image, 1f, 0.5f).OnComplete(done); return image;
            case "game object": Tween.FillTo(image, 1f, 0.5f).OnComplete(done); return image.gameObject;
            case "set target":
                var owner = new Owner();
                Tween.FillTo(image, 1f, 0.5f).SetTarget(owner).OnComplete(done);
                return owner;
            case "tween in a sequence":
                // Both the child and the sequence report to done, so a kill that silenced only one
                // of them would be noticed.
                Tween.Sequence().Append(Tween.FillTo(image, 1f, 0.5f).OnComplete(done)).OnComplete(done);
                return image;
            default: throw new ArgumentException(key);
        }
    }

    [Theory]
    [InlineData("animated object")]
    [InlineData("game object")]
    [InlineData("set target")]
    [InlineData("tween in a sequence")]
    public void Killing_a_targets_tweens_stops_them_where_they_are_and_no_completion_fires(string key)
    {
        using var host = new HeadlessHost();
        var image = NewImage();
        int completions = 0;
        var target = StartKeyed(key, image, () => completions++);
        host.Step(10);
        float reached = image.fillAmount;

        // Exactly one is counted in every case: a sequence and the tween inside it count together
        // as one.
        Assert.Equal(1, Tween.Kill(target));
        // Brings the total to 50 frames, past the 30 the fill would have needed, so a tween that
        // survived would have moved or completed.
        host.Step(40);

        Assert.Equal(reached, image.fillAmount);
        Assert.Equal(0, completions);
        Assert.False(Tween.IsTweening(target));
        Assert.Equal(0, Tween.ActiveCount);
    }

    // Another object's tweens (a running one, a sequence with another child) never make a target count as tweening.
    [Theory]
    [InlineData("animated object")]
    [InlineData("game object")]
    [InlineData("set target")]
    [InlineData("tween in a sequence")]
    public void A_target_is_tweening_while_its_tween_runs_and_not_after(string key)
    {
        using var host = new HeadlessHost();
        var other = NewImage();
        // Lasts 120 frames and so is still running at the end, when the target's own tween is
        // over.
        Tween.FillTo(other, 1f, 2f);
        Tween.Sequence().Append(Tween.FillTo(NewImage(), 1f, 2f));
        var target = StartKeyed(key, NewImage(), () => { });
        host.Step(10);

        Assert.True(Tween.IsTweening(target));
        host.Step(40);
        Assert.False(Tween.IsTweening(target));
        Assert.True(Tween.IsTweening(other));
        // An image that was never tweened must not match, even with other tweens running.
        Assert.False(Tween.IsTweening(NewImage()));
    }

    // A key is looked for only where some pooled tween still names it: a target set again, a slot handed to another
    // tween and a platform object as a set target must each answer as a fresh look at the tweens would.
    [Theory]
    [InlineData("target set again")]
    [InlineData("slot reused")]
    [InlineData("image as set target")]
    [InlineData("sequence set target")]
    public void A_key_counts_exactly_while_a_live_tween_names_it(string change)
    {
        using var host = new HeadlessHost();
        Sizzle.Platform.Ui.Image first = NewImage(), second = NewImage(), animated = NewImage();
        // live is the key that must still find the tween, and gone is one that must no longer do
        // so. It stays null in the cases that have no former key.
        object? gone = null, live;
        switch (change)
        {
            case "target set again":
                // The second SetTarget replaces the first and does not add to it.
                Tween.FillTo(animated, 1f, 1f).SetTarget(first).SetTarget(second);
                (gone, live) = (first, second);
                break;
            case "slot reused":
                Tween.FillTo(first, 1f, 1f);
                host.Step(2);
                Tween.Kill(first);
                // The killed tween's slot is handed on only after a step, so without this the next
                // tween would not take the same slot and the case would test nothing.
                host.Step();
                Tween.FillTo(second, 1f, 1f);
                (gone, live) = (first, second);
                break;
            case "image as set target":
                // The target is an image, but not the one being animated, so it can be found only
                // through SetTarget.
                Tween.FillTo(animated, 1f, 1f).SetTarget(first);
                live = first;
                break;
            default:
                // Here the key sits on the sequence, not on the tween inside it.
                Tween.Sequence().Append(Tween.FillTo(animated, 1f, 1f)).SetTarget(first);
                live = first;
                break;
        }
        host.Step(10);

        Assert.True(Tween.IsTweening(live));
        if (gone is not null)
        {
            Assert.False(Tween.IsTweening(gone));
            // Zero shows that the old key matched nothing. A wrong match would also end the live
            // tween early.
            Assert.Equal(0, Tween.Kill(gone));
        }
        // 70 frames in all, past the 60 that each tween lasts.
        host.Step(60);
        Assert.False(Tween.IsTweening(live));
        Assert.Equal(0, Tween.Kill(live));
        Assert.False(Tween.IsTweening(animated));
    }

    [Fact]
    public void Killing_with_complete_jumps_to_the_end_and_fires_the_completion_once()
    {
        using var host = new HeadlessHost();
        var image = NewImage();
        int completions = 0;
        // With a 1 s delay the tween has not begun to move when it is killed, so the jump to the
        // end must skip the delay as well.
        Tween.FillTo(image, 0.7f, 0.5f).SetDelay(1f).OnComplete(() => completions++);
        host.Step(10);

        Tween.Kill(image, complete: true);
        // The untouched tween would have needed 90 frames and only 70 pass, so the value and the
        // completion can come only from the kill. The extra frames would also show a second
        // completion.
        host.Step(60);

        Assert.Equal(0.7f, image.fillAmount);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Pausing_a_target_freezes_its_tweens_until_played_again()
    {
        using var host = new HeadlessHost();
        var t = NewObject();
        bool completed = false;
        var tween = Tween.LocalMoveXTo(t, 100, 0.5f).OnComplete(() => completed = true);
        host.Step(10);
        float x = t.localPosition.X;

        Tween.Pause(t);
        // Twice the tween's whole length passes while it is paused.
        host.Step(60);
        Assert.Equal(x, t.localPosition.X);
        // A paused tween still counts as tweening. IsPlaying is what tells the two states apart.
        Assert.True(Tween.IsTweening(t));
        Assert.False(tween.IsPlaying);

        Tween.Play(t);
        // 10 frames were played before the pause, so 19 more make 29 and the next one completes
        // it. The paused frames do not count.
        host.Step(19);
        Assert.False(completed);
        host.Step();
        Assert.True(completed);
        Assert.Equal(100f, t.localPosition.X);
    }

    [Fact]
    public void A_destroyed_target_ends_its_tweens_silently_paused_or_not()
    {
        using var host = new HeadlessHost();
        var image = NewImage();
        int completions = 0;
        // The three tweens are tied to the object in different ways: through its image, through
        // its transform while paused, and through SetTarget alone on a delay that animates
        // nothing.
        Tween.FillTo(image, 1f, 0.5f).OnComplete(() => completions++);
        Tween.ScaleTo(image.transform, 2f, 0.5f).OnComplete(() => completions++).Pause();
        Tween.Delay(0.5f).SetTarget(image.gameObject).OnComplete(() => completions++);
        host.Step(10);

        GameObject.Destroy(image.gameObject);
        host.Step(40);

        Assert.Equal(0, completions);
        // Ending silently also means no exception from a tween writing to a destroyed object.
        Assert.Equal(0, host.Errors);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void A_stale_handle_does_nothing_to_the_tween_that_reuses_its_slot()
    {
        using var host = new HeadlessHost();
        var first = Tween.FillTo(NewImage("a"), 1f, 0.5f);
        first.Kill();
        // Lets the killed tween's slot become free before the next one is made.
        host.Step();
        var b = NewImage("b");
        var second = Tween.FillTo(b, 1f, 0.5f);
        // Confirms that the slot really was reused. The index alone therefore cannot tell the two
        // handles apart.
        Assert.Equal(first.index, second.index);

        // Any of these calls reaching the second tween would show below: it would be paused,
        // delayed by 5 s, looped or killed. The chain also shows that a stale handle can be called
        // without an exception.
        first.Pause().SetDelay(5f).SetLoops(-1).Kill();

        Assert.False(first.IsActive);
        Assert.True(second.IsPlaying);
        host.Step(30);
        Assert.Equal(1f, b.fillAmount);
        Assert.False(second.IsActive);
    }

    [Fact]
    public void A_new_host_clears_every_tween()
    {
        // Disposed by hand rather than with using, because it has to be gone before the next host
        // is created.
        var old = new HeadlessHost();
        var tween = Tween.LocalMoveTo(NewObject(), Vector3.One, 1f);
        old.Dispose();

        using var host = new HeadlessHost();

        // A handle from the old host must also read as inactive, not just be left out of the
        // count.
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void Bad_settings_are_refused_with_a_clear_error()
    {
        using var host = new HeadlessHost();
        var t = NewObject();

        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.ScaleTo(t, 1f, -0.1f));
        // NaN makes every ordering comparison false, so a plain test for a duration below zero
        // would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.FillTo(NewImage(), 1f, float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.RotateBy(t, 90, 1f).SetLoops(-2));
        // The cast only tells the compiler which MoveTo overload the null is meant for.
        Assert.Throws<ArgumentNullException>(() => Tween.MoveTo((Transform)null!, Vector3.Zero, 1f));
    }
}
