using Sizzle.Game.Results;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Shell;

/// <summary>The in-level pause panel. It does not pause by itself: its popup animation or the hub's StopGame does.</summary>
public class PausePanel : Behaviour
{
    public UiManagerScr uiManager = null!;

    /// <summary>Play goes on at normal speed.</summary>
    public void OnClickContinue() => uiManager.StartGame();
}
