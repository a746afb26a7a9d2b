using Sizzle.Platform.Core;

namespace Sizzle.Platform.Services.Ads;

/// <summary>
/// The two rewarded-video services the game calls. Hosts install theirs at start (the desktop its in-game overlay);
/// until then, and after a process reset, they are the current <see cref="ScriptedAds"/> services.
/// </summary>
public static class Ads
{
    private static IRewardedVideoService? main;
    private static IPlacementAdService? placement;

    static Ads()
    {
        ProcessState.Register(Reset);
    }

    /// <summary>The main service.</summary>
    public static IRewardedVideoService Main
    {
        get => main ?? ScriptedAds.Main;
        set => main = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The second service.</summary>
    public static IPlacementAdService Placement
    {
        get => placement ?? ScriptedAds.Placement;
        set => placement = value ?? throw new ArgumentNullException(nameof(value));
    }

    private static void Reset()
    {
        main = null;
        placement = null;
    }
}
