using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Game.Results;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Scenes.PanelKit;
using static Sizzle.Game.Scenes.SceneKit;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Builds the level-start panel for a level map: the sub-level on the ribbon, a star slot per sub-level with the
/// key's mark on its sub-level's star, the target in a box, the clock and side-target signs, Play and Upgrade.
/// </summary>
public static class TargetPanelBuilder
{
    public const string Name = "TargetPanel";

    /// <summary>Paths below the panel object.</summary>
    public const string Play = "Window/Play", Upgrade = "Window/Upgrade", Close = "Window/Close";
    public const string Stars = "Window/Stars", TargetBox = "Window/Target", Clock = "Window/Clock", SideTarget = "Window/SideTarget";

    /// <summary>Where the key mark sits on its star slot, in the slot's units.</summary>
    private static readonly Vector2 KeyBadge = new(46f, -38f);

    /// <summary>
    /// Builds the panel (hidden) under <paramref name="parent"/>, reading the level file through <paramref name="levelData"/>
    /// and opening the upgrade shops <paramref name="upgradeShop1"/> (steakhouse) or <paramref name="upgradeShop2"/>.
    /// </summary>
    public static TargetPanelUI Build(GameObject parent, LevelData levelData, GameObject upgradeShop1, GameObject upgradeShop2)
    {
        var (panel, window, popup) = Panel(parent, Name, "panel_big");
        var start = panel.AddComponent<TargetPanelUI>();
        start.levelData = levelData;
        start.upgradePanelTable1 = upgradeShop1;
        start.upgradePanelTable2 = upgradeShop2;
        start.subLevelText = Title(window, new Vector2(0f, 285f), "Level 1-1", ownRibbon: true);

        var stars = Node(window, "Stars", new Vector2(0f, 150f));
        start.starFailed = new GameObject[3];
        start.keyImages = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            var slot = PictureNode(stars, "Star" + Num(i), "star_empty", new Vector2(-150f + 150f * i, 0f)).gameObject;
            Scale(slot, 0.85f);
            start.starFailed[i] = PictureNode(slot, "Cleared", "star_filled", Vector2.Zero).gameObject;
            // The key lies on one sub-level: its mark hangs on that sub-level's star, a badge at its lower right.
            var key = PictureNode(slot, "Key", "icon_key", KeyBadge).gameObject;
            start.keyImages[i] = key;
        }

        Words(window, "TargetCaption", new Vector2(0f, 25f), new Vector2(300f, 44f), "Target", CaptionSize);
        var box = PictureNode(window, "Target", "hud_box", new Vector2(0f, -45f)).gameObject;
        start.targetImage = PictureNode(box, "Icon", "icon_coin", new Vector2(-125f, 0f));
        start.coinSprite = Sprites.Get("icon_coin");
        start.dishSprite = Sprites.Get("icon_dish");
        start.thumbUpSprite = Sprites.Get("icon_thumbs");
        start.targetText = Number(box, "Value", new Vector2(35f, 0f), Cream);
        start.targetText.size = new Vector2(250f, 70f);

        start.timeBaseImage = PictureNode(window, "Clock", "icon_timer", new Vector2(-300f, -45f)).gameObject;
        Scale(start.timeBaseImage, 1.2f);
        start.sideTargetImage = PictureNode(window, "SideTarget", "side_no_angry", new Vector2(300f, -45f));
        start.sideTargetsSprites = [null, Sprites.Get("side_no_angry"), Sprites.Get("side_no_burn"), Sprites.Get("side_no_trash")];

        start.upgradeButton = BigButton(window, "Upgrade", "button_red", new Vector2(-200f, -215f), "Upgrade", null);
        var play = BigButton(window, "Play", "button_green", new Vector2(200f, -215f), "Play", "icon_play", start.OnClickPlayButton);
        var close = CloseButton(window, popup.OnDisablePanel);
        popup.button1 = PopsIn(play);
        MainButton(popup, play);
        popup.button2 = PopsIn(start.upgradeButton);
        popup.crossBtn = close.gameObject;
        return start;
    }
}
