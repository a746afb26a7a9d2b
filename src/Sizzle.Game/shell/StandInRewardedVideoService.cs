using Sizzle.Platform.Services;
using Sizzle.Platform.Services.Ads;

namespace Sizzle.Game.Shell;

/// <summary>
/// The main video service as an in-game stand-in: it has a video when the settings say so and the machine is online,
/// answers a load a moment later on the frame thread, and plays <see cref="VideoStandIn"/>'s clip. Like a service that
/// caches, it loads one video when started and another a little after each show.
/// </summary>
public sealed class StandInRewardedVideoService : IRewardedVideoService, IRewardedVideo
{
    /// <summary>How long a load takes to answer, seconds of real time.</summary>
    public const float LoadSeconds = 1f;

    /// <summary>How long after a show the next video is ready.</summary>
    public const float ReloadSeconds = 5f;

    public const string NoFill = "No video to show right now";
    public const string NoNetwork = "No network connection";

    private readonly Func<VideoStandIn> player;
    private bool loaded;
    private bool loading;
    private bool started;

    /// <param name="player">Makes or finds the clip player (it lives across scene loads).</param>
    public StandInRewardedVideoService(Func<VideoStandIn> player) => this.player = player;

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdStarted;
    public event Action? OnAdRewarded;
    public event Action? OnAdClosed;

    // The clip never leaves the game.
    public event Action? OnAdLeavingApplication
    {
        add { }
        remove { }
    }

    public IRewardedVideo RewardedVideo => this;

    private static bool HasVideo => (ShellSettings.Videos & VideoServices.Main) != 0 && App.InternetReachable;

    public void Initialize(string appId)
    {
        started = true;
        Log.Info("Videos: the main stand-in service started" + (HasVideo ? "." : " with no video to offer."));
        if (HasVideo)
            Fetch(LoadSeconds, quiet: true);
    }

    public void LoadAd(AdRequest request, string unitId)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (loading)
            return;
        if (!App.InternetReachable)
        {
            loading = true;
            player().Later(() => Failed(NoNetwork), LoadSeconds / 2f);
            return;
        }
        if (!HasVideo)
        {
            loading = true;
            player().Later(() => Failed(NoFill), LoadSeconds);
            return;
        }
        Fetch(loaded ? 0.1f : LoadSeconds, quiet: false);
    }

    public bool IsLoaded() => loaded;

    public void Show()
    {
        if (!loaded)
            return;
        loaded = false;
        var clip = player();
        clip.Play(Ended);
        clip.Later(Opened, 0f);
    }

    private void Opened()
    {
        OnAdOpening?.Invoke();
        OnAdStarted?.Invoke();
    }

    private void Ended(bool watched)
    {
        if (watched)
            OnAdRewarded?.Invoke();
        OnAdClosed?.Invoke();
        if (started && HasVideo)
            Fetch(ReloadSeconds, quiet: true);
    }

    private void Fetch(float seconds, bool quiet)
    {
        loading = true;
        player().Later(quiet ? LoadedQuietly : Loaded, seconds);
    }

    private void Loaded()
    {
        loading = false;
        loaded = true;
        OnAdLoaded?.Invoke();
    }

    // A video the service fetched on its own: nobody asked, so nobody is told.
    private void LoadedQuietly()
    {
        loading = false;
        loaded = true;
    }

    private void Failed(string message)
    {
        loading = false;
        loaded = false;
        OnAdFailedToLoad?.Invoke(message);
    }
}
