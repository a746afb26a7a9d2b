/*
 * Checks that FontSet.FromFile returns a typeface only if the file exists, parses as a font and
 * holds the requested family, and null otherwise.
 */
using Sizzle.Desktop.Rendering;

namespace Sizzle.Desktop.Tests;

/// <summary>The fonts a release carries in its own folder, for machines that lack them.</summary>
public class BundledFontTests
{
    private const string DejaVuBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    [Fact]
    public void A_font_file_of_the_game_is_taken_only_when_it_holds_the_family_asked_for()
    {
        // The real font must be installed, so its absence fails here with the package name instead
        // of as a copy error below.
        Assert.True(File.Exists(DejaVuBold), "fonts-dejavu-core is not installed");
        using var dir = new TempDir();
        string copy = Path.Combine(dir.Path, "DejaVuSans-Bold.ttf");
        File.Copy(DejaVuBold, copy);
        string junk = Path.Combine(dir.Path, "Comfortaa-Bold.ttf");
        File.WriteAllText(junk, "not a font");

        using (var face = FontSet.FromFile("DejaVu Sans", copy))
            Assert.Equal("DejaVu Sans", face!.FamilyName);
        // A valid font of another family.
        Assert.Null(FontSet.FromFile("Comfortaa", copy));
        Assert.Null(FontSet.FromFile("Comfortaa", junk));
        Assert.Null(FontSet.FromFile("DejaVu Sans", Path.Combine(dir.Path, "missing.ttf")));
    }
}
