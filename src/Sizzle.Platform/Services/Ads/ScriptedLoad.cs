namespace Sizzle.Platform.Services.Ads;

/// <summary>How a scripted main service answers a video load.</summary>
public enum ScriptedLoad
{
    /// <summary>No answer ever comes (the default: nothing to show, and nothing to retry).</summary>
    NoAnswer,

    /// <summary>The video loads.</summary>
    Succeed,

    /// <summary>The load fails with <see cref="ScriptedRewardedVideo.FailMessage"/>.</summary>
    Fail,
}
