using System.Diagnostics;
using Sizzle.Platform.Scenes;

namespace Sizzle.Desktop;

/// <summary>
/// Per-frame times and allocations of a run, for the report. Times go into a preallocated ring (the most recent
/// frames count); allocations are measured on the frame thread from frame <see cref="WarmupFrames"/> on.
/// </summary>
internal sealed class FrameStats
{
    public const int WarmupFrames = 300;
    private readonly double[] work = new double[1 << 16];
    private readonly double[] wall = new double[1 << 16];
    private long recorded;
    private long allocatedAtWarmup = -1;
    private long allocatedAtEnd;
    private long framesAfterWarmup;
    private long taps, tapBytes, sceneLoads, sceneLoadBytes;
    private double tapMs, sceneLoadMs;
    private long quietFrames, quietBytes, allocatingQuietFrames;

    public long Frames => recorded;

    /// <summary>Records one frame: the update plus draw submission time, and the whole frame's wall time (ms).</summary>
    public void Record(double workMs, double wallMs)
    {
        int slot = (int)(recorded % work.Length);
        work[slot] = workMs;
        wall[slot] = wallMs;
        recorded++;
        if (recorded == WarmupFrames) allocatedAtWarmup = GC.GetAllocatedBytesForCurrentThread();
        else if (recorded > WarmupFrames) framesAfterWarmup++;
    }

    /// <summary>Where a headless step's measurement starts: the clock, the frame thread's allocations, the scene loads.</summary>
    public readonly record struct StepStart(long Timestamp, long Allocated, int Loads);

    /// <summary>Reads the start of a headless step, just before it runs.</summary>
    public static StepStart BeginStep() =>
        new(Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread(), SceneManager.LoadCount);

    /// <summary>Records a headless step of <paramref name="ran"/> frames begun at <paramref name="start"/>, just after it ran.</summary>
    public void RecordStep(in StepStart start, int ran)
    {
        // A bot's tap runs its press and release frames in one go: each gets its share of the time.
        double stepMs = Stopwatch.GetElapsedTime(start.Timestamp).TotalMilliseconds;
        double ms = stepMs / ran;
        for (int i = 0; i < ran; i++) Record(ms, ms);
        bool loaded = SceneManager.LoadCount != start.Loads;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - start.Allocated;
        RecordEvent(ran > 1, loaded, bytes, stepMs);
        RecordQuiet(ran == 1, loaded, bytes);
    }

    /// <summary>
    /// Records what one step allocated when it was an event, after the warm-up: a step that loaded a scene, or else a
    /// tap gesture (the press and release frames the bot runs together), with its wall time in ms. Plain frames are
    /// left to the per-frame average.
    /// </summary>
    private void RecordEvent(bool tap, bool sceneLoad, long bytes, double ms)
    {
        if (recorded <= WarmupFrames) return;
        if (sceneLoad) { sceneLoads++; sceneLoadBytes += bytes; sceneLoadMs += ms; }
        else if (tap) { taps++; tapBytes += bytes; tapMs += ms; }
    }

    // The step after a load starts the new scene's objects (in the window, its art too): part of the load, not quiet.
    private bool afterLoad = true;

    /// <summary>
    /// Records what one step allocated when it was a quiet frame, after the warm-up: a single frame with no tap, no
    /// scene load and no newly loaded scene starting, so what it allocates is the frame path's or a game event's (a
    /// customer, a machine run). Every step is passed in, so the step after a load is known.
    /// </summary>
    public void RecordQuiet(bool singleFrame, bool loaded, long bytes)
    {
        bool quiet = singleFrame && !loaded && !afterLoad;
        afterLoad = loaded;
        if (!quiet || recorded <= WarmupFrames) return;
        quietFrames++;
        quietBytes += bytes;
        if (bytes != 0) allocatingQuietFrames++;
    }

    /// <summary>Average managed bytes a quiet frame allocated, or null with none.</summary>
    public double? AllocatedBytesPerQuietFrame => quietFrames == 0 ? null : quietBytes / (double)quietFrames;

    /// <summary>Quiet frames that allocated anything.</summary>
    public long AllocatingQuietFrames => allocatingQuietFrames;

    /// <summary>Taps measured after the warm-up.</summary>
    public long Taps => taps;

    /// <summary>Scene loads measured after the warm-up.</summary>
    public long SceneLoads => sceneLoads;

    /// <summary>Average managed bytes one tap gesture allocated (its frames' own work included), or null with none.</summary>
    public double? AllocatedBytesPerTap => taps == 0 ? null : tapBytes / (double)taps;

    /// <summary>Average managed bytes a step that loaded a scene allocated, or null with none.</summary>
    public double? AllocatedBytesPerSceneLoad => sceneLoads == 0 ? null : sceneLoadBytes / (double)sceneLoads;

    /// <summary>Average wall time of one tap gesture in ms (its frames included), or null with none.</summary>
    public double? WallMsPerTap => taps == 0 ? null : tapMs / taps;

    /// <summary>Average wall time of a step that loaded a scene in ms, or null with none.</summary>
    public double? WallMsPerSceneLoad => sceneLoads == 0 ? null : sceneLoadMs / sceneLoads;

    /// <summary>Ends the run's measurements.</summary>
    public void Finish() => allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Average managed bytes allocated per frame after the warm-up, or null when the run was too short.</summary>
    public double? AllocatedBytesPerFrame => allocatedAtWarmup < 0 || framesAfterWarmup == 0 ? null : (allocatedAtEnd - allocatedAtWarmup) / (double)framesAfterWarmup;

    public double WorkPercentile(double p) => Percentile(work, p);

    public double WallPercentile(double p) => Percentile(wall, p);

    private double Percentile(double[] values, double p)
    {
        int n = (int)Math.Min(recorded, values.Length);
        if (n == 0) return 0;
        var copy = new double[n];
        Array.Copy(values, copy, n);
        return Select(copy, Math.Clamp((int)Math.Ceiling(p * n) - 1, 0, n - 1));
    }

    /// <summary>
    /// The value a sort of <paramref name="values"/> (no NaN) would put at <paramref name="k"/>, found by partitioning
    /// in place (expected linear time): sorting 65 536 frame times twice cost every report ~12 ms.
    /// </summary>
    internal static double Select(double[] values, int k)
    {
        int lo = 0, hi = values.Length - 1;
        while (lo < hi)
        {
            double pivot = values[lo + (hi - lo) / 2];
            int i = lo, j = hi;
            while (i <= j)
            {
                while (values[i] < pivot) i++;
                while (values[j] > pivot) j--;
                if (i <= j)
                {
                    (values[i], values[j]) = (values[j], values[i]);
                    i++;
                    j--;
                }
            }
            // Now lo..j holds no more than the pivot, i..hi no less, and anything between equals it.
            if (k <= j) hi = j;
            else if (k >= i) lo = i;
            else return values[k];
        }
        return values[k];
    }
}
