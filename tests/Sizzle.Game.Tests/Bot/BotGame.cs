using Sizzle.Game.Data;
using Sizzle.Game.Scenes;
using Sizzle.Game.Tests.Scenes;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Tests.Bot;

/// <summary>What a host needs before the bot can play: the art's sizes, the shipped level file and the scenes of the level flow.</summary>
internal static class BotGame
{
    public static void Prepare()
    {
        ArtSprites.Register();
        Resources.AddAssembly(typeof(LevelData).Assembly);
        SceneManager.SetBuildList("privacy_policy_scene", "1Main", "LoadingScene", "2LevelSelection", "CookingScene", "CookingTable2");
        CookingSceneBuilder.Register();
        LevelSelectionStandInBuilder.Register();
        LoadingSceneBuilder.Register();
    }
}
