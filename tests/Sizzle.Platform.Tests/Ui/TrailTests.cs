/*
 * Checks how a Trail gathers and forgets points as its object moves. Build makes a trail with a
 * given lifetime, Move shifts the object and steps a frame at a time, and the tests then read the
 * points, stored from oldest to newest.
 */
using System.Numerics;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Ui;

namespace Sizzle.Platform.Tests.Ui;

public class TrailTests
{
    private static Trail Build(HeadlessHost host, float time)
    {
        Trail trail = null!;
        UiScene.Load(host, () =>
        {
            trail = UiScene.Object("Glass").AddComponent<Trail>();
            trail.time = time;
        });
        return trail;
    }

    // 10 canvas units per frame to the right, one frame each.
    private static void Move(HeadlessHost host, Trail trail, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // The move comes before the step, so the frame sees the new place and the newest point
            // lies exactly where the object is.
            trail.transform.localPosition += new Vector3(10, 0, 0);
            host.Step();
        }
    }

    [Theory]
    [InlineData(1f, 20, 20)]
    [InlineData(0.11f, 20, 7)]
    [InlineData(10f, 100, Trail.Capacity)]
    public void A_moving_object_keeps_the_points_younger_than_the_trail_time(float time, int frames, int points)
    {
        using var host = new HeadlessHost();
        var trail = Build(host, time);

        Move(host, trail, frames);

        // With 0.11 s the ages 0 to 6/60 fit and 7/60 = 0.117 does not, which leaves 7 points.
        // With 10 s nothing expires in 100 frames, so Trail.Capacity sets the count.
        Assert.Equal(points, trail.PointCount);
        var newest = trail.GetPoint(points - 1);
        Assert.Equal(new Vector2(10 * frames, 0), newest.position);
        Assert.Equal(0f, newest.age);
        Assert.Equal((points - 1) / 60f, trail.GetPoint(0).age, 3);
    }

    [Fact]
    public void Points_are_forgotten_once_older_than_the_trail_time()
    {
        using var host = new HeadlessHost();
        var trail = Build(host, 0.5f);
        Move(host, trail, 20);

        // The object stands still here, so no new points may replace those that expire.
        host.Advance(0.55f);

        Assert.Equal(0, trail.PointCount);
    }

    [Theory]
    [InlineData("not emitting")]
    [InlineData("switched off and on")]
    [InlineData("cleared")]
    public void No_points_are_kept_when(string how)
    {
        using var host = new HeadlessHost();
        var trail = Build(host, 1f);
        if (how == "not emitting") trail.emitting = false;

        Move(host, trail, 10);
        // No frame runs in between, so the switching itself must drop the points.
        if (how == "switched off and on") { trail.enabled = false; trail.enabled = true; }
        if (how == "cleared") trail.Clear();

        Assert.Equal(0, trail.PointCount);
    }
}
