using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;
using Sizzle.Platform.Services;

namespace Sizzle.Desktop.Rendering;

/// <summary>
/// The game's text face: Comfortaa Bold found through fontconfig or in the game's own <c>fonts/</c> folder (a release
/// ships one), else DejaVu Sans Bold found the same way, else Raylib's own font (one log line for each fallback). Glyphs the face lacks (★) come from DejaVu Sans Bold as a second atlas. Loaded once
/// with the window, at 96 px or more, mipmapped with trilinear filtering so text stays clean from 24 to 96 units.
/// </summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>Every code point the game's texts use beyond ASCII.</summary>
    public const string Extra = "×–—‘’“”…•·°éèêëàâäçîïôöûüùñÉ★☆€£→←✓";

    private const int GlyphPadding = 4;
    private readonly List<Font> fonts = new();
    private readonly List<bool> owned = new();
    private readonly Dictionary<int, GlyphRef> glyphs = new();

    /// <summary>Name of the face in use (for the log and tests).</summary>
    public string FaceName { get; private set; } = "";

    public Font this[int index] => fonts[index];

    /// <summary>Loads the fonts; <paramref name="pixelSize"/> is the atlas glyph height.</summary>
    public static FontSet Load(int pixelSize)
    {
        var set = new FontSet();
        var wanted = new List<int>();
        for (int c = 32; c < 127; c++) wanted.Add(c);
        foreach (var rune in Extra.EnumerateRunes()) if (!wanted.Contains(rune.Value)) wanted.Add(rune.Value);

        using var comfortaa = Match("Comfortaa", "Comfortaa-Bold.ttf");
        using var dejavu = Match("DejaVu Sans", "DejaVuSans-Bold.ttf");
        SKTypeface? primary = comfortaa;
        if (primary is null)
        {
            Log.Warn("Fonts: Comfortaa Bold not found (install fonts-comfortaa); using DejaVu Sans Bold.");
            primary = dejavu;
        }
        if (primary is null)
        {
            Log.Warn("Fonts: DejaVu Sans Bold not found either (install fonts-dejavu-core); using Raylib's built-in font.");
            set.fonts.Add(Raylib.GetFontDefault());
            set.owned.Add(false);
            set.FaceName = "raylib default";
            set.Index(0, wanted);
            return set;
        }

        set.FaceName = primary.FamilyName + " Bold";
        var mine = new List<int>();
        var missing = new List<int>();
        using (var probe = new SKFont(primary)) foreach (int c in wanted) (probe.ContainsGlyph(c) ? mine : missing).Add(c);
        set.Add(primary, mine, pixelSize);
        if (missing.Count > 0 && dejavu is not null && !ReferenceEquals(primary, dejavu))
        {
            var second = new List<int>();
            using (var probe = new SKFont(dejavu)) foreach (int c in missing) if (probe.ContainsGlyph(c)) second.Add(c);
            if (second.Count > 0) set.Add(dejavu, second, pixelSize);
        }
        return set;
    }

    /// <summary>The glyph for <paramref name="codepoint"/>, or '?' of the first font when no font has it.</summary>
    public GlyphRef Lookup(int codepoint) =>
        glyphs.TryGetValue(codepoint, out var g) ? g : glyphs.TryGetValue('?', out g) ? g : new GlyphRef(0, 0);

    /// <summary>The folder a release keeps its own fonts in, beside the game's assemblies.</summary>
    public static string BundledFolder => Path.Combine(AppContext.BaseDirectory, "fonts");

    private static SKTypeface? Match(string family, string bundledFile)
    {
        var face = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
        if (face is not null && string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase)) return face;
        face?.Dispose();
        return FromFile(family, Path.Combine(BundledFolder, bundledFile));
    }

    /// <summary>The face in <paramref name="path"/> when that file exists and holds <paramref name="family"/>; else null.</summary>
    public static SKTypeface? FromFile(string family, string path)
    {
        if (!File.Exists(path)) return null;
        var face = SKTypeface.FromFile(path);
        if (face is null) return null;
        if (!string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase))
        {
            face.Dispose();
            return null;
        }
        Log.Info($"Fonts: {family} from the game's own {path}.");
        return face;
    }

    private unsafe void Add(SKTypeface face, List<int> codepoints, int pixelSize)
    {
        byte[] bytes;
        using (var stream = face.OpenStream(out _))
        {
            bytes = new byte[stream.Length];
            fixed (byte* p = bytes) stream.Read((IntPtr)p, bytes.Length);
        }
        var cps = codepoints.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* cp = cps)
        {
            glyphs = Raylib.LoadFontData(data, bytes.Length, pixelSize, cp, cps.Length, FontType.Default);
        }
        if (glyphs == null)
            throw new InvalidDataException($"The font {face.FamilyName} could not be loaded.");
        // What LoadFontFromMemory does, but with the mipmaps made here: the driver's own mipmap pass costs more time
        // and memory than the whole font. Text is drawn from the atlas alone, so the glyphs' own images go.
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, cps.Length, pixelSize, GlyphPadding, 0);
        for (int i = 0; i < cps.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        var texture = MipmappedTexture(atlas);
        Raylib.UnloadImage(atlas);
        var font = new Font { BaseSize = pixelSize, GlyphCount = cps.Length, GlyphPadding = GlyphPadding, Texture = texture, Recs = recs, Glyphs = glyphs };
        if (texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            throw new InvalidDataException($"The font {face.FamilyName} could not be loaded.");
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        fonts.Add(font);
        owned.Add(true);
        Index(fonts.Count - 1, codepoints);
    }

    /// <summary>
    /// Uploads a gray-alpha atlas with its whole chain of mipmaps, each level the rounded mean of 2 x 2 pixels of the
    /// one above (at an edge of one pixel, of the pixels there are).
    /// </summary>
    private static unsafe Texture2D MipmappedTexture(Image atlas)
    {
        const int Bytes = 2;
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            var plain = Raylib.LoadTextureFromImage(atlas);
            Raylib.GenTextureMipmaps(ref plain);
            return plain;
        }
        int levels = 1, total = 0;
        for (int w = atlas.Width, h = atlas.Height; ; levels++)
        {
            total += w * h * Bytes;
            if (w == 1 && h == 1) break;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        byte* chain = (byte*)NativeMemory.Alloc((nuint)total);
        try
        {
            Buffer.MemoryCopy(atlas.Data, chain, total, atlas.Width * atlas.Height * Bytes);
            byte* from = chain;
            for (int w = atlas.Width, h = atlas.Height; w > 1 || h > 1;)
            {
                int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
                byte* to = from + w * h * Bytes;
                for (int y = 0; y < nh; y++)
                {
                    byte* top = from + 2 * y * w * Bytes, bottom = from + Math.Min(2 * y + 1, h - 1) * w * Bytes;
                    for (int x = 0; x < nw; x++)
                    {
                        int left = 2 * x * Bytes, right = Math.Min(2 * x + 1, w - 1) * Bytes;
                        for (int c = 0; c < Bytes; c++)
                            to[(y * nw + x) * Bytes + c] = (byte)((top[left + c] + top[right + c] + bottom[left + c] + bottom[right + c] + 2) >> 2);
                    }
                }
                from = to;
                (w, h) = (nw, nh);
            }
            var image = new Image { Data = chain, Width = atlas.Width, Height = atlas.Height, Mipmaps = levels, Format = atlas.Format };
            return Raylib.LoadTextureFromImage(image);
        }
        finally
        {
            NativeMemory.Free(chain);
        }
    }

    private unsafe void Index(int fontIndex, List<int> codepoints)
    {
        var font = fonts[fontIndex];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int value = font.Glyphs[i].Value;
            if (codepoints.Contains(value) && !glyphs.ContainsKey(value)) glyphs[value] = new GlyphRef(fontIndex, i);
        }
    }

    public void Dispose()
    {
        for (int i = 0; i < fonts.Count; i++) if (owned[i]) Raylib.UnloadFont(fonts[i]);
        fonts.Clear();
    }
}
