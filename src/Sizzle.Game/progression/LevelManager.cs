using System.Collections;
using System.Globalization;
using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Game.Shell;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Tweens;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Progression;

/// <summary>
/// The level map: each visit rebuilds the buttons' looks from the saved state (locked, next to play with its shine,
/// cleared), writes "TotalLevelPlayed", scrolls towards the player's progress and decides what a tapped level does.
/// </summary>
public class LevelManager : Behaviour
{
    public LevelUiManager levelUiManager = null!;
    public List<LevelButtons> levelButtons = new();
    public PowerUp? powerUp;
    private int totalLevelPlayed;
    /// <summary>The map's scroll view; the scroll routine drives its horizontal scrollbar.</summary>
    public ScrollRect content = null!;
    /// <summary>The pin that bobs over the next level to play; hidden while none is.</summary>
    public Transform? nextMarker;

    /// <summary>Levels above this one need <see cref="KeysNeeded"/> keys.</summary>
    public const int KeyLockedAbove = 10;
    public const int KeysNeeded = 10;

    private const float ScrollStep = 0.01f;
    private const float ScrollWait = 0.004f;
    private const float ScrollLead = 0.3f;
    private static readonly Vector3 MarkerAbove = new(0f, 122f, 0f);
    private static readonly Vector3 MarkerBob = new(0f, 18f, 0f);
    private const float MarkerBobSeconds = 0.6f;

    /// <summary>The progress count this visit has reached so far.</summary>
    public int TotalLevelPlayed => totalLevelPlayed;

    protected override void Start()
    {
        if (powerUp != null)
            powerUp.resetPowerUps();
        SoundManager.sound.PlayeBgSound();
        // Level 1 is always open: it follows a "level 0" that counts as passed.
        SavedState.SetInt(GameConstants.LevelKey(0), 1);
        for (int i = 0; i < levelButtons.Count; i++)
            SetLook(levelButtons[i]);
        StartCoroutine(MoveScrollBar());
    }

    private void SetLook(LevelButtons lvlBtn)
    {
        int n = lvlBtn.levelNumber;
        var image = lvlBtn.GetComponent<Image>()!;
        int previous = SavedState.GetInt(GameConstants.LevelKey(n - 1));
        if (previous != 0)
        {
            if (previous == 1 && SavedState.GetInt(GameConstants.LevelKey(n)) == 0)
            {
                lvlBtn.Button.enabled = true;
                image.sprite = lvlBtn.unClearSprite;
                WriteNumbersToLevelsBtns(lvlBtn);
                totalLevelPlayed++;
                SavedState.SetInt(GameConstants.totalLevelPlayed, totalLevelPlayed);
                var shine = lvlBtn.GetComponent<Shine>();
                if (shine != null)
                    shine.enabled = true;
                PointAt(lvlBtn);
            }
        }
        else
        {
            image.sprite = lvlBtn.lockedSprite;
            lvlBtn.levelNumberText.gameObject.SetActive(false);
            lvlBtn.Button.enabled = false;
        }
        if (SavedState.GetInt(GameConstants.LevelClearKey(n)) == 1)
        {
            lvlBtn.Button.enabled = true;
            image.sprite = lvlBtn.clearSprite;
            WriteNumbersToLevelsBtns(lvlBtn);
            totalLevelPlayed++;
        }
    }

    private void PointAt(LevelButtons lvlBtn)
    {
        if (nextMarker == null)
            return;
        var at = lvlBtn.transform.localPosition + MarkerAbove;
        nextMarker.localPosition = at;
        nextMarker.gameObject.SetActive(true);
        Tween.Kill(nextMarker);
        Tween.LocalMoveTo(nextMarker, at + MarkerBob, MarkerBobSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    public void WriteNumbersToLevelsBtns(LevelButtons lvlBtn) =>
        lvlBtn.levelNumberText.text = lvlBtn.levelNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>Glides the map from its left end towards the player's progress, in real time.</summary>
    public IEnumerator MoveScrollBar()
    {
        float position = 0f;
        float target = levelButtons.Count == 0 ? 0f : totalLevelPlayed / (float)levelButtons.Count - ScrollLead;
        var bar = content.horizontalScrollbar;
        var wait = new WaitForSecondsRealtime(ScrollWait);
        while (target > position)
        {
            position += ScrollStep;
            if (bar != null)
                bar.value = position;
            else
                content.horizontalNormalizedPosition = position;
            yield return wait;
        }
    }

    /// <summary>A level was tapped: used up, short of keys, the coming level, or its start panel.</summary>
    public void OnClickLevelButton(int levelNumber)
    {
        LevelData.currentLevel = levelNumber;
        if (SavedValues.UsedUp(levelNumber))
            levelUiManager.FindOtherJob();
        else if (levelNumber > KeyLockedAbove && SavedState.GetInt(GameConstants.keyReceived) <= KeysNeeded - 1)
            levelUiManager.ShowKeyNotCollected();
        else if (levelNumber == GameConstants.LastLevel)
            levelUiManager.ShowNextUpCommingLevel();
        else
            levelUiManager.ShowTargetPlayPanel();
    }

    /// <summary>Straight to the street-food counter, with no energy check (the coming-level panel's Play).</summary>
    public void Play2ndTable() => SceneManager.LoadScene(SceneNames.CookingTable2);

    public void OnClickWatchAds() => SoundManager.sound.ButtonSound();
}
