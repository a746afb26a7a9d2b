using System.Globalization;
using System.Xml;
using Sizzle.Game.Data;
using Sizzle.Platform.Media;

namespace Sizzle.Game.Tests.Scenes;

/// <summary>
/// Registers a sprite for every embedded art file ("art/…/name.svg") of the game, sized by the file's own width
/// and height, as the hosts do when they load the art (the headless host has no pixels, only sizes).
/// </summary>
internal static class ArtSprites
{
    private const string Prefix = "art/", Suffix = ".svg";

    public static void Register()
    {
        var assembly = typeof(LevelData).Assembly;
        foreach (string resource in assembly.GetManifestResourceNames())
        {
            if (!resource.StartsWith(Prefix, StringComparison.Ordinal) || !resource.EndsWith(Suffix, StringComparison.Ordinal))
                continue;
            using var stream = assembly.GetManifestResourceStream(resource)!;
            var (width, height) = Size(stream, resource);
            int slash = resource.LastIndexOf('/');
            Sprites.Register(new Sprite(resource[(slash + 1)..^Suffix.Length], width, height));
        }
    }

    private static (float width, float height) Size(Stream svg, string name)
    {
        using var reader = XmlReader.Create(svg, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        reader.MoveToContent();
        return (Number(reader.GetAttribute("width"), name), Number(reader.GetAttribute("height"), name));
    }

    private static float Number(string? text, string name) =>
        float.Parse((text ?? throw new InvalidDataException(name + " declares no size")).Replace("px", ""), CultureInfo.InvariantCulture);
}
