using Sizzle.Game.Shell;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Scenes;

/// <summary>
/// The advertising identifiers (from the settings) and the ad manager that starts the video services, built into every
/// scene that may come before a restaurant's first start. The identifiers are copied when created, before the manager
/// starts the services; a later scene's manager removes itself.
/// </summary>
internal static class AdsServicesBuilder
{
    public const string Identifiers = "ZentorAds";
    public const string Manager = "AdsManager";

    public static void Build()
    {
        var ids = new GameObject(Identifiers).AddComponent<ZentorAds>();
        ids.AndroidAppID = ShellSettings.AdAppId;
        ids.AndroidRewardedID = ShellSettings.AdRewardedId;
        ids.AndroidGameID = ShellSettings.AdGameId;
        new GameObject(Manager).AddComponent<AdsManager>();
    }
}
