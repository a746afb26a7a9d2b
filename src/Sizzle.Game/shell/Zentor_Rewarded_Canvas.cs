using System.Collections;
using Sizzle.Game.Data;
using Sizzle.Game.Results;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;
using Sizzle.Platform.Services.Ads;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Shell;

/// <summary>
/// Sits on the offer's Yes button: asks the main service for a video when the scene starts, lets Yes be pressed
/// while either service can show one, shows it and doubles the level's coins. The main service's reward is given
/// when its video is shown; the second service's only when its video was watched to the end.
/// </summary>
public class Zentor_Rewarded_Canvas : Behaviour
{
    public LevelPass levelPass = null!;
    public RewardVideoPanel rewawrdVideoPanel = null!;
    private IRewardedVideo? rewardBasedVideo;
    private Button? myButton;
    private bool has_requested;

    /// <summary>Whether this canvas has asked for a video.</summary>
    public bool HasRequested => has_requested;
    private string placementId = AdsManager.Placement;

    /// <summary>A failed load asks again after this long (real time), at most <see cref="RetryLimit"/> times a scene.</summary>
    public const float RetrySeconds = 5f;

    public const int RetryLimit = 3;

    private const float DimmedAlpha = 0.6f;

    [NonSerialized] private Image? image;
    [NonSerialized] private int retries;
    [NonSerialized] private bool retryWaiting;
    [NonSerialized] private Action? loaded, opened, started, rewarded, closed, leftApplication;
    [NonSerialized] private Action<string>? failedToLoad;
    [NonSerialized] private Action<ShowResult>? finished;

    protected override void Start()
    {
        rewardBasedVideo = Ads.Main.RewardedVideo;
        rewardBasedVideo.OnAdFailedToLoad += failedToLoad = HandleRewardBasedVideoFailedToLoad;
        rewardBasedVideo.OnAdLoaded += loaded = HandleRewardBasedVideoLoaded;
        rewardBasedVideo.OnAdOpening += opened = HandleRewardBasedVideoOpened;
        rewardBasedVideo.OnAdStarted += started = HandleRewardBasedVideoStarted;
        rewardBasedVideo.OnAdRewarded += rewarded = HandleRewardBasedVideoRewarded;
        rewardBasedVideo.OnAdClosed += closed = HandleRewardBasedVideoClosed;
        rewardBasedVideo.OnAdLeavingApplication += leftApplication = HandleRewardBasedVideoLeftApplication;
        RequestRewardBasedVideo();
        myButton = GetComponent<Button>();
        image = GetComponent<Image>();
        if (myButton != null)
            myButton.onClick.AddListener(ShowAd);
    }

    // The video object lives for the whole run: a finished scene's canvas must not go on hearing it.
    protected override void OnDestroy()
    {
        if (rewardBasedVideo == null)
            return;
        rewardBasedVideo.OnAdFailedToLoad -= failedToLoad;
        rewardBasedVideo.OnAdLoaded -= loaded;
        rewardBasedVideo.OnAdOpening -= opened;
        rewardBasedVideo.OnAdStarted -= started;
        rewardBasedVideo.OnAdRewarded -= rewarded;
        rewardBasedVideo.OnAdClosed -= closed;
        rewardBasedVideo.OnAdLeavingApplication -= leftApplication;
    }

    protected override void Update()
    {
        if (myButton == null)
            return;
        bool canShow = Ads.Placement.IsReady(placementId) || AdsManager.is_reward_loaded();
        myButton.interactable = canShow;
        if (image != null)
            image.color = Color.white.WithAlpha(canShow ? 1f : DimmedAlpha);
    }

    public void RequestRewardBasedVideo()
    {
        var request = new AdRequest { TagForChildDirectedTreatment = true };
        rewardBasedVideo!.LoadAd(request, ZentorAds.rewarded_id);
        has_requested = true;
    }

    /// <summary>The Yes button's tap.</summary>
    public void ShowAd()
    {
        if (AdsManager.is_reward_loaded())
        {
            rewardBasedVideo!.Show();
            Reward();
        }
        else if (Ads.Placement.IsReady(placementId))
        {
            StartCoroutine(WaitForAd());
        }
    }

    public IEnumerator WaitForAd()
    {
        while (!Ads.Placement.IsReady(placementId))
            yield return null;
        var content = Ads.Placement.GetPlacementContent(placementId);
        if (content.IsShowable)
            content.Show(finished ??= AdFinished);
    }

    public void AdFinished(ShowResult result)
    {
        if (result == ShowResult.Finished)
            Reward();
    }

    private void Reward()
    {
        levelPass.DoubleCoins();
        rewawrdVideoPanel.gameObject.SetActive(false);
        SavedState.SetInt(GameConstants.rewardDoubleCoin, 0);
    }

    /// <summary>
    /// Logged; while online the video is asked for again after a pause, a few times at most: a service that fails at
    /// once would otherwise be asked again every frame for ever.
    /// </summary>
    public void HandleRewardBasedVideoFailedToLoad(string message)
    {
        Log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + message);
        // The wait runs on the ad manager: this button is hidden while there is no video, which would stop it.
        if (!App.InternetReachable || retryWaiting || retries >= RetryLimit || !this || AdsManager.instance == null)
            return;
        retries++;
        retryWaiting = true;
        AdsManager.instance.StartCoroutine(RetryLater());
    }

    private IEnumerator RetryLater()
    {
        yield return new WaitForSecondsRealtime(RetrySeconds);
        retryWaiting = false;
        // The scene may have ended meanwhile; the next one asks for itself.
        if (this)
            RequestRewardBasedVideo();
    }

    public void HandleRewardBasedVideoLoaded() => Log.Info("HandleRewardBasedVideoLoaded event received");

    public void HandleRewardBasedVideoOpened() => Log.Info("HandleRewardBasedVideoOpened event received");

    public void HandleRewardBasedVideoStarted() => Log.Info("HandleRewardBasedVideoStarted event received");

    public void HandleRewardBasedVideoClosed() => Log.Info("HandleRewardBasedVideoClosed event received");

    public void HandleRewardBasedVideoRewarded()
    {
    }

    public void HandleRewardBasedVideoLeftApplication() => Log.Info("HandleRewardBasedVideoLeftApplication event received");
}
