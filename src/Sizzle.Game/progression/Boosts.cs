using System.Globalization;
using Sizzle.Game.Data;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Progression;

/// <summary>
/// One boost button on the level map: locked until enough levels are played, then it shows its stock; a tap
/// switches the boost on for the next level (taking one from the stock), off again, or opens the buy dialog.
/// Child 0 is the switched-on mark, child 1 the stock badge.
/// </summary>
// After the level map has counted the played levels this visit: the unlocks read that count.
[ExecutionOrder(10)]
public class Boosts : Behaviour
{
    public BoostsManager boostsManager = null!;
    public Sprite? changeImage;
    public Text textForNumberOfBoosts = null!;
    public int priceOfBoost;
    public int boostNumber;
    public int numberOfBoostsAvailable;
    public bool unlocked;
    public bool isBuy;
    public bool isFirstTry;
    public string textForStatemt = "";
    public string unlockReqString = "";

    /// <summary>The button's own picture: the locked look until unlocked.</summary>
    public Image image = null!;

    public virtual void clickOnBoost() { }

    public virtual void boostItem() { }

    public virtual void unBoostItem() { }

    /// <summary>The same tap rule for every boost.</summary>
    protected void Click()
    {
        if (isBuy)
            unBoostItem();
        else if (!unlocked)
            boostsManager.showInformation(unlockReqString);
        else if (numberOfBoostsAvailable >= 1)
            boostItem();
        else
            boostsManager.clickOnBoosts(gameObject, isFirstTry);
    }

    /// <summary>The start-up of every boost, given its keys and unlock threshold.</summary>
    protected void StartUp(BoostKeys keys)
    {
        int stock = GameEconomy.Instance.BoostStock(keys.Stock);
        numberOfBoostsAvailable = stock;
        textForNumberOfBoosts.text = Badge(stock);
        if (SavedState.GetInt(GameConstants.totalLevelPlayed, 0) > keys.UnlockAfter)
        {
            isFirstTry = SavedState.GetInt(keys.FirstUse, 0) == 0;
            if (isFirstTry)
                SavedState.SetInt(keys.FirstUse, 1);
            image.color = Color.white;
            image.sprite = changeImage;
            Child(1, true);
            unlocked = true;
        }
        else
        {
            unlocked = false;
        }
        SavedState.SetInt(keys.SwitchedOn, 0);
    }

    /// <summary>Switches the boost on for the next level, taking one from its stock.</summary>
    protected void SwitchOn(BoostKeys keys)
    {
        SavedState.SetInt(keys.SwitchedOn, 1);
        GameEconomy.Instance.AddBoosts(keys.Stock, -1);
        boostItemCommon();
    }

    /// <summary>Switches the boost off again, giving its unit back to the stock.</summary>
    protected void SwitchOff(BoostKeys keys)
    {
        var economy = GameEconomy.Instance;
        economy.AddBoosts(keys.Stock, 1);
        numberOfBoostsAvailable = economy.BoostStock(keys.Stock);
        SavedState.SetInt(keys.SwitchedOn, 0);
        unBoostItemCommon();
    }

    public void boostItemCommon()
    {
        isBuy = true;
        Child(0, true);
        Child(1, false);
    }

    public void unBoostItemCommon()
    {
        isBuy = false;
        textForNumberOfBoosts.text = numberOfBoostsAvailable.ToString(CultureInfo.InvariantCulture);
        Child(0, false);
        Child(1, true);
    }

    private static string Badge(int stock) => stock != 0 ? stock.ToString(CultureInfo.InvariantCulture) : "+";

    private void Child(int index, bool shown)
    {
        if (index < transform.childCount)
            transform.GetChild(index).gameObject.SetActive(shown);
    }
}
