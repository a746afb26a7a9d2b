/*
 * Collects a run's figures and writes them as one indented JSON object. The public fields are
 * filled in first; ToJson then merges them with what RunReport and FrameErrors hold at that
 * moment, and Emit sends the text to stdout, a file or both. Most figures that were not measured
 * still appear, as null or 0, so a reader finds the same keys for the same kind of host.
 */
using System.Text;
using System.Text.Json;
using Sizzle.Platform.Core;
using Sizzle.Platform.Hosting;

namespace Sizzle.Desktop;

/// <summary>The end-of-run report (<c>--report FILE</c>, <c>--bench</c>): the host's measurements, then what the game wrote in <see cref="RunReport"/>.</summary>
internal sealed class RunSummary
{
    public string Host = "window";
    public string Scene = "";
    public int? Level;
    public long Frames;
    public double SimulatedSeconds;
    public double WallSeconds;
    /// <summary>
    /// When null, percentiles and counts are written as 0 and the allocation averages as null.
    /// </summary>
    public FrameStats? Stats;
    public double? FirstFrameSeconds;
    public double? ArtSeconds;
    public double? UploadSeconds;
    public double? SoundSeconds;
    public double? EmptyFrameMsP50;
    public double? EmptyFrameMsP99;
    public double? Overdraw;
    public double? TextureSwitches;
    public double? QuadsPerFrame;
    public int? BackgroundBakes;
    public int? LabelBakes;
    public int? StillBakes;
    public string? Font;
    public string? Audio;

    /// <summary>
    /// Written in every report, as 0 when the game reported nothing under the name.
    /// </summary>
    private static readonly string[] Tallies = ["coins", "target", "dishes_served", "customers_lost", "items_burnt", "items_trashed"];
    /// <summary>
    /// Names that have a fixed place in the report; the loop over the remaining names skips them so
    /// that no key appears twice. Must stay below Tallies, because static fields are initialised in
    /// textual order and this one copies its items.
    /// </summary>
    private static readonly string[] Standard = ["outcome", "result_panel", .. Tallies];

    public string ToJson()
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes it, before the buffer is read at the
        // end; reading earlier could lose the tail of the JSON.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("host", Host);
            w.WriteString("scene", Scene);
            // The level the game reported wins over the host's field; with neither, the key is
            // null.
            if (RunReport.TryGetNumber("level", out double level)) w.WriteNumber("level", level);
            else if (Level is int l) w.WriteNumber("level", l);
            else w.WriteNull("level");
            w.WriteNumber("frames", Frames);
            w.WriteNumber("simulated_seconds", Math.Round(SimulatedSeconds, 4));
            w.WriteNumber("wall_seconds", Math.Round(WallSeconds, 4));
            w.WriteNumber("frame_ms_p50", Math.Round(Stats?.WorkPercentile(0.5) ?? 0, 4));
            w.WriteNumber("frame_ms_p99", Math.Round(Stats?.WorkPercentile(0.99) ?? 0, 4));
            if (Stats?.AllocatedBytesPerFrame is double bytes) w.WriteNumber("allocated_bytes_per_frame", Math.Round(bytes, 2));
            else w.WriteNull("allocated_bytes_per_frame");
            Text(w, "outcome");
            Text(w, "result_panel");
            foreach (var name in Tallies)
            {
                if (!Reported(w, name)) w.WriteNumber(name, 0);
            }
            w.WriteNumber("exceptions", FrameErrors.Count);
            // Whatever else the game reported follows under its own name, in the order RunReport
            // lists it.
            foreach (var name in RunReport.Names)
            {
                if (name == "level" || Array.IndexOf(Standard, name) >= 0) continue;
                if (!Reported(w, name)) w.WriteNull(name);
            }
            Optional(w, "allocated_bytes_per_quiet_frame", Stats?.AllocatedBytesPerQuietFrame);
            w.WriteNumber("allocating_quiet_frames", Stats?.AllocatingQuietFrames ?? 0);
            // The host's name picks the extra keys: any value but these two gets neither group.
            if (Host == "headless")
            {
                w.WriteNumber("taps", Stats?.Taps ?? 0);
                Optional(w, "allocated_bytes_per_tap", Stats?.AllocatedBytesPerTap);
                w.WriteNumber("scene_loads", Stats?.SceneLoads ?? 0);
                Optional(w, "allocated_bytes_per_scene_load", Stats?.AllocatedBytesPerSceneLoad);
                Optional(w, "wall_ms_per_tap", Stats?.WallMsPerTap);
                Optional(w, "wall_ms_per_scene_load", Stats?.WallMsPerSceneLoad);
            }
            if (Host == "window")
            {
                w.WriteNumber("frame_wall_ms_p50", Math.Round(Stats?.WallPercentile(0.5) ?? 0, 4));
                w.WriteNumber("frame_wall_ms_p99", Math.Round(Stats?.WallPercentile(0.99) ?? 0, 4));
                Optional(w, "empty_frame_ms_p50", EmptyFrameMsP50);
                Optional(w, "empty_frame_ms_p99", EmptyFrameMsP99);
                Optional(w, "overdraw", Overdraw);
                Optional(w, "texture_switches_per_frame", TextureSwitches);
                Optional(w, "quads_per_frame", QuadsPerFrame);
                Optional(w, "background_bakes", BackgroundBakes);
                Optional(w, "label_bakes", LabelBakes);
                Optional(w, "still_bakes", StillBakes);
                Optional(w, "first_frame_seconds", FirstFrameSeconds);
                Optional(w, "art_rasterize_seconds", ArtSeconds);
                Optional(w, "art_upload_seconds", UploadSeconds);
                Optional(w, "sound_render_seconds", SoundSeconds);
                // Unlike the optional numbers, these two keys are left out when unset.
                if (Font is not null) w.WriteString("font", Font);
                if (Audio is not null) w.WriteString("audio", Audio);
            }
            // Bytes to units of 1024 * 1024: 157286400 gives 150.
            w.WriteNumber("peak_memory_mb", Math.Round(PeakMemory.Bytes() / 1048576.0, 1));
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    // Writes what the game reported under the name, a number or a text; false when it reported nothing.
    private static bool Reported(Utf8JsonWriter w, string name)
    {
        // The number is tried first, so a name holding both a number and a text is written as the
        // number. On false nothing has been written, and the caller must supply the key with its
        // own default.
        if (RunReport.TryGetNumber(name, out double v)) w.WriteNumber(name, v);
        else if (RunReport.TryGetText(name, out string? s) && s is not null) w.WriteString(name, s);
        else return false;
        return true;
    }

    /// <summary>
    /// Accepts only a text: a number reported under the name still gives null.
    /// </summary>
    private static void Text(Utf8JsonWriter w, string name)
    {
        if (RunReport.TryGetText(name, out string? s) && s is not null) w.WriteString(name, s);
        else w.WriteNull(name);
    }

    /// <summary>
    /// Keeps the key with null when there is no value, else rounds to four decimals (1.23456
    /// becomes 1.2346). Integer counts pass through here too, converted to double.
    /// </summary>
    private static void Optional(Utf8JsonWriter w, string name, double? value)
    {
        if (value is double v) w.WriteNumber(name, Math.Round(v, 4));
        else w.WriteNull(name);
    }

    /// <summary>Writes the report where the options ask: a file, stdout, both or neither. False when the file cannot be written.</summary>
    public bool Emit(DesktopOptions options)
    {
        // With no destination the JSON is not built at all, and that counts as success.
        if (options.Report is null && !options.Bench) return true;
        string json = ToJson();
        // Printed before the file is tried, so a failed write does not cost the stdout copy.
        if (options.Bench) Console.Out.Write(json);
        if (options.Report is null) return true;
        try
        {
            // Replaces a file already there. Only I/O and access errors become a message and
            // false; other exceptions reach the caller.
            File.WriteAllText(options.Report, json);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Sizzle: cannot write the report {options.Report}: {e.Message}");
            return false;
        }
    }
}
