using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Shell;

/// <summary>The question before a progress reset: yes resets (keeping the old save as a backup) and starts the game over; no keeps everything.</summary>
public class ResetProgressPanel : Behaviour
{
    public Text message = null!;

    /// <summary>Where the game starts over after a reset.</summary>
    public string startScene = SceneNames.MainMenu;

    public const string Question = "All progress will go. The old save is kept as a backup.";

    protected override void OnEnable() => message.text = Question;

    public void OnClickYes()
    {
        if (!PlayerSettings.ResetProgress())
        {
            message.text = "Could not keep a backup, so nothing was reset.";
            return;
        }
        Platform.Timing.Time.timeScale = 1f;
        SceneManager.LoadScene(startScene);
    }
}
