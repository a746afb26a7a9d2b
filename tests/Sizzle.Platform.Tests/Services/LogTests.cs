/*
 * Checks where log lines go: a bounded list in memory, the terminal and an optional file. Quiet
 * and Verbose govern just the terminal, and a file that cannot be opened does not stop logging.
 * The log is process-wide state, so it is reset before and after each test.
 */
using Sizzle.Platform.Core;
using Sizzle.Platform.Services;
using Sizzle.Platform.Tests.Storage;

namespace Sizzle.Platform.Tests.Services;

public sealed class LogTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public LogTests()
    {
        ProcessState.ResetAll();
        Log.Quiet = true;
    }

    public void Dispose()
    {
        Log.Verbose = false;
        ProcessState.ResetAll();
        dir.Dispose();
    }

    [Fact]
    public void KeepsOnlyTheMostRecentLines()
    {
        for (int i = 0; i < Log.KeptLines + 5; i++)
        {
            Log.Info("line " + i);
        }

        IReadOnlyList<string> lines = Log.Lines;

        Assert.Equal(Log.KeptLines, lines.Count);
        Assert.Equal("line 5", lines[0]);
        Assert.Equal("line " + (Log.KeptLines + 4), lines[^1]);
    }

    [Theory]
    [InlineData(false, "careful\n")]
    [InlineData(true, "happening\ncareful\n")]
    public void TheTerminalShowsWarningsAndOnlyWhenVerboseTheOtherLinesWhileTheFileKeepsEveryLine(bool verbose, string terminal)
    {
        // A fixed line ending makes the expected text the same on every platform.
        var stderr = new StringWriter { NewLine = "\n" };
        var before = Console.Error;
        Console.SetError(stderr);
        try
        {
            // The constructor silenced the terminal; this test needs it on, and the finally block
            // silences it again even when an assert fails.
            Log.Quiet = false;
            Log.Verbose = verbose;
            Assert.True(Log.OpenFile(dir.File("game.log")));

            Log.Info("happening");
            Log.Warn("careful");
            // Closed before the file is read back.
            Log.CloseFile();
        }
        finally
        {
            Log.Quiet = true;
            Console.SetError(before);
        }

        Assert.Equal(terminal, stderr.ToString());
        Assert.Equal(new[] { "happening", "careful" }, File.ReadAllLines(dir.File("game.log")));
        Assert.Equal(new[] { "happening", "careful" }, Log.Lines);
    }

    [Fact]
    public void WritesLinesToTheOpenedFile()
    {
        Assert.True(Log.OpenFile(dir.File("game.log")));

        Log.Info("first");
        Log.Info("second");
        Log.CloseFile();
        // Logging after the close must neither fail nor reach the file.
        Log.Info("not in the file");

        Assert.Equal(new[] { "first", "second" }, File.ReadAllLines(dir.File("game.log")));
    }

    [Fact]
    public void UnopenableFileIsReportedAndLoggingGoesOn()
    {
        // The folder "missing" does not exist and is not created, so opening fails and returns
        // false without throwing.
        Assert.False(Log.OpenFile(Path.Combine(dir.Path, "missing", "game.log")));

        Log.Info("still logging");

        // One line reports the failed open, the other is the message logged after it.
        Assert.Equal(2, Log.Lines.Count);
        Assert.Contains("cannot open log file", Log.Lines[0]);
    }
}
