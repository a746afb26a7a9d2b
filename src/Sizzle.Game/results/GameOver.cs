using Sizzle.Game.Data;
using Sizzle.Game.Shell;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Results;

/// <summary>
/// Entry of the result panels: applies the rate-us rule, writes the level's progress and opens the passed panel,
/// the failed panel or the offer of more time or more customers. May run several times in one scene.
/// </summary>
public class GameOver : Behaviour
{
    public UiManagerScr uIManager = null!;
    public LevelPass winGame = null!;
    public LevelFail LoseGame = null!;
    public MoreCustomerOrTime moreCustomerOrTime = null!;

    /// <summary>The last panel shown: "LevelPass", "LevelFail" or "MoreCustomerOrTime"; null before any.</summary>
    public string? shownPanel;

    /// <summary>The reward, target and key of the last result.</summary>
    public float lastReward;
    public float lastTarget;
    public int lastKey;

    /// <summary>How many results were shown in this scene.</summary>
    public int results;

    /// <summary>The level the rate-us panel opens at every result, rated or not.</summary>
    private const int RateUsLevel = 20;

    /// <summary>Level ends won since the rate-us panel last opened, above which it opens again.</summary>
    private const int RateUsAfterWins = 2;

    /// <summary>Shows the result; <paramref name="isSideTargetAchieved"/> set allows the continuation offer.</summary>
    public void ShowWinOrLoasePanel(bool win, float reward, float target, int key, bool isSideTargetAchieved)
    {
        int level = LevelData.currentLevel;
        lastReward = reward;
        lastKey = key;
        results++;
        SoundManager.sound.otherSound.Stop();

        bool notRated = SavedState.GetInt(GameConstants.isRated) != 1;
        bool enoughWins = SavedState.GetInt(GameConstants.ratedPanelShownNumber) > RateUsAfterWins;
        if ((notRated || level == RateUsLevel) && (enoughWins || level == RateUsLevel))
        {
            uIManager.ShowRateUsDialoug();
            SavedState.SetInt(GameConstants.ratedPanelShownNumber, 0);
        }

        if (!win)
        {
            var tally = uIManager.coinCollection;
            if (tally.isOtherReward)
                target = tally.otherRewardReceived;
            lastTarget = target;
            if (LoseGame != null)
                LoseGame.SetDataToLevelFail(reward, target);
            if (isSideTargetAchieved)
            {
                Show(moreCustomerOrTime, "MoreCustomerOrTime");
                if (uIManager.IsTimeBase() && moreCustomerOrTime != null)
                    moreCustomerOrTime.SetText(true);
            }
            else
            {
                Show(LoseGame, "LevelFail");
            }
            SoundManager.sound.PlayLevelFail();
            return;
        }

        lastTarget = target;
        SavedState.SetInt(GameConstants.LevelKey(level), 1);
        SavedState.SetInt(GameConstants.ratedPanelShownNumber, SavedState.GetInt(GameConstants.ratedPanelShownNumber) + 1);
        if (winGame != null)
            winGame.SetDataToLevelPass(reward, key);
        Show(winGame, "LevelPass");
        int sub = SavedValues.SubLevel(level) + 1;
        SavedState.SetInt(GameConstants.SubLevelKey(level), sub);
        SavedState.SetInt(GameConstants.LevelClearKey(level), 1);
        SoundManager.sound.PlayLevelPass();
        Analytics.Event("Level " + Num(level) + " sub " + Num(sub) + " Pass ");
    }

    /// <summary>Shows the level-failed panel (after the shop opened from the offer is closed, or the offer is declined).</summary>
    public void ShowLosePanel()
    {
        if (moreCustomerOrTime != null && moreCustomerOrTime.gameObject.activeSelf)
            moreCustomerOrTime.Hide();
        Show(LoseGame, "LevelFail");
    }

    private void Show(Behaviour? panel, string panelName)
    {
        shownPanel = panelName;
        LevelOutcome.ShowPanel(panelName);
        Log.Info("Result panel : " + panelName);
        // A scene built without its panels (a bare test kitchen) still
        // keeps the level's progress; it only has nothing to draw.
        if (panel == null)
        {
            Log.Info("GameOver : no " + panelName + " panel in this scene");
            return;
        }
        panel.gameObject.SetActive(true);
    }
}
