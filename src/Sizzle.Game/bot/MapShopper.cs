using Sizzle.Game.Scenes;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Ui;
using static Sizzle.Game.Bot.ScreenReading;
using static Sizzle.Game.NumberText;

namespace Sizzle.Game.Bot;

/// <summary>
/// The bot's errands on the level map before it picks a level, once per visit: switch on every boost with stock (and
/// take a boost's free first offer), then open the upgrade shop and buy what <see cref="UpgradePolicy"/> picks for as
/// long as the confirmation shows no shortfall; it skips the shop while the coins in the top bar are below the
/// cheapest price it last saw there. It reads only what is drawn: the top bar, badges, price tags, the shortfall line.
/// </summary>
public sealed class MapShopper
{
    /// <summary>Where the map keeps the boost row and where its popups (the shop among them) live.</summary>
    private readonly string mapRoot, panels;

    private enum Step { Boosts, OpenShop, Pick, Offer, AfterBuy, CloseShop, Done }

    private Step step;
    private bool commit;
    private GameObject? closing;
    private int visit = -1;
    private int boostTried;
    private int picked = -1;
    private readonly Graphic?[] boosts = new Graphic?[4];
    private readonly Text?[] badges = new Text?[4];
    private readonly GameObject?[] badgeObjects = new GameObject?[4];
    private readonly GameObject?[] onMarks = new GameObject?[4];
    private readonly List<Graphic> cards = new();
    private readonly List<Text> prices = new();
    private readonly List<string> stations = new();
    // The presses' reasons, made once per visit rather than at every look.
    private readonly List<string> offerWhy = new(), buyWhy = new();
    private GameObject? boostDialog, shop, confirm;
    private Graphic? free, dialogClose, mapButton, shopClose, confirmBuy, confirmClose;
    private Text? shortfall, coins;
    private int cheapestSeen = 1;

    public MapShopper(string mapRoot, string panels)
    {
        this.mapRoot = mapRoot;
        this.panels = panels;
    }

    /// <summary>Raised with the station name and the price of each upgrade bought.</summary>
    public event Action<string, int>? Bought;

    /// <summary>
    /// Whether the map's errands still need the player; if so <paramref name="tap"/> is the next press when due. The
    /// errand moves on only when <paramref name="commit"/> says the press is made.
    /// </summary>
    public bool Decide(bool commit, out bool tapNow, out BotTap tap)
    {
        this.commit = commit;
        tapNow = false;
        tap = default;
        if (visit != SceneManager.LoadCount)
            Resolve();
        if (closing != null && !Shown(closing))
            closing = null;
        switch (step)
        {
            case Step.Boosts: return Boosts(out tapNow, out tap);
            case Step.OpenShop:
                // Nothing is bought for fewer coins than the cheapest price last seen (nothing is free).
                if (mapButton == null || Drawn(coins) < cheapestSeen) { step = Step.Done; return false; }
                if (Shown(shop)) { step = Step.Pick; return true; }
                return ScreenReading.Press(null, mapButton, "open upgrades", out tapNow, out tap);
            case Step.Pick: return Pick(out tapNow, out tap);
            case Step.Offer: return Offer(out tapNow, out tap);
            case Step.AfterBuy:
                if (!Shown(confirm)) { step = Step.Pick; return true; }
                return Close(confirm, confirmClose, "close offer", out tapNow, out tap);
            case Step.CloseShop:
                if (!Shown(shop) && !Shown(confirm)) { step = Step.Done; return true; }
                if (Shown(confirm))
                    return Close(confirm, confirmClose, "close offer", out tapNow, out tap);
                return Close(shop, shopClose, "close upgrades", out tapNow, out tap);
            default: return false;
        }
    }

    /// <summary>Presses a panel's close once, then waits for it to go: pressed again while it shrinks, it would pop back.</summary>
    private bool Close(GameObject? panel, Graphic? close, string why, out bool tapNow, out BotTap tap)
    {
        tapNow = false;
        tap = default;
        if (closing == panel)
            return true;
        bool pressed = ScreenReading.Press(panel, close, why, out tapNow, out tap);
        if (tapNow && commit)
            closing = panel;
        return pressed;
    }

    private bool Boosts(out bool tapNow, out BotTap tap)
    {
        tapNow = false;
        tap = default;
        if (Shown(boostDialog))
        {
            if (free != null && free.isActiveAndEnabled)
                return Close(boostDialog, free, "free boost", out tapNow, out tap);
            return Close(boostDialog, dialogClose, "close boost", out tapNow, out tap);
        }
        bool look = false;
        for (; boostTried < boosts.Length; boostTried++)
        {
            var button = boosts[boostTried];
            var badge = badges[boostTried];
            if (button == null || badge == null || !Shown(badgeObjects[boostTried]) || Shown(onMarks[boostTried]))
                continue;
            if (TryRead(badge.text, out int stock) && stock >= 1)
                break;
            // "+": no stock; its dialog may hold the free first boost.
            look = true;
            break;
        }
        if (boostTried >= boosts.Length)
        {
            step = Step.OpenShop;
            return true;
        }
        var pressed = ScreenReading.Press(null, boosts[boostTried], look ? "look at boost" : "boost", out tapNow, out tap);
        if (tapNow && commit)
            boostTried++;
        return pressed;
    }

    private bool Pick(out bool tapNow, out BotTap tap)
    {
        tapNow = false;
        tap = default;
        Span<int> on = stackalloc int[cards.Count];
        for (int i = 0; i < cards.Count; i++)
        {
            var tag = prices[i];
            var button = cards[i].GetComponent<Button>();
            bool buyable = tag.isActiveAndEnabled && button != null && button.interactable && button.enabled;
            on[i] = buyable && TryRead(tag.text, out int price) ? price : -1;
        }
        picked = UpgradePolicy.Pick(on);
        if (picked >= 0)
            cheapestSeen = on[picked];
        if (picked < 0)
        {
            step = Step.CloseShop;
            return true;
        }
        bool pressed = ScreenReading.Press(shop, cards[picked], offerWhy[picked], out tapNow, out tap);
        if (tapNow && commit)
            step = Step.Offer;
        return pressed;
    }

    private bool Offer(out bool tapNow, out BotTap tap)
    {
        tapNow = false;
        tap = default;
        if (!Shown(confirm) || shortfall == null)
            return true;
        if (shortfall.text.Length > 0)
        {
            // The cheapest is out of reach: so is every other.
            step = Step.CloseShop;
            return true;
        }
        int price = TryRead(prices[picked].text, out int p) ? p : 0;
        bool pressed = ScreenReading.Press(confirm, confirmBuy, buyWhy[picked], out tapNow, out tap);
        if (tapNow && commit)
        {
            Bought?.Invoke(stations[picked], price);
            step = Step.AfterBuy;
        }
        return pressed;
    }

    private void Resolve()
    {
        visit = SceneManager.LoadCount;
        step = Step.Boosts;
        boostTried = 0;
        closing = null;
        for (int n = 0; n < boosts.Length; n++)
        {
            string path = mapRoot + BoostButtonsBuilder.Button(n);
            boosts[n] = GraphicAt(path);
            badgeObjects[n] = HeadlessHost.Find(path + "/Badge");
            badges[n] = TextAt(path + "/Badge/Count");
            onMarks[n] = HeadlessHost.Find(path + "/On");
        }
        boostDialog = HeadlessHost.Find(panels + BoostButtonsBuilder.DialogWindow);
        free = GraphicAt(panels + BoostButtonsBuilder.Free);
        dialogClose = GraphicAt(panels + BoostButtonsBuilder.DialogClose);
        mapButton = GraphicAt(mapRoot + UpgradePanelBuilder.MapButton);
        shop = HeadlessHost.Find(panels + UpgradePanelBuilder.Shop);
        shopClose = GraphicAt(panels + UpgradePanelBuilder.ShopClose);
        confirm = HeadlessHost.Find(panels + UpgradePanelBuilder.Confirm);
        confirmBuy = GraphicAt(panels + UpgradePanelBuilder.ConfirmBuy);
        confirmClose = GraphicAt(panels + UpgradePanelBuilder.ConfirmClose);
        shortfall = TextAt(panels + UpgradePanelBuilder.Confirm + "/Window/Need");
        coins = TextAt(MapPaths.Coins);
        cards.Clear();
        prices.Clear();
        stations.Clear();
        offerWhy.Clear();
        buyWhy.Clear();
        var kinds = UpgradeKinds.Steakhouse;
        for (int i = 0; i < kinds.Length; i++)
        {
            string path = panels + UpgradePanelBuilder.Button(UpgradePanelBuilder.SteakhousePage, kinds[i].StationName);
            var card = GraphicAt(path);
            var price = TextAt(path + "/PriceTag/Price");
            if (card == null || price == null)
                continue;
            cards.Add(card);
            prices.Add(price);
            stations.Add(kinds[i].StationName);
            offerWhy.Add("offer " + kinds[i].StationName);
            buyWhy.Add("buy " + kinds[i].StationName);
        }
    }

}
