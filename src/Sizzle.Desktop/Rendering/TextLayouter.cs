/*
 * Turns a label's text into positioned glyph quads for drawing. Update leaves a layout alone while
 * it still matches its label; otherwise Build decodes the string into parallel arrays, BreakLines
 * cuts these into index ranges, and Build places each range with the pen. The arrays and the line
 * table are scratch shared by all calls on one instance and overwritten by the next build, so two
 * labels cannot be laid out at the same time.
 */
using System.Text;
using Sizzle.Platform.Ui;

namespace Sizzle.Desktop.Rendering;

/// <summary>Lays a label's string out into glyph quads: hard breaks at '\n', word wrap at the rectangle's width, then alignment.</summary>
internal sealed class TextLayouter(FontSet fonts)
{
    /// <summary>Distance between line tops, as a share of the font size.</summary>
    public const float LineSpacing = 1.12f;

    /// <summary>
    /// These three share one index, so they must grow together; entries past the current label's
    /// count are leftovers.
    /// </summary>
    private GlyphRef[] refs = new GlyphRef[64];
    private int[] codes = new int[64];
    private float[] advances = new float[64];
    /// <summary>
    /// Each line is a half-open range into the arrays above, with its end excluded.
    /// </summary>
    private int[] lineStart = new int[8], lineEnd = new int[8];
    private float[] lineWidth = new float[8];
    private int lines;

    /// <summary>Rebuilds <paramref name="layout"/> for <paramref name="text"/> when its version, size or alignment changed.</summary>
    public void Update(Text text, TextLayout layout)
    {
        // A new layout holds NaN sizes, which equal nothing, so its first call builds. The string
        // and font size are not compared: a change in them is noticed only through the version.
        if (layout.Version == text.version && layout.Width == text.size.X && layout.Height == text.size.Y && layout.Alignment == (int)text.alignment)
            return;
        layout.Version = text.version;
        layout.Width = text.size.X;
        layout.Height = text.size.Y;
        layout.Alignment = (int)text.alignment;
        Build(text.text, text.fontSize, text.size.X, text.size.Y, text.alignment, layout);
    }

    private unsafe void Build(string s, float size, float boxWidth, float boxHeight, TextAlignment alignment, TextLayout layout)
    {
        layout.Clear();
        int n = 0;
        for (int i = 0; i < s.Length;)
        {
            Rune.DecodeFromUtf16(s.AsSpan(i), out Rune rune, out int used);
            i += used;
            int cp = rune.Value;
            if (cp == '\r') continue;
            Grow(n + 1);
            codes[n] = cp;
            if (cp == '\n')
            {
                // A break keeps a slot, without font or width, so that the indexes stay aligned.
                refs[n] = new GlyphRef(-1, 0);
                advances[n] = 0;
            }
            else
            {
                var g = fonts.Lookup(cp);
                var font = fonts[g.Font];
                var info = font.Glyphs[g.Index];
                // A glyph without an advance of its own moves the pen by its rectangle's width.
                float advance = info.AdvanceX != 0 ? info.AdvanceX : font.Recs[g.Index].Width;
                refs[n] = g;
                advances[n] = advance * size / font.BaseSize;
            }
            n++;
        }

        BreakLines(n, boxWidth);

        float lineStep = size * LineSpacing;
        // The last line counts only its font size: three lines at size 100 make 100 + 2 * 112 =
        // 324.
        float blockHeight = size + lineStep * (lines - 1);
        float top = alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.TopCentre or TextAlignment.TopRight => boxHeight * 0.5f,
            TextAlignment.BottomLeft or TextAlignment.BottomCentre or TextAlignment.BottomRight => -boxHeight * 0.5f + blockHeight,
            _ => blockHeight * 0.5f,
        };
        // Needs the enum's values to run left, centre, right within each row.
        int column = (int)alignment % 3;
        for (int l = 0; l < lines; l++)
        {
            float pen = column == 0 ? -boxWidth * 0.5f : column == 1 ? -lineWidth[l] * 0.5f : boxWidth * 0.5f - lineWidth[l];
            float lineTop = top - l * lineStep;
            for (int i = lineStart[l]; i < lineEnd[l]; i++)
            {
                var g = refs[i];
                if (g.Font < 0) continue;
                if (codes[i] != ' ')
                {
                    var font = fonts[g.Font];
                    var rec = font.Recs[g.Index];
                    var info = font.Glyphs[g.Index];
                    float k = size / font.BaseSize, pad = font.GlyphPadding;
                    float tw = font.Texture.Width, th = font.Texture.Height;
                    // The padding widens the quad and its texture rectangle alike, so the glyph
                    // itself stays where it belongs.
                    float left = pen + (info.OffsetX - pad) * k;
                    float glyphTop = lineTop - (info.OffsetY - pad) * k;
                    layout.Add(g.Font, left, glyphTop - (rec.Height + 2 * pad) * k, left + (rec.Width + 2 * pad) * k, glyphTop,
                        (rec.X - pad) / tw, (rec.Y - pad) / th, (rec.X + rec.Width + pad) / tw, (rec.Y + rec.Height + pad) / th);
                }
                pen += advances[i];
            }
        }
    }

    /// <summary>
    /// Greedy wrap: with advances of 10 and a width of 50, "ab cde" breaks at the e (60), giving
    /// "ab" (20) and "cde" (30). A word with no space before it on its line overflows.
    /// </summary>
    private void BreakLines(int n, float boxWidth)
    {
        lines = 0;
        int start = 0, lastSpace = -1;
        float width = 0, widthAtSpace = 0;
        for (int i = 0; i < n; i++)
        {
            if (codes[i] == '\n')
            {
                AddLine(start, i, width);
                start = i + 1;
                width = 0;
                lastSpace = -1;
                continue;
            }
            if (boxWidth > 0 && codes[i] != ' ' && width + advances[i] > boxWidth && lastSpace >= start)
            {
                AddLine(start, lastSpace, widthAtSpace);
                start = lastSpace + 1;
                width = 0;
                // Characters already passed since the space move to the new line, so their widths
                // are summed again.
                for (int j = start; j < i; j++) width += advances[j];
                lastSpace = -1;
            }
            if (codes[i] == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            width += advances[i];
        }
        // Runs for an empty string too, so there is at least one line.
        AddLine(start, n, width);
    }

    private void AddLine(int start, int end, float width)
    {
        if (lines == lineStart.Length)
        {
            Array.Resize(ref lineStart, lines * 2);
            Array.Resize(ref lineEnd, lines * 2);
            Array.Resize(ref lineWidth, lines * 2);
        }
        // Trailing blanks do not count towards alignment.
        while (end > start && codes[end - 1] == ' ') { end--; width -= advances[end]; }
        lineStart[lines] = start;
        lineEnd[lines] = end;
        lineWidth[lines] = width;
        lines++;
    }

    private void Grow(int needed)
    {
        if (needed <= codes.Length) return;
        int size = Math.Max(needed, codes.Length * 2);
        Array.Resize(ref codes, size);
        Array.Resize(ref refs, size);
        Array.Resize(ref advances, size);
    }
}
