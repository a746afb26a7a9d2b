/*
 * Checks that analytics events are kept in memory and, once a directory is opened, also appended
 * to a file as one JSON object per line. The wall clock is fixed and process state is reset around
 * each test, so stamps are exact and no event carries over. A further test holds the line encoder
 * to the output of the JSON writer, byte for byte.
 */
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
        // The second event contains a line break; written unescaped it would make three lines.
        Assert.Equal(2, lines.Length);
        using JsonDocument second = JsonDocument.Parse(lines[1]);
        // The round-trip format has seven fraction digits, and Z for a UTC time.
        Assert.Equal("2031-04-05T06:07:08.0000000Z", second.RootElement.GetProperty("time").GetString());
        Assert.Equal("say \"hi\"\n", second.RootElement.GetProperty("event").GetString());
        Assert.Equal(new[] { "GameOver 5-2", "say \"hi\"\n" }, Analytics.Events);
    }

    public static TheoryData<string> Names()
    {
        // Covers the empty name, quotes, backslashes, control characters, letters beyond ASCII, a
        // surrogate pair and half of one, where escaping is easiest to get wrong.
        var names = new TheoryData<string> { "Level 1 sub 2 Pass ", "", "say \"hi\"\n", "a \"quote\"", "back\\slash", "tab\there", "caf\u00e9", "pan \ud83c\udf73", "lone \ud83c", "del\u007f" };
        // Every other printable ASCII character in one name.
        var printable = new System.Text.StringBuilder();
        for (char c = ' '; c <= '~'; c++)
            if (c != '"' && c != '\\') printable.Append(c);
        names.Add(printable.ToString());
        return names;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_line_is_written_byte_for_byte_as_the_json_writer_writes_it(string name)
    {
        // The local time ends in an offset, not in Z, and its 9 ms and 7 ticks make the fraction
        // .0090007, so inner zeros are tested too.
        foreach (var time in new[] { new DateTime(2031, 4, 5, 6, 7, 8, DateTimeKind.Utc), new DateTime(2031, 4, 5, 6, 7, 8, 9, DateTimeKind.Local).AddTicks(7) })
        {
            string stamp = time.ToString("o", System.Globalization.CultureInfo.InvariantCulture);

            Assert.Equal(Analytics.EncodeWithWriter(stamp, name), Analytics.EncodeLine(time, name));
        }
    }

    [Fact]
    public void WithoutOpenEventsAreOnlyKeptInMemory()
    {
        Analytics.Event("GameOver 1-1");

        Assert.Equal(new[] { "GameOver 1-1" }, Analytics.Events);
        Assert.Empty(dir.Names());
    }
}
