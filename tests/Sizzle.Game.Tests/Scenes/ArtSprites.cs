using Sizzle.Game.Data;
using Sizzle.Platform.Media;

namespace Sizzle.Game.Tests.Scenes;

/// <summary>Registers the game's sprites at their native sizes, as the hosts do when they load the art.</summary>
internal static class ArtSprites
{
    public static void Register() => SvgArt.Register(typeof(LevelData).Assembly);
}
