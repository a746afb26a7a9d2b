using Sizzle.Platform.Core;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services.Ads;

namespace Sizzle.Game.Shell;

/// <summary>
/// Starts both rewarded-video services once, when the application starts, and answers whether the main service's
/// video is loaded. The first one survives scene loads; a later scene's duplicate removes itself.
/// </summary>
public class AdsManager : Behaviour
{
    /// <summary>The main service's shared rewarded-video object, once the services are started.</summary>
    public static IRewardedVideo? rewardBasedVideo;

    /// <summary>The live manager.</summary>
    public static AdsManager instance = null!;

    /// <summary>The second service's placement for rewarded videos.</summary>
    public const string Placement = "rewardedVideo";

    static AdsManager()
    {
        ProcessState.Register(ResetProcessState);
    }

    public static void ResetProcessState()
    {
        rewardBasedVideo = null;
        instance = null!;
    }

    protected override void Awake()
    {
        if (instance == null)
        {
            DontDestroyOnLoad(gameObject);
            instance = this;
            return;
        }
        if (instance != this)
            Destroy(gameObject);
    }

    protected override void Start()
    {
        if (instance != this)
            return;
        Ads.Main.Initialize(ZentorAds.app_id);
        Ads.Placement.Initialize(ZentorAds.game_id, false);
        rewardBasedVideo = Ads.Main.RewardedVideo;
    }

    /// <summary>Whether the main service has a video loaded (false before the services start).</summary>
    public static bool is_reward_loaded() => rewardBasedVideo != null && rewardBasedVideo.IsLoaded();
}
