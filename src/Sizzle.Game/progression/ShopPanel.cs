using Sizzle.Game.Results;
using Sizzle.Game.Shell;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Progression;

/// <summary>
/// The shop: two tabs of packs that trade one currency for the other (coins for gems, gems for coins). Closing it
/// returns to where the player was: the level-failed panel when it was opened from there, or the panel that opened it.
/// </summary>
public class ShopPanel : Behaviour
{
    /// <summary>The level UI hub when the shop sits in a restaurant scene.</summary>
    public UiManagerScr? uiManager;
    /// <summary>The level map's hub when the shop sits on the map.</summary>
    public LevelUiManager? levelUIManager;
    public Button coinButton = null!;
    public Button gemsButton = null!;
    public Sprite? coinUnclickSprite;
    public Sprite? gemUnclickSprite;
    public Sprite? coinClicked_sp;
    public Sprite? gemClicked_sp;
    /// <summary>The packs each tab shows.</summary>
    public GameObject coinPage = null!;
    public GameObject gemPage = null!;
    public ShopPack[] packs = [];

    /// <summary>The panel to show again when the shop closes (set by whoever opened it); empty for none.</summary>
    [NonSerialized] public GameObject? returnTo;

    /// <summary>The show step: the coin tab, with every pack priced against the balances now.</summary>
    protected override void OnEnable()
    {
        ShowTab(coins: true);
        Refresh();
    }

    /// <summary>The coin tab: packs of coins bought with gems.</summary>
    public void OnClickCoin()
    {
        ShowTab(coins: true);
        SoundManager.sound.ButtonSound();
    }

    /// <summary>The gem tab: packs of gems bought with coins.</summary>
    public void OnClickGem()
    {
        ShowTab(coins: false);
        SoundManager.sound.ButtonSound();
    }

    private void ShowTab(bool coins)
    {
        SetSprite(coinButton, coins ? coinClicked_sp : coinUnclickSprite);
        SetSprite(gemsButton, coins ? gemUnclickSprite : gemClicked_sp);
        coinPage.SetActive(coins);
        gemPage.SetActive(!coins);
    }

    private static void SetSprite(Button button, Sprite? sprite)
    {
        var image = button.GetComponent<Image>();
        if (image != null)
            image.sprite = sprite;
    }

    /// <summary>The close button (hiding is the popup animation's).</summary>
    public void OnClickCross()
    {
        if (uiManager != null && uiManager.levelfail)
        {
            uiManager.ShowLevelFailPanel();
            return;
        }
        var back = returnTo;
        returnTo = null;
        if (back != null)
            back.SetActive(true);
    }

    /// <summary>After a purchase: every pack against the new balances, and the top bar.</summary>
    public void Refresh()
    {
        for (int i = 0; i < packs.Length; i++)
            packs[i].Refresh();
        if (levelUIManager != null)
            levelUIManager.UpdateTopPanelUI();
    }
}
