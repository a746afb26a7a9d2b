/*
 * Gives the name paths from the two roots, "Consent" and "MainMenu", down to single objects on
 * those screens. They are plain literals, so renaming or moving an object where it is built breaks
 * its path without a compile error. The privacy page has a separate set of paths under each root.
 */
namespace Sizzle.Game.Scenes;

/// <summary>Object paths of the consent screen and the main menu, for tests, the bot and tap-by-path.</summary>
public static class MenuPaths
{
    public const string Consent = "Consent";
    public const string ConsentAccept = "Consent/Window/Accept";
    public const string ConsentExit = "Consent/Window/Exit";
    /// <summary>
    /// One level deeper than Accept and Exit: the button sits inside a holder, as
    /// PanelKit.BigButton makes for a scaled button.
    /// </summary>
    public const string ConsentPrivacy = "Consent/Window/PrivacySlot/Privacy";
    public const string ConsentPrivacyPage = "Consent/PrivacyPage";
    public const string ConsentPrivacyClose = "Consent/PrivacyPage/Window/Close";

    public const string MainMenu = "MainMenu";
    public const string Play = "MainMenu/Menu/Play";
    public const string Settings = "MainMenu/Menu/Settings";
    public const string MoreGames = "MainMenu/Corner/MoreGamesSlot/MoreGames";
    public const string Privacy = "MainMenu/Corner/PrivacySlot/Privacy";
    public const string PrivacyPage = "MainMenu/PrivacyPage";
    public const string PrivacyPageClose = "MainMenu/PrivacyPage/Window/Close";
    public const string PrivacyPageText = "MainMenu/PrivacyPage/Window/View/Words";
    public const string PopupBg = "MainMenu/PopupBg";
    /// <summary>
    /// Options lies inside the sound popup, while OptionsPanel is the SettingsPanel directly under
    /// the root; neither contains the other.
    /// </summary>
    public const string Options = "MainMenu/SoundPopup/Options";
    public const string OptionsPanel = "MainMenu/SettingsPanel";
    public const string SoundPopup = "MainMenu/SoundPopup";
    public const string MusicOn = "MainMenu/SoundPopup/MusicOnSlot/MusicOn";
    public const string MusicOff = "MainMenu/SoundPopup/MusicOffSlot/MusicOff";
    public const string SoundClose = "MainMenu/SoundPopup/Close";
    public const string ExitPopup = "MainMenu/ExitPopup";
    public const string ExitYes = "MainMenu/ExitPopup/YesSlot/Yes";
    public const string ExitNo = "MainMenu/ExitPopup/NoSlot/No";
}
