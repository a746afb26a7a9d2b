using Sizzle.Game.Scenes;
using Sizzle.Platform.Media;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;

namespace Sizzle.Game;

/// <summary>The game's scenes: the build list and the builders that exist. Hosts call <see cref="Register"/> after their start reset.</summary>
public static class GameScenes
{
    /// <summary>The build list, in build-index order.</summary>
    public static readonly string[] BuildList = SceneNames.BuildList;

    /// <summary>The scene a host starts in when none is asked for: the player's, the consent screen.</summary>
    public static string DefaultScene => SceneNames.PrivacyPolicy;

    /// <summary>Development scenes, reachable only by name (--scene), listed apart from the game's.</summary>
    public static string[] DevScenes()
    {
        var names = new List<string> { DevShowcaseScene.Name, DevBenchScene.Name, DevEmptyScene.Name };
        for (int i = 0; i < DevPanelScenes.Panels.Length; i++)
            names.Add(DevPanelScenes.Prefix + DevPanelScenes.Panels[i]);
        return names.ToArray();
    }

    /// <summary>Sets the build list, registers every scene builder, the game's resources and its sprites' native sizes.</summary>
    public static void Register()
    {
        Resources.AddAssembly(typeof(GameScenes).Assembly);
        SvgArt.Register(typeof(GameScenes).Assembly);
        SceneManager.SetBuildList(BuildList);
        PrivacyPolicySceneBuilder.Register();
        MainMenuBuilder.Register();
        CookingSceneBuilder.Register();
        CookingTable2Builder.Register();
        LoadingSceneBuilder.Register();
        LevelSelectionBuilder.Register();
        SceneManager.Register(DevShowcaseScene.Name, DevShowcaseScene.Build);
        SceneManager.Register(DevBenchScene.Name, DevBenchScene.Build);
        SceneManager.Register(DevEmptyScene.Name, DevEmptyScene.Build);
        DevPanelScenes.Register();
        DevUpgradeScenes.Register();
    }
}
