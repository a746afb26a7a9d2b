namespace Sizzle.Platform.Services.Ads;

/// <summary>A request for a rewarded video from the main service, built by the game before each load.</summary>
public sealed class AdRequest
{
    /// <summary>Whether the video must be suitable for children (the game always marks its requests so).</summary>
    public bool TagForChildDirectedTreatment { get; set; }
}
