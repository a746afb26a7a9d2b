namespace Sizzle.Platform.Services.Ads;

/// <summary>Which answer a queued scripted callback delivers.</summary>
internal enum AdCallbackKind
{
    Loaded,
    FailedToLoad,
    Opening,
    Started,
    Rewarded,
    Closed,
    LeavingApplication,
    PlacementShown,
}
