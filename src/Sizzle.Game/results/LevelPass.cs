using Sizzle.Game.Data;
using Sizzle.Game.Shell;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Results;

/// <summary>
/// The level-passed panel: the level and sub-level just cleared, one star per cleared sub-level, the gems granted,
/// the coins and the key. The first time it shows in a scene it gives back an energy unit.
/// </summary>
public class LevelPass : Behaviour
{
    public UiManagerScr uiManager = null!;
    public Text levelNumberText = null!;
    public Text gemsText = null!;
    public Text coinText = null!;
    public Text keyText = null!;
    public GameObject[] starFilled = [];
    public int gemsRandom;
    public float rewardCoins;
    public int keyNum;

    private bool shownBefore;

    private const int GemsMin = 2;
    private const int GemsMaxExclusive = 4;

    /// <summary>Fills the panel before it is shown, while the sub-level counter still names the sub-level just cleared.</summary>
    public void SetDataToLevelPass(float reward, int key)
    {
        rewardCoins = reward;
        keyNum = key;
        int level = LevelData.currentLevel;
        int sub = SavedValues.SubLevel(level);
        levelNumberText.text = "Level " + Num(level) + "-" + Num(sub);
        gemsRandom = GenerateRandomGems(GemsMin, GemsMaxExclusive);
        gemsText.text = Num(gemsRandom);
        coinText.text = Whole(rewardCoins);
        keyText.text = Num(key);
        for (int i = 0; i < starFilled.Length; i++)
            starFilled[i].SetActive(false);
        for (int i = 0; i < sub && i < starFilled.Length; i++)
            starFilled[i].SetActive(true);
        if (key == 1)
        {
            Log.Info("Key is Added  ");
            SavedState.SetInt(GameConstants.keyReceived, SavedState.GetInt(GameConstants.keyReceived) + 1);
        }
    }

    /// <summary>Draws a whole number of gems from <paramref name="min"/> up to but not including <paramref name="max"/>, adds it to "Gems" and returns it.</summary>
    public int GenerateRandomGems(int min, int max)
    {
        int gems = Rand.Range(min, max);
        SavedState.AddInt(GameConstants.gems, gems);
        return gems;
    }

    /// <summary>The first showing in a scene: normal speed, an energy unit back, one more pass toward the double-coins video.</summary>
    protected override void OnEnable()
    {
        if (shownBefore)
            return;
        shownBefore = true;
        Time.timeScale = 1f;
        int life = SavedState.GetInt(GameConstants.life, 5) + 1;
        SavedState.SetInt(GameConstants.life, life);
        Log.Info("current life level pass : " + Num(life));
        SavedState.AddInt(GameConstants.rewardDoubleCoin, 1);
    }

    /// <summary>The double-coins video paid: the shown coins double and the level's reward is paid once more.</summary>
    public void DoubleCoins()
    {
        rewardCoins *= 2f;
        coinText.text = Whole(rewardCoins);
        SavedState.AddInt(GameConstants.coinEarn, (int)rewardCoins / 2);
    }

    /// <summary>Next: on to the level map.</summary>
    public void NextBtn()
    {
        SceneManager.LoadScene(SceneNames.LevelSelection);
        uiManager.StartGame();
        SoundManager.sound.ButtonSound();
    }

    /// <summary>Close: back to the finished level at normal speed.</summary>
    public void OnClickCrossBtn()
    {
        uiManager.StartGame();
        SoundManager.sound.PlayPopInSound();
    }
}
