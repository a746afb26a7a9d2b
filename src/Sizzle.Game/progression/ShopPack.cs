using System.Globalization;
using Sizzle.Game.Data;
using Sizzle.Game.Shell;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Progression;

/// <summary>
/// One pack of the shop: <see cref="amount"/> of one currency for <see cref="price"/> of the other. A pack the player
/// cannot afford is dimmed and says how much is missing; buying it then changes nothing.
/// </summary>
public class ShopPack : Behaviour
{
    public ShopPanel shop = null!;
    /// <summary>The saved balance paid from ("Gems" or "CoinEarnd") and the one paid into.</summary>
    public string payKey = GameConstants.gems;
    public string getKey = GameConstants.coinEarn;
    public int price;
    public int amount;
    public Button buyButton = null!;
    /// <summary>"Need N more", shown only while the pack is out of reach.</summary>
    public Text missingText = null!;

    public bool Affordable => SavedState.GetInt(payKey) >= price;

    /// <summary>Dims the pack when the balance falls short and says by how much.</summary>
    public void Refresh()
    {
        int missing = price - SavedState.GetInt(payKey);
        buyButton.interactable = missing <= 0;
        missingText.gameObject.SetActive(missing > 0);
        if (missing > 0)
            missingText.text = Shortfall.Line(missing);
    }

    /// <summary>The pack's buy button.</summary>
    public void OnClickBuy()
    {
        int balance = SavedState.GetInt(payKey);
        if (balance < price)
        {
            Log.Info("Shop: " + amount.ToString(CultureInfo.InvariantCulture) + " " + getKey + " need "
                + price.ToString(CultureInfo.InvariantCulture) + " " + payKey + ", there are " + balance.ToString(CultureInfo.InvariantCulture));
            SoundManager.sound.PlayErrorSound();
            shop.Refresh();
            return;
        }
        SavedState.SetInt(payKey, balance - price);
        long gained = (long)SavedState.GetInt(getKey) + amount;
        SavedState.SetInt(getKey, (int)Math.Min(gained, int.MaxValue));
        SoundManager.sound.PlayCoinParchaseSound();
        shop.Refresh();
    }
}
