using Sizzle.Game.Data;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Services.Ads;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Tweens;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Shell;

/// <summary>
/// The double-coins offer on the level-passed screen. Every fifth passed level it offers a video; otherwise, or when
/// no video can be shown, it says why, hides Yes and slides No to the middle. Yes stays hidden until the scene loads again.
/// </summary>
public class RewardVideoPanel : Behaviour
{
    public Button yes = null!;
    public Button no = null!;
    public Text messagetext = null!;

    /// <summary>The level-passed panel's close button: it stands out past this panel's corner, so it is hidden while the offer is open.</summary>
    public Image? coveredClose;

    public const string WaitText = "Video Ad will only be available upon every 5 levels completion";
    public const string OfferText = "Do you want to Get Double Coins by watching video Ad?";
    public const string UnavailableText = "Video Ad is not avaliable at the moment, Please try later!";

    /// <summary>Passed levels that open the offer.</summary>
    public const int LevelsPerOffer = 5;

    private const float SlideSeconds = 0.2f;

    // No slides once: it stays in the middle after that.
    private bool noCentred;

    /// <summary>The show step.</summary>
    protected override void OnEnable()
    {
        if (coveredClose != null)
            coveredClose.enabled = false;
        if (Counter >= LevelsPerOffer)
        {
            messagetext.text = AdsManager.is_reward_loaded() ? OfferText : UnavailableText;
            return;
        }
        messagetext.text = WaitText;
        HideYes();
    }

    protected override void Update()
    {
        if (Counter < LevelsPerOffer)
        {
            messagetext.text = WaitText;
            HideYes();
        }
        else if (Ads.Placement.IsReady(AdsManager.Placement) || AdsManager.is_reward_loaded())
        {
            messagetext.text = OfferText;
        }
        else
        {
            messagetext.text = UnavailableText;
            HideYes();
        }
    }

    protected override void OnDisable()
    {
        if (coveredClose != null)
            coveredClose.enabled = true;
    }

    public void OnClickNo()
    {
        gameObject.SetActive(false);
        SoundManager.sound.ButtonSound();
    }

    private static int Counter => SavedState.GetInt(GameConstants.rewardDoubleCoin);

    private void HideYes()
    {
        yes.gameObject.SetActive(false);
        if (noCentred)
            return;
        noCentred = true;
        Tween.LocalMoveXTo(no.transform, 0f, SlideSeconds);
    }
}
