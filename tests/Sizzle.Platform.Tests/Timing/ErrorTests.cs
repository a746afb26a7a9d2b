/*
 * Checks that an exception thrown in one component's Update is contained. A component that always
 * throws runs beside one that counts its updates, and the host's error count, the log sink and the
 * counter are compared after three frames.
 */
using Sizzle.Platform.Core;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;

namespace Sizzle.Platform.Tests.Timing;

public class ErrorTests
{
    private class Faulty : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    private class Counter : Behaviour
    {
        public int updates;
        protected internal override void Update() => updates++;
    }

    [Fact]
    public void A_failing_update_is_counted_and_logged_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost();
        var lines = new List<string>();
        FrameErrors.Sink = lines.Add;
        Counter? counter = null;
        SceneManager.Register("S", () =>
        {
            new GameObject("faulty").AddComponent<Faulty>();
            // Created after the failing object, so an exception that ended the frame would leave
            // this count short.
            counter = new GameObject("counter").AddComponent<Counter>();
        });
        host.LoadScene("S");

        host.Step(3);

        // One throw in each of three frames.
        Assert.Equal(3, host.Errors);
        Assert.Equal(3, counter!.updates);
        Assert.Contains("boom", lines[0]);
        // The log entry has to identify both the component type and its object.
        Assert.Contains("Faulty on 'faulty'", lines[0]);
    }
}
