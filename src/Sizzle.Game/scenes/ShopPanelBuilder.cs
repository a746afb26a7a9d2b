using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Game.Progression;
using Sizzle.Game.Results;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Scenes.PanelKit;
using static Sizzle.Game.Scenes.SceneKit;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Scenes;

/// <summary>
/// Builds the shop panel: a coin tab (coins for gems) and a gem tab (gems for coins), three packs each. The same
/// panel serves the level map and the restaurants. The rates leave no way to gain by trading back and forth: a
/// gem bought costs more coins than any gem sold brings.
/// </summary>
public static class ShopPanelBuilder
{
    public const string Name = "ShopPanel";

    /// <summary>Paths below the panel object.</summary>
    public const string CoinTab = "Window/CoinTab", GemTab = "Window/GemTab", Close = "Window/Close";
    public const string CoinPage = "Window/CoinPage", GemPage = "Window/GemPage";

    /// <summary>The pack <paramref name="index"/> (0 to 2) of a page, e.g. <see cref="CoinPage"/>.</summary>
    public static string Pack(string page, int index) => page + "/Pack" + Num(index);

    /// <summary>Coins bought with gems: (gems paid, coins got).</summary>
    public static readonly (int price, int amount)[] CoinPacks = [(10, 200), (30, 660), (60, 1440)];

    /// <summary>Gems bought with coins: (coins paid, gems got).</summary>
    public static readonly (int price, int amount)[] GemPacks = [(300, 10), (840, 30), (2080, 80)];

    private const float TabsY = 178f, TabX = 150f, PagesY = -40f, PackX = 270f;
    private static readonly Vector2 TabLabel = new(26f, 0f), TabIcon = new(-80f, 0f);

    /// <summary>
    /// Builds the shop (hidden) under <paramref name="parent"/>: in a restaurant it knows the level hub
    /// <paramref name="ui"/>, on the map the map's hub <paramref name="map"/>.
    /// </summary>
    public static ShopPanel Build(GameObject parent, UiManagerScr? ui, LevelUiManager? map)
    {
        var (panel, window, popup) = Panel(parent, Name, "panel_big");
        var shop = panel.AddComponent<ShopPanel>();
        shop.uiManager = ui;
        shop.levelUIManager = map;
        Title(window, MapLayout.BigRibbon, "Shop", ownRibbon: true);
        shop.coinClicked_sp = Sprite("tab_on");
        shop.gemClicked_sp = Sprite("tab_on");
        shop.coinUnclickSprite = Sprite("tab_off");
        shop.gemUnclickSprite = Sprite("tab_off");
        shop.coinButton = Tab(window, "CoinTab", -TabX, "icon_coin", "Coins", shop.OnClickCoin);
        shop.gemsButton = Tab(window, "GemTab", TabX, "icon_gem", "Gems", shop.OnClickGem);

        var packs = new List<ShopPack>();
        shop.coinPage = Page(window, "CoinPage", shop, CoinPacks, GameConstants.gems, GameConstants.coinEarn, "icon_gem", "icon_coin", Gold, packs);
        shop.gemPage = Page(window, "GemPage", shop, GemPacks, GameConstants.coinEarn, GameConstants.gems, "icon_coin", "icon_gem", Violet, packs);
        shop.packs = packs.ToArray();

        var close = CloseButton(window, shop.OnClickCross, popup.OnDisablePanel);
        popup.crossBtn = close.gameObject;
        return shop;
    }

    private static Button Tab(GameObject window, string name, float x, string icon, string text, Action click)
    {
        var image = PictureNode(window, name, "tab_off", new Vector2(x, TabsY), hits: true);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        PictureNode(image.gameObject, "Icon", icon, TabIcon);
        Bold(Label(image.gameObject, "Label", TabLabel, new Vector2(160f, 60f), text, White), ButtonTextSize, Brown, 4f);
        button.onClick.AddListener(click);
        return button;
    }

    private static GameObject Page(GameObject window, string name, ShopPanel shop, (int price, int amount)[] table, string payKey, string getKey,
        string payIcon, string getIcon, Color colour, List<ShopPack> packs)
    {
        var page = Node(window, name, new Vector2(0f, PagesY));
        for (int i = 0; i < table.Length; i++)
        {
            var card = PictureNode(page, "Pack" + Num(i), "pack_card", new Vector2((i - 1) * PackX, 0f)).gameObject;
            var pack = card.AddComponent<ShopPack>();
            pack.shop = shop;
            pack.payKey = payKey;
            pack.getKey = getKey;
            pack.price = table[i].price;
            pack.amount = table[i].amount;
            // One, two or three of the icon: the bigger the pack, the bigger the pile.
            var pile = Node(card, "Pile", new Vector2(0f, 80f));
            for (int k = 0; k <= i; k++)
                Scale(PictureNode(pile, "Icon" + Num(k), getIcon, new Vector2((k - i / 2f) * 34f, k % 2 * 14f)).gameObject, 1.2f);
            var amount = Label(card, "Amount", new Vector2(0f, -10f), new Vector2(220f, 64f), "+" + Num(pack.amount), colour);
            Bold(amount, NumberSize, Brown, 4f);
            pack.buyButton = BigButton(card, "Buy", "button_green", new Vector2(0f, -118f), 0.62f, Num(pack.price), payIcon, pack.OnClickBuy);
            pack.missingText = ShortfallLine(card, "Missing", new Vector2(0f, -190f), 260f);
            packs.Add(pack);
        }
        return page;
    }
}
