using Sizzle.Game.Data;
using Sizzle.Game.Progression;
using Sizzle.Game.Shell;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Results;

/// <summary>
/// The level-start panel of the level map: the chosen level's sub-level, the sub-levels already cleared, its target,
/// side target, clock and key; play it or open the upgrade shop.
/// </summary>
public class TargetPanelUI : Behaviour
{
    public LevelData levelData = null!;
    public Text subLevelText = null!;
    public Text targetText = null!;
    public GameObject[] starFailed = [];
    public Image targetImage = null!;
    public Sprite? coinSprite;
    public Sprite? dishSprite;
    public Sprite? thumbUpSprite;
    public Image sideTargetImage = null!;
    /// <summary>By side-target number.</summary>
    public Sprite?[] sideTargetsSprites = [];
    public GameObject timeBaseImage = null!;
    public GameObject[] keyImages = [];
    public Button upgradeButton = null!;
    public GameObject upgradePanelTable1 = null!;
    public GameObject upgradePanelTable2 = null!;
    /// <summary>The level map's hub, which starts the level; a panel shown on its own starts it itself.</summary>
    public LevelUiManager? levelUiManager;

    /// <summary>Levels up to this one keep the upgrade shop shut, until more than this many levels have been played.</summary>
    private const int UpgradeShopFrom = 3;

    /// <summary>The show step: fills the panel for <see cref="LevelData.currentLevel"/>.</summary>
    protected override void OnEnable()
    {
        int level = LevelData.currentLevel;
        levelData.SetSubLevelNumber();
        // Bound again on every show, never twice.
        upgradeButton.onClick.RemoveListener(OnClickUpgradeButton);
        upgradeButton.onClick.AddListener(OnClickUpgradeButton);

        int sub = SavedValues.SubLevel(level);
        subLevelText.text = "Level " + Num(level) + "-" + Num(sub);
        for (int i = 0; i < starFailed.Length; i++)
            starFailed[i].SetActive(false);
        for (int i = 0; i < sub - 1 && i < starFailed.Length; i++)
            starFailed[i].SetActive(true);

        ShowTarget();

        int side = levelData.GetLevelSideTargetNumber();
        Log.Info("set side target : " + Num(side));
        if (side != 0)
        {
            sideTargetImage.sprite = sideTargetsSprites[side];
            sideTargetImage.gameObject.SetActive(true);
        }
        else
        {
            sideTargetImage.gameObject.SetActive(false);
        }

        timeBaseImage.SetActive(levelData.GetTImeOfLevel() > 0);

        int key = levelData.SetLevelKey();
        for (int i = 0; i < keyImages.Length; i++)
            keyImages[i].SetActive(i == key);

        upgradeButton.interactable = level > UpgradeShopFrom;
        if (SavedState.GetInt(GameConstants.totalLevelPlayed) > UpgradeShopFrom)
            upgradeButton.interactable = true;
    }

    private void ShowTarget()
    {
        int coins = levelData.GetLevelTargetCoins();
        if (coins > 0)
        {
            ShowTarget(coinSprite, coins);
            return;
        }
        int dishes = levelData.GetLevelTargetDishes();
        if (dishes > 0)
        {
            ShowTarget(dishSprite, dishes);
            return;
        }
        int thumbs = levelData.GetLevelTargetThumbs();
        if (thumbs > 0)
        {
            ShowTarget(thumbUpSprite, thumbs);
            return;
        }
        targetImage.gameObject.SetActive(false);
        targetText.text = "NoTarget";
    }

    private void ShowTarget(Sprite? picture, int amount)
    {
        targetImage.sprite = picture;
        targetImage.gameObject.SetActive(true);
        targetText.text = Num(amount);
    }

    /// <summary>Play: starts the level when energy is left.</summary>
    public void OnClickPlayButton()
    {
        SoundManager.sound.ButtonSound();
        if (levelUiManager != null)
            levelUiManager.PlayLevel();
        else
            PlayLevel();
    }

    private static void PlayLevel()
    {
        if (SavedState.GetInt(GameConstants.life, 5) <= 0)
        {
            Log.Info("No energy left to start level " + Num(LevelData.currentLevel));
            return;
        }
        SceneManager.LoadScene(Restaurants.SceneFor(LevelData.currentLevel));
    }

    /// <summary>Upgrade: the upgrade shop of the chosen level's restaurant.</summary>
    public void OnClickUpgradeButton()
    {
        if (Restaurants.IsSecond(LevelData.currentLevel))
            upgradePanelTable2.SetActive(true);
        else
            upgradePanelTable1.SetActive(true);
    }
}
