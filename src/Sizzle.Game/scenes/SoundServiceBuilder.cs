using System.Numerics;
using Sizzle.Game.Shell;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using static Sizzle.Game.Scenes.SceneKit;

namespace Sizzle.Game.Scenes;

/// <summary>
/// The persistent sound service, built into every scene that may be the first one opened:
/// music on a looping source of its own, effects as one-shots on the other. A later scene's copy removes itself.
/// </summary>
internal static class SoundServiceBuilder
{
    /// <summary>The music recipes are made to sit under the effects; the player's volumes do the rest.</summary>
    private const float MusicVolume = 0.85f;

    public static SoundManager Build()
    {
        var go = new GameObject(CookingPaths.Sound);
        var service = go.AddComponent<SoundManager>();
        service.bgSound = Node(go, "Music", Vector2.Zero).AddComponent<AudioSource>();
        service.bgSound.loop = true;
        service.bgSound.volume = MusicVolume;
        service.otherSound = Node(go, "Effects", Vector2.Zero).AddComponent<AudioSource>();
        SoundClips.Fill(service);
        return service;
    }
}
