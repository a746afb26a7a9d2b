namespace Sizzle.Platform.Services.Ads;

/// <summary>The second rewarded-video service: named placements, each ready or not, whose content can be shown.</summary>
public interface IPlacementAdService
{
    /// <summary>Starts the service for the game <paramref name="gameId"/>. Called once, when the game's ad manager starts.</summary>
    void Initialize(string gameId, bool testMode);

    /// <summary>Whether the placement has an ad ready to show. Cheap; the game asks every frame.</summary>
    bool IsReady(string placement);

    /// <summary>The placement's content (never null; check <see cref="IPlacementContent.IsShowable"/>).</summary>
    IPlacementContent GetPlacementContent(string placement);
}
