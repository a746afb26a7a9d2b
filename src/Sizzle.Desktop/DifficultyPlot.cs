/*
 * Draws a finished balance sweep onto an off-screen Skia surface and saves it as a PNG. Write lays
 * out two chart areas, has Frame paint each one's background and axes, then adds the dashed
 * reference line, the curves and the legend; paint order matters, since later strokes cover
 * earlier ones. X and Y turn a row's position and a value into pixels for both charts, so grid,
 * bands and curves line up as long as they are given the same area, row count and range. Nothing
 * is kept between calls.
 */
using System.Globalization;
using Sizzle.Game.Bot;
using Sizzle.Game.Data;
using SkiaSharp;

namespace Sizzle.Desktop;

/// <summary>
/// --balance --seeds N --plot FILE: the difficulty curve as a picture. The upper chart is the win rate, the lower one
/// the median target ÷ result, both by sub-level along the x axis, one line per player and upgrade number; a dashed
/// line marks where the target equals the result and a grey band the second restaurant.
/// </summary>
internal static class DifficultyPlot
{
    /// <summary>
    /// Pixels. The margins leave 1450 across for a chart, and Top has to hold the title, the legend
    /// and the upper chart's caption.
    /// </summary>
    private const int Width = 1600, Height = 1000, Left = 110, Right = 40, Top = 130, Gap = 90, Bottom = 80;

    /// <summary>Highest target ÷ result drawn; a run far short of its target sits on the top edge.</summary>
    private const float MaxShare = 1.6f;

    private static readonly SKColor Paper = new(0xFF, 0xF4, 0xDE), Ink = new(0x3B, 0x2A, 0x20), Grid = new(0xE2, 0xD3, 0xB8);

    /// <summary>
    /// Both the curves and the legend walk this table, so a new entry appears in each. The name
    /// must be one that PlayerProfile.Named knows, because Write does not check its result for
    /// null.
    /// </summary>
    private static readonly (string player, int upgrade, SKColor colour, bool dashed)[] Series =
    [
        ("good", 0, new SKColor(0x5B, 0xB1, 0x4A), false),
        ("good", 2, new SKColor(0x2F, 0x6E, 0x2A), true),
        ("casual", 0, new SKColor(0xE8, 0x50, 0x3A), false),
        ("casual", 2, new SKColor(0x8E, 0x5B, 0xD6), true),
    ];

    /// <summary>Writes the picture of <paramref name="rows"/> to <paramref name="path"/> as a PNG; false with the reason on stderr when it cannot be written.</summary>
    public static bool Write(IReadOnlyList<SweepRow> rows, int seeds, string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        // MatchFamily can return null where the font is not installed; the default typeface then
        // serves, and labels still line up because their widths are measured.
        using var typeface = SKFontManager.Default.MatchFamily("DejaVu Sans", SKFontStyle.Normal) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, 18);
        using var title = new SKFont(typeface, 26) { Embolden = true };
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };

        canvas.DrawText("Sizzle difficulty by sub-level: " + seeds.ToString(CultureInfo.InvariantCulture) + " seeds per player and upgrade number",
            Left, 44, SKTextAlign.Left, title, ink);
        // With the present sizes this is (1000 - 130 - 90 - 80) / 2 = 350, so the charts span y
        // 130 to 480 and 570 to 920.
        float chartHeight = (Height - Top - Gap - Bottom) / 2f;
        var win = new SKRect(Left, Top, Width - Right, Top + chartHeight);
        var share = new SKRect(Left, Top + chartHeight + Gap, Width - Right, Height - Bottom);
        Frame(canvas, rows, win, "win rate", 0f, 1f, [0f, 0.25f, 0.5f, 0.75f, 1f], v => Percent(v), font, ink);
        Frame(canvas, rows, share, "target / result (median)", 0f, MaxShare, [0f, 0.4f, 0.8f, 1.2f, 1.6f], v => Percent(v), font, ink);
        using (var dash = new SKPaint { Color = Ink, StrokeWidth = 2, IsAntialias = true, Style = SKPaintStyle.Stroke, PathEffect = SKPathEffect.CreateDash([10, 8], 0) })
        {
            // Must use the same range as the share chart's frame and curves: 1 of 1.6 gives 920 -
            // 0.625 * 350, about 701.
            float y = Y(share, 1f, 0f, MaxShare);
            canvas.DrawLine(share.Left, y, share.Right, y, dash);
            canvas.DrawText("target = result", share.Left + 8, y - 8, SKTextAlign.Left, font, ink);
        }
        foreach (var (player, upgrade, colour, dashed) in Series)
        {
            var profile = PlayerProfile.Named(player)!;
            Line(canvas, rows, win, colour, dashed, r => (float)r.Cell(profile, upgrade).WinRate, 0f, 1f);
            // Math.Min passes NaN through, so a cell without a median is still left out by Line
            // rather than drawn at the top edge.
            Line(canvas, rows, share, colour, dashed, r => (float)Math.Min(MaxShare, r.Cell(profile, upgrade).MedianShare), 0f, MaxShare);
        }
        Legend(canvas, font, ink);

        // The drawing is complete by now; only encoding and writing are guarded. File.Create
        // replaces an existing file, and exceptions outside the listed kinds reach the caller.
        try
        {
            using var image = surface.Snapshot();
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            using var file = File.Create(path);
            png.SaveTo(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine("Sizzle: cannot write the plot to " + Sizzle.Platform.Storage.PrintableText.Of(path, 200) + ": "
                + Sizzle.Platform.Storage.PrintableText.Of(e.Message, 200));
            return false;
        }
    }

    /// <summary>
    /// Paints bands, then grid, then outline, so the grid stays visible across the bands. Ticks are
    /// in the chart's own units, between min and max.
    /// </summary>
    private static void Frame(SKCanvas canvas, IReadOnlyList<SweepRow> rows, SKRect area, string name, float min, float max, float[] ticks,
        Func<float, string> label, SKFont font, SKPaint ink)
    {
        using var grid = new SKPaint { Color = Grid, StrokeWidth = 1 };
        using var band = new SKPaint { Color = new SKColor(0xE9, 0xDD, 0xC4) };
        // The second restaurant's sub-levels on a grey band.
        for (int i = 0; i < rows.Count; i++)
        {
            if (!Restaurants.IsSecond(rows[i].Level)) continue;
            // Half a step to each side makes neighbouring bands meet. At the first and last row
            // that can pass the frame, hence the clamping to the area's edges below.
            float x0 = X(area, i - 0.5f, rows.Count), x1 = X(area, i + 0.5f, rows.Count);
            canvas.DrawRect(new SKRect(Math.Max(area.Left, x0), area.Top, Math.Min(area.Right, x1), area.Bottom), band);
        }
        foreach (float t in ticks)
        {
            float y = Y(area, t, min, max);
            canvas.DrawLine(area.Left, y, area.Right, y, grid);
            string text = label(t);
            canvas.DrawText(text, area.Left - 12 - font.MeasureText(text), y + 6, SKTextAlign.Left, font, ink);
        }
        for (int i = 0; i < rows.Count; i++)
        {
            // One mark per level, at its first sub-level. Positions come from the row index, not
            // the level number, so rows must arrive in playing order.
            if (rows[i].SubLevel != 1) continue;
            float x = X(area, i, rows.Count);
            canvas.DrawLine(x, area.Top, x, area.Bottom, grid);
            string level = rows[i].Level.ToString(CultureInfo.InvariantCulture);
            canvas.DrawText(level, x - font.MeasureText(level) / 2, area.Bottom + 24, SKTextAlign.Left, font, ink);
        }
        using var outline = new SKPaint { Color = Ink, StrokeWidth = 3, Style = SKPaintStyle.Stroke, IsAntialias = true };
        canvas.DrawRect(area, outline);
        canvas.DrawText(name + " (x: level, three sub-levels each)", area.Left, area.Top - 12, SKTextAlign.Left, font, ink);
    }

    /// <summary>
    /// Joins the rows' values from left to right, with a dot on each so that a lone value still
    /// shows.
    /// </summary>
    private static void Line(SKCanvas canvas, IReadOnlyList<SweepRow> rows, SKRect area, SKColor colour, bool dashed, Func<SweepRow, float> value, float min, float max)
    {
        using var paint = new SKPaint { Color = colour, StrokeWidth = 3, Style = SKPaintStyle.Stroke, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (dashed) paint.PathEffect = SKPathEffect.CreateDash([12, 6], 0);
        using var dot = new SKPaint { Color = colour, IsAntialias = true };
        SKPoint? last = null;
        for (int i = 0; i < rows.Count; i++)
        {
            float v = value(rows[i]);
            // A NaN row gets no dot and leaves the last point alone, so the next segment bridges
            // the gap: with values at rows 3 and 5 only, the line runs straight from 3 to 5.
            if (float.IsNaN(v)) continue;
            var p = new SKPoint(X(area, i, rows.Count), Y(area, v, min, max));
            if (last is SKPoint from) canvas.DrawLine(from, p, paint);
            canvas.DrawCircle(p, 4, dot);
            last = p;
        }
    }

    private static void Legend(SKCanvas canvas, SKFont font, SKPaint ink)
    {
        float x = Left;
        foreach (var (player, upgrade, colour, dashed) in Series)
        {
            using var paint = new SKPaint { Color = colour, StrokeWidth = 4, IsAntialias = true };
            if (dashed) paint.PathEffect = SKPathEffect.CreateDash([12, 6], 0);
            canvas.DrawLine(x, 78, x + 36, 78, paint);
            canvas.DrawText(player + " player, upgrade " + upgrade.ToString(CultureInfo.InvariantCulture), x + 44, 84, SKTextAlign.Left, font, ink);
            // Fixed columns starting at x 110, 380, 650 and 920; a fifth would still fit the
            // width, a sixth would not.
            x += 270;
        }
    }

    /// <summary>
    /// Insets the points 14 pixels from both sides, so 31 rows run from x 124 to 1546 in steps of
    /// 47.4. A single row goes to the middle, which avoids dividing by zero.
    /// </summary>
    private static float X(SKRect area, float index, int count) =>
        area.Left + 14 + (area.Width - 28) * (count <= 1 ? 0.5f : index / (count - 1));

    /// <summary>
    /// Pixel y grows downwards, so min lies on the bottom edge and max on the top. Values outside
    /// the range stick to the nearer edge; max must exceed min.
    /// </summary>
    private static float Y(SKRect area, float value, float min, float max) =>
        area.Bottom - (Math.Clamp(value, min, max) - min) / (max - min) * area.Height;

    /// <summary>
    /// Rounds to whole percents: 0.25 gives 25% and 1.6 gives 160%, the same in every locale.
    /// </summary>
    private static string Percent(float v) => (v * 100).ToString("0", CultureInfo.InvariantCulture) + "%";
}
