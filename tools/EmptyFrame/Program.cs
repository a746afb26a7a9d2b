using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Sizzle.Tools.EmptyFrame;

/// <summary>
/// Opens a window as the game does (resizable, uncapped) and times frames that only clear and swap, so the game's
/// window frames can be compared with an empty Raylib frame in the same display session.
/// Usage: EmptyFrame [--window WxH] [--frames N]; prints the wall time per frame's p50 and p99 in milliseconds.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        int width = 1280, height = 720, frames = 3000;
        for (int i = 0; i < args.Length; i++)
        {
            string next = i + 1 < args.Length ? args[i + 1] : "";
            if (args[i] == "--window" && next.Split('x') is [var w, var h] && int.TryParse(w, out width) && int.TryParse(h, out height)) i++;
            else if (args[i] == "--frames" && int.TryParse(next, out frames) && frames > 0) i++;
            else
            {
                Console.Error.WriteLine($"EmptyFrame: unknown or malformed option '{args[i]}' (use --window WxH, --frames N)");
                return 2;
            }
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "EmptyFrame");
        Raylib.SetTargetFPS(0);
        // The first frames warm the driver up; they are left out as the game's report leaves out its first 300.
        int warm = Math.Min(300, frames / 10);
        var times = new double[frames];
        long last = Stopwatch.GetTimestamp();
        for (int i = 0; i < warm + frames; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            long now = Stopwatch.GetTimestamp();
            if (i >= warm) times[i - warm] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            last = now;
        }
        Raylib.CloseWindow();

        Array.Sort(times);
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(inv, "{{\"frames\": {0}, \"empty_frame_wall_ms_p50\": {1:0.####}, \"empty_frame_wall_ms_p99\": {2:0.####}}}",
            frames, times[(frames - 1) / 2], times[(int)Math.Ceiling(frames * 0.99) - 1]));
        return 0;
    }
}
