namespace Sizzle.Platform.Services.Ads;

/// <summary>The scripted second service's content for one placement: showable while the placement is scripted ready.</summary>
public sealed class ScriptedPlacementContent : IPlacementContent
{
    private readonly ScriptedPlacementAdService service;

    internal ScriptedPlacementContent(ScriptedPlacementAdService service, string placement)
    {
        this.service = service;
        Placement = placement;
    }

    /// <summary>The placement this content belongs to.</summary>
    public string Placement { get; }

    /// <inheritdoc/>
    public bool IsShowable => service.IsReady(Placement);

    /// <summary>Queues <paramref name="onFinished"/> with the scripted <see cref="ScriptedPlacementAdService.ShowResult"/> (Failed when not showable) for the next pump.</summary>
    public void Show(Action<ShowResult> onFinished)
    {
        ArgumentNullException.ThrowIfNull(onFinished);
        ShowResult result = ShowResult.Failed;
        if (IsShowable)
        {
            service.CountShow();
            result = service.ShowResult;
        }
        ScriptedAds.Enqueue(new PendingAdCallback(AdCallbackKind.PlacementShown, null, null, onFinished, result));
    }
}
