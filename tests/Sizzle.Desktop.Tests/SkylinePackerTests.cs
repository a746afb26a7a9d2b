/*
 * Checks SkylinePacker.Pack through the places it returns and the page heights it puts in the
 * caller's list. One theory holds several sets of sizes to the general rules: inside the page, and
 * apart from each other. The other tests work out exact places, page breaks, height limits and the
 * size that is refused.
 */
using Sizzle.Desktop.Art;

namespace Sizzle.Desktop.Tests;

public class SkylinePackerTests
{
    /// <summary>
    /// The last set fills a page exactly, 4092 + 2 + 2 = 4096, so its small picture needs another
    /// page. The middle one mixes widths of 30 to 229 with heights of 20 to 199.
    /// </summary>
    public static TheoryData<(int, int)[]> Sets => new()
    {
        new[] { (1920, 1080), (260, 330), (260, 330), (16, 16), (900, 700), (4, 4) },
        Enumerable.Range(0, 400).Select(i => (30 + i * 7 % 200, 20 + i * 13 % 180)).ToArray(),
        new[] { (4092, 4092), (10, 10) },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Pictures_land_inside_their_pages_apart_by_the_padding((int, int)[] sizes)
    {
        var heights = new List<int>();

        var places = SkylinePacker.Pack(sizes, 4096, heights);

        for (int i = 0; i < sizes.Length; i++)
        {
            var (w, h) = sizes[i];
            var p = places[i];
            Assert.InRange(p.X, SkylinePacker.Padding, 4096 - SkylinePacker.Padding - w);
            // The limit is the page's reported height, not 4096, so a page reported too short
            // fails here.
            Assert.InRange(p.Y, SkylinePacker.Padding, heights[p.Page] - SkylinePacker.Padding - h);
            for (int j = 0; j < i; j++)
            {
                var q = places[j];
                if (q.Page != p.Page) continue;
                // Each picture brings its own padding, so neighbours lie two paddings apart: one
                // at X 2 and 120 wide lets the next start at 126. Being clear on one of the four
                // sides is enough.
                bool apart = p.X + w + 2 * SkylinePacker.Padding <= q.X || q.X + sizes[j].Item1 + 2 * SkylinePacker.Padding <= p.X
                    || p.Y + h + 2 * SkylinePacker.Padding <= q.Y || q.Y + sizes[j].Item2 + 2 * SkylinePacker.Padding <= p.Y;
                Assert.True(apart, $"pictures {j} and {i} overlap");
            }
        }
    }

    [Fact]
    public void Short_pictures_stack_beside_a_tall_one()
    {
        var heights = new List<int>();

        // With the padding: a 124 x 204 block, then two 124 x 100 blocks that fit one above the other beside it.
        var places = SkylinePacker.Pack(new[] { (120, 200), (120, 96), (120, 96) }, 256, heights);

        Assert.Equal(new AtlasPlacement(0, 2, 2), places[0]);
        Assert.Equal(new AtlasPlacement(0, 126, 2), places[1]);
        Assert.Equal(new AtlasPlacement(0, 126, 102), places[2]);
        Assert.Equal(204, Assert.Single(heights));
    }

    [Fact]
    public void A_full_page_starts_another()
    {
        var heights = new List<int>();

        var places = SkylinePacker.Pack(new[] { (3000, 3000), (3000, 3000) }, 4096, heights);

        Assert.Equal(2, heights.Count);
        Assert.Equal(1, places[1].Page);
    }

    /// <summary>
    /// The limit in rows applies to the first page only. At 500 just the 8 x 8 picture fits there
    /// (8 + 4 = 12), and the next page grows to 1084 + 1200 = 2284. At 1200 the 4000 x 1196 picture
    /// fills the first page exactly.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1200 }, new[] { 1200, 1084 })]
    [InlineData(new[] { 500 }, new[] { 12, 2284 })]
    [InlineData(new[] { 4096 }, new[] { 2284 })]
    public void Pages_kept_short_take_what_fits_and_the_rest_goes_on_new_pages(int[] rows, int[] expected)
    {
        var heights = new List<int>();
        (int, int)[] sizes = [(1920, 1080), (1920, 1080), (4000, 1196), (8, 8)];

        var places = SkylinePacker.Pack(sizes, 4096, heights, rows);

        Assert.Equal(expected, heights);
        for (int i = 0; i < sizes.Length; i++)
            Assert.True(places[i].Y + sizes[i].Item2 + SkylinePacker.Padding <= heights[places[i].Page], $"picture {i} sticks out of its page");
    }

    [Fact]
    public void A_picture_larger_than_a_page_is_an_error()
    {
        // 4094 + 4 = 4098 is over 4096; the widest picture that fits is 4092.
        Assert.Throws<ArgumentException>(() => SkylinePacker.Pack(new[] { (4094, 10) }, 4096, new List<int>()));
    }
}
