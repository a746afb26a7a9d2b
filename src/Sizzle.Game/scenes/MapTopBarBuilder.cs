/*
 * Lays out the row along the top of the map and connects it to the game. Build puts a TopPanelUi
 * on the bar, hands it the number labels, adds an EnergyRefill that drives the lives countdown,
 * and returns the TopPanelUi. Taps go to the hub or to that TopPanelUi, so map.Hub must be set
 * before the call. The numbers start at "0" and are not filled in here.
 */
using System.Numerics;
using Sizzle.Game.Progression;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Scenes.PanelKit;
using static Sizzle.Game.Scenes.SceneKit;

namespace Sizzle.Game.Scenes;

/// <summary>Builds the level map's top bar: Home, lives with the countdown and the add-lives button, coins, gems, keys and the shop.</summary>
internal static class MapTopBarBuilder
{
    /// <summary>
    /// Measured from the box's centre. A number 230 wide spans -95 to 135 here, between the icon at
    /// -125 and the plus at 170.
    /// </summary>
    private static readonly Vector2 ValueAt = new(20f, 0f);
    /// <summary>
    /// The lives number shares its box with the countdown, so it is only 130 wide and sits further
    /// left, spanning -100 to 30.
    /// </summary>
    private static readonly Vector2 LivesValueAt = new(-35f, 0f);
    private static readonly Vector2 CountdownAt = new(78f, -2f);

    /// <summary>
    /// The strip goes in first because later children draw over earlier ones; added last, it would
    /// cover the boxes. It also takes the taps that land on it.
    /// </summary>
    public static TopPanelUi Build(MapCanvas map)
    {
        var bar = map.TopBar;
        var hub = map.Hub;
        // Flush with the canvas top, as the kitchen's: lower, a line of sky showed above it.
        PictureNode(bar, "Strip", "hud_strip", Vector2.Zero, hits: true);
        var top = bar.AddComponent<TopPanelUi>();
        top.levelUiManager = hub;

        var home = RoundButton(map.TopBarSlot("HomeSlot", MapLayout.HomeX), "Home", "icon_home");
        home.onClick.AddListener(hub.OnClickHomeBtn);
        // The main menu is a scene of its own that may not be in this build yet.
        home.interactable = SceneManager.Has(SceneNames.MainMenu);

        var lives = Box(bar, "Lives", MapLayout.LivesX, "icon_heart");
        top.powerText = Value(lives, "Value", LivesValueAt, new Vector2(130f, 70f), White);
        top.powerText.alignment = TextAlignment.MiddleCentre;
        var countdown = Label(lives, "Countdown", CountdownAt, new Vector2(120f, 50f), EnergyRefill.Full, Brown);
        countdown.fontSize = CaptionSize;
        countdown.bold = true;
        var addLives = Plus(lives, "Add");
        // This plus goes to TopPanelUi, not straight to the hub as the gems' plus does, and no
        // sound is wired here.
        addLives.onClick.AddListener(top.OnClickAddPower);

        var refill = Node<EnergyRefill>(bar, "EnergyRefill", Vector2.Zero);
        refill.topPanelUi = top;
        // The same label built above, so the timer writes directly into the lives box.
        refill.timeText = countdown;
        refill.timeToFIllEnergy = Lives.RefillSeconds;

        var coins = Box(bar, "Coins", MapLayout.CoinsX, "icon_coin");
        top.coinsText = Value(coins, "Value", ValueAt, new Vector2(230f, 70f), Gold);

        var gems = Box(bar, "Gems", MapLayout.GemsX, "icon_gem");
        top.gemsText = Value(gems, "Value", ValueAt, new Vector2(230f, 70f), Violet);
        var addGems = Plus(gems, "Add");
        // The same two clicks as the shop button at the right end, so both lead to the same shop.
        addGems.onClick.AddListener(hub.PlayButtonSound);
        addGems.onClick.AddListener(hub.ShowShopDialoug);

        var keys = Box(bar, "Keys", MapLayout.KeysX, "icon_key");
        top.keysText = Value(keys, "Value", ValueAt, new Vector2(230f, 70f), Gold);

        var shop = RoundButton(map.TopBarSlot("ShopSlot", MapLayout.ShopX), "Shop", "icon_shop");
        shop.onClick.AddListener(hub.PlayButtonSound);
        shop.onClick.AddListener(hub.ShowShopDialoug);
        return top;
    }

    /// <summary>
    /// The scale goes on the slot, which leaves the button's own scale alone.
    /// </summary>
    private static Button RoundButton(GameObject slot, string name, string glyph)
    {
        Scale(slot, MapLayout.RoundButtonScale);
        var image = PictureNode(slot, name, "button_round_green", Vector2.Zero, hits: true);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        PictureNode(image.gameObject, "Glyph", glyph, new Vector2(0f, 4f));
        return button;
    }

    /// <summary>
    /// The row's height is a canvas height but the box is placed within the bar, so the bar's own
    /// is taken off: 482 - 475 puts it 7 units up, level with the round buttons from TopBarSlot.
    /// </summary>
    private static GameObject Box(GameObject bar, string name, float x, string icon)
    {
        var box = PictureNode(bar, name, "hud_box", new Vector2(x, MapLayout.TopRowY - MapLayout.TopBarY)).gameObject;
        PictureNode(box, "Icon", icon, MapLayout.BoxIcon);
        return box;
    }

    private static Text Value(GameObject box, string name, Vector2 at, Vector2 size, Color colour)
    {
        // Drawn at 46, a little under the popups' 52.
        var label = Label(box, name, at, size, "0", colour);
        Bold(label, NumberSize - 6f, Brown, 4f);
        return label;
    }

    private static Button Plus(GameObject box, string name)
    {
        // The picture must take hits, as it is what receives the tap for its Button.
        var image = PictureNode(box, name, "button_plus", MapLayout.BoxPlus, hits: true);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        return button;
    }
}
