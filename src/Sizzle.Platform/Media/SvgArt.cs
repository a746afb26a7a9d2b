using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Xml;

namespace Sizzle.Platform.Media;

/// <summary>
/// The game's art files: every embedded resource "art/…/&lt;name&gt;.svg" of an assembly is a sprite named after
/// the file. A sprite's native size is the root element's own width and height (plain numbers, "px" allowed), so
/// the headless host (no pixels) sizes every image exactly as the window does. Called once at start by each host,
/// before the first scene is built; not for per-frame use.
/// </summary>
public static class SvgArt
{
    /// <summary>Logical resource names of art files start with this and end with ".svg".</summary>
    public const string ResourcePrefix = "art/";

    private const string Suffix = ".svg";
    private static readonly object Gate = new();
    private static readonly Dictionary<Assembly, List<Sprite>> ByAssembly = new();
    private static readonly Dictionary<string, string> ResourceBySprite = new(StringComparer.Ordinal);

    /// <summary>
    /// Registers in <see cref="Sprites"/> a sprite for every art file of <paramref name="assembly"/> and returns them in
    /// ordinal order of their resource names. Reading an assembly again re-registers the same sprites without
    /// re-reading the files. Throws <see cref="InvalidDataException"/> naming the file when a file cannot be read, has
    /// no usable width or height, or has the same name as another art file.
    /// </summary>
    public static IReadOnlyList<Sprite> Register(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        lock (Gate)
        {
            if (!ByAssembly.TryGetValue(assembly, out var sprites))
            {
                sprites = Read(assembly);
                ByAssembly[assembly] = sprites;
            }
            for (int i = 0; i < sprites.Count; i++) Sprites.Register(sprites[i]);
            return sprites;
        }
    }

    /// <summary>
    /// Reads the sizes of <paramref name="assembly"/>'s art files now, on the calling thread, for a later
    /// <see cref="Register"/> to use without reading them; a file that does not read is left for <see cref="Register"/>
    /// to read again and report. Safe to call from any thread.
    /// </summary>
    public static void ReadAhead(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        lock (Gate)
        {
            if (ByAssembly.ContainsKey(assembly)) return;
            try
            {
                ByAssembly[assembly] = Read(assembly);
            }
            catch (InvalidDataException)
            {
                // Register reads again and throws it where the start can report it.
            }
        }
    }

    /// <summary>The logical resource name of the art file behind the sprite <paramref name="spriteName"/>.</summary>
    public static string ResourceOf(string spriteName)
    {
        lock (Gate)
        {
            return ResourceBySprite.TryGetValue(spriteName, out var resource)
                ? resource
                : throw new KeyNotFoundException($"No art file for the sprite \"{spriteName}\".");
        }
    }

    /// <summary>The sprite name of an art resource: its file name without ".svg".</summary>
    public static string SpriteName(string resourceName)
    {
        int slash = resourceName.LastIndexOf('/');
        return resourceName.Substring(slash + 1, resourceName.Length - slash - 1 - Suffix.Length);
    }

    /// <summary>
    /// The width and height declared on the root <c>svg</c> element of <paramref name="svg"/>. Throws
    /// <see cref="InvalidDataException"/> naming <paramref name="fileName"/> when the text is not an SVG document or
    /// either size is missing, not a positive number, or in a unit other than px.
    /// </summary>
    public static (float width, float height) ReadSize(Stream svg, string fileName)
    {
        if (svg.CanSeek)
        {
            long start = svg.Position;
            Span<byte> head = stackalloc byte[SvgHeader.Length];
            int read = svg.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
            if (SvgHeader.TryRead(head[..read], out string? width, out string? height))
                return (Dimension(width, "width", fileName), Dimension(height, "height", fileName));
            svg.Position = start;
        }
        return ReadSizeAsXml(svg, fileName);
    }

    // Apart, so a start whose art files all have plain root tags never loads the XML reader.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (float width, float height) ReadSizeAsXml(Stream svg, string fileName)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreComments = true };
        try
        {
            using var reader = XmlReader.Create(svg, settings);
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element) continue;
                if (reader.LocalName != "svg")
                    throw new InvalidDataException($"{fileName}: the root element is <{reader.LocalName}>, not <svg>.");
                return (Dimension(reader.GetAttribute("width"), "width", fileName), Dimension(reader.GetAttribute("height"), "height", fileName));
            }
        }
        catch (XmlException e)
        {
            throw new InvalidDataException($"{fileName}: not a readable SVG file ({e.Message}).", e);
        }
        throw new InvalidDataException($"{fileName}: empty file, no <svg> element.");
    }

    private static List<Sprite> Read(Assembly assembly)
    {
        var names = new List<string>();
        foreach (string resource in assembly.GetManifestResourceNames())
        {
            if (resource.StartsWith(ResourcePrefix, StringComparison.Ordinal) && resource.EndsWith(Suffix, StringComparison.Ordinal)
                && resource.Length > ResourcePrefix.Length + Suffix.Length)
                names.Add(resource);
        }
        names.Sort(StringComparer.Ordinal);

        var sprites = new List<Sprite>(names.Count);
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string resource in names)
        {
            string name = SpriteName(resource);
            if (name.Length == 0) throw new InvalidDataException($"{resource}: an art file needs a name before \".svg\".");
            if (seen.TryGetValue(name, out var other))
                throw new InvalidDataException($"{resource}: the sprite name \"{name}\" is already taken by {other}; art file names must be unique across folders.");
            seen[name] = resource;
            using Stream stream = assembly.GetManifestResourceStream(resource)
                ?? throw new InvalidDataException($"{resource}: the embedded file cannot be opened.");
            var (width, height) = ReadSize(stream, resource);
            sprites.Add(new Sprite(name, width, height));
            ResourceBySprite[name] = resource;
        }
        return sprites;
    }

    private static float Dimension(string? text, string attribute, string fileName)
    {
        if (string.IsNullOrWhiteSpace(text))
            throw new InvalidDataException($"{fileName}: the <svg> element has no {attribute}; every art file declares its native size.");
        var s = text.Trim();
        if (s.EndsWith("px", StringComparison.Ordinal)) s = s[..^2].TrimEnd();
        if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value) || value <= 0)
            throw new InvalidDataException($"{fileName}: {attribute}=\"{text}\" is not a positive size in px.");
        return value;
    }
}
