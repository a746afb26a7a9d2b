using Sizzle.Game.Data;
using Sizzle.Game.Scenes;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Bot.ScreenReading;

namespace Sizzle.Game.Bot;

/// <summary>
/// Everything around the counter: the consent screen and the main menu on the way in, the popups of a restaurant
/// scene (rate us, level passed, the double-coins video, the offer after a lost level, level failed, pause) and the
/// level map. A button is pressed only once it has popped in and nothing covers it, as a player would. It declines
/// the double-coins video unless its plan says to watch, and then waits for the clip to end by itself.
/// </summary>
public sealed class ScreenNavigator
{
    private readonly AutoplayPlan plan;
    private int resolvedLoad = -1;

    private GameObject? rateUs, levelPass, offer, levelFail, pause, exitPanel;
    private Graphic? rateUsNotNow, next, offerClose, retry, map, pauseContinue, exitClose;
    private Graphic? accept, play;
    private GameObject? videoOffer, videoClip;
    private Graphic? doubleCoins, videoYes, videoNo;
    private bool videoAsked;
    private readonly MapNavigator levelMap;

    public ScreenNavigator(AutoplayPlan plan)
    {
        this.plan = plan;
        levelMap = new MapNavigator(plan);
    }

    /// <summary>Raised with the station and price of each upgrade the bot buys on the map.</summary>
    public event Action<string, int>? Bought
    {
        add => levelMap.Bought += value;
        remove => levelMap.Bought -= value;
    }

    /// <summary>Set once the level map shows every planned level with its three stars.</summary>
    public bool PlanDone => levelMap.PlanDone;

    /// <summary>Set when the map will not start a planned level (too few keys for it).</summary>
    public bool Blocked => levelMap.Blocked;

    /// <summary>
    /// Whether a screen other than the counter has the player's attention (a popup, the level map, the loading
    /// screen); if so, <paramref name="tap"/> is its next press when one is due. <paramref name="commit"/> is set when
    /// the press will be made (not merely looked at after a quiet spell).
    /// </summary>
    public bool Decide(bool commit, out bool tapNow, out BotTap tap)
    {
        tap = default;
        tapNow = false;
        if (levelMap.Decide(commit, out tapNow, out tap))
            return true;
        Resolve();
        if (accept != null)
            return Press(null, accept, "accept", out tapNow, out tap);
        if (play != null)
            return Press(null, play, "play", out tapNow, out tap);
        string scene = SceneManager.GetActiveScene().name;
        if (scene == LoadingSceneBuilder.SceneName)
            return true;
        if (Shown(rateUs))
            return Press(rateUs, rateUsNotNow, "not now", out tapNow, out tap);
        if (Shown(videoClip))
            return true;
        if (Shown(videoOffer))
        {
            // Asked once a scene: the offer has been seen.
            videoAsked = true;
            return Watchable() ? Press(videoOffer, videoYes, "watch video", out tapNow, out tap) : Press(videoOffer, videoNo, "no video", out tapNow, out tap);
        }
        if (Shown(levelPass) && plan.WatchVideos && !videoAsked && Press(levelPass, doubleCoins, "double coins", out tapNow, out tap))
            return true;
        if (Shown(levelPass))
            return !plan.GoOn || Press(levelPass, next, "next", out tapNow, out tap);
        if (Shown(offer))
            return !plan.GoOn || Press(offer, offerClose, "decline offer", out tapNow, out tap);
        if (Shown(levelFail))
            return !plan.GoOn || Press(levelFail, retry, "retry", out tapNow, out tap) || Press(levelFail, map, "map", out tapNow, out tap);
        if (Shown(exitPanel))
            return Press(exitPanel, exitClose, "close", out tapNow, out tap);
        if (Shown(pause))
            return Press(pause, pauseContinue, "continue", out tapNow, out tap);
        return false;
    }

    private bool Watchable()
    {
        if (!plan.WatchVideos || videoYes == null || !videoYes.isActiveAndEnabled)
            return false;
        var button = videoYes.GetComponent<Button>();
        return button != null && button.interactable;
    }

    private void Resolve()
    {
        if (resolvedLoad == SceneManager.LoadCount)
            return;
        resolvedLoad = SceneManager.LoadCount;
        rateUs = HeadlessHost.Find(PanelPaths.RateUsPanel);
        levelPass = HeadlessHost.Find(PanelPaths.LevelPass);
        offer = HeadlessHost.Find(PanelPaths.MoreCustomerOrTime);
        levelFail = HeadlessHost.Find(PanelPaths.LevelFail);
        pause = HeadlessHost.Find(PanelPaths.PausePanel);
        exitPanel = HeadlessHost.Find(PanelPaths.LevelExitPanel);
        rateUsNotNow = GraphicAt(PanelPaths.RateUsNotNow);
        next = GraphicAt(PanelPaths.LevelPassNext);
        offerClose = GraphicAt(PanelPaths.OfferClose);
        retry = GraphicAt(PanelPaths.LevelFailRetry);
        map = GraphicAt(PanelPaths.LevelFailMap);
        pauseContinue = GraphicAt(PanelPaths.PauseContinue);
        exitClose = GraphicAt(PanelPaths.ExitClose);
        videoOffer = HeadlessHost.Find(PanelPaths.RewardVideoPanel);
        doubleCoins = GraphicAt(PanelPaths.LevelPassDoubleCoins);
        videoYes = GraphicAt(PanelPaths.RewardVideoYes);
        videoNo = GraphicAt(PanelPaths.RewardVideoNo);
        // The clip lives across scenes and is made when a video service first needs it.
        videoClip = HeadlessHost.Find(VideoOverlayBuilder.Overlay);
        videoAsked = false;
        string scene = SceneManager.GetActiveScene().name;
        accept = scene == SceneNames.PrivacyPolicy ? GraphicAt(MenuPaths.ConsentAccept) : null;
        play = scene == SceneNames.MainMenu ? GraphicAt(MenuPaths.Play) : null;
    }
}
