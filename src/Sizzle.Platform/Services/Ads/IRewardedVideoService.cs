namespace Sizzle.Platform.Services.Ads;

/// <summary>The main rewarded-video service: initialised once at start with the application id; owns the shared video object.</summary>
public interface IRewardedVideoService
{
    /// <summary>Starts the service for the application <paramref name="appId"/>. Called once, when the game's ad manager starts.</summary>
    void Initialize(string appId);

    /// <summary>The one shared rewarded-video object; the same instance every time.</summary>
    IRewardedVideo RewardedVideo { get; }
}
