using Sizzle.Game.Data;
using Sizzle.Game.Shell;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Progression;

/// <summary>The level map's top bar: lives as n/5, coins, gems and keys, with the button that buys lives.</summary>
public class TopPanelUi : Behaviour
{
    public LevelUiManager levelUiManager = null!;
    public Text powerText = null!;
    public Text coinsText = null!;
    public Text gemsText = null!;
    /// <summary>Keys collected, so the ten that open the later levels can be counted.</summary>
    public Text? keysText;

    private static readonly string[] LivesTexts = ["0/5", "1/5", "2/5", "3/5", "4/5", "5/5"];

    /// <summary>The show step: the three balances get their defaults when absent, then the bar is drawn.</summary>
    protected override void OnEnable()
    {
        if (!SavedState.HasKey(GameConstants.life))
            SavedState.SetInt(GameConstants.life, Lives.Max);
        if (!SavedState.HasKey(GameConstants.coinEarn))
            SavedState.SetInt(GameConstants.coinEarn, 0);
        if (!SavedState.HasKey(GameConstants.gems))
            SavedState.SetInt(GameConstants.gems, 0);
        UpdateTopPanelReward();
    }

    /// <summary>Redraws lives, coins, gems and keys.</summary>
    public void UpdateTopPanelReward()
    {
        powerText.text = LivesTexts[Lives.Read()];
        coinsText.text = Num(SavedState.GetInt(GameConstants.coinEarn));
        gemsText.text = Num(SavedState.GetInt(GameConstants.gems));
        if (keysText != null)
            keysText.text = Num(SavedState.GetInt(GameConstants.keyReceived));
    }

    /// <summary>The add-lives button: the refill panel, unless the lives are full.</summary>
    public void OnClickAddPower()
    {
        SoundManager.sound.ButtonSound();
        if (Lives.Read() == Lives.Max)
        {
            Log.Info("your life is full");
            return;
        }
        levelUiManager.ShowBuyEnergyPanel();
    }
}
