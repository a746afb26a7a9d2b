using Sizzle.Game.Scenes;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Bot.ScreenReading;

namespace Sizzle.Game.Bot;

/// <summary>
/// The bot on the level map: it taps the first planned level that does not yet show three stars, then the start
/// panel's Play. With no life left it looks at the refill panel once: it buys the lives when the gems shown cover the
/// price, else it closes the panel and waits on the map until the countdown brings a life. It reads only what is
/// drawn (stars, the lives and gems in the top bar, the price), and closes any notice in its way.
/// </summary>
internal sealed class MapNavigator
{
    private readonly AutoplayPlan plan;
    private int resolvedLoad = -1;
    private readonly Graphic?[] levelButtons = new Graphic?[MapLayout.Levels + 1];
    private readonly Transform?[] levelStars = new Transform?[MapLayout.Levels + 1];
    private GameObject? targetPanel, buyEnergy, shop, keyNotFilled, findaJob, coming, exitPanel;
    private Graphic? comingPlay;
    private Graphic? targetPlay, buy, buyClose, shopClose, keyOk, jobOk, comingClose, exitStay;
    private Text? lives, gems, price;
    private bool lookedAtRefill;

    private readonly MapShopper shopper = new(MapPaths.Root + "/", MapPaths.Panels + "/");

    public MapNavigator(AutoplayPlan plan) => this.plan = plan;

    /// <summary>Raised with the station and price of each upgrade bought.</summary>
    public event Action<string, int>? Bought
    {
        add => shopper.Bought += value;
        remove => shopper.Bought -= value;
    }

    /// <summary>Set once every planned level shows three stars.</summary>
    public bool PlanDone { get; private set; }

    /// <summary>Set when a planned level cannot be started: too few keys for it.</summary>
    public bool Blocked { get; private set; }

    /// <summary>
    /// Whether the level map is on screen; if so <paramref name="tap"/> is its next press when one is due
    /// (<paramref name="commit"/>: the press will be made).
    /// </summary>
    public bool Decide(bool commit, out bool tapNow, out BotTap tap)
    {
        tapNow = false;
        tap = default;
        if (SceneManager.GetActiveScene().name != LevelSelectionBuilder.SceneName)
            return false;
        Resolve();
        if (Shown(exitPanel))
            return Press(exitPanel, exitStay, "stay", out tapNow, out tap);
        if (Shown(shop))
            return Press(shop, shopClose, "close shop", out tapNow, out tap);
        if (Shown(keyNotFilled))
        {
            Blocked = true;
            return Press(keyNotFilled, keyOk, "too few keys", out tapNow, out tap);
        }
        if (Shown(findaJob))
            return Press(findaJob, jobOk, "level used up", out tapNow, out tap);
        if (Shown(coming))
        {
            // The coming level opens straight into the street-food counter once that is in the game.
            if (comingPlay != null && comingPlay.isActiveAndEnabled && ComingReady())
                return Press(coming, comingPlay, "street food", out tapNow, out tap);
            Blocked = true;
            return PoppedIn(comingPlay) && Press(coming, comingClose, "not yet", out tapNow, out tap) || true;
        }
        if (Shown(buyEnergy))
        {
            lookedAtRefill = true;
            if (Drawn(gems) >= Drawn(price))
                return Press(buyEnergy, buy, "buy lives", out tapNow, out tap);
            return PoppedIn(buy) && Press(buyEnergy, buyClose, "wait for a life", out tapNow, out tap) || true;
        }
        int livesLeft = Drawn(lives);
        if (livesLeft > 0)
            lookedAtRefill = false;
        if (Shown(targetPanel))
        {
            // With no life left, Play opens the refill panel: looked at once, then the bot waits.
            if (livesLeft > 0 || !lookedAtRefill)
                return Press(targetPanel, targetPlay, "play", out tapNow, out tap);
            return true;
        }
        // Boosts and upgrades first, once a visit, as a player about to pick a level would.
        if (plan.Errands && shopper.Decide(commit, out tapNow, out tap))
            return true;
        for (int level = plan.FirstLevel; level <= plan.LastLevel; level++)
        {
            if (StarsShown(level) >= 3)
                continue;
            if (Blocked)
                return true;
            return Press(null, levelButtons[level], "start level", out tapNow, out tap);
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

    private bool ComingReady()
    {
        var button = comingPlay == null ? null : comingPlay.GetComponent<Button>();
        return button != null && button.interactable;
    }

    // A close pressed again while its panel's buttons shrink away would start the closing over, for ever.
    private static bool PoppedIn(Graphic? poppedButton) => poppedButton != null && poppedButton.transform.localScale.X >= Settled;

    /// <summary>Presses <paramref name="button"/> as <see cref="ScreenReading.Press"/> does; the map has the bot's attention either way.</summary>
    private static bool Press(GameObject? panel, Graphic? button, string why, out bool tapNow, out BotTap tap)
    {
        ScreenReading.Press(panel, button, why, out tapNow, out tap);
        return true;
    }

    private void Resolve()
    {
        if (resolvedLoad == SceneManager.LoadCount)
            return;
        resolvedLoad = SceneManager.LoadCount;
        lookedAtRefill = false;
        for (int level = 1; level < levelButtons.Length; level++)
        {
            var button = HeadlessHost.Find(MapPaths.LevelButton(level));
            levelButtons[level] = button == null ? null : button.GetComponent<Graphic>();
            levelStars[level] = button == null ? null : button.transform;
        }
        targetPanel = HeadlessHost.Find(MapPaths.TargetPanel);
        buyEnergy = HeadlessHost.Find(MapPaths.BuyEnergy);
        shop = HeadlessHost.Find(MapPaths.ShopPanel);
        keyNotFilled = HeadlessHost.Find(MapPaths.KeyNotFilled);
        findaJob = HeadlessHost.Find(MapPaths.FindaJob);
        coming = HeadlessHost.Find(MapPaths.ComingLevel);
        exitPanel = HeadlessHost.Find(MapPaths.ExitPanel);
        targetPlay = GraphicAt(MapPaths.TargetPlay);
        buy = GraphicAt(MapPaths.BuyEnergyBuy);
        buyClose = GraphicAt(MapPaths.BuyEnergyClose);
        shopClose = GraphicAt(MapPaths.ShopPanel + "/" + ShopPanelBuilder.Close);
        keyOk = GraphicAt(MapPaths.KeyNotFilledOk);
        jobOk = GraphicAt(MapPaths.FindaJobOk);
        comingClose = GraphicAt(MapPaths.ComingLevelClose);
        comingPlay = GraphicAt(MapPaths.ComingLevelPlay);
        exitStay = GraphicAt(MapPaths.ExitStay);
        lives = TextAt(MapPaths.Lives);
        gems = TextAt(MapPaths.Gems);
        price = TextAt(MapPaths.BuyEnergyPrice);
    }
}
