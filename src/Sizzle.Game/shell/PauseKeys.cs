using Sizzle.Platform.Input;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Shell;

/// <summary>
/// P and Space pause a level and resume it: with no panel open they press the HUD's pause button; with the pause
/// panel on top they press its Continue. Over any other panel (a result, the leave-level question) they do nothing.
/// </summary>
public class PauseKeys : Behaviour
{
    /// <summary>The HUD's pause button, the pause panel and its Continue (scene data).</summary>
    public Button pauseButton = null!;
    public PanelKeys pausePanel = null!;
    public Button resume = null!;

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.P) && !Input.GetKeyDown(Key.Space)) return;
        var top = PanelKeys.Top;
        if (top == null) PanelKeys.Press(pauseButton);
        else if (top == pausePanel) PanelKeys.Press(resume);
    }
}
