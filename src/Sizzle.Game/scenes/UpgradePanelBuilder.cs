/*
 * Assembles the upgrade shop, its confirmation panel and the objects that open it. Build creates
 * the manager first, then the tabs and the two card pages, filled by Cards and Card from the
 * UpgradeKinds tables, and last the confirmation and one opener per tab. The UpgradeManager is the
 * shared link: the cards point to it and are listed in it, and the confirmation refers to it too.
 * BuildMapButton needs the Built result, so it is called after Build.
 */
using System.Numerics;
using Sizzle.Game.Progression;
using Sizzle.Game.Shell;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Scenes.PanelKit;
using static Sizzle.Game.Scenes.SceneKit;

namespace Sizzle.Game.Scenes;

/// <summary>
/// The upgrade shop of the level map: a board with one tab per restaurant and one button per station (its picture
/// in its current look, the next price, the stars at the top), and the confirmation panel with the figures before
/// and after. Both are hidden until opened; the hub passed in opens the shop panel and refreshes the top bar.
/// </summary>
public static class UpgradePanelBuilder
{
    /// <summary>
    /// These paths must match the node names used in Build. Renaming a node there without its
    /// constant breaks lookups by path.
    /// </summary>
    public const string Shop = "UpgradeShop";
    public const string Confirm = "UpgradeConfirm";
    public const string SteakhousePage = Shop + "/Window/Steakhouse";
    public const string StreetPage = Shop + "/Window/StreetFood";

    /// <summary>A station's button, e.g. <c>Button(SteakhousePage, "Steak")</c>.</summary>
    public static string Button(string page, string stationName) => page + "/" + stationName;

    /// <summary>
    /// The tab segments repeat the names passed to Tab, and the pages above repeat those passed to
    /// Node.
    /// </summary>
    public const string SteakhouseTab = Shop + "/Window/TabSteakhouse";
    public const string StreetTab = Shop + "/Window/TabStreetFood";
    public const string ShopClose = Shop + "/Window/Close";
    public const string ConfirmBuy = Confirm + "/Window/Buy";
    public const string ConfirmClose = Confirm + "/Window/Close";

    /// <summary>What the map wires up.</summary>
    public sealed record Built(GameObject Shop, UpgradeManager Manager, UpgradeLastPanel Panel, GameObject OpenSteakhouse, GameObject OpenStreet);

    private static readonly Vector2 CardSpacing = new(250f, 280f);
    // The street-food tab's 23 cards in three rows of eight: as large as the board allows, so their names stay at
    // 24 units on screen.
    private const float StreetScale = 0.8f;
    /// <summary>
    /// Spacing for cards drawn at StreetScale. A full row of eight spans 7 x 186 = 1302 units
    /// between its outer card centres, against 4 x 250 = 1000 on the steakhouse page.
    /// </summary>
    private static readonly Vector2 StreetSpacing = new(186f, 212f);

    /// <summary>The map's button that opens the shop.</summary>
    public const string MapButton = "Upgrades";

    /// <summary>Builds the shop and its confirmation under <paramref name="panels"/> (paths relative to it) and wires them to <paramref name="hub"/>.</summary>
    public static Built Build(GameObject panels, LevelUiManager hub)
    {
        var holder = panels;
        var (shop, window, popup) = Panel(holder, Shop, "upgrade_board");
        Title(window, new Vector2(0f, 470f), "Upgrades", ownRibbon: false);
        popup.crossBtn = CloseButton(window, popup.OnDisablePanel).gameObject;

        // Created before the pages and the confirmation, since both are handed this manager.
        var manager = shop.AddComponent<UpgradeManager>();
        manager.levelUIManager = hub;
        // Sits beside the shop under the same parent and not inside it, so hiding the shop does
        // not switch it off.
        manager.upgLvlManager = Node<UpgradeLevelManager>(holder, "UpgradeLevelManager", Vector2.Zero);
        manager.upgLvlManager.levelUIManager = hub;

        var tabs = shop.AddComponent<UpgradeTabs>();
        tabs.tabOn = Sprite("upgrade_tab_on");
        tabs.tabOff = Sprite("upgrade_tab_off");
        tabs.firstTab = Tab(window, "TabSteakhouse", new Vector2(-190f, 350f), "Steakhouse", tabs.OnClickFirst);
        tabs.secondTab = Tab(window, "TabStreetFood", new Vector2(190f, 350f), "Street Food", tabs.OnClickSecond);
        // Tab gives both tabs the "off" picture. The first is turned on here to match the page
        // left visible below.
        tabs.firstTab.sprite = tabs.tabOn;
        tabs.secondTab.sprite = tabs.tabOff;

        tabs.firstPage = Node(window, "Steakhouse", new Vector2(0f, -20f));
        // Both Cards calls append to manager.upgrades, steakhouse first, so the order of these
        // calls sets the order of that list.
        Cards(tabs.firstPage, UpgradeKinds.Steakhouse, manager, 5, CardSpacing, 1f, null);
        // Low enough that the closed note fits between the tabs and the first row's lock marks.
        tabs.secondPage = Node(window, "StreetFood", new Vector2(0f, -57f));
        // Also collects the street cards in tabs.secondUpgrades, so the tabs can reach them apart
        // from the steakhouse ones.
        Cards(tabs.secondPage, UpgradeKinds.StreetFood, manager, 8, StreetSpacing, StreetScale, tabs.secondUpgrades);
        // The note is a child of the page and hides with it. The first row's lock marks sit at 212
        // + 96 x 0.8, about 289, which leaves the note at 333 just above them.
        tabs.secondClosedNote = Node(tabs.secondPage, "Closed", new Vector2(0f, 333f));
        tabs.secondClosedText = Words(tabs.secondClosedNote, "Reason", Vector2.Zero, new Vector2(1300f, 50f), "", CaptionSize);
        tabs.secondClosedText.color = Color.FromHex("#A8322A");
        tabs.secondPage.SetActive(false);

        var panel = BuildConfirm(holder, manager);
        hub.upgradeLastPanel = panel;

        // Two openers share one shop and differ in the flag for the second tab.
        var openFirst = Opener(holder, "OpenSteakhouse", shop, tabs, false);
        var openSecond = Opener(holder, "OpenStreetFood", shop, tabs, true);
        return new Built(shop, manager, panel, openFirst, openSecond);
    }

    /// <summary>The map's round button that opens the shop on the steakhouse tab, at <paramref name="at"/> under <paramref name="parent"/>.</summary>
    public static Button BuildMapButton(GameObject parent, Vector2 at, Built shop)
    {
        var image = PictureNode(parent, MapButton, "button_upgrades", at, hits: true);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        var opener = shop.OpenSteakhouse;
        // The click does no more than activate the opener object, which holds the references to
        // the shop and its tabs.
        button.onClick.AddListener(() => opener.SetActive(true));
        var caption = Label(image.gameObject, "Caption", new Vector2(0f, -84f), new Vector2(230f, 40f), "Upgrades", Cream);
        Bold(caption, CaptionSize, Brown, 4f);
        return button;
    }

    private static Image Tab(GameObject window, string name, Vector2 at, string text, Action click)
    {
        var image = PictureNode(window, name, "upgrade_tab_off", at, hits: true);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(click);
        Bold(Label(image.gameObject, "Label", new Vector2(0f, -4f), new Vector2(290f, 70f), text, White), HeadingSize, Brown, 4f);
        return image;
    }

    private static void Cards(GameObject page, UpgradeKinds.Kind[] kinds, UpgradeManager manager, int columns, Vector2 spacing, float scale, List<Upgrade>? collect)
    {
        // Integer division rounded up: 23 cards in 8 columns give 30 / 8 = 3 rows, and 9 in 5 give
        // 13 / 5 = 2. The column count must be above zero; an empty table gives no rows and no
        // cards.
        int rows = (kinds.Length + columns - 1) / columns;
        for (int i = 0; i < kinds.Length; i++)
        {
            int col = i % columns, row = i / columns;
            // The last row may be short: for the street page 23 - 16 = 7 cards. Using the row's
            // own count centres it, starting at x = -3 x 186 = -558 where a full row starts at
            // -651.
            int inRow = Math.Min(columns, kinds.Length - row * columns);
            // Rows are centred on the page from the top down: three street rows lie at 212, 0 and
            // -212, two steakhouse rows at 140 and -140. Dividing by 2f keeps the half steps that
            // integer division would drop.
            var at = new Vector2((col - (inRow - 1) / 2f) * spacing.X, ((rows - 1) / 2f - row) * spacing.Y);
            var upgrade = Card(page, kinds[i], at, scale);
            upgrade.upgradeManager = manager;
            manager.upgrades.Add(upgrade);
            collect?.Add(upgrade);
        }
    }

    private static Upgrade Card(GameObject page, UpgradeKinds.Kind kind, Vector2 at, float scale)
    {
        var card = PictureNode(page, "Card", "upgrade_card", at, hits: true);
        var go = card.gameObject;
        // Scales the whole card, so the children below are placed in full-size units for both
        // pages.
        Scale(go, scale);
        var upgrade = kind.Add(go);
        // The name comes from the attached component, so it is set after Add. Button() builds its
        // path from this station name, which must therefore be unique within a page.
        go.name = upgrade.StationName;
        upgrade.title = kind.Title;
        upgrade.hasAdvantage = kind.Coins;
        upgrade.hasTime = kind.Seconds;
        upgrade.hasQuantity = kind.Count;
        upgrade.upgradeSprites = UpgradeSet(kind.Pictures);
        upgrade.lockSprite = Sprite("lock_icon");

        var button = go.AddComponent<Button>();
        button.targetGraphic = card;
        button.onClick.AddListener(upgrade.OnClickBuy);
        upgrade.button = button;
        var clip = go.AddComponent<Animation>();
        clip.clip = "upgrade";
        clip.playAutomatically = false;

        upgrade.picture = PictureNode(go, "Picture", kind.Pictures + "_0", new Vector2(0f, 34f));
        upgrade.picture.preserveAspect = true;
        // A fixed box with the aspect kept lets pictures of different shapes fit the same space.
        upgrade.picture.size = new Vector2(170f, 130f);
        // Sizes are in card units: at scale 0.8 the 216 wide title takes about 173 units, within
        // the 186 between neighbouring cards.
        var title = Words(go, "Title", new Vector2(0f, -58f), new Vector2(scale < 1f ? 216f : 210f, 40f), kind.Title, CaptionSize);
        // The smaller street-food cards: the longest names ("Dough Makers", "Qeema Stoves") stay inside the card.
        title.fontSize = scale < 1f ? 30f : CaptionSize;

        var tag = PictureNode(go, "PriceTag", "price_tag", new Vector2(0f, -104f));
        var coin = PictureNode(tag.gameObject, "Coin", "icon_coin", new Vector2(-56f, 2f));
        Scale(coin.gameObject, 0.6f);
        upgrade.priceText = Label(tag.gameObject, "Price", new Vector2(18f, 2f), new Vector2(120f, 44f), "0", White);
        Bold(upgrade.priceText, 36f, Brown, 3f);

        // The stars lie almost exactly over the price tag, at -100 against -104, so they start
        // hidden.
        upgrade.stars = PictureNode(go, "Stars", "upgrade_stars", new Vector2(0f, -100f));
        upgrade.stars.gameObject.SetActive(false);
        var lockMark = PictureNode(go, "Lock", "lock_icon", new Vector2(76f, 96f));
        lockMark.gameObject.SetActive(false);
        return upgrade;
    }

    private static UpgradeLastPanel BuildConfirm(GameObject holder, UpgradeManager manager)
    {
        var (panelObject, window, popup) = Panel(holder, Confirm, "panel_big");
        var panel = panelObject.AddComponent<UpgradeLastPanel>();
        panel.upgradeManagr = manager;
        panel.stationTitle = Title(window, new Vector2(0f, 292f), "Upgrade", ownRibbon: true);
        popup.crossBtn = CloseButton(window, popup.OnDisablePanel).gameObject;

        var frame = PictureNode(window, "Station", "upgrade_card", new Vector2(-250f, 40f));
        panel.stationPicture = PictureNode(frame.gameObject, "Picture", "steak_source_1", new Vector2(0f, 10f));
        panel.stationPicture.preserveAspect = true;
        panel.stationPicture.size = new Vector2(180f, 160f);

        (panel.advantage_current, panel.advatage_after) = FigureRow(window, "Coins", "icon_coin", new Vector2(110f, 150f));
        (panel.time_current, panel.time_after) = FigureRow(window, "Seconds", "icon_timer", new Vector2(110f, 40f));
        (panel.quantity_current, panel.quantity_after) = FigureRow(window, "Count", "icon_dish", new Vector2(110f, -70f));

        // These repeat the row positions above: 40 + 110 = 150 for coins, 40 for seconds and 40 -
        // 110 = -70 for count. Change them together.
        panel.rowsCentreY = 40f;
        panel.rowSpacing = 110f;
        panel.coins_Needed = Words(window, "Need", new Vector2(0f, -145f), new Vector2(800f, 50f), "", BodySize);
        panel.coins_Needed.color = Color.FromHex("#A8322A");

        var buy = BigButton(window, "Buy", "button_green", new Vector2(0f, -250f), "0", "icon_coin", panel.OnClickBuyBtn);
        // The price text is fetched by the child name "Label" that BigButton gives it. If that
        // name changed, the build would fail here.
        panel.buyPrice = buy.transform.Find("Label")!.GetComponent<Text>()!;
        return panel;
    }

    /// <summary>A row: icon, the figure now, an arrow, the figure after. The two texts share the row as their parent.</summary>
    private static (Text now, Text after) FigureRow(GameObject window, string name, string icon, Vector2 at)
    {
        // The row has its own node, so icon, arrow and both figures can be moved or hidden as one.
        var row = Node(window, name, at);
        PictureNode(row, "Icon", icon, new Vector2(-200f, 0f));
        var now = Words(row, "Now", new Vector2(-60f, 0f), new Vector2(200f, 60f), "", HeadingSize);
        PictureNode(row, "Arrow", "arrow_next", new Vector2(60f, 0f));
        var after = Words(row, "After", new Vector2(190f, 0f), new Vector2(200f, 60f), "", HeadingSize);
        after.color = Color.FromHex("#3E8F33");
        return (now, after);
    }

    private static GameObject Opener(GameObject holder, string name, GameObject shop, UpgradeTabs tabs, bool second)
    {
        var go = Node(holder, name, Vector2.Zero);
        // Switched off before the component is added, so the opener is not live while its shop,
        // tabs and flag are still unset.
        go.SetActive(false);
        var opener = go.AddComponent<UpgradeShopOpener>();
        opener.shop = shop;
        opener.tabs = tabs;
        opener.second = second;
        return go;
    }
}
