using System.Globalization;
using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Tweens;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Progression;

/// <summary>
/// The boosts' dialogs on the level map: the buy (or first-time free) dialog for a boost with no stock, and the
/// information dialog for a locked boost. Each sits on a dimmed backdrop, its parent.
/// </summary>
public class BoostsManager : Behaviour
{
    public LevelUiManager levelAndUpgradeManager = null!;
    public Boosts[] boosts = [];
    public GameObject bootsDialogue = null!;
    public GameObject dialogueInformationPart = null!;
    public GameObject dialogueInformation = null!;
    public GameObject moreGemsRequiredObject = null!;
    public GameObject? boostedItem;
    public GameObject buyGemsButton = null!;
    public GameObject buyBoostButton = null!;
    public GameObject getFreeButton = null!;
    public Text textForStatment = null!;
    public Text textOfInformation = null!;
    public Text informationOfunlockItem = null!;
    public Text priceText = null!;
    public int totalGems;
    public int boostsReqCoins;
    public int moreGemsRequired;
    public int okStatus;

    private int boostNumberSelected;

    // A confirm or close pressed again while the dialog pops away would pay out (or close) twice.
    private bool closing;

    private const float PopScale = 1.2f;
    private const float PopSeconds = 0.2f;

    /// <summary>The boost the open dialog is about.</summary>
    public int BoostNumberSelected => boostNumberSelected;

    /// <summary>Opens the buy dialog for the boost button <paramref name="boostItem"/>; free when <paramref name="isFirstTry"/>.</summary>
    public void clickOnBoosts(GameObject boostItem, bool isFirstTry)
    {
        var boost = boostItem.GetComponent<Boosts>()!;
        boostedItem = boostItem;
        totalGems = SavedState.GetInt(GameConstants.gems, 0);
        boostNumberSelected = boost.boostNumber;
        var informationRow = textOfInformation.transform.parent!.gameObject;
        if (isFirstTry)
        {
            getFreeButton.SetActive(true);
            buyBoostButton.SetActive(false);
            informationRow.SetActive(false);
            okStatus = 1;
            boostsReqCoins = 0;
        }
        else
        {
            boostsReqCoins = boost.priceOfBoost;
            priceText.text = boostsReqCoins.ToString(CultureInfo.InvariantCulture);
            getFreeButton.SetActive(false);
            buyBoostButton.SetActive(true);
            informationRow.SetActive(true);
            if (totalGems < boostsReqCoins)
            {
                textForStatment.text = boost.textForStatemt;
                moreGemsRequired = boostsReqCoins - totalGems;
                textOfInformation.text = "Need More" + moreGemsRequired.ToString(CultureInfo.InvariantCulture);
                moreGemsRequiredObject.SetActive(true);
                buyGemsButton.SetActive(true);
                buyBoostButton.SetActive(false);
                okStatus = 2;
            }
            else
            {
                okStatus = 1;
                textOfInformation.text = "";
                priceText.gameObject.SetActive(true);
                moreGemsRequiredObject.SetActive(false);
                buyGemsButton.SetActive(false);
                buyBoostButton.SetActive(true);
            }
        }
        dialogueInformationPart.SetActive(true);
        textForStatment.text = boost.textForStatemt;
        Open(bootsDialogue);
    }

    /// <summary>Opens the locked boost's information dialog with <paramref name="unlockReqString"/>.</summary>
    public void showInformation(string unlockReqString)
    {
        informationOfunlockItem.text = unlockReqString;
        Open(dialogueInformation);
    }

    /// <summary>The dialog's confirm: switches the bought (or free) boost on, or opens the shop when gems are short.</summary>
    public void clickOnOkButton()
    {
        if (closing)
            return;
        clickOnCrossButtn(bootsDialogue);
        if (okStatus != 1)
        {
            levelAndUpgradeManager.ShowShopDialoug();
            return;
        }
        SavedState.SetInt(GameConstants.gems, SavedState.GetInt(GameConstants.gems, 0) - boostsReqCoins);
        increaseBoostNumber();
        levelAndUpgradeManager.UpdateTopPanelUI();
        if (boostedItem != null)
            boostedItem.GetComponent<Boosts>()!.boostItem();
    }

    /// <summary>Pops the dialog once more and hides it, with its backdrop.</summary>
    public void clickOnCrossButtn(GameObject dialogue)
    {
        if (closing)
            return;
        closing = true;
        Tween.Kill(dialogue.transform);
        Tween.Sequence()
            .Append(Tween.ScaleTo(dialogue.transform, PopScale, PopSeconds))
            .Append(Tween.ScaleTo(dialogue.transform, 1f, PopSeconds))
            .OnComplete(Closed, dialogue);
    }

    /// <summary>One more of the open dialog's boost in stock.</summary>
    public void increaseBoostNumber()
    {
        if (BoostKeys.Of(boostNumberSelected) is { } keys)
            GameEconomy.Instance.AddBoosts(keys.Stock, 1);
    }

    private void Open(GameObject dialogue)
    {
        closing = false;
        var backdrop = dialogue.transform.parent;
        if (backdrop != null)
            backdrop.gameObject.SetActive(true);
        dialogue.SetActive(true);
        Tween.Kill(dialogue.transform);
        Tween.Sequence()
            .Append(Tween.ScaleTo(dialogue.transform, PopScale, PopSeconds))
            .Append(Tween.ScaleTo(dialogue.transform, 1f, PopSeconds));
    }

    // The backdrop goes too: left up, it would cover the whole map and take every tap.
    private void Closed(GameObject dialogue)
    {
        closing = false;
        dialogue.SetActive(false);
        dialogueInformationPart.SetActive(false);
        priceText.gameObject.SetActive(false);
        var backdrop = dialogue.transform.parent;
        if (backdrop != null)
            backdrop.gameObject.SetActive(false);
    }
}
