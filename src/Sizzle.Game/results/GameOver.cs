using Sizzle.Platform.Objects;

namespace Sizzle.Game.Results;

/// <summary>Entry of the result panels.</summary>
public class GameOver : Behaviour
{
    public UiManagerScr uIManager = null!;

    public void ShowWinOrLoasePanel(bool win, float reward, float target, int key, bool isSideTargetAchieved) { }
    public void ShowLosePanel() { }
}
