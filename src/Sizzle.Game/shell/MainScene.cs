using Sizzle.Platform.Input;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Shell;

/// <summary>
/// The main menu: Play, the sound popup, More games, the privacy policy, and the exit popup on the back key (not
/// while the sound popup is open). Its popups open with "popupAnime" and close with "popupCrossAnime".
/// </summary>
public class MainScene : Behaviour
{
    public GameObject? playBtn;
    public GameObject? settingsBtn;
    public GameObject? moreGamesBtn;
    public GameObject? privacyPolicyBtn;
    public GameObject popupBg = null!;
    public GameObject soundPopup = null!;
    public GameObject exitPopup = null!;

    /// <summary>Address of the privacy-policy page (a setting); empty: <see cref="privacyPage"/> is shown instead.</summary>
    public string privacyLink = "";

    /// <summary>Address of the maker's page in the store (a setting); empty: no More games button.</summary>
    public string moreGames = "";

    /// <summary>Development switch: clears the whole saved state whenever the menu starts. Off in the game.</summary>
    public bool clearSavedState;

    /// <summary>The game's own privacy page.</summary>
    public GameObject? privacyPage;

    private bool soundPopupEnabled;

    public const string OpenState = "popupAnime";
    public const string CloseState = "popupCrossAnime";
    private const float CloseSeconds = 0.35f;

    [NonSerialized] private Action? hideExit;
    [NonSerialized] private Action? hideSound;

    /// <summary>Whether the sound popup is open (until its close animation has ended).</summary>
    public bool SoundPopupOpen => soundPopupEnabled;

    protected override void Start()
    {
        if (clearSavedState)
        {
            SavedState.DeleteAll();
            Log.Info("MainScene: the development switch cleared the whole saved state.");
        }
        // An address that is not set has no button to lead to nowhere.
        if (moreGamesBtn != null && moreGames.Length == 0)
            moreGamesBtn.SetActive(false);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) && !soundPopupEnabled)
        {
            popupBg.SetActive(true);
            exitPopup.SetActive(true);
            OpenExitPopup();
        }
    }

    public void Play()
    {
        SoundManager.sound.ButtonSound();
        SceneManager.LoadScene(SceneNames.LevelSelection);
    }

    public void Exit() => App.Quit();

    public void MoreGames()
    {
        SoundManager.sound.ButtonSound();
        App.OpenUrl(moreGames);
    }

    public void PrivacyPolicy()
    {
        SoundManager.sound.ButtonSound();
        PrivacyPage.Open(privacyLink, privacyPage);
    }

    public void SoundSettings()
    {
        SoundManager.sound.ButtonSound();
        soundPopupEnabled = true;
        popupBg.SetActive(true);
        soundPopup.SetActive(true);
        Pop(soundPopup, OpenState);
    }

    public void CloseSoundPopup()
    {
        SoundManager.sound.PlayPopInSound();
        Pop(soundPopup, CloseState);
        Invoke(hideSound ??= DisableBlackBgForSound, CloseSeconds);
    }

    public void DisableBlackBgForSound()
    {
        soundPopupEnabled = false;
        soundPopup.SetActive(false);
        popupBg.SetActive(false);
    }

    public void OpenExitPopup()
    {
        SoundManager.sound.PlayPopInSound();
        Pop(exitPopup, OpenState);
    }

    public void CloseExitPopup()
    {
        SoundManager.sound.PlayPopInSound();
        Pop(exitPopup, CloseState);
        Invoke(hideExit ??= DisableBlackBg, CloseSeconds);
    }

    public void DisableBlackBg()
    {
        exitPopup.SetActive(false);
        popupBg.SetActive(false);
    }

    private static void Pop(GameObject popup, string state)
    {
        var animator = popup.GetComponent<Animator>();
        if (animator == null)
            return;
        animator.Rebind();
        animator.Play(state);
        animator.enabled = true;
    }
}
