using Sizzle.Game.Data;
using Sizzle.Game.Scenes;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;
using PInput = Sizzle.Platform.Input.Input;

namespace Sizzle.Game.Bot;

/// <summary>
/// Everything around the counter: the consent screen and the main menu on the way in, the popups of a restaurant
/// scene (rate us, level passed, the offer after a lost level, level failed, pause) and the stand-in level list. A button is pressed only once it has popped in and
/// nothing covers it, as a player would.
/// </summary>
public sealed class ScreenNavigator
{
    // A popped-in button has settled at full size; while it grows it is not pressed yet.
    private const float Settled = 0.95f;

    private readonly AutoplayPlan plan;
    private int resolvedLoad = -1;

    private GameObject? rateUs, levelPass, offer, levelFail, pause, exitPanel, levelList;
    private Graphic? rateUsNotNow, next, offerClose, retry, map, pauseContinue, exitClose;
    private Graphic? accept, play;
    private readonly Graphic?[] levelButtons = new Graphic?[LevelSelectionStandInBuilder.Levels + 1];
    private readonly Transform?[] levelStars = new Transform?[LevelSelectionStandInBuilder.Levels + 1];
    private int mapWrittenForLoad = -1;

    public ScreenNavigator(AutoplayPlan plan) => this.plan = plan;

    /// <summary>Set once the stand-in level list shows every planned level with its three stars.</summary>
    public bool PlanDone { get; private set; }

    /// <summary>Set when the level list is reached with no energy left: no level can be started.</summary>
    public bool OutOfEnergy { get; private set; }

    /// <summary>
    /// Whether a screen other than the counter has the player's attention (a popup, the level list, the loading
    /// screen); if so, <paramref name="tap"/> is its next press when one is due.
    /// </summary>
    public bool Decide(out bool tapNow, out BotTap tap)
    {
        tap = default;
        tapNow = false;
        Resolve();
        if (accept != null)
            return Press(null, accept, "accept", out tapNow, out tap);
        if (play != null)
            return Press(null, play, "play", out tapNow, out tap);
        if (levelList != null)
            return Map(out tapNow, out tap);
        string scene = SceneManager.GetActiveScene().name;
        if (scene == LoadingSceneBuilder.SceneName)
            return true;
        if (Shown(rateUs))
            return Press(rateUs, rateUsNotNow, "not now", out tapNow, out tap);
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

    private bool Map(out bool tapNow, out BotTap tap)
    {
        tapNow = false;
        tap = default;
        if (mapWrittenForLoad != SceneManager.LoadCount)
        {
            mapWrittenForLoad = SceneManager.LoadCount;
            MapStandInRules.WriteTotalLevelPlayed(plan.LastLevel);
        }
        for (int level = plan.FirstLevel; level <= plan.LastLevel; level++)
        {
            if (StarsShown(level) >= 3)
                continue;
            if (SavedState.GetInt(GameConstants.life, 5) <= 0)
            {
                OutOfEnergy = true;
                return true;
            }
            return Press(null, levelButtons[level], "start level", out tapNow, out tap) || true;
        }
        PlanDone = true;
        return true;
    }

    private int StarsShown(int level)
    {
        var stars = levelStars[level];
        if (stars == null)
            return 0;
        int shown = 0;
        for (int i = 0; i < stars.childCount; i++)
        {
            var child = stars.GetChild(i).gameObject;
            if (child.name.StartsWith("Star", StringComparison.Ordinal) && child.activeSelf)
                shown++;
        }
        return shown;
    }

    private static bool Shown(GameObject? panel) => panel != null && panel.activeInHierarchy;

    /// <summary>
    /// Presses <paramref name="button"/> once it and its <paramref name="panel"/> have popped in to full size and nothing
    /// covers it; a screen is still in front either way.
    /// </summary>
    private static bool Press(GameObject? panel, Graphic? button, string why, out bool tapNow, out BotTap tap)
    {
        tap = default;
        tapNow = false;
        if (button == null || !button.isActiveAndEnabled)
            return false;
        bool grown = button.transform.localScale.X >= Settled && (panel == null || panel.transform.localScale.X >= Settled);
        if (!grown || PInput.HitTest(button.CanvasCentre) != button)
            return true;
        tap = new BotTap(button.CanvasCentre, why);
        tapNow = true;
        return true;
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
        string scene = SceneManager.GetActiveScene().name;
        accept = scene == SceneNames.PrivacyPolicy ? GraphicAt(MenuPaths.ConsentAccept) : null;
        play = scene == SceneNames.MainMenu ? GraphicAt(MenuPaths.Play) : null;
        levelList = SceneManager.GetActiveScene().name == LevelSelectionStandInBuilder.SceneName
            ? HeadlessHost.Find(LevelSelectionStandInBuilder.Root) : null;
        for (int level = 1; level < levelButtons.Length; level++)
        {
            var button = levelList == null ? null : HeadlessHost.Find(LevelSelectionStandInBuilder.LevelButton(level));
            levelButtons[level] = button == null ? null : button.GetComponent<Graphic>();
            levelStars[level] = button == null ? null : button.transform;
        }
    }

    private static Graphic? GraphicAt(string path)
    {
        var go = HeadlessHost.Find(path);
        return go == null ? null : go.GetComponent<Graphic>();
    }
}
