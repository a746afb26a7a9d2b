using System.Text.Json;
using Sizzle.Platform.Core;
using Sizzle.Platform.Services;
using Sizzle.Platform.Tests.Storage;

namespace Sizzle.Platform.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public AnalyticsTests()
    {
        ProcessState.ResetAll();
        Log.Quiet = true;
        WallClock.Override(() => new DateTime(2031, 4, 5, 6, 7, 8, DateTimeKind.Utc));
    }

    public void Dispose()
    {
        ProcessState.ResetAll();
        dir.Dispose();
    }

    [Fact]
    public void EventsAreAppendedAsJsonLines()
    {
        Analytics.Open(dir.Path);

        Analytics.Event("GameOver 5-2");
        Analytics.Event("say \"hi\"\n");

        string[] lines = File.ReadAllLines(dir.File("analytics.jsonl"));
        Assert.Equal(2, lines.Length);
        using JsonDocument second = JsonDocument.Parse(lines[1]);
        Assert.Equal("2031-04-05T06:07:08.0000000Z", second.RootElement.GetProperty("time").GetString());
        Assert.Equal("say \"hi\"\n", second.RootElement.GetProperty("event").GetString());
        Assert.Equal(new[] { "GameOver 5-2", "say \"hi\"\n" }, Analytics.Events);
    }

    [Fact]
    public void WithoutOpenEventsAreOnlyKeptInMemory()
    {
        Analytics.Event("GameOver 1-1");

        Assert.Equal(new[] { "GameOver 1-1" }, Analytics.Events);
        Assert.Empty(dir.Names());
    }
}
