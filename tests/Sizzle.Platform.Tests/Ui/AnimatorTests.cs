/*
 * Tests clip playback on UI objects through Animator, the older Animation component, and
 * AnimationClip sampling itself. Build creates an image in a known base pose with a disabled
 * animator, Trigger starts a state, and AtBase tells whether the pose is back where it began. The
 * tests advance the host to a moment inside or past the clip and often store what they see there,
 * because a later Rebind or further time would change it. The clip tests at the end need no host,
 * as they sample clips directly.
 */
using System.Numerics;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Ui;

namespace Sizzle.Platform.Tests.Ui;

public class AnimatorTests
{
    /// <summary>
    /// The base pose avoids neutral values such as scale 1 or rotation 0, so a clip that replaces
    /// the pose instead of building on it cannot end up at base by chance.
    /// </summary>
    private static readonly Vector3 BaseScale = new(2, 2, 1);
    private static readonly Vector3 BasePosition = new(10, 20, 0);
    private const float BaseRotation = 5f;
    private const float BaseAlpha = 0.8f;

    // An object in its base pose with an image and a switched-off animator knowing the given states.
    private static Animator Build(HeadlessHost host, params string[] states)
    {
        // Filled in by the callback below, so it is valid only once Load has run it.
        Animator animator = null!;
        UiScene.Load(host, () =>
        {
            var image = UiScene.Box("Item", BasePosition.X, BasePosition.Y, 100, 100);
            image.transform.localScale = BaseScale;
            image.transform.localRotation = BaseRotation;
            image.color = Color.white.WithAlpha(BaseAlpha);
            animator = image.gameObject.AddComponent<Animator>();
            animator.states.AddRange(states);
            // Kept off so that nothing plays before a test has finished its set-up; enabling is
            // what starts a default state.
            animator.enabled = false;
        });
        return animator;
    }

    // The game's way: rebind, play from the start, switch on.
    private static void Trigger(Animator animator, string state)
    {
        animator.Rebind();
        animator.Play(state, -1, 0f);
        animator.enabled = true;
    }

    /// <summary>
    /// Small tolerances absorb float rounding from applying and removing a clip. The object must
    /// have an Image, since alpha is read from it.
    /// </summary>
    private static bool AtBase(Animator a)
    {
        var t = a.transform;
        return Vector3.Distance(t.localScale, BaseScale) < 1e-3f
            && Vector3.Distance(t.localPosition, BasePosition) < 1e-3f
            && MathF.Abs(t.localRotation - BaseRotation) < 1e-3f
            && MathF.Abs(a.GetComponent<Image>()!.color.a - BaseAlpha) < 1e-3f;
    }

    [Theory]
    [InlineData("steak_anime")]
    [InlineData("plate")]
    [InlineData("glass_anime")]
    [InlineData("popupAnime")]
    [InlineData("upgrade")]
    public void A_state_plays_and_returns_to_the_base_pose_at_its_end(string state)
    {
        using var host = new HeadlessHost();
        var animator = Build(host, state);
        float length = AnimationClips.Get(state).length;

        Trigger(animator, state);
        // Stops at 40% of the clip to catch the pose in motion; the second advance goes 0.05 s
        // past the end so that rounding cannot leave the clip unfinished.
        host.Advance(length * 0.4f);
        bool movedMidway = !AtBase(animator);
        string midwayState = animator.CurrentState;
        host.Advance(length * 0.6f + 0.05f);

        Assert.True(movedMidway);
        Assert.Equal(state, midwayState);
        Assert.True(AtBase(animator));
        Assert.False(animator.IsPlaying);
        // A finished state is cleared to an empty name, not kept as the last one played.
        Assert.Equal("", animator.CurrentState);
    }

    [Fact]
    public void Rebind_mid_clip_restores_the_base_pose_and_stops()
    {
        using var host = new HeadlessHost();
        var animator = Build(host, "upgrade");
        Trigger(animator, "upgrade");
        host.Advance(0.2f);

        animator.Rebind();
        // The animator is still enabled, so these frames would show the clip carrying on if Rebind
        // had not stopped it.
        host.Step(5);

        Assert.True(AtBase(animator));
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void A_closing_popup_holds_its_last_frame_until_rebound()
    {
        using var host = new HeadlessHost();
        var animator = Build(host, "popupCrossAnime");

        Trigger(animator, "popupCrossAnime");
        host.Advance(0.5f);
        // Must be read before Rebind, which puts the base scale back.
        var closed = animator.transform.localScale;
        animator.Rebind();

        // UnitZ is (0, 0, 1): the popup has shrunk to nothing in X and Y while Z keeps its base
        // value of 1.
        Assert.Equal(Vector3.UnitZ, closed);
        Assert.True(AtBase(animator));
    }

    [Theory]
    [InlineData("nope", "has no state")]
    [InlineData("ghost", "no animation clip")]
    public void An_unknown_state_is_logged_and_nothing_happens(string state, string logged)
    {
        using var host = new HeadlessHost();
        // "ghost" is a listed state without a clip and "nope" is not listed at all, so the two
        // cases reach different messages.
        var animator = Build(host, "steak_anime", "ghost");

        var log = UiScene.CaptureLog(() =>
        {
            Trigger(animator, state);
            host.Advance(0.1f);
        });

        Assert.Contains(log, line => line.Contains(logged) && line.Contains(state));
        Assert.False(animator.IsPlaying);
        Assert.True(AtBase(animator));
        // A bad state name is only logged; it must not count as a frame error.
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void A_looping_state_keeps_playing_and_a_disabled_animator_leaves_the_pose_alone()
    {
        using var host = new HeadlessHost();
        var animator = Build(host, "cooking");
        Trigger(animator, "cooking");
        host.Advance(3.1f);
        // Read before the animator is switched off, so it describes the looping clip and not the
        // disabled component.
        bool stillPlaying = animator.IsPlaying;

        animator.enabled = false;
        // Taken after disabling: the pose stays wherever the clip had brought it and is not reset
        // to base.
        var left = animator.transform.localScale;
        host.Advance(0.3f);

        Assert.True(stillPlaying);
        Assert.Equal(left, animator.transform.localScale);
    }

    [Fact]
    public void The_default_state_plays_on_enable_from_wherever_the_object_was_put()
    {
        using var host = new HeadlessHost();
        var animator = Build(host, "cooking");
        animator.defaultState = "cooking";
        // Changed after Build and before enabling. Rebind must return to this scale and not to
        // BaseScale, which shows that the base pose is taken when play begins.
        animator.transform.localScale = new Vector3(3, 3, 1);

        animator.enabled = true;
        host.Advance(0.3f);
        string state = animator.CurrentState;
        animator.Rebind();

        Assert.Equal("cooking", state);
        Assert.Equal(new Vector3(3, 3, 1), animator.transform.localScale);
    }

    [Fact]
    public void A_move_made_during_a_position_clip_is_kept()
    {
        using var host = new HeadlessHost();
        var animator = Build(host, "idle_bob");
        Trigger(animator, "idle_bob");
        host.Advance(0.4f);

        // Added on top of the clip's current offset. Rebind must remove only the clip's share,
        // leaving X at 10 + 100 = 110.
        animator.transform.localPosition += new Vector3(100, 0, 0);
        host.Advance(0.4f);
        animator.Rebind();

        Assert.Equal(BasePosition + new Vector3(100, 0, 0), animator.transform.localPosition);
    }

    [Fact]
    public void A_legacy_animation_plays_its_clip_and_returns_to_the_base_pose()
    {
        using var host = new HeadlessHost();
        // No states are given and the animator stays off, so any movement comes from the Animation
        // component.
        var animator = Build(host);
        var animation = animator.gameObject.AddComponent<Animation>();
        // Turned off so that the explicit Play call below is what starts the clip.
        animation.playAutomatically = false;
        animation.clip = "upgrade";

        bool started = animation.Play();
        host.Advance(0.3f);
        bool movedMidway = !AtBase(animator);
        host.Advance(0.4f);

        Assert.True(started);
        Assert.True(movedMidway);
        Assert.False(animation.IsPlaying);
        Assert.True(AtBase(animator));
    }

    [Fact]
    public void A_legacy_animation_without_a_known_clip_is_logged_and_does_nothing()
    {
        using var host = new HeadlessHost();
        var animator = Build(host);
        var animation = animator.gameObject.AddComponent<Animation>();
        animation.clip = "missing";

        // Starts as true so that a false result can only come from Play.
        bool started = true;
        var log = UiScene.CaptureLog(() => started = animation.Play());

        Assert.False(started);
        Assert.Contains(log, line => line.Contains("missing"));
    }

    [Theory]
    [InlineData(-1f, "outside")]
    [InlineData(2f, "outside")]
    [InlineData(0.2f, "before the previous key")]
    public void A_misplaced_key_is_a_clear_error_naming_the_clip(float time, string message)
    {
        // The key at 0.5 in a 1 s clip sets both limits: -1 and 2 lie outside the clip, while 0.2
        // lies inside but comes before the last key added.
        var clip = new AnimationClip("test", 1f).Scale(0.5f, 1f);

        // ThrowsAny also accepts subclasses of ArgumentException.
        var e = Assert.ThrowsAny<ArgumentException>(() => clip.Scale(time, 1f));

        Assert.Contains(message, e.Message);
        Assert.Contains("\"test\"", e.Message);
    }

    [Theory]
    [InlineData(0.3f, 1.5f)]
    [InlineData(0.9f, 4.5f)]
    [InlineData(1f, 5f)]
    public void A_track_with_many_keys_interpolates_between_the_two_around_the_time(float time, float rotation)
    {
        var clip = new AnimationClip("test", 1f);
        // Keys sit 0.2 s apart with their index as the value, so rotation is time × 5. For
        // example, 0.3 falls between keys 1 and 2 and gives 1.5, and time 1 gives the last key's
        // 5.
        for (int i = 0; i <= 5; i++)
            clip.Rotation(i * 0.2f, i);

        Assert.Equal(rotation, clip.SampleRotation(time), 4);
    }

    [Fact]
    public void Clips_interpolate_linearly_and_hold_their_ends()
    {
        // The keys leave a gap at each end: time 0 takes the first key's value, time 1 the last
        // one's, and 0.5 is midway at 2.
        var clip = new AnimationClip("test", 1f).Scale(0.25f, 1f).Scale(0.75f, 3f);

        Assert.Equal(new Vector2(1, 1), clip.SampleScale(0f));
        Assert.Equal(new Vector2(2, 2), clip.SampleScale(0.5f));
        Assert.Equal(new Vector2(3, 3), clip.SampleScale(1f));
        // The clip has no alpha keys, and sampling that track gives 1.
        Assert.Equal(1f, clip.SampleAlpha(0.5f));
    }
}
