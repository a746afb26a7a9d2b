namespace Sizzle.Platform.Services.Ads;

/// <summary>How a placement video shown by the second service ended.</summary>
public enum ShowResult
{
    /// <summary>Watched to the end: the reward is due.</summary>
    Finished,

    /// <summary>Closed before the end.</summary>
    Skipped,

    /// <summary>Could not be shown.</summary>
    Failed,
}
