using Sizzle.Game.Data;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Services;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Shell;

/// <summary>
/// The consent screen, the entry scene: it stays until the player accepts, then every later launch passes straight
/// to the main menu. Exit quits without remembering anything.
/// </summary>
public class privacyPolicyScript : Behaviour
{
    /// <summary>Address of the privacy-policy page (a setting); empty: <see cref="privacyPage"/> is shown instead.</summary>
    public string privacyLink = "";

    /// <summary>The game's own privacy page.</summary>
    public GameObject? privacyPage;

    /// <summary>The creation step.</summary>
    protected override void Awake()
    {
        if (SavedState.GetInt(GameConstants.privacyPolicyAccepted) > 0)
            SceneManager.LoadScene(SceneNames.MainMenu);
    }

    public void OnClickAccept()
    {
        SavedState.SetInt(GameConstants.privacyPolicyAccepted, 1);
        SceneManager.LoadScene(SceneNames.MainMenu);
    }

    public void OnClickExit() => App.Quit();

    public void PrivacyPolicy() => PrivacyPage.Open(privacyLink, privacyPage);
}
