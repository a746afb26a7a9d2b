namespace Sizzle.Platform.Services.Ads;

/// <summary>
/// The scripted main service's video. The script (<see cref="LoadAnswer"/>, <see cref="FailMessage"/>,
/// <see cref="RewardOnShow"/>, <see cref="LeaveApplicationOnShow"/>) decides the answers; they are queued and raised
/// only by <see cref="ScriptedAds.Pump"/>, once per frame, like a real service posting to the frame thread.
/// </summary>
public sealed class ScriptedRewardedVideo : IRewardedVideo
{
    private bool loaded;

    internal ScriptedRewardedVideo()
    {
    }

    /// <inheritdoc/>
    public event Action? OnAdLoaded;

    /// <inheritdoc/>
    public event Action<string>? OnAdFailedToLoad;

    /// <inheritdoc/>
    public event Action? OnAdOpening;

    /// <inheritdoc/>
    public event Action? OnAdStarted;

    /// <inheritdoc/>
    public event Action? OnAdRewarded;

    /// <inheritdoc/>
    public event Action? OnAdClosed;

    /// <inheritdoc/>
    public event Action? OnAdLeavingApplication;

    /// <summary>How every later <see cref="LoadAd"/> is answered, until changed.</summary>
    public ScriptedLoad LoadAnswer { get; set; } = ScriptedLoad.NoAnswer;

    /// <summary>The message a failing load reports.</summary>
    public string FailMessage { get; set; } = "No fill";

    /// <summary>Whether a show is watched to the end, raising the rewarded event before closing.</summary>
    public bool RewardOnShow { get; set; } = true;

    /// <summary>Whether a show ends with the player leaving the game (raised before closing).</summary>
    public bool LeaveApplicationOnShow { get; set; }

    /// <summary>How many loads the game has asked for.</summary>
    public int LoadCount { get; private set; }

    /// <summary>How many videos were actually shown.</summary>
    public int ShowCount { get; private set; }

    /// <summary>The request of the last load, or null before the first.</summary>
    public AdRequest? LastRequest { get; private set; }

    /// <summary>The ad unit of the last load, or null before the first.</summary>
    public string? LastUnitId { get; private set; }

    /// <summary>Makes a video loaded at once, with no event, as if a load had already been answered.</summary>
    public void SetLoaded(bool isLoaded)
    {
        loaded = isLoaded;
    }

    /// <inheritdoc/>
    public void LoadAd(AdRequest request, string unitId)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(unitId);
        LoadCount++;
        LastRequest = request;
        LastUnitId = unitId;
        if (LoadAnswer == ScriptedLoad.Succeed)
        {
            ScriptedAds.Enqueue(new PendingAdCallback(AdCallbackKind.Loaded, this, null, null, default));
        }
        else if (LoadAnswer == ScriptedLoad.Fail)
        {
            ScriptedAds.Enqueue(new PendingAdCallback(AdCallbackKind.FailedToLoad, this, FailMessage, null, default));
        }
    }

    /// <inheritdoc/>
    public bool IsLoaded()
    {
        return loaded;
    }

    /// <inheritdoc/>
    public void Show()
    {
        if (!loaded)
        {
            return;
        }
        loaded = false;
        ShowCount++;
        ScriptedAds.Enqueue(new PendingAdCallback(AdCallbackKind.Opening, this, null, null, default));
        ScriptedAds.Enqueue(new PendingAdCallback(AdCallbackKind.Started, this, null, null, default));
        if (RewardOnShow)
        {
            ScriptedAds.Enqueue(new PendingAdCallback(AdCallbackKind.Rewarded, this, null, null, default));
        }
        if (LeaveApplicationOnShow)
        {
            ScriptedAds.Enqueue(new PendingAdCallback(AdCallbackKind.LeavingApplication, this, null, null, default));
        }
        ScriptedAds.Enqueue(new PendingAdCallback(AdCallbackKind.Closed, this, null, null, default));
    }

    /// <summary>Raises the event for one queued answer (called by the pump).</summary>
    internal void Deliver(AdCallbackKind kind, string? message)
    {
        switch (kind)
        {
            case AdCallbackKind.Loaded:
                loaded = true;
                OnAdLoaded?.Invoke();
                break;
            case AdCallbackKind.FailedToLoad:
                loaded = false;
                OnAdFailedToLoad?.Invoke(message ?? "");
                break;
            case AdCallbackKind.Opening:
                OnAdOpening?.Invoke();
                break;
            case AdCallbackKind.Started:
                OnAdStarted?.Invoke();
                break;
            case AdCallbackKind.Rewarded:
                OnAdRewarded?.Invoke();
                break;
            case AdCallbackKind.LeavingApplication:
                OnAdLeavingApplication?.Invoke();
                break;
            case AdCallbackKind.Closed:
                OnAdClosed?.Invoke();
                break;
        }
    }
}
