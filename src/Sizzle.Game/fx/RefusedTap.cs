using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Fx;

/// <summary>
/// An unseen tap catcher drawn just under a station that takes no taps in some states (an empty plate, a stove
/// with nothing ready on it): a tap that reaches it found nothing to do there, so the station is answered.
/// </summary>
public class RefusedTap : Behaviour, ITapHandler
{
    /// <summary>The station it lies under (scene data); a hidden (closed) station is not answered.</summary>
    public Transform station = null!;

    public void OnTap()
    {
        if (station != null && station.gameObject.activeInHierarchy) TapAnswer.Refuse(station);
    }
}
