using System.Collections;
using Sizzle.Game.Data;
using Sizzle.Game.Shell;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Progression;

/// <summary>The upgrade shop: passes a tapped upgrade to its confirmation panel and carries out a purchase.</summary>
public class UpgradeManager : Behaviour
{
    public LevelUiManager levelUIManager = null!;
    public UpgradeLevelManager upgLvlManager = null!;
    public List<Upgrade> upgrades = new();
    public Sprite[] upgradedSprites = [];
    public int[] advantage = [];
    public int[] quantity = [];

    private const float AnimationDelay = 1.56f;

    /// <summary>Opens the confirmation panel for <paramref name="obj"/>.</summary>
    public void SendUpgrade(Upgrade obj) => upgLvlManager.ReceiveUpgrade(obj);

    public void ShowItemLockPanel() => levelUIManager.ShowLockPanael();

    /// <summary>Buys the next upgrade of <paramref name="item"/>; short of coins it opens the shop and charges nothing.</summary>
    public void ReceivedItem(Upgrade item)
    {
        int coins = SavedState.GetInt(GameConstants.coinEarn, 0);
        if (item.SavedUpgrade() >= Upgrade.TopUpgrade)
        {
            Log.Info("Product is Full uPdated .. ;");
            item.isFullUpgrade = true;
            return;
        }
        int price = item.price_Of_Upgrade[item.updateNumbre + 1];
        if (coins < price)
        {
            levelUIManager.ShowShopDialoug();
            return;
        }
        SavedState.SetInt(GameConstants.coinEarn, coins - price);
        string key = GameConstants.UpgradeKey(item.StationName);
        SavedState.SetInt(key, item.updateNumbre + 1);
        item.updateNumbre = item.SavedUpgrade();
        var economy = GameEconomy.Instance;
        economy.SetPriceOrTime(GameConstants.PriceKey(item.StationName), economy.getPriceOrTime(key));

        levelUIManager.UpdateTopPanelUI();
        UpgradeStoreSpritesAndPrice(item);
        item.SetAdvantage();
        SoundManager.sound.PlayUpgradeItemSound();
        StartUpgradeAnimation(item);
    }

    /// <summary>The button's new look and next price, or the stars at the top.</summary>
    public void UpgradeStoreSpritesAndPrice(Upgrade item) => item.Refresh();

    /// <summary>After 1.56 s the button plays its own clip.</summary>
    public void StartUpgradeAnimation(Upgrade item) => StartCoroutine(UpgradeAnimation(item));

    private static IEnumerator UpgradeAnimation(Upgrade item)
    {
        yield return new WaitForSeconds(AnimationDelay);
        if (item == null)
            yield break;
        var animation = item.GetComponent<Animation>();
        if (animation != null)
            animation.Play();
    }
}
