using Sizzle.Platform.Core;
using Sizzle.Platform.Input;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Shell;

/// <summary>
/// Enter presses the main button of the panel on top (Next, Play, Continue, Accept), as a tap on it would, once
/// that button has popped in. Panels shown later lie over earlier ones, so the last one opened answers.
/// </summary>
public class PanelKeys : Behaviour
{
    /// <summary>The panel's main button (scene data); none: Enter does nothing on this panel.</summary>
    public Button? main;

    // Open panels in the order they opened; the last is on top.
    private static readonly List<PanelKeys> open = new();

    static PanelKeys()
    {
        ProcessState.Register(ResetProcessState);
    }

    /// <summary>Back to process start: no panel open.</summary>
    public static void ResetProcessState() => open.Clear();

    /// <summary>The open panel on top, or none.</summary>
    public static PanelKeys? Top => open.Count > 0 ? open[^1] : null;

    protected override void OnEnable()
    {
        open.Remove(this);
        open.Add(this);
    }

    protected override void OnDisable() => open.Remove(this);

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Enter) && Top == this) PressMain();
    }

    /// <summary>Presses the main button when it shows and may be pressed; true when it was pressed.</summary>
    public bool PressMain() => Press(main);

    /// <summary>A tap on <paramref name="button"/>, when it is shown, popped in and interactable.</summary>
    public static bool Press(Button? button)
    {
        if (button == null || !button.isActiveAndEnabled || !button.interactable) return false;
        // Still popping in (it starts at nothing): not yet there to be pressed.
        if (button.transform.localScale.X < 0.5f) return false;
        ((ITapHandler)button).OnTap();
        return true;
    }
}
