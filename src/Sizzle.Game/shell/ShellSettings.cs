using Sizzle.Platform.Core;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Shell;

/// <summary>
/// The shell's settings from settings.json: the addresses the menus open, the advertising identifiers, which video
/// services have a video and whether the machine counts as online. No address has a built-in value: an unset one is
/// empty, and the menus hide its button or show the game's own page instead. Hosts call <see cref="Apply"/> after
/// their start reset; tests set the values directly.
/// </summary>
public static class ShellSettings
{
    public const string PrivacyLinkKey = "privacy_link";
    public const string ConsentPrivacyLinkKey = "consent_privacy_link";
    public const string MoreGamesLinkKey = "more_games_link";
    public const string StorePagePrefixKey = "store_page_prefix";
    public const string StoreIdentifierKey = "store_identifier";
    public const string AdAppIdKey = "ad_app_id";
    public const string AdRewardedIdKey = "ad_rewarded_id";
    public const string AdGameIdKey = "ad_game_id";
    public const string AdsKey = "ads";
    public const string OnlineKey = "online";

    static ShellSettings()
    {
        ProcessState.Register(Reset);
    }

    /// <summary>The main menu's privacy-policy page; empty: the game's own page.</summary>
    public static string PrivacyLink { get; set; } = "";

    /// <summary>The consent screen's privacy-policy page; empty: the game's own page.</summary>
    public static string ConsentPrivacyLink { get; set; } = "";

    /// <summary>The maker's page in the store; empty: the main menu has no More games button.</summary>
    public static string MoreGamesLink { get; set; } = "";

    public static string AdAppId { get; set; } = "";
    public static string AdRewardedId { get; set; } = "";
    public static string AdGameId { get; set; } = "";

    /// <summary>Which of the two video services have a video to show (the in-game stand-ins read it).</summary>
    public static VideoServices Videos { get; set; } = VideoServices.Both;

    /// <summary>
    /// Reads the shell's keys from <paramref name="settings"/>; <paramref name="videos"/> and <paramref name="offline"/>
    /// (the command line) win over the file. An unusable value is logged and the default kept.
    /// </summary>
    public static void Apply(SettingsFile settings, VideoServices? videos = null, bool offline = false)
    {
        PrivacyLink = settings.GetString(PrivacyLinkKey);
        ConsentPrivacyLink = settings.GetString(ConsentPrivacyLinkKey);
        MoreGamesLink = settings.GetString(MoreGamesLinkKey);
        App.StorePagePrefix = settings.GetString(StorePagePrefixKey);
        string identifier = settings.GetString(StoreIdentifierKey);
        if (identifier.Length > 0)
            App.StoreIdentifier = identifier;
        AdAppId = settings.GetString(AdAppIdKey);
        AdRewardedId = settings.GetString(AdRewardedIdKey);
        AdGameId = settings.GetString(AdGameIdKey);

        if (videos is VideoServices asked)
            Videos = asked;
        else if (settings.Has(AdsKey))
        {
            string text = settings.GetString(AdsKey);
            if (TryParseVideos(text, out var fromFile))
                Videos = fromFile;
            else
                Log.Warn("Settings: \"" + AdsKey + "\" wants both, main, second or none, not \"" + text + "\"; keeping " + Name(Videos) + ".");
        }

        if (offline)
            App.InternetReachable = false;
        else if (settings.Has(OnlineKey))
        {
            int online = settings.GetInt(OnlineKey, -1);
            if (online is 0 or 1)
                App.InternetReachable = online == 1;
            else
                Log.Info("Settings: \"" + OnlineKey + "\" wants 1 or 0; keeping the system's answer (" + (App.InternetReachable ? "online" : "offline") + ").");
        }
    }

    /// <summary>"both", "main", "second" or "none".</summary>
    public static bool TryParseVideos(string? text, out VideoServices videos)
    {
        switch (text)
        {
            case "both": videos = VideoServices.Both; return true;
            case "main": videos = VideoServices.Main; return true;
            case "second": videos = VideoServices.Second; return true;
            case "none": videos = VideoServices.None; return true;
            default: videos = VideoServices.None; return false;
        }
    }

    public static string Name(VideoServices videos) => videos switch
    {
        VideoServices.Both => "both",
        VideoServices.Main => "main",
        VideoServices.Second => "second",
        _ => "none",
    };

    private static void Reset()
    {
        PrivacyLink = "";
        ConsentPrivacyLink = "";
        MoreGamesLink = "";
        AdAppId = "";
        AdRewardedId = "";
        AdGameId = "";
        Videos = VideoServices.Both;
    }
}
