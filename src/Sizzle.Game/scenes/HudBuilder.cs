using System.Numerics;
using Sizzle.Game.Restaurant;
using Sizzle.Game.Results;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Scenes.SceneKit;

namespace Sizzle.Game.Scenes;

/// <summary>
/// The level screen along the top: the wooden strip, the target box (icon, progress number, target number) with
/// the progress bar beside it, the level and sub-level, the clock or customers-left box, the side-target sign and the pause button; and
/// the level UI hub with its tally, target and result entry. The panels themselves come with their own screens.
/// </summary>
internal static class HudBuilder
{
    private static readonly Color NumberColour = Color.FromHex("#3B2A20");
    private static readonly Color NumberOutline = Color.FromHex("#FFF4DE");

    /// <summary>Builds the HUD under <paramref name="hud"/>, wires the hub to <paramref name="controller"/> and returns the hub.</summary>
    public static UiManagerScr Build(GameObject hud, RestaurantManagerScr controller)
    {
        PictureNode(hud, "Strip", "hud_strip", CookingLayout.HudStrip);

        var ui = hud.AddComponent<UiManagerScr>();
        var tally = hud.AddComponent<CoinCollection>();
        ui.resturantManager = controller;
        ui.coinCollection = tally;
        tally.uiManager = ui;

        var targetBox = PictureNode(hud, "Target", "hud_box", new Vector2(CookingLayout.TargetBoxX, CookingLayout.HudRowY)).gameObject;
        var target = targetBox.AddComponent<TargetController>();
        target.uiManager = ui;
        ui.targetController = target;
        target.targetIcon = PictureNode(targetBox, "Icon", "icon_coin", CookingLayout.BoxIcon);
        target.coinSprite = Sprites.Get("icon_coin");
        target.dashedSprite = Sprites.Get("icon_dish");
        target.thumbsUpSprite = Sprites.Get("icon_thumbs");
        tally.targetReceiveText = Number(targetBox, "Progress", CookingLayout.TargetProgress, new Vector2(110f, 72f), CookingLayout.HudNumberSize);
        Number(targetBox, "Slash", CookingLayout.TargetSlash, new Vector2(30f, 60f), CookingLayout.HudGoalSize).text = "/";
        target.targetText = Number(targetBox, "Goal", CookingLayout.TargetGoal, new Vector2(100f, 60f), CookingLayout.HudGoalSize);

        var bar = PictureNode(hud, "Progress", "progress_bar_bg", new Vector2(CookingLayout.ProgressBarX, CookingLayout.HudRowY)).gameObject;
        tally.fillBar = PictureNode(bar, "Fill", "progress_bar_fill", Vector2.Zero);
        tally.fillBar.fillMethod = FillMethod.Horizontal;
        tally.fillBar.fillAmount = 0f;

        var title = Node<LevelTitle>(hud, "LevelTitle", CookingLayout.LevelTitle);
        title.levelData = controller.levelData;
        title.label = Number(title.gameObject, "Text", Vector2.Zero, CookingLayout.LevelTitleSize, CookingLayout.LevelTitleFontSize);
        title.label.text = "";

        // A customer-based level keeps the customers icon; a time-based one switches it to the stopwatch.
        var clock = PictureNode(hud, "Clock", "hud_box", new Vector2(CookingLayout.ClockBoxX, CookingLayout.HudRowY)).gameObject;
        tally.customerOrTime = PictureNode(clock, "Icon", "icon_customer", CookingLayout.BoxIcon);
        tally.timerIconUI = Sprites.Get("icon_timer");
        tally.customerIconUI = Sprites.Get("icon_customer");
        tally.customerOrTimeRemaining = Number(clock, "Value", CookingLayout.BoxValue, new Vector2(200f, 72f), CookingLayout.HudNumberSize);

        tally.sideTarget = PictureNode(hud, "SideTarget", "side_no_angry", new Vector2(CookingLayout.SideTargetX, CookingLayout.HudRowY));
        tally.noAngry = Sprites.Get("side_no_angry");
        tally.noBurn = Sprites.Get("side_no_burn");
        tally.noTrash = Sprites.Get("side_no_trash");

        // Pause takes taps; the result panels wire it to the pause panel.
        PictureNode(hud, "Pause", "button_pause", new Vector2(CookingLayout.PauseX, CookingLayout.HudRowY), hits: true);

        var result = Node<GameOver>(hud, "GameOver", Vector2.Zero);
        result.uIManager = ui;
        ui.gameOver = result;
        ui.shopPanel = Closed(hud, "ShopPanel");
        ui.rateusPanel = Closed(hud, "RateUsPanel");
        return ui;
    }

    /// <summary>A big outlined HUD number.</summary>
    private static Text Number(GameObject parent, string name, Vector2 at, Vector2 size, float fontSize)
    {
        var label = Label(parent, name, at, size, "0", NumberColour);
        label.fontSize = fontSize;
        label.bold = true;
        label.outlineColor = NumberOutline;
        label.outlineWidth = 3f;
        return label;
    }

    /// <summary>An empty, hidden stand-in for a panel whose screen is built elsewhere.</summary>
    private static GameObject Closed(GameObject hud, string name)
    {
        var panel = Node(hud, name, Vector2.Zero);
        panel.SetActive(false);
        return panel;
    }
}
