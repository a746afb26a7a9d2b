using System.Globalization;
using Sizzle.Game.Data;
using Sizzle.Game.Shell;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Progression;

/// <summary>
/// Refills the lives to 5 for gems. The price is set by the lives left when the panel is first shown in a visit of
/// the map; too few gems opens the shop instead and charges nothing.
/// </summary>
public class BuyEnergyPanel : Behaviour
{
    public LevelUiManager levelUIManager = null!;
    public Text gemText = null!;
    /// <summary>The gem price of a full refill, by the lives left (0 to 4).</summary>
    public int[] gemsText = [];
    /// <summary>The price, dimmed with what is missing while the gems fall short of it.</summary>
    public Shortfall shortfall = null!;
    private int currentLife;

    protected override void Start()
    {
        Log.Info("awake : ");
        currentLife = Lives.Read();
        Log.Info("current life : " + Num(currentLife));
        gemText.text = Num(Price(currentLife));
        ShowShortfall();
    }

    // Shown again after the shop it led to: the gems may have changed there.
    protected override void OnEnable() => ShowShortfall();

    private void ShowShortfall()
    {
        if (shortfall != null) shortfall.Show(ShownPrice(), SavedState.GetInt(GameConstants.gems));
    }

    private int Price(int lives) => gemsText.Length == 0 ? 0 : gemsText[Math.Clamp(lives, 0, gemsText.Length - 1)];

    private int ShownPrice() =>
        int.TryParse(gemText.text, NumberStyles.None, CultureInfo.InvariantCulture, out int price) ? price : Price(currentLife);

    /// <summary>The buy button.</summary>
    public void OnClickGemBtn()
    {
        Log.Info("current life : " + Num(currentLife));
        int price = ShownPrice();
        Log.Info("Gem REquired : " + Num(price));
        int gems = SavedState.GetInt(GameConstants.gems);
        if (gems - price < 0)
        {
            levelUIManager.ShowShopDialoug(gameObject);
            Hide();
            return;
        }
        Log.Info("Refill the Life");
        SavedState.SetInt(GameConstants.life, Lives.Max);
        Hide();
        SavedState.SetInt(GameConstants.gems, gems - price);
        Log.Info("Gem Remaining is : " + Num(gems - price));
        SoundManager.sound.PlayCoinParchaseSound();
        levelUIManager.UpdateTopPanelUI();
    }

    private void Hide()
    {
        var popup = GetComponent<AnimationPopUp>();
        if (popup != null)
            popup.OnDisablePanel();
        else
            gameObject.SetActive(false);
    }
}
