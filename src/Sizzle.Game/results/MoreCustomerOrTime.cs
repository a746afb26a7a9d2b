using Sizzle.Game.Data;
using Sizzle.Game.Progression;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Results;

/// <summary>
/// The offer after a lost level whose side target held: 40 more seconds on a time-based level, 5 more customers
/// otherwise, for <see cref="Price"/> gems. Too few gems opens the shop instead.
/// </summary>
public class MoreCustomerOrTime : Behaviour
{
    public UiManagerScr uiManager = null!;
    public Text textTop = null!;
    public Image image = null!;
    /// <summary>0 customers, 1 time.</summary>
    public Sprite?[] images = [];
    public bool isTime;
    /// <summary>The price on the buy button, dimmed with what is missing while the gems fall short of it.</summary>
    public Shortfall shortfall = null!;

    /// <summary>What the offer costs, and so what it takes to buy it.</summary>
    public const int Price = 35;

    public const int MoreSeconds = 40;
    public const int MoreCustomers = 5;

    // Short of gems the button still leads to the shop; the dimmed price and its line say why.
    protected override void OnEnable()
    {
        if (shortfall != null) shortfall.Show(Price, SavedState.GetInt(GameConstants.gems));
    }

    /// <summary>Chooses the offer: more time when <paramref name="isTimebase"/>, else more customers (the panel as created).</summary>
    public void SetText(bool isTimebase)
    {
        isTime = isTimebase;
        textTop.text = isTimebase ? "Want 40 More Seconds?" : "Want 5 More Customers?";
        image.sprite = images[isTimebase ? 1 : 0];
    }

    /// <summary>Buys the offer: play goes on with the last orders again and the gems are paid; too few gems opens the shop.</summary>
    public void OnClickBuyBtn()
    {
        // Whoever holds the price can pay it: the shop is for those who cannot.
        if (SavedState.GetInt(GameConstants.gems) < Price)
        {
            uiManager.levelfail = true;
            uiManager.ShowShopPanel();
            return;
        }
        Log.Info("Purchased : Start Game OnWard : ");
        if (isTime)
            uiManager.SetMoreTimeAndStartGame(MoreSeconds);
        else
            uiManager.SendMoreCustomerAndStartGame(MoreCustomers);
        uiManager.StartGame();
        Hide();
        SavedState.SetInt(GameConstants.gems, SavedState.GetInt(GameConstants.gems) - Price);
    }

    /// <summary>Hides the panel at once, so a second tap cannot buy twice while it would shrink.</summary>
    public void Hide() => gameObject.SetActive(false);
}
