/*
 * Checks ProcessState.ResetAll, which runs the registered reset actions to bring static state back
 * to its start values. One test registers its own actions to see their order and how failures are
 * gathered; the other dirties several platform services and expects their defaults back.
 */
using Sizzle.Platform.Core;
using Sizzle.Platform.Services;

namespace Sizzle.Platform.Tests.Core;

public sealed class ProcessStateTests
{
    [Fact]
    public void ResetsRunInRegistrationOrderAndAFailureDoesNotStopTheRest()
    {
        var order = new List<string>();
        // The actions stay registered after this test, so the flag turns them into no-ops;
        // otherwise the throwing one would break later calls to ResetAll.
        bool armed = true;
        ProcessState.Register(() => { if (armed) order.Add("first"); });
        ProcessState.Register(() => { if (armed) throw new InvalidOperationException("boom"); });
        ProcessState.Register(() => { if (armed) order.Add("third"); });

        AggregateException error = Assert.Throws<AggregateException>(ProcessState.ResetAll);
        armed = false;

        Assert.Equal(new[] { "first", "third" }, order);
        Assert.Equal("boom", Assert.Single(error.InnerExceptions).Message);
    }

    [Fact]
    public void ServicesStartCleanAfterAReset()
    {
        App.Quit();
        App.StoreIdentifier = "other";
        App.OpenUrlHandler = _ => { };
        WallClock.Override(() => new DateTime(2000, 1, 1));
        Analytics.Event("GameOver");
        Log.Info("old line");

        ProcessState.ResetAll();

        Assert.False(App.QuitRequested);
        Assert.Equal("com.sizzle.game", App.StoreIdentifier);
        Assert.Null(App.OpenUrlHandler);
        Assert.NotEqual(2000, WallClock.Now.Year);
        Assert.Empty(Analytics.Events);
        Assert.Empty(Log.Lines);
    }
}
