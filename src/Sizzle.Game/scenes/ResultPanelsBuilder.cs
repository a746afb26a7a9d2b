using System.Numerics;
using Sizzle.Game.Progression;
using Sizzle.Game.Results;
using Sizzle.Game.Shell;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Scenes.PanelKit;
using static Sizzle.Game.Scenes.SceneKit;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Builds the popup panels of a restaurant scene over its HUD: level passed, the offer of more time or customers,
/// level failed, pause, leave the level and rate us; wires them to the result entry and the hub, and gives the
/// HUD's pause button its panel. Every panel starts hidden.
/// </summary>
public static class ResultPanelsBuilder
{
    // Big panel (900 x 700): its ribbon face and the rows of its cream area.
    private static readonly Vector2 BigRibbon = new(0f, 285f);
    private const float BigLevelY = 205f, BigButtonY = -215f;

    // Small panel (700 x 450) with a separate ribbon over its top edge.
    private static readonly Vector2 SmallRibbon = new(0f, 215f);
    // Its buttons are drawn at 0.8 (288 x 96) so two fit side by side in the cream.
    private const float SmallTextY = 55f, SmallButtonY = -105f, SmallButtonX = 160f, SmallButtonScale = 0.8f;

    private const float PauseGrowSeconds = 0.4f;

    // The double-coins button sits right of Next; the offer's message fills the small panel's cream above its buttons.
    private static readonly Vector2 DoubleCoinsAt = new(330f, BigButtonY);
    private const float OfferPictureY = 130f, OfferTextY = -30f, OfferButtonX = 200f;

    /// <summary>Builds the panels under <paramref name="root"/> (a root object drawn last) for the hub <paramref name="ui"/> of the scene's HUD.</summary>
    public static void Build(GameObject root, UiManagerScr ui)
    {
        // A restaurant may be the first scene of a run (development starts): the offer needs the ad manager.
        AdsServicesBuilder.Build();
        var result = ui.gameOver;
        result.winGame = BuildLevelPass(root, ui, out var doubleCoins, out var passClose);
        var offer = BuildVideoOffer(root, result.winGame, passClose);
        Opens(doubleCoins.GetComponent<Button>()!, offer);
        result.moreCustomerOrTime = BuildOffer(root, ui);
        result.LoseGame = BuildLevelFail(root, ui);
        var exit = BuildExitPanel(root, ui);
        var settings = SettingsPanelBuilder.Build(root, pauses: true, ui.StartGame);
        var pause = BuildPausePanel(root, ui, exit, settings.gameObject);
        WirePauseButton(ui, pause);

        // The HUD keeps empty stand-ins until the rate-us screen and the shop exist: these replace them.
        if (ui.rateusPanel != null)
            Sizzle.Platform.Objects.Object.Destroy(ui.rateusPanel);
        ui.rateusPanel = BuildRateUs(root, ui);
        if (ui.shopPanel != null)
            Sizzle.Platform.Objects.Object.Destroy(ui.shopPanel);
        ui.shopPanel = ShopPanelBuilder.Build(root, ui, null).gameObject;
    }

    private static LevelPass BuildLevelPass(GameObject root, UiManagerScr ui, out GameObject doubleCoins, out Button close)
    {
        var (panel, window, popup) = Panel(root, "LevelPass", "panel_big");
        var pass = panel.AddComponent<LevelPass>();
        pass.uiManager = ui;
        Title(window, BigRibbon, "Level Passed!", ownRibbon: true);
        pass.levelNumberText = Words(window, "Level", new Vector2(0f, BigLevelY), new Vector2(600f, 64f), "Level 1-1", HeadingSize);

        var stars = Node(window, "Stars", new Vector2(0f, 95f));
        pass.starFilled = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            // The middle star stands a little higher, as on a podium.
            var slot = PictureNode(stars, "Star" + Num(i), "star_empty", new Vector2(-165f + 165f * i, i == 1 ? 18f : 0f));
            var filled = PictureNode(slot.gameObject, "Filled", "star_filled", Vector2.Zero).gameObject;
            filled.SetActive(false);
            pass.starFilled[i] = filled;
        }

        Words(window, "CoinsCaption", new Vector2(-270f, -5f), new Vector2(220f, 44f), "Coins", CaptionSize);
        Words(window, "GemsCaption", new Vector2(0f, -5f), new Vector2(220f, 44f), "Gems", CaptionSize);
        Words(window, "KeyCaption", new Vector2(270f, -5f), new Vector2(220f, 44f), "Key", CaptionSize);
        // Each icon and number pair is centred under its caption for the numbers it usually shows (2 or 3 digits of
        // coins, 1 digit of gems and keys).
        pass.coinText = IconNumber(window, "Coins", "icon_coin", new Vector2(-280f, -70f), Gold);
        pass.gemsText = IconNumber(window, "Gems", "icon_gem", new Vector2(15f, -70f), Violet);
        pass.keyText = IconNumber(window, "Key", "icon_key", new Vector2(285f, -70f), Cream);

        var next = BigButton(window, "Next", "button_green", new Vector2(0f, BigButtonY), "Next", "icon_next", pass.NextBtn);
        doubleCoins = RoundButton(window, "DoubleCoins", DoubleCoinsAt, "icon_video", "x2", ui.PlayButtonSound).gameObject;
        close = CloseButton(window, pass.OnClickCrossBtn, popup.OnDisablePanel);
        popup.button1 = PopsIn(next);
        MainButton(popup, next);
        popup.crossBtn = close.gameObject;
        // The level is over and the panel sets normal speed when it first shows: it does not pause.
        popup.pauseGame = false;
        return pass;
    }

    /// <summary>
    /// The double-coins offer over the level-passed panel, as big as it: a picture of the coins doubling, the message,
    /// Yes (the video) and No.
    /// </summary>
    private static GameObject BuildVideoOffer(GameObject root, LevelPass pass, Button passClose)
    {
        var (panel, window, _) = Panel(root, "RewardVideoPanel", "panel_big");
        var offer = panel.AddComponent<RewardVideoPanel>();
        offer.coveredClose = passClose.GetComponent<Image>();
        Title(window, BigRibbon, "Double Coins", ownRibbon: true);
        var picture = Node(window, "Picture", new Vector2(0f, OfferPictureY));
        Scale(PictureNode(picture, "Coins", "icon_coin", new Vector2(-110f, 0f)).gameObject, 1.6f);
        Scale(PictureNode(picture, "Video", "icon_video", new Vector2(110f, 0f)).gameObject, 1.6f);
        Bold(Label(picture, "Times", Vector2.Zero, new Vector2(100f, 80f), "x2", Gold), NumberSize, Brown, 4f);
        offer.messagetext = Words(window, "Message", new Vector2(0f, OfferTextY), new Vector2(760f, 160f), RewardVideoPanel.WaitText, HeadingSize);
        offer.yes = BigButton(window, "Yes", "button_green", new Vector2(-OfferButtonX, BigButtonY), "Watch", "icon_video");
        // No slides to the middle when there is nothing to watch.
        offer.no = BigButton(window, "No", "button_red", new Vector2(OfferButtonX, BigButtonY), "No", null, offer.OnClickNo);
        var canvas = offer.yes.gameObject.AddComponent<Zentor_Rewarded_Canvas>();
        canvas.levelPass = pass;
        canvas.rewawrdVideoPanel = offer;
        return panel;
    }

    /// <summary>A round button with a glyph and a short caption under it.</summary>
    private static Button RoundButton(GameObject parent, string name, Vector2 at, string glyph, string caption, params Action[] clicks)
    {
        var image = PictureNode(parent, name, "button_round_green", at, hits: true);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        PictureNode(image.gameObject, "Glyph", glyph, new Vector2(0f, 8f));
        Bold(Label(image.gameObject, "Caption", new Vector2(0f, -52f), new Vector2(120f, 50f), caption, Gold), CaptionSize, Brown, 4f);
        for (int i = 0; i < clicks.Length; i++)
            button.onClick.AddListener(clicks[i]);
        return button;
    }

    private static MoreCustomerOrTime BuildOffer(GameObject root, UiManagerScr ui)
    {
        var (panel, window, popup) = Panel(root, "MoreCustomerOrTime", "panel_big");
        var offer = panel.AddComponent<MoreCustomerOrTime>();
        offer.uiManager = ui;
        Title(window, BigRibbon, "Keep Cooking?", ownRibbon: true);
        offer.images = [Sprites.Get("icon_customer"), Sprites.Get("icon_timer")];
        offer.image = PictureNode(window, "Picture", "icon_customer", new Vector2(0f, 135f));
        Scale(offer.image.gameObject, 2f);
        offer.textTop = Words(window, "Offer", new Vector2(0f, 10f), new Vector2(820f, 70f), "Want 5 More Customers?", HeadingSize);
        Words(window, "Price", new Vector2(0f, -65f), new Vector2(820f, 48f), "Play on for " + Num(MoreCustomerOrTime.Price) + " gems", CaptionSize);

        // The button a little higher than on the other big panels: the shortfall line goes under it.
        var buyAt = new Vector2(0f, BigButtonY + 30f);
        var buy = BigButton(window, "Buy", "button_green", buyAt, Num(MoreCustomerOrTime.Price), "icon_gem", offer.OnClickBuyBtn);
        offer.shortfall = window.AddComponent<Shortfall>();
        offer.shortfall.price = [buy.targetGraphic!];
        offer.shortfall.line = ShortfallLine(window, "Shortfall", buyAt - new Vector2(0f, 82f), 400f);
        // Declining the offer is losing the level.
        var close = CloseButton(window, ui.ShowLevelFailPanel);
        popup.button1 = PopsIn(buy);
        MainButton(popup, buy);
        popup.crossBtn = close.gameObject;
        popup.pauseGame = true;
        return offer;
    }

    private static LevelFail BuildLevelFail(GameObject root, UiManagerScr ui)
    {
        var (panel, window, popup) = Panel(root, "LevelFail", "panel_big");
        var fail = panel.AddComponent<LevelFail>();
        fail.uiManager = ui;
        Title(window, BigRibbon, "Level Failed", ownRibbon: true);
        fail.levelNumberText = Words(window, "Level", new Vector2(0f, BigLevelY), new Vector2(600f, 64f), "Level 1-1", HeadingSize);

        Words(window, "EarnedCaption", new Vector2(-200f, 120f), new Vector2(300f, 44f), "Earned", CaptionSize);
        Words(window, "TargetCaption", new Vector2(200f, 120f), new Vector2(300f, 44f), "Target", CaptionSize);
        fail.rewaredText = IconNumber(window, "Reward", "icon_coin", new Vector2(-210f, 55f), Gold);
        fail.targetText = Number(window, "Target", new Vector2(200f, 55f), Cream);

        fail.sideTargetSprite = [null, Sprites.Get("side_no_angry"), Sprites.Get("side_no_burn"), Sprites.Get("side_no_trash")];
        fail.sideTargetImage = PictureNode(window, "SideTarget", "side_no_angry", new Vector2(0f, -85f));
        Words(fail.sideTargetImage.gameObject, "Caption", new Vector2(0f, 72f), new Vector2(300f, 44f), "Side target", CaptionSize);

        var map = BigButton(window, "Map", "button_red", new Vector2(-200f, BigButtonY), "Map", "icon_map", fail.OnClickMapButton);
        var retry = BigButton(window, "Retry", "button_green", new Vector2(200f, BigButtonY), "Retry", "icon_retry", fail.OnClickRetry);
        var close = CloseButton(window, fail.OnCloseBtn, popup.OnDisablePanel);
        popup.button1 = PopsIn(retry);
        MainButton(popup, retry);
        popup.button2 = PopsIn(map);
        popup.crossBtn = close.gameObject;
        popup.pauseGame = true;
        return fail;
    }

    private static GameObject BuildPausePanel(GameObject root, UiManagerScr ui, GameObject exitPanel, GameObject settingsPanel)
    {
        var (panel, window, popup) = Panel(root, "PausePanel", "panel_small");
        var pause = panel.AddComponent<PausePanel>();
        pause.uiManager = ui;
        Title(window, SmallRibbon, "Paused", ownRibbon: false);
        Words(window, "Text", new Vector2(0f, SmallTextY), new Vector2(600f, 60f), "The kitchen waits for you.", BodySize);

        var resume = BigButton(window, "Continue", "button_green", new Vector2(-SmallButtonX, SmallButtonY), SmallButtonScale, "Play", "icon_play",
            ui.PlayButtonSound, pause.OnClickContinue, popup.OnDisablePanel);
        var quit = BigButton(window, "Exit", "button_red", new Vector2(SmallButtonX, SmallButtonY), SmallButtonScale, "Quit", "icon_home");
        Opens(quit, exitPanel, ui.PlayButtonSound, popup.OnDisablePanel);
        // The settings, as the round gear at the window's top-left corner (where other panels have nothing).
        SettingsGear(window, "Settings", settingsPanel, ui.PlayButtonSound, popup.OnDisablePanel);

        popup.time = PauseGrowSeconds;
        popup.button1 = PopsIn(resume);
        MainButton(popup, resume);
        popup.button2 = PopsIn(quit);
        popup.pauseGame = true;
        return panel;
    }

    /// <summary>P and Space: the pause button with no panel open, the pause panel's Continue while it is on top.</summary>
    private static void WirePauseKeys(GameObject pauseButton, GameObject pausePanel)
    {
        var keys = pauseButton.AddComponent<PauseKeys>();
        keys.pauseButton = pauseButton.GetComponent<Button>()!;
        keys.pausePanel = pausePanel.GetComponent<PanelKeys>()!;
        keys.resume = keys.pausePanel.main!;
    }

    private static GameObject BuildExitPanel(GameObject root, UiManagerScr ui)
    {
        var (panel, window, popup) = Panel(root, "LevelExitPanel", "panel_small");
        var exit = panel.AddComponent<LevelExitPanel>();
        exit.uiManager = ui;
        Title(window, SmallRibbon, "Leave Level?", ownRibbon: false);
        Words(window, "Text", new Vector2(0f, SmallTextY), new Vector2(600f, 60f), "This level will end.", BodySize);

        var yes = BigButton(window, "Yes", "button_green", new Vector2(-SmallButtonX, SmallButtonY), SmallButtonScale, "Map", "icon_map",
            ui.PlayButtonSound, exit.OnClickYes);
        var menu = BigButton(window, "MainMenu", "button_red", new Vector2(SmallButtonX, SmallButtonY), SmallButtonScale, "Menu", "icon_home",
            ui.PlayButtonSound, exit.OnClickExitButton);
        var close = CloseButton(window, exit.OnClickCrossBtn, popup.OnDisablePanel);
        popup.button1 = PopsIn(yes);
        popup.button2 = PopsIn(menu);
        popup.crossBtn = close.gameObject;
        popup.pauseGame = true;
        return panel;
    }

    private static GameObject BuildRateUs(GameObject root, UiManagerScr ui)
    {
        var (panel, window, popup) = Panel(root, "RateUsPanel", "panel_small");
        var rate = panel.AddComponent<RateUsPanel>();
        Title(window, SmallRibbon, "Like Sizzle?", ownRibbon: false);
        var stars = Node(window, "Stars", new Vector2(0f, 80f));
        for (int i = 0; i < 5; i++)
            Scale(PictureNode(stars, "Star" + Num(i), "star_filled", new Vector2(-180f + 90f * i, 0f)).gameObject, 0.62f);
        rate.message = Words(window, "Text", new Vector2(0f, 0f), new Vector2(600f, 56f), "Rate us in the store!", BodySize);

        var like = BigButton(window, "Like", "button_green", new Vector2(-SmallButtonX, SmallButtonY - 10f), SmallButtonScale, "Rate", null,
            ui.PlayButtonSound, rate.OnClickLike);
        var notNow = BigButton(window, "NotNow", "button_red", new Vector2(SmallButtonX, SmallButtonY - 10f), SmallButtonScale, "Not now", null,
            rate.OnClickNotNow, popup.OnDisablePanel);
        popup.button1 = PopsIn(like);
        popup.button2 = PopsIn(notNow);
        return panel;
    }

    /// <summary>The HUD's pause button opens the pause panel; the panel pauses once it has popped up.</summary>
    private static void WirePauseButton(UiManagerScr ui, GameObject pausePanel)
    {
        var pauseTransform = ui.transform.Find("Pause");
        if (pauseTransform == null)
            throw new InvalidOperationException("The HUD has no pause button \"" + CookingPaths.Pause + "\".");
        var pauseButton = pauseTransform.gameObject;
        var button = pauseButton.AddComponent<Button>();
        button.targetGraphic = pauseButton.GetComponent<Image>();
        Opens(button, pausePanel, ui.PlayButtonSound);
        WirePauseKeys(pauseButton, pausePanel);
    }
}
