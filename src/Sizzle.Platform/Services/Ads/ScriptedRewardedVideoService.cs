namespace Sizzle.Platform.Services.Ads;

/// <summary>The scripted main service: records its initialisation and holds one <see cref="ScriptedRewardedVideo"/>.</summary>
public sealed class ScriptedRewardedVideoService : IRewardedVideoService
{
    internal ScriptedRewardedVideoService()
    {
    }

    /// <summary>The application id of the last <see cref="Initialize"/>, or null before it.</summary>
    public string? AppId { get; private set; }

    /// <summary>How many times <see cref="Initialize"/> was called.</summary>
    public int InitializeCount { get; private set; }

    /// <summary>The shared video, with its script.</summary>
    public ScriptedRewardedVideo RewardedVideo { get; } = new();

    IRewardedVideo IRewardedVideoService.RewardedVideo => RewardedVideo;

    /// <inheritdoc/>
    public void Initialize(string appId)
    {
        ArgumentNullException.ThrowIfNull(appId);
        AppId = appId;
        InitializeCount++;
    }
}
