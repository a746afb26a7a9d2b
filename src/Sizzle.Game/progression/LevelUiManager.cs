using Sizzle.Game.Data;
using Sizzle.Game.Results;
using Sizzle.Game.Shell;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;

namespace Sizzle.Game.Progression;

/// <summary>The level map's hub: opens its panels, refreshes the top bar and starts the chosen level when a life is left.</summary>
public class LevelUiManager : Behaviour
{
    public TopPanelUi topPanelUi = null!;
    public TargetPanelUI targetPanelUi = null!;
    /// <summary>The upgrade shop and its panels, when the map carries them.</summary>
    public GameObject? upgradeManager;
    public GameObject? UpgradeItemPanel;
    public GameObject? findJob;
    public UpgradeLastPanel? upgradeLastPanel;
    public ShopPanel shopPanel = null!;
    public FindaJobPanel findaJobPanel = null!;
    public BuyEnergyPanel buyEnergyPanel = null!;
    public LevelExitPanel? levelExitPanel;
    public KeyisNotFilled keyNotFilled = null!;
    public NextUpCommingLevel nextUpcommingLvel = null!;

    /// <summary>The start panel's Play: the restaurant of the chosen level, or the refill panel with no life left.</summary>
    public void PlayLevel()
    {
        if (Lives.Read() <= 0)
        {
            ShowBuyEnergyPanel();
            return;
        }
        SceneManager.LoadScene(Restaurants.SceneFor(LevelData.currentLevel));
    }

    public void ShowBuyEnergyPanel() => buyEnergyPanel.gameObject.SetActive(true);

    public void ShowShopDialoug() => ShowShopDialoug(null);

    /// <summary>Opens the shop; closing it shows <paramref name="returnTo"/> again (the panel the player came from).</summary>
    public void ShowShopDialoug(GameObject? returnTo)
    {
        shopPanel.returnTo = returnTo;
        shopPanel.gameObject.SetActive(true);
    }

    public void UpdateTopPanelUI() => topPanelUi.UpdateTopPanelReward();

    /// <summary>The confirmation of <paramref name="obj"/>'s next upgrade.</summary>
    public void ShowDialoug(Upgrade obj)
    {
        if (upgradeLastPanel != null)
            upgradeLastPanel.SetValueAndShowDialoug(obj);
    }

    /// <summary>Nothing to show: a locked upgrade says so on its own button.</summary>
    public void ShowLockPanael()
    {
    }

    public void ShowKeyNotCollected()
    {
        PlayPanelPopUpSound();
        keyNotFilled.gameObject.SetActive(true);
    }

    public void ShowNextUpCommingLevel() => nextUpcommingLvel.gameObject.SetActive(true);

    public void ShowTargetPlayPanel() => targetPanelUi.gameObject.SetActive(true);

    public void FindOtherJob() => findaJobPanel.gameObject.SetActive(true);

    public void PlayPanelPopUpSound() => SoundManager.sound.PlayPopupSound();

    public void PlayPanelPopInSound() => SoundManager.sound.PlayPopInSound();

    public void PlayButtonSound() => SoundManager.sound.ButtonSound();

    /// <summary>The Home button: the main menu.</summary>
    public void OnClickHomeBtn()
    {
        SceneManager.LoadScene(SceneNames.MainMenu);
        SoundManager.sound.PlayPopupSound();
    }
}
