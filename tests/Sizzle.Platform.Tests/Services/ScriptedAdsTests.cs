/*
 * Drives the rewarded-video and placement services through their public interfaces while the
 * scripted versions behind them decide each answer. A test sets the script, calls LoadAd or Show,
 * checks that nothing has been reported yet, then calls Pump, which delivers the queued callbacks
 * on the calling thread. Video events are collected in order in one list of strings, which the
 * assertions compare. The services are process-wide, so the constructor resets them before it
 * subscribes.
 */
using Sizzle.Platform.Core;
using Sizzle.Platform.Services;
using Sizzle.Platform.Services.Ads;

namespace Sizzle.Platform.Tests.Services;

public sealed class ScriptedAdsTests
{
    private readonly List<string> heard = new();
    private readonly IRewardedVideo video;

    public ScriptedAdsTests()
    {
        ProcessState.ResetAll();
        Log.Quiet = true;
        // Fetched after the reset, because a reset replaces the service and handlers on the
        // earlier video would hear nothing from the new one.
        video = Ads.Main.RewardedVideo;
        video.OnAdLoaded += () => heard.Add("loaded");
        video.OnAdFailedToLoad += message => heard.Add("failed: " + message);
        video.OnAdOpening += () => heard.Add("opening");
        video.OnAdStarted += () => heard.Add("started");
        video.OnAdRewarded += () => heard.Add("rewarded");
        video.OnAdClosed += () => heard.Add("closed");
        video.OnAdLeavingApplication += () => heard.Add("left");
    }

    [Fact]
    public void LoadIsAnsweredOnlyWhenPumped()
    {
        ScriptedAds.Main.RewardedVideo.LoadAnswer = ScriptedLoad.Succeed;

        video.LoadAd(new AdRequest { TagForChildDirectedTreatment = true }, "unit-1");

        Assert.Empty(heard);
        Assert.False(video.IsLoaded());

        ScriptedAds.Pump();

        Assert.Equal(new[] { "loaded" }, heard);
        Assert.True(video.IsLoaded());
        Assert.Equal("unit-1", ScriptedAds.Main.RewardedVideo.LastUnitId);
        Assert.True(ScriptedAds.Main.RewardedVideo.LastRequest!.TagForChildDirectedTreatment);
    }

    [Fact]
    public void RetryFromAFailureHandlerIsAnsweredAtTheNextPump()
    {
        ScriptedAds.Main.RewardedVideo.LoadAnswer = ScriptedLoad.Fail;
        ScriptedAds.Main.RewardedVideo.FailMessage = "offline";
        // The handler asks again from inside the pump that reports the failure, so a pump that
        // also answered new requests would never finish.
        video.OnAdFailedToLoad += _ => video.LoadAd(new AdRequest(), "unit-1");
        video.LoadAd(new AdRequest(), "unit-1");

        ScriptedAds.Pump();
        ScriptedAds.Pump();

        // Load 1 fails in the first pump and queues load 2; load 2 fails in the second and queues
        // load 3. That makes two failures heard, three loads counted and one still pending.
        Assert.Equal(new[] { "failed: offline", "failed: offline" }, heard);
        Assert.Equal(1, ScriptedAds.Pending);
        Assert.Equal(3, ScriptedAds.Main.RewardedVideo.LoadCount);
    }

    [Theory]
    [InlineData(true, false, "opening,started,rewarded,closed")]
    [InlineData(false, false, "opening,started,closed")]
    [InlineData(true, true, "opening,started,rewarded,left,closed")]
    public void ShowUsesUpTheVideoAndReportsAtThePump(bool watched, bool leaves, string events)
    {
        ScriptedAds.Main.RewardedVideo.SetLoaded(true);
        ScriptedAds.Main.RewardedVideo.RewardOnShow = watched;
        ScriptedAds.Main.RewardedVideo.LeaveApplicationOnShow = leaves;

        video.Show();

        // The video is spent at the call to Show, before its events are delivered, so a second
        // Show cannot use it again.
        Assert.False(video.IsLoaded());
        Assert.Empty(heard);

        ScriptedAds.Pump();

        Assert.Equal(events, string.Join(",", heard));
    }

    [Fact]
    public void ShowWithNothingLoadedDoesNothing()
    {
        video.Show();

        // Show without a loaded video queues no events, not even a closed one, and is left out of
        // the show count.
        Assert.Equal(0, ScriptedAds.Pump());
        Assert.Equal(0, ScriptedAds.Main.RewardedVideo.ShowCount);
    }

    /// <summary>
    /// Readiness outranks the script: a placement that is not ready reports Failed even when
    /// Finished is scripted.
    /// </summary>
    [Theory]
    [InlineData(true, ShowResult.Skipped, ShowResult.Skipped)]
    [InlineData(true, ShowResult.Finished, ShowResult.Finished)]
    [InlineData(false, ShowResult.Finished, ShowResult.Failed)]
    public void PlacementShowResultArrivesAtThePump(bool ready, ShowResult scripted, ShowResult expected)
    {
        ScriptedAds.Placement.SetReady("rewardedVideo", ready);
        ScriptedAds.Placement.ShowResult = scripted;
        var results = new List<ShowResult>();
        IPlacementContent content = Ads.Placement.GetPlacementContent("rewardedVideo");

        Assert.Equal(ready, Ads.Placement.IsReady("rewardedVideo"));
        Assert.Equal(ready, content.IsShowable);
        // Readiness is kept per placement name, so a name that was never set is not ready.
        Assert.False(Ads.Placement.IsReady("other"));

        content.Show(results.Add);
        Assert.Empty(results);
        ScriptedAds.Pump();

        Assert.Equal(new[] { expected }, results);
    }

    [Fact]
    public void HandlerFailureGoesToTheErrorSinkAndTheRestAreDelivered()
    {
        ScriptedAds.Main.RewardedVideo.SetLoaded(true);
        // Added after the constructor's handler for the same event, so "opening" is already
        // recorded when this one throws. The three later events must still arrive, and the
        // exception must reach the sink instead of leaving Pump.
        video.OnAdOpening += () => throw new InvalidOperationException("handler broke");
        var errors = new List<Exception>();
        video.Show();

        ScriptedAds.Pump(errors.Add);

        Assert.Equal("handler broke", Assert.Single(errors).Message);
        Assert.Equal(new[] { "opening", "started", "rewarded", "closed" }, heard);
    }

    [Fact]
    public void InstalledServicesReplaceTheScriptedOnesUntilReset()
    {
        var other = new ScriptedRewardedVideoService();
        Ads.Main = other;
        Assert.Same(other, Ads.Main);

        ProcessState.ResetAll();

        Assert.Same(ScriptedAds.Main, Ads.Main);
        // The reset also discards the old scripted service, so the video held since the
        // constructor is no longer the current one.
        Assert.NotSame(video, Ads.Main.RewardedVideo);
    }
}
