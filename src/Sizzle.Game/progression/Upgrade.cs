using System.Collections.Immutable;
using System.Globalization;
using Sizzle.Game.Data;
using Sizzle.Game.Shell;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Progression;

/// <summary>
/// One station's upgrade button on the level map: its picture in the station's current look, the next price and,
/// at the top, the full-upgrade stars. The kinds differ only in the station name, the price table and the tables
/// their <see cref="SetAdvantage"/> shows.
/// </summary>
public class Upgrade : Behaviour
{
    /// <summary>Upgrade numbers run 0, 1, 2; 2 is the top.</summary>
    public const int TopUpgrade = 2;

    public UpgradeManager upgradeManager = null!;
    public int[] price_Of_Upgrade = new int[3];
    public int updateNumbre;
    public bool hasAdvantage;
    public int[] advantageAmount = new int[2];
    public bool hasQuantity;
    public int[] quantityIncreased = new int[2];
    public bool hasTime;
    public int[] timeDecrease = new int[2];
    public Sprite[] upgradeSprites = new Sprite[3];
    public bool unlock;
    public Sprite? lockSprite;
    public Image stars = null!;
    public Text priceText = null!;
    public bool isFullUpgrade;
    public int advantageEffector;
    public int timeEffector;

    /// <summary>The station as the panel names it (scene data).</summary>
    public string title = "";

    /// <summary>The station's picture on the button (its look follows the upgrade number).</summary>
    public Image picture = null!;
    public Button button = null!;

    /// <summary>The station name the kind upgrades.</summary>
    public virtual string StationName => "";

    /// <summary>The station's price table; entry n is the price of upgrade number n.</summary>
    protected virtual ImmutableArray<int> PriceTable => ImmutableArray<int>.Empty;

    protected static GameEconomy Economy => GameEconomy.Instance;

    protected override void Awake()
    {
        unlock = true;
        name = StationName;
        var table = PriceTable;
        for (int i = 0; i < price_Of_Upgrade.Length && i < table.Length; i++)
            price_Of_Upgrade[i] = table[i];
        string priceKey = GameConstants.PriceKey(StationName);
        if (!SavedState.HasKey(priceKey))
        {
            SavedState.SetInt(priceKey, price_Of_Upgrade[1]);
            Log.Info("NOt Assigned : " + StationName);
        }
    }

    protected override void Start()
    {
        updateNumbre = SavedUpgrade();
        Refresh();
        SetAdvantage();
    }

    /// <summary>The station's saved upgrade number, kept inside 0 to 2 so a damaged save cannot index past the tables.</summary>
    public int SavedUpgrade() =>
        Math.Clamp(SavedState.GetInt(GameConstants.UpgradeKey(StationName), 0), 0, TopUpgrade);

    /// <summary>The price of the next upgrade; only meaningful below the top.</summary>
    public int NextPrice => price_Of_Upgrade[Math.Min(updateNumbre + 1, TopUpgrade)];

    /// <summary>The button's look and price for <see cref="updateNumbre"/>; at the top, the stars instead of a price.</summary>
    public void Refresh()
    {
        picture.sprite = upgradeSprites[updateNumbre];
        if (updateNumbre >= TopUpgrade)
        {
            isFullUpgrade = true;
            UpdateStatus();
            return;
        }
        priceText.text = price_Of_Upgrade[updateNumbre + 1].ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Tap on the button: opens the confirmation panel for the next upgrade.</summary>
    public void OnClickBuy()
    {
        SoundManager.sound.ButtonSound();
        if (!unlock)
        {
            Log.Info("item is Locked ... : " + StationName);
            upgradeManager.ShowItemLockPanel();
        }
        // At the top there is no next price to show: the button stays disabled and nothing opens.
        if (SavedUpgrade() < TopUpgrade)
        {
            upgradeManager.SendUpgrade(this);
            return;
        }
        Log.Info(StationName + " is Fully UPgraded >. : ");
        isFullUpgrade = true;
        button.enabled = false;
    }

    public void ShowLockPopUp() => Log.Info("Item is Locked ... " + StationName);

    /// <summary>
    /// At the top: the stars replace the price and the button no longer takes taps. The button is switched off rather
    /// than made non-interactable, so the full station keeps its colours instead of the greyed look of a closed one.
    /// </summary>
    public void UpdateStatus()
    {
        if (!isFullUpgrade)
            return;
        var holder = priceText.transform.parent;
        if (holder != null)
            holder.gameObject.SetActive(false);
        stars.gameObject.SetActive(true);
        stars.enabled = true;
        priceText.gameObject.SetActive(false);
        button.enabled = false;
    }

    /// <summary>Fills the before-and-after figures from the station's tables; the base shows none.</summary>
    public virtual void SetAdvantage() { }

    public void SetUpgradeAdvantages(ImmutableArray<int> valueArray) => Fill(advantageAmount, valueArray);

    public void SetUpgradeQuantity(ImmutableArray<int> valueArray) => Fill(quantityIncreased, valueArray);

    public void seUpgradeTime(ImmutableArray<int> valueArray) => Fill(timeDecrease, valueArray);

    // Now and next; at the top there is no next, so the figures stay as they were.
    private void Fill(int[] pair, ImmutableArray<int> table)
    {
        if (updateNumbre >= TopUpgrade)
            return;
        pair[0] = table[updateNumbre];
        pair[1] = table[updateNumbre + 1];
    }
}
