/*
 * Holds slash-joined object names, from the popup root down to a panel and its parts, that must
 * match the names the panel builders give those objects. Most are plain literals, so renaming an
 * object in its builder still compiles but leaves the path here pointing at nothing. The shop's
 * two paths are instead joined from its builder's constants.
 */
namespace Sizzle.Game.Scenes;

/// <summary>
/// Object paths of the popup panels of the steakhouse kitchen (under the root "Panels", drawn over the HUD), for
/// tests, the bot and tap-by-path. Each panel has "Backdrop" and "Window"; its buttons sit in the window.
/// </summary>
public static class PanelPaths
{
    /// <summary>
    /// The paths below repeat this name as text, so changing it here alone does not move them.
    /// </summary>
    public const string Root = "Panels";

    public const string LevelPass = "Panels/LevelPass";
    public const string LevelPassNext = "Panels/LevelPass/Window/Next";
    public const string LevelPassClose = "Panels/LevelPass/Window/Close";
    public const string LevelPassLevel = "Panels/LevelPass/Window/Level";
    /// <summary>
    /// Parent of Star0 to Star2; each has a child "Filled" that is built inactive, so the third
    /// filled star is this path plus "/Star2/Filled".
    /// </summary>
    public const string LevelPassStars = "Panels/LevelPass/Window/Stars";
    public const string LevelPassDoubleCoins = "Panels/LevelPass/Window/DoubleCoins";
    /// <summary>
    /// Goes one level below "Coins", which groups the icon with its number, to reach the number
    /// itself.
    /// </summary>
    public const string LevelPassCoins = "Panels/LevelPass/Window/Coins/Value";

    public const string RewardVideoPanel = "Panels/RewardVideoPanel";
    public const string RewardVideoMessage = "Panels/RewardVideoPanel/Window/Message";
    public const string RewardVideoYes = "Panels/RewardVideoPanel/Window/Yes";
    public const string RewardVideoNo = "Panels/RewardVideoPanel/Window/No";

    public const string MoreCustomerOrTime = "Panels/MoreCustomerOrTime";
    public const string OfferBuy = "Panels/MoreCustomerOrTime/Window/Buy";
    /// <summary>
    /// Declines the offer, which brings up the level-failed panel.
    /// </summary>
    public const string OfferClose = "Panels/MoreCustomerOrTime/Window/Close";
    public const string OfferShortfall = "Panels/MoreCustomerOrTime/Window/Shortfall";

    public const string LevelFail = "Panels/LevelFail";
    public const string LevelFailMap = "Panels/LevelFail/Window/Map";
    public const string LevelFailRetry = "Panels/LevelFail/Window/Retry";
    public const string LevelFailClose = "Panels/LevelFail/Window/Close";

    public const string PausePanel = "Panels/PausePanel";
    /// <summary>
    /// Buttons built with a scale sit in a parent named after them plus "Slot"; unscaled ones such
    /// as Next hang straight from the window. Giving a button a scale therefore changes its path.
    /// </summary>
    public const string PauseContinue = "Panels/PausePanel/Window/ContinueSlot/Continue";
    /// <summary>
    /// Only opens the leave-level panel; the level is left from there.
    /// </summary>
    public const string PauseExit = "Panels/PausePanel/Window/ExitSlot/Exit";

    public const string PauseSettings = "Panels/PausePanel/Window/Settings";

    public const string SettingsPanel = "Panels/SettingsPanel";
    public const string SettingsMusic = "Panels/SettingsPanel/Window/Music";
    public const string SettingsEffects = "Panels/SettingsPanel/Window/Effects";
    public const string SettingsFullscreen = "Panels/SettingsPanel/Window/FullscreenSlot/Fullscreen";
    public const string SettingsHintsAgain = "Panels/SettingsPanel/Window/HintsAgain";
    public const string SettingsReset = "Panels/SettingsPanel/Window/ResetProgress";
    public const string SettingsClose = "Panels/SettingsPanel/Window/Close";
    /// <summary>
    /// A sibling of the settings panel under the root, not a child of its window.
    /// </summary>
    public const string ResetQuestion = "Panels/ResetProgressPanel";
    public const string ResetYes = "Panels/ResetProgressPanel/Window/ResetSlot/Reset";
    public const string ResetKeep = "Panels/ResetProgressPanel/Window/KeepSlot/Keep";

    public const string LevelExitPanel = "Panels/LevelExitPanel";
    public const string ExitYes = "Panels/LevelExitPanel/Window/YesSlot/Yes";
    public const string ExitMainMenu = "Panels/LevelExitPanel/Window/MainMenuSlot/MainMenu";
    public const string ExitClose = "Panels/LevelExitPanel/Window/Close";

    public const string ShopPanel = "Panels/" + ShopPanelBuilder.Name;
    public const string ShopClose = ShopPanel + "/" + ShopPanelBuilder.Close;

    public const string RateUsPanel = "Panels/RateUsPanel";
    public const string RateUsLike = "Panels/RateUsPanel/Window/LikeSlot/Like";
    public const string RateUsNotNow = "Panels/RateUsPanel/Window/NotNowSlot/NotNow";
}
