using System.Globalization;
using Sizzle.Game.Data;
using Sizzle.Game.Shell;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Progression;

/// <summary>
/// The upgrade shop's two tabs, one per restaurant. The street-food stations can be looked at from the start
/// but are bought only once its first level can be played; until then they are greyed with the reason.
/// </summary>
public class UpgradeTabs : Behaviour
{
    public Image firstTab = null!;
    public Image secondTab = null!;
    public GameObject firstPage = null!;
    public GameObject secondPage = null!;
    public Sprite? tabOn;
    public Sprite? tabOff;
    public List<Upgrade> secondUpgrades = new();
    public GameObject secondClosedNote = null!;
    public Text secondClosedText = null!;

    /// <summary>Whether the street-food counter's first level can be played: the steakhouse's last level is won.</summary>
    public static bool SecondRestaurantOpen() =>
        SavedState.GetInt(GameConstants.LevelKey(Restaurants.LastFirstRestaurantLevel), 0) == 1;

    protected override void Start()
    {
        bool open = SecondRestaurantOpen();
        secondClosedText.text = "Reach level " + Restaurants.FirstSecondRestaurantLevel.ToString(CultureInfo.InvariantCulture) + " to upgrade the street-food counter";
        secondClosedNote.SetActive(!open);
        for (int i = 0; i < secondUpgrades.Count; i++)
        {
            if (open)
                continue;
            secondUpgrades[i].button.interactable = false;
            var lockMark = secondUpgrades[i].transform.Find("Lock");
            if (lockMark != null)
                lockMark.gameObject.SetActive(true);
        }
    }

    public void ShowFirst() => Show(false);

    public void ShowSecond() => Show(true);

    public void OnClickFirst()
    {
        SoundManager.sound.ButtonSound();
        ShowFirst();
    }

    public void OnClickSecond()
    {
        SoundManager.sound.ButtonSound();
        ShowSecond();
    }

    private void Show(bool second)
    {
        firstPage.SetActive(!second);
        secondPage.SetActive(second);
        firstTab.sprite = second ? tabOff : tabOn;
        secondTab.sprite = second ? tabOn : tabOff;
    }
}
