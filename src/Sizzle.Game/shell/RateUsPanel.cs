using System.Collections;
using Sizzle.Game.Data;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Shell;

/// <summary>Asks the player to rate the game in the store.</summary>
public class RateUsPanel : Behaviour
{
    /// <summary>The panel's words; they turn into thanks when there is no store page to open.</summary>
    public Text? message;

    public const string Thanks = "Thank you for cooking with us!";

    // Long enough to read the thanks; real time, since the panel may sit over a paused game.
    private const float ThanksSeconds = 1.5f;

    /// <summary>Remembers the rating, opens this game's store page and hides the panel; with no store address set, thanks the player instead.</summary>
    public void OnClickLike()
    {
        Log.Info("Identifier is : " + App.StoreIdentifier);
        SavedState.SetInt(GameConstants.isRated, 1);
        if (App.StorePagePrefix.Length > 0)
        {
            App.OpenUrl(App.StorePagePrefix + App.StoreIdentifier);
            gameObject.SetActive(false);
            return;
        }
        Log.Info("RateUs: no store address is set (settings.json \"" + ShellSettings.StorePagePrefixKey + "\"); thanked the player.");
        if (message != null)
            message.text = Thanks;
        StartCoroutine(HideAfterThanks());
    }

    private IEnumerator HideAfterThanks()
    {
        yield return new WaitForSecondsRealtime(ThanksSeconds);
        gameObject.SetActive(false);
    }

    /// <summary>Closing is the popup animation's.</summary>
    public void OnClickNotNow()
    {
    }
}
