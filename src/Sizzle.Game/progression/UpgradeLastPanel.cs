using Sizzle.Game.Data;
using Sizzle.Game.Shell;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Progression;

/// <summary>
/// The upgrade's confirmation: the station's figures now and after, the shortfall when the coins do not suffice,
/// and the buy button. After a purchase it shows the next upgrade, or closes once the station is full; its close
/// button hides it.
/// </summary>
public class UpgradeLastPanel : Behaviour
{
    public UpgradeManager upgradeManagr = null!;
    public Text advantage_current = null!;
    public Text advatage_after = null!;
    public Text time_current = null!;
    public Text time_after = null!;
    public Text quantity_current = null!;
    public Text quantity_after = null!;
    public Text coins_Needed = null!;
    public int coinsNeed;
    public int GemNeeded;
    public Upgrade? currentUpgrade;

    /// <summary>The station's picture and name at the top of the panel.</summary>
    public Image stationPicture = null!;
    public Text stationTitle = null!;

    /// <summary>The price on the buy button.</summary>
    public Text buyPrice = null!;

    /// <summary>The rows shown stand one under the other, centred on this height, this far apart.</summary>
    public float rowsCentreY;
    public float rowSpacing = 110f;

    // The price on the button when it was last filled: a press buys at this price or not at all.
    [NonSerialized] private int shownPrice = -1;

    /// <summary>Fills the panel for <paramref name="obj"/> and shows it.</summary>
    public void SetValueAndShowDialoug(Upgrade obj)
    {
        // A full station has no next upgrade to offer.
        if (obj.updateNumbre >= Upgrade.TopUpgrade)
            return;
        currentUpgrade = obj;
        stationPicture.sprite = obj.upgradeSprites[obj.updateNumbre + 1];
        stationTitle.text = obj.title;

        Row(advantage_current, obj.hasAdvantage);
        if (obj.hasAdvantage)
        {
            advantage_current.text = Num(obj.advantageAmount[0]) + " Coins";
            advatage_after.text = Num(obj.advantageAmount[1]) + " Coins";
        }
        Row(time_current, obj.hasTime);
        if (obj.hasTime)
        {
            time_current.text = Num(obj.timeDecrease[0]);
            time_after.text = Num(obj.timeDecrease[1]);
        }
        Row(quantity_current, obj.hasQuantity);
        if (obj.hasQuantity)
        {
            Log.Info("Quantity is Set : " + Num(obj.quantityIncreased[0]) + " to " + Num(obj.quantityIncreased[1]));
            quantity_current.text = Num(obj.quantityIncreased[0]);
            quantity_after.text = Num(obj.quantityIncreased[1]);
        }

        StackRows();

        coinsNeed = SavedState.GetInt(GameConstants.coinEarn, 0) - obj.price_Of_Upgrade[obj.updateNumbre + 1];
        shownPrice = obj.price_Of_Upgrade[obj.updateNumbre + 1];
        buyPrice.text = Num(shownPrice);
        coins_Needed.text = coinsNeed < 0 ? "Need " + Num(-coinsNeed) + " More Coins" : "";
        gameObject.SetActive(true);
    }

    /// <summary>The buy button.</summary>
    public void OnClickBuyBtn()
    {
        SoundManager.sound.ButtonSound();
        var item = currentUpgrade;
        if (item == null)
            return;
        // Figures gone stale (bought elsewhere, or the press came after a purchase) are shown afresh, not charged.
        if (item.updateNumbre < Upgrade.TopUpgrade && item.NextPrice == shownPrice)
            upgradeManagr.ReceivedItem(item);
        ShowAfresh(item);
    }

    // The panel always shows what the next press would buy; a full station has nothing more, so the panel goes.
    private void ShowAfresh(Upgrade item)
    {
        if (item.updateNumbre >= Upgrade.TopUpgrade)
        {
            shownPrice = -1;
            var popup = GetComponent<AnimationPopUp>();
            if (popup != null) popup.OnDisablePanel();
            else gameObject.SetActive(false);
            return;
        }
        SetValueAndShowDialoug(item);
    }

    private void StackRows()
    {
        int shown = 0;
        for (int i = 0; i < 3; i++)
        {
            var row = RowOf(i);
            if (row != null && row.gameObject.activeSelf) shown++;
        }
        float y = rowsCentreY + (shown - 1) * rowSpacing / 2f;
        for (int i = 0; i < 3; i++)
        {
            var row = RowOf(i);
            if (row == null || !row.gameObject.activeSelf)
                continue;
            var at = row.localPosition;
            row.localPosition = new System.Numerics.Vector3(at.X, y, at.Z);
            y -= rowSpacing;
        }
    }

    private Transform? RowOf(int i) => (i == 0 ? advantage_current : i == 1 ? time_current : quantity_current).transform.parent;

    // A before-and-after pair shares one row object, the texts' common parent.
    private static void Row(Text current, bool shown)
    {
        var row = current.transform.parent;
        if (row != null)
            row.gameObject.SetActive(shown);
    }
}
