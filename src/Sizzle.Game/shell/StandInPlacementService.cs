using Sizzle.Platform.Services;
using Sizzle.Platform.Services.Ads;

namespace Sizzle.Game.Shell;

/// <summary>
/// The second video service as an in-game stand-in: its placement is ready when the settings give it a video and the
/// machine is online, and showing it plays <see cref="VideoStandIn"/>'s clip. Closing the clip early is a skip.
/// </summary>
public sealed class StandInPlacementService : IPlacementAdService, IPlacementContent
{
    private readonly Func<VideoStandIn> player;
    private bool started;

    /// <param name="player">Makes or finds the clip player (it lives across scene loads).</param>
    public StandInPlacementService(Func<VideoStandIn> player) => this.player = player;

    public void Initialize(string gameId, bool testMode)
    {
        started = true;
        Log.Info("Videos: the second stand-in service started" + (IsReady(AdsManager.Placement) ? "." : " with no video to offer."));
    }

    public bool IsReady(string placement) =>
        started && placement == AdsManager.Placement && (ShellSettings.Videos & VideoServices.Second) != 0 && App.InternetReachable
        && !player().Playing;

    public IPlacementContent GetPlacementContent(string placement) => this;

    public bool IsShowable => IsReady(AdsManager.Placement);

    public void Show(Action<ShowResult> onFinished)
    {
        ArgumentNullException.ThrowIfNull(onFinished);
        if (!IsShowable)
        {
            player().Later(() => onFinished(ShowResult.Failed), 0f);
            return;
        }
        player().Play(watched => onFinished(watched ? ShowResult.Finished : ShowResult.Skipped));
    }
}
