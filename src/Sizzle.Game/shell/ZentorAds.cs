using Sizzle.Platform.Core;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;

namespace Sizzle.Game.Shell;

/// <summary>
/// Holds the advertising identifiers (settings) and copies them into the shared values when created, before the
/// ad manager starts the services. Only the Android values are used.
/// </summary>
public class ZentorAds : Behaviour
{
    public string AndroidAppID = "";
    public string AndroidBannerID = "";
    public string AndroidInterstatialID = "";
    public string AndroidRewardedID = "";
    public string IOSAppID = "";
    public string IOSBannerID = "";
    public string IOSInterstatialID = "";
    public string IOSRewardedID = "";
    public string AndroidGameID = "";
    public string IOSGameID = "";

    public static string app_id = "";
    public static string banner_id = "";
    public static string interstatial_id = "";
    public static string rewarded_id = "";
    public static string game_id = "";

    static ZentorAds()
    {
        ProcessState.Register(ResetProcessState);
    }

    public static void ResetProcessState()
    {
        app_id = "";
        banner_id = "";
        interstatial_id = "";
        rewarded_id = "";
        game_id = "";
    }

    protected override void Awake()
    {
        app_id = AndroidAppID;
        banner_id = AndroidBannerID;
        interstatial_id = AndroidInterstatialID;
        rewarded_id = AndroidRewardedID;
        game_id = AndroidGameID;
        Log.Info("ZentorAds: app id \"" + app_id + "\"");
    }
}
