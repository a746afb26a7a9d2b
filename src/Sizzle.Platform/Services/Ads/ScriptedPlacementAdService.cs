namespace Sizzle.Platform.Services.Ads;

/// <summary>
/// The scripted second service. The script says which placements are ready (<see cref="SetReady"/>) and how a show
/// ends (<see cref="ShowResult"/>); results arrive at the next <see cref="ScriptedAds.Pump"/>. Readiness does not
/// change by itself, not even after a show.
/// </summary>
public sealed class ScriptedPlacementAdService : IPlacementAdService
{
    private readonly Dictionary<string, bool> ready = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ScriptedPlacementContent> contents = new(StringComparer.Ordinal);

    internal ScriptedPlacementAdService()
    {
    }

    /// <summary>The game id of the last <see cref="Initialize"/>, or null before it.</summary>
    public string? GameId { get; private set; }

    /// <summary>The test-mode flag of the last <see cref="Initialize"/>.</summary>
    public bool TestMode { get; private set; }

    /// <summary>How many times <see cref="Initialize"/> was called.</summary>
    public int InitializeCount { get; private set; }

    /// <summary>How a show of a ready placement ends.</summary>
    public ShowResult ShowResult { get; set; } = ShowResult.Finished;

    /// <summary>How many ads were shown (shows of ready placements).</summary>
    public int ShowCount { get; private set; }

    /// <summary>Scripts whether <paramref name="placement"/> is ready. Placements are not ready until set.</summary>
    public void SetReady(string placement, bool isReady)
    {
        ArgumentNullException.ThrowIfNull(placement);
        ready[placement] = isReady;
    }

    /// <inheritdoc/>
    public void Initialize(string gameId, bool testMode)
    {
        ArgumentNullException.ThrowIfNull(gameId);
        GameId = gameId;
        TestMode = testMode;
        InitializeCount++;
    }

    /// <inheritdoc/>
    public bool IsReady(string placement)
    {
        return ready.TryGetValue(placement, out bool isReady) && isReady;
    }

    /// <inheritdoc/>
    public IPlacementContent GetPlacementContent(string placement)
    {
        ArgumentNullException.ThrowIfNull(placement);
        if (!contents.TryGetValue(placement, out ScriptedPlacementContent? content))
        {
            content = new ScriptedPlacementContent(this, placement);
            contents[placement] = content;
        }
        return content;
    }

    internal void CountShow()
    {
        ShowCount++;
    }
}
