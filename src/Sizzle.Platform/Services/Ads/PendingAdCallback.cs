namespace Sizzle.Platform.Services.Ads;

/// <summary>A scripted answer waiting for the next <see cref="ScriptedAds.Pump"/>; a struct so queueing allocates nothing.</summary>
internal readonly struct PendingAdCallback
{
    internal PendingAdCallback(AdCallbackKind kind, ScriptedRewardedVideo? video, string? message, Action<ShowResult>? onShown, ShowResult result)
    {
        Kind = kind;
        Video = video;
        Message = message;
        OnShown = onShown;
        Result = result;
    }

    internal AdCallbackKind Kind { get; }

    internal ScriptedRewardedVideo? Video { get; }

    internal string? Message { get; }

    internal Action<ShowResult>? OnShown { get; }

    internal ShowResult Result { get; }
}
