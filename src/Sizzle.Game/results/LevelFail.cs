using Sizzle.Game.Data;
using Sizzle.Game.Shell;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Results;

/// <summary>The level-failed panel: the level and sub-level, the coins earned, the target and the side target; map, retry or close.</summary>
public class LevelFail : Behaviour
{
    public UiManagerScr uiManager = null!;
    public Text levelNumberText = null!;
    public Text rewaredText = null!;
    public Text targetText = null!;
    public Image sideTargetImage = null!;
    /// <summary>By side-target number; entry 0 is never shown.</summary>
    public Sprite?[] sideTargetSprite = [];

    /// <summary>Fills the panel; <paramref name="target"/> is the amount achieved on a dishes or thumbs level.</summary>
    public void SetDataToLevelFail(float reward, float target)
    {
        int level = LevelData.currentLevel;
        int sub = SavedValues.SubLevel(level);
        levelNumberText.text = "Level " + Num(level) + "-" + Num(sub);
        rewaredText.text = Whole(reward);
        targetText.text = Whole(target);
    }

    /// <summary>The show step: the level's side target, hidden when it has none.</summary>
    protected override void OnEnable()
    {
        int side = LevelData.instance!.GetLevelSideTargetNumber();
        if (side == 0)
        {
            sideTargetImage.gameObject.SetActive(false);
            return;
        }
        sideTargetImage.sprite = sideTargetSprite[side];
        sideTargetImage.gameObject.SetActive(true);
    }

    /// <summary>Map: to the level map through the loading screen.</summary>
    public void OnClickMapButton()
    {
        LoadingScene.SceneNumber = 0;
        SceneManager.LoadScene(SceneNames.Loading);
        uiManager.StartGame();
        SoundManager.sound.ButtonSound();
    }

    /// <summary>Retry: the same level again when energy is left (the restaurant takes a unit as it starts), else the level map.</summary>
    public void OnClickRetry()
    {
        int life = SavedState.GetInt(GameConstants.life, 5);
        Log.Info("current life : " + Num(life));
        if (life <= 0)
        {
            SceneManager.LoadScene(SceneNames.LevelSelection);
        }
        else
        {
            SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
            uiManager.StartGame();
        }
        SoundManager.sound.ButtonSound();
    }

    /// <summary>Close: back to the finished level at normal speed.</summary>
    public void OnCloseBtn()
    {
        uiManager.StartGame();
        SoundManager.sound.PlayPopInSound();
    }
}
