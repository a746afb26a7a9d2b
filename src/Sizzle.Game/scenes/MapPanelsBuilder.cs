/*
 * Assembles the level map's small popups from PanelKit's pieces and wires them to the map's hub.
 * Build makes the target, notice, coming-level, lives and shop panels and stores each in a hub
 * field; BuildExitPanel is a separate call for the leave question. Each small popup takes the same
 * path: map.Panel makes it hidden and shrunk, its window is filled, its buttons get their clicks,
 * and the popup animation is told which buttons to pop in. The canvas must already hold its hub
 * and LevelManager, because clicks are bound to their methods here.
 */
using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Game.Progression;
using Sizzle.Game.Shell;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Scenes.PanelKit;
using static Sizzle.Game.Scenes.SceneKit;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Scenes;

/// <summary>Builds the level map's popup panels and hands them to its hub.</summary>
internal static class MapPanelsBuilder
{
    /// <summary>Gems for a full refill of the lives, by the lives left (0 to 4).</summary>
    public static readonly int[] RefillPrices = [20, 16, 12, 8, 4];

    private const float TextY = 40f, SecondLineY = -20f;
    /// <summary>
    /// On a 700-wide small panel this leaves 40 units free at each side.
    /// </summary>
    private static readonly Vector2 LineSize = new(620f, 56f);

    /// <summary>
    /// Later children of Panels draw over earlier ones, so the order of these calls is also the
    /// drawing order: the shop, built last, covers the others.
    /// </summary>
    public static void Build(MapCanvas map, LevelData levelData)
    {
        var hub = map.Hub;
        var start = TargetPanelBuilder.Build(map.Panels, levelData, map.Panels, map.Panels);
        start.levelUiManager = hub;
        hub.targetPanelUi = start;
        // The count comes from LevelManager.KeysNeeded, so the sentence follows that number if it
        // changes.
        hub.keyNotFilled = Notice<KeyisNotFilled>(map, "KeyNotFilled", "Locked", "icon_key",
            "Collect " + Num(LevelManager.KeysNeeded) + " keys to open this level.", "Each level hides a key in one of its plays.");
        hub.findaJobPanel = Notice<FindaJobPanel>(map, "FindaJobPanel", "All Done!", "star_filled",
            "All three plays are done.", "Try the next level on the road!");
        hub.nextUpcommingLvel = BuildComingLevel(map);
        hub.buyEnergyPanel = BuildBuyEnergy(map);
        hub.shopPanel = ShopPanelBuilder.Build(map.Panels, null, hub);
    }

    /// <summary>A small panel that says something, with an OK that closes it.</summary>
    private static T Notice<T>(MapCanvas map, string name, string title, string icon, string line1, string line2) where T : Component, new()
    {
        var (panel, window, popup) = map.Panel(name, "panel_small");
        // The marker goes on the panel object, not its window, so hiding the marker's object hides
        // the backdrop too.
        var marker = panel.AddComponent<T>();
        Title(window, MapLayout.SmallRibbon, title, ownRibbon: false);
        // Only the key is drawn at 1.1; another icon gets 0.6 unless it is given a case here.
        Scale(PictureNode(window, "Icon", icon, new Vector2(0f, 110f)).gameObject, icon == "icon_key" ? 1.1f : 0.6f);
        Words(window, "Text", new Vector2(0f, TextY), LineSize, line1, BodySize);
        Words(window, "More", new Vector2(0f, SecondLineY), LineSize, line2, CaptionSize);
        // The scale is not 1, so BigButton puts the button in an "OkSlot" holder of 0.8. The popup
        // can then grow the button itself to 1, and the paths in MapPaths count on that holder's
        // name.
        var ok = BigButton(window, "Ok", "button_green", new Vector2(0f, MapLayout.SmallButtonY), MapLayout.SmallButtonScale, "OK", null,
            popup.OnDisablePanel);
        var close = CloseButton(window, popup.OnDisablePanel);
        // PopsIn shrinks the button to nothing, so it must also be handed to the popup, which
        // grows it back.
        popup.button1 = PopsIn(ok);
        popup.crossBtn = close.gameObject;
        return marker;
    }

    /// <summary>
    /// Framed like a notice, but its main button starts the street-food table instead of closing
    /// the panel.
    /// </summary>
    private static NextUpCommingLevel BuildComingLevel(MapCanvas map)
    {
        var (panel, window, popup) = map.Panel("NextUpCommingLevel", "panel_small");
        var marker = panel.AddComponent<NextUpCommingLevel>();
        Title(window, MapLayout.SmallRibbon, "Coming Next", ownRibbon: false);
        Words(window, "Text", new Vector2(0f, 85f), LineSize, "The street-food counter", HeadingSize);
        Words(window, "More", new Vector2(0f, 25f), LineSize, "Tacos, nachos, kababs and churros!", CaptionSize);
        var play = BigButton(window, "Play", "button_green", new Vector2(0f, MapLayout.SmallButtonY + 10f), MapLayout.SmallButtonScale, ComingLevelPlay.Ready, null);
        var door = play.gameObject.AddComponent<ComingLevelPlay>();
        door.button = play;
        // BigButton names its text child "Label"; under another name this lookup would fail while
        // the map is being built.
        door.label = play.transform.Find("Label")!.GetComponent<Text>()!;
        // Listeners run in the order they are added: the sound first, then the change of level.
        play.onClick.AddListener(map.Hub.PlayButtonSound);
        play.onClick.AddListener(map.LevelManager.Play2ndTable);
        var close = CloseButton(window, popup.OnDisablePanel);
        popup.button1 = PopsIn(play);
        popup.crossBtn = close.gameObject;
        return marker;
    }

    /// <summary>
    /// The price text is built showing "0"; this method only hands it, with the price table, to
    /// BuyEnergyPanel.
    /// </summary>
    private static BuyEnergyPanel BuildBuyEnergy(MapCanvas map)
    {
        var (panel, window, popup) = map.Panel("BuyEnergyPanel", "panel_small");
        var refill = panel.AddComponent<BuyEnergyPanel>();
        refill.levelUIManager = map.Hub;
        // A copy, so a write to the panel's array cannot change the shared table. Each missing
        // life costs 4 gems: with 2 lives left, three are missing and entry 2 is 12. Full lives
        // have no entry.
        refill.gemsText = (int[])RefillPrices.Clone();
        Title(window, MapLayout.SmallRibbon, "More Lives", ownRibbon: false);
        var hearts = Node(window, "Hearts", new Vector2(0f, 110f));
        // Five hearts stand at x -180, -90, 0, 90 and 180. The start of -180 centres a row of five
        // only, so another Lives.Max needs another start.
        for (int i = 0; i < Lives.Max; i++)
            PictureNode(hearts, "Heart" + Num(i), "icon_heart", new Vector2(-180f + 90f * i, 0f));
        Words(window, "Text", new Vector2(0f, 40f), LineSize, "Fill up all five lives now", BodySize);
        refill.gemText = IconNumber(window, "Price", "icon_gem", new Vector2(-20f, -30f), Violet);
        refill.shortfall = window.AddComponent<Shortfall>();
        // IconNumber adds the icon to its row before the number, so child 0 of the number's parent
        // is the gem picture.
        refill.shortfall.price = [refill.gemText.transform.parent!.GetChild(0).gameObject.GetComponent<Image>()!, refill.gemText];
        // Short of gems, the price moves left and the line takes its right, the two centred together.
        refill.shortfall.line = ShortfallLine(window, "Shortfall", new Vector2(110f, -30f), 240f);
        // The row is moved as a whole, icon and number together: a shift of -80 takes it from x
        // -20 to -100.
        refill.shortfall.row = refill.gemText.transform.parent;
        refill.shortfall.rowShift = -80f;
        // Unlike a notice's OK, this click is not given OnDisablePanel, so nothing wired here
        // closes the panel after a tap.
        var buy = BigButton(window, "Buy", "button_green", new Vector2(0f, MapLayout.SmallButtonY - 5f), MapLayout.SmallButtonScale, "Refill", "icon_heart",
            map.Hub.PlayButtonSound, refill.OnClickGemBtn);
        var close = CloseButton(window, popup.OnDisablePanel);
        popup.button1 = PopsIn(buy);
        popup.crossBtn = close.gameObject;
        return refill;
    }

    /// <summary>The leave question: back to the main menu, or stay on the map.</summary>
    public static void BuildExitPanel(MapCanvas map)
    {
        var (panel, window, popup) = map.Panel("LevelExitPanel", "panel_small");
        var exit = panel.AddComponent<LevelExitPanel>();
        map.Hub.levelExitPanel = exit;
        Title(window, MapLayout.SmallRibbon, "Leave the Map?", ownRibbon: false);
        Words(window, "Text", new Vector2(0f, 55f), LineSize, "Back to the main menu?", BodySize);
        // Stay and the cross both run OnClickCrossBtn and then close the popup, so they mean the
        // same answer; Stay adds the button sound.
        var stay = BigButton(window, "Stay", "button_green", new Vector2(-160f, MapLayout.SmallButtonY + 30f), MapLayout.SmallButtonScale, "Stay", null,
            map.Hub.PlayButtonSound, exit.OnClickCrossBtn, popup.OnDisablePanel);
        var menu = BigButton(window, "Menu", "button_red", new Vector2(160f, MapLayout.SmallButtonY + 30f), MapLayout.SmallButtonScale, "Menu", "icon_home",
            map.Hub.PlayButtonSound, exit.OnClickExitButton);
        // Without a main menu scene the button is still shown but cannot be pressed, so it never
        // asks for a scene that is not there.
        menu.interactable = SceneManager.Has(SceneNames.MainMenu);
        var close = CloseButton(window, exit.OnClickCrossBtn, popup.OnDisablePanel);
        popup.button1 = PopsIn(stay);
        popup.button2 = PopsIn(menu);
        popup.crossBtn = close.gameObject;
        // This goes on the map's root because the panel itself starts inactive.
        map.Root.AddComponent<MapBackKey>().panel = panel;
    }
}
