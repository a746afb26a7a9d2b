namespace Sizzle.Platform.Services.Ads;

/// <summary>
/// The main service's shared rewarded-video object (one per application). The game registers handlers on its events,
/// loads a video and shows it. Every event is raised on the frame thread, never from inside <see cref="LoadAd"/> or
/// <see cref="Show"/>.
/// </summary>
public interface IRewardedVideo
{
    /// <summary>Raised when a requested video has loaded; <see cref="IsLoaded"/> is then true.</summary>
    event Action? OnAdLoaded;

    /// <summary>Raised when a requested video could not be loaded, with the service's message.</summary>
    event Action<string>? OnAdFailedToLoad;

    /// <summary>Raised when a shown video opens.</summary>
    event Action? OnAdOpening;

    /// <summary>Raised when a shown video starts playing.</summary>
    event Action? OnAdStarted;

    /// <summary>Raised when the player has earned the video's reward.</summary>
    event Action? OnAdRewarded;

    /// <summary>Raised when a shown video closes.</summary>
    event Action? OnAdClosed;

    /// <summary>Raised when the player leaves the game from the video.</summary>
    event Action? OnAdLeavingApplication;

    /// <summary>Asks for a video for the ad unit <paramref name="unitId"/>; answers later through the loaded or failed event.</summary>
    void LoadAd(AdRequest request, string unitId);

    /// <summary>Whether a loaded video is waiting to be shown. Cheap; the game asks every frame.</summary>
    bool IsLoaded();

    /// <summary>Shows the loaded video and returns at once; does nothing when none is loaded. The video is used up.</summary>
    void Show();
}
