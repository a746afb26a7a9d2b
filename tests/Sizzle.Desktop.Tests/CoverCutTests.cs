using Sizzle.Desktop.Rendering;

namespace Sizzle.Desktop.Tests;

public class CoverCutTests
{
    // A 100 x 100 sprite at (0, 0) and the opaque rectangles drawn over it later (left, top, right, bottom; '|' between).
    [Theory]
    [InlineData("", 1, 10000)]
    [InlineData("-10,-10,110,110", 0, 0)]
    [InlineData("-10,70,200,200", 1, 7000)]             // the bar in front of a customer's legs
    [InlineData("20,20,80,80", 4, 6400)]                 // a panel inside the sprite leaves a ring
    [InlineData("90,90,120,120", 1, 10000)]              // hides too little to pay for extra quads
    [InlineData("-10,70,200,200|-10,-10,40,110", 1, 4200)]
    [InlineData("20,20,80,80|-10,4,110,15|-10,85,110,96|5,-10,16,110", 6, 4200)] // the last cut would need 11 pieces: not made
    [InlineData("200,0,300,100", 1, 10000)]
    public void What_opaque_pictures_drawn_later_hide_is_left_out_and_nothing_else(string rects, int pieceCount, float drawnArea)
    {
        var list = new List<int>();
        foreach (var r in rects.Split('|', StringSplitOptions.RemoveEmptyEntries)) list.AddRange(r.Split(',').Select(int.Parse));
        var hidden = list.ToArray();
        var pieces = new float[4 * CoverCut.MaxPieces];

        int n = CoverCut.Cut(0, 0, 100, 100, hidden, 0, hidden.Length / 4, pieces, new float[pieces.Length]);

        Assert.Equal(pieceCount, n);
        float area = 0;
        for (int p = 0; p < n; p++) area += (pieces[4 * p + 2] - pieces[4 * p]) * (pieces[4 * p + 3] - pieces[4 * p + 1]);
        Assert.Equal(drawnArea, area);
        // Every pixel of the sprite is in one piece at most, and in none only where a rectangle hides it.
        for (int y = 0; y < 100; y++)
            for (int x = 0; x < 100; x++)
            {
                float cx = x + 0.5f, cy = y + 0.5f;
                int inPieces = 0;
                for (int p = 0; p < n; p++)
                    if (cx > pieces[4 * p] && cx < pieces[4 * p + 2] && cy > pieces[4 * p + 1] && cy < pieces[4 * p + 3]) inPieces++;
                bool covered = false;
                for (int k = 0; k < hidden.Length; k += 4)
                    covered |= cx > hidden[k] && cx < hidden[k + 2] && cy > hidden[k + 1] && cy < hidden[k + 3];
                Assert.True(inPieces == 1 || (inPieces == 0 && covered), $"pixel ({x}, {y}) is in {inPieces} pieces");
            }
    }
}
