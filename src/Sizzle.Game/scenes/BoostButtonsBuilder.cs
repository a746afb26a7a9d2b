using System.Numerics;
using Sizzle.Game.Progression;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Scenes.PanelKit;
using static Sizzle.Game.Scenes.SceneKit;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Scenes;

/// <summary>
/// The level map's four boost buttons in a row (locked look, stock badge, switched-on mark, caption), the boosts'
/// buy dialog and locked-boost information dialog.
/// </summary>
public static class BoostButtonsBuilder
{
    public const string Row = "Boosts";
    public const string Dialog = "BoostDialog";
    public const string Information = "BoostInformation";
    public const string DialogWindow = Dialog + "/Window";
    public const string InformationWindow = Information + "/Window";
    public const string Free = DialogWindow + "/FreeSlot/Free";
    public const string Buy = DialogWindow + "/BuySlot/Buy";
    public const string BuyGems = DialogWindow + "/BuyGemsSlot/BuyGems";
    public const string DialogClose = DialogWindow + "/Close";
    public const string InformationClose = InformationWindow + "/Close";

    /// <summary>The button of boost number <paramref name="boostNumber"/> (0 to 3).</summary>
    public static string Button(int boostNumber) => Row + "/" + Names[boostNumber];

    public static readonly string[] Names = ["NoAngryCustomer", "NoBurn", "InstantCook", "DoubleCoins"];
    public static readonly string[] Icons = ["boost_no_angry", "boost_no_burn", "boost_instant", "boost_double"];
    private static readonly string[] Captions = ["Happy Guests", "No Burn", "Instant Cook", "Double Coins"];
    private static readonly string[] Statements =
    [
        "No customer leaves angry for one level: patience stands still.",
        "Nothing burns on the grills for one level.",
        "Everything put on a grill is cooked at once, for one level.",
        "The coins of the next level are doubled.",
    ];

    /// <summary>
    /// Gems for one boost, by boost number. Set against the shop's rate (about 22 coins a gem) and the campaign: double
    /// coins pays back late levels' 200 to 450 coins, happy guests as good as wins a customer-based level.
    /// </summary>
    public static readonly int[] Prices = [25, 15, 20, 15];

    // Wider than a caption's box, so the longest names stand apart.
    private const float Spacing = 240f;

    public sealed record Built(GameObject Row, BoostsManager Manager);

    /// <summary>
    /// Builds the row at <paramref name="rowAt"/> under <paramref name="parent"/> and the dialogs under
    /// <paramref name="panels"/> (the map's popups, drawn over everything); paths are relative to each.
    /// </summary>
    public static Built Build(GameObject parent, GameObject panels, LevelUiManager hub, Vector2 rowAt)
    {
        var row = Node(parent, Row, rowAt);
        var manager = Node<BoostsManager>(parent, "BoostsManager", Vector2.Zero);
        manager.levelAndUpgradeManager = hub;

        manager.boosts = new Boosts[Names.Length];
        for (int n = 0; n < Names.Length; n++)
            manager.boosts[n] = BoostButton(row, n, new Vector2((n - (Names.Length - 1) / 2f) * Spacing, 0f), manager);

        BuildDialog(panels, manager);
        BuildInformation(panels, manager);
        return new Built(row, manager);
    }

    private static Boosts BoostButton(GameObject row, int n, Vector2 at, BoostsManager manager)
    {
        var image = PictureNode(row, Names[n], "boost_locked", at, hits: true);
        var go = image.gameObject;
        var (add, unlockAfter) = Kind(n);
        var boost = add(go);
        boost.boostNumber = n;
        boost.boostsManager = manager;
        boost.image = image;
        boost.changeImage = Sprite(Icons[n]);
        boost.priceOfBoost = Prices[n];
        boost.textForStatemt = Statements[n];
        boost.unlockReqString = "Play " + Num(unlockAfter + 1) + " levels to unlock " + Captions[n] + ".";
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(boost.clickOnBoost);

        var on = PictureNode(go, "On", "boost_on", new Vector2(44f, 44f));
        on.gameObject.SetActive(false);
        var badge = PictureNode(go, "Badge", "boost_badge", new Vector2(46f, 46f));
        boost.textForNumberOfBoosts = Label(badge.gameObject, "Count", new Vector2(0f, 1f), new Vector2(56f, 50f), "+", White);
        Bold(boost.textForNumberOfBoosts, 32f, Brown, 3f);
        badge.gameObject.SetActive(false);
        var caption = Label(go, "Caption", new Vector2(0f, -84f), new Vector2(230f, 40f), Captions[n], Cream);
        Bold(caption, CaptionSize, Brown, 4f);
        return boost;
    }

    // Each boost number's component and the levels it waits for, said once.
    private static (Func<GameObject, Boosts> Add, int UnlockAfter) Kind(int n) => n switch
    {
        0 => (go => go.AddComponent<NoAngryCustomerBoost>(), NoAngryCustomerBoost.UnlockAfter),
        1 => (go => go.AddComponent<SaveBurnBoost>(), SaveBurnBoost.UnlockAfter),
        2 => (go => go.AddComponent<InstantCookBoost>(), InstantCookBoost.UnlockAfter),
        _ => (go => go.AddComponent<DoubleCoinsBoost>(), DoubleCoinsBoost.UnlockAfter),
    };

    /// <summary>
    /// The dialog's parent: a holder with the dim as its first child. The dim is not the parent itself, or its
    /// see-through colour would pass down to the window.
    /// </summary>
    private static GameObject Backdrop(GameObject holder, string name)
    {
        var backdrop = Node(holder, name, Vector2.Zero);
        Dim(backdrop, "Dim", DimColour);
        backdrop.SetActive(false);
        return backdrop;
    }

    private static void BuildDialog(GameObject holder, BoostsManager manager)
    {
        var backdrop = Backdrop(holder, Dialog);
        var window = PictureNode(backdrop, "Window", "panel_small", Vector2.Zero, hits: true).gameObject;
        manager.bootsDialogue = window;
        Title(window, new Vector2(0f, 225f), "Boost", ownRibbon: false);

        var part = Node(window, "Information", new Vector2(0f, 40f));
        manager.dialogueInformationPart = part;
        manager.textForStatment = Words(part, "Statement", new Vector2(0f, 40f), new Vector2(600f, 110f), "", BodySize);
        var infoRow = Node(part, "InfoRow", new Vector2(0f, -50f));
        manager.textOfInformation = Words(infoRow, "Info", Vector2.Zero, new Vector2(600f, 50f), "", BodySize);
        manager.textOfInformation.color = Color.FromHex("#A8322A");

        // The gem and a two-digit price centred together, a little above the button.
        manager.priceText = Label(window, "Price", new Vector2(80f, -45f), new Vector2(140f, 60f), "0", Violet);
        Bold(manager.priceText, NumberSize, Brown, 4f);
        manager.priceText.alignment = TextAlignment.MiddleLeft;
        PictureNode(manager.priceText.gameObject, "Gem", "icon_gem", new Vector2(-120f, 0f));
        manager.priceText.gameObject.SetActive(false);

        manager.moreGemsRequiredObject = Words(window, "MoreGems", new Vector2(0f, -60f), new Vector2(600f, 50f), "Not enough gems", CaptionSize).gameObject;
        manager.moreGemsRequiredObject.SetActive(false);

        // At the small panels' button size, so the button stays inside the window's frame.
        var at = new Vector2(0f, -140f);
        const float scale = 0.8f;
        manager.getFreeButton = BigButton(window, "Free", "button_green", at, scale, "Free", null, manager.clickOnOkButton).gameObject;
        manager.buyBoostButton = BigButton(window, "Buy", "button_green", at, scale, "Buy", "icon_gem", manager.clickOnOkButton).gameObject;
        manager.buyGemsButton = BigButton(window, "BuyGems", "button_red", at, scale, "Gems", "icon_gem", manager.clickOnOkButton).gameObject;
        manager.getFreeButton.SetActive(false);
        manager.buyBoostButton.SetActive(false);
        manager.buyGemsButton.SetActive(false);
        CloseButton(window, () => manager.clickOnCrossButtn(window));
        window.SetActive(false);
    }

    private static void BuildInformation(GameObject holder, BoostsManager manager)
    {
        var backdrop = Backdrop(holder, Information);
        var window = PictureNode(backdrop, "Window", "panel_small", Vector2.Zero, hits: true).gameObject;
        manager.dialogueInformation = window;
        Title(window, new Vector2(0f, 225f), "Locked", ownRibbon: false);
        PictureNode(window, "Lock", "boost_locked", new Vector2(0f, 50f));
        manager.informationOfunlockItem = Words(window, "Text", new Vector2(0f, -95f), new Vector2(600f, 110f), "", BodySize);
        CloseButton(window, () => manager.clickOnCrossButtn(window));
        window.SetActive(false);
    }
}
