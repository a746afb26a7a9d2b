using Sizzle.Platform.Core;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;

namespace Sizzle.Platform.Hosting;

/// <summary>The start both hosts share, before either adds its own devices.</summary>
public static class HostStart
{
    /// <summary>
    /// Resets every process-wide value; opens the log file <paramref name="logFile"/> when given (first, so what the
    /// saved state says about a damaged file reaches it) and sends frame errors to the log; opens the saved state and
    /// the analytics in <paramref name="saveDirectory"/> (a folder that cannot be used is logged and the state kept in
    /// memory); seeds the random numbers; and has <paramref name="loop"/> hand the saved state's changes to its writer at
    /// the end of each frame.
    /// </summary>
    public static void Begin(GameLoop loop, string saveDirectory, int seed, string? logFile)
    {
        ProcessState.ResetAll();
        if (logFile != null) Log.OpenFile(logFile);
        FrameErrors.Sink = Log.Warn;
        SavedState.Open(saveDirectory);
        Analytics.Open(saveDirectory);
        Rand.Seed(seed);
        loop.EndOfFrame = SavedState.WriteBehindIfDirty;
    }
}
