namespace Sizzle.Game;

/// <summary>The game's scene names, the only place they are written, and the build list in build-index order.</summary>
public static class SceneNames
{
    public const string PrivacyPolicy = "privacy_policy_scene";
    public const string MainMenu = "1Main";
    public const string Loading = "LoadingScene";
    public const string LevelSelection = "2LevelSelection";
    public const string Cooking = "CookingScene";
    public const string CookingTable2 = "CookingTable2";

    /// <summary>The build list, in build-index order.</summary>
    public static readonly string[] BuildList = [PrivacyPolicy, MainMenu, Loading, LevelSelection, Cooking, CookingTable2];
}
