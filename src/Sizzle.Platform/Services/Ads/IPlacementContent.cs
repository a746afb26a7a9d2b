namespace Sizzle.Platform.Services.Ads;

/// <summary>What the second service offers for one placement.</summary>
public interface IPlacementContent
{
    /// <summary>Whether this content is an ad that can be shown now.</summary>
    bool IsShowable { get; }

    /// <summary>Shows the ad; <paramref name="onFinished"/> gets the result later, on the frame thread.</summary>
    void Show(Action<ShowResult> onFinished);
}
