using Sizzle.Game.Results;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Services;
using Sizzle.Platform.Timing;

namespace Sizzle.Game.Shell;

/// <summary>Asks whether to leave: to the level map or to the main menu. On the level map it has no hub.</summary>
public class LevelExitPanel : Behaviour
{
    /// <summary>The level UI hub in a restaurant scene; unset on the level map.</summary>
    public UiManagerScr? uiManager;


    public void OnClickYes() => SceneManager.LoadScene(SceneNames.LevelSelection);

    public void OnClickExitButton() => SceneManager.LoadScene(SceneNames.MainMenu);

    /// <summary>Closing is the popup animation's.</summary>
    public void OnClickCrossBtn()
    {
    }

    /// <summary>The hide step: on the level map nothing else resumes a paused game.</summary>
    protected override void OnDisable()
    {
        if (uiManager == null)
            Time.timeScale = 1f;
        Log.Info("Exit Disable :");
    }
}
