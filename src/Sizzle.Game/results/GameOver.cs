using System.Globalization;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;

namespace Sizzle.Game.Results;

/// <summary>
/// Entry of the result panels. For now it only logs what it is asked to show; the panels
/// themselves (passed, failed, more time or customers) come with their own work.
/// </summary>
public class GameOver : Behaviour
{
    public UiManagerScr uIManager = null!;

    /// <summary>The last panel asked for: "LevelPass", "LevelFail" or "MoreCustomerOrTime"; null before any.</summary>
    public string? shownPanel;

    /// <summary>The reward, target and key of the last result shown.</summary>
    public float lastReward;
    public float lastTarget;
    public int lastKey;

    /// <summary>How many results were shown in this scene.</summary>
    public int results;

    /// <summary>Shows the result; <paramref name="isSideTargetAchieved"/> set allows the continuation offer.</summary>
    public void ShowWinOrLoasePanel(bool win, float reward, float target, int key, bool isSideTargetAchieved)
    {
        shownPanel = win ? "LevelPass" : isSideTargetAchieved ? "MoreCustomerOrTime" : "LevelFail";
        lastReward = reward;
        lastTarget = target;
        lastKey = key;
        results++;
        Log.Info("ShowWinOrLoasePanel : " + shownPanel + ", reward " + reward.ToString(CultureInfo.InvariantCulture)
            + ", target " + target.ToString(CultureInfo.InvariantCulture) + ", key " + key.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Shows the level-failed panel.</summary>
    public void ShowLosePanel()
    {
        shownPanel = "LevelFail";
        Log.Info("ShowLosePanel");
    }
}
