using System.Numerics;
using System.Text.Json.Nodes;
using Sizzle.Game.Data;
using Sizzle.Game.Results;
using Sizzle.Game.Scenes;
using Sizzle.Game.Tests.Data;
using Sizzle.Game.Tests.Scenes;
using Sizzle.Game.Restaurant;
using Sizzle.Game.Restaurant.Second;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Tests.Restaurant;

/// <summary>
/// The stations of one restaurant in the headless host, as its real builder makes them: the steakhouse
/// ("CookingScene") up to level 20, the street-food counter ("CookingTable2") above, on a level file of our own and
/// the saved state given. Stations stay locked or hidden as the builder leaves them; the dispatchers open them by the
/// saved upgrade numbers at level start.
/// </summary>
internal sealed class StationsFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly Stations S;
    public readonly RestaurantManagerScr Controller;

    private StationsFixture(HeadlessHost host, Stations stations)
    {
        Host = host;
        S = stations;
        Controller = HeadlessHost.Find(CookingPaths.Controller)!.GetComponent<RestaurantManagerScr>()!;
        StartTime = Time.time;
    }

    /// <summary>
    /// Opens level <paramref name="level"/> (sub-level 1) with the saved integers of <paramref name="saved"/> (key,
    /// value pairs such as "StoveSteakUpgradeNumber", 1) and runs its first frame. Customers order
    /// <paramref name="orders"/> (by default one juice in the steakhouse, one churros at the street-food counter),
    /// with plenty of patience, under side target <paramref name="sideTarget"/>.
    /// </summary>
    public static StationsFixture Open(int level = 1, (string key, int value)[]? saved = null, string[][]? orders = null, int sideTarget = 0)
    {
        var host = new HeadlessHost();
        ArtSprites.Register();
        foreach (var name in TestKitchen.ClipNames)
        {
            if (!AudioClips.Has(name)) AudioClips.Register(new AudioClip(name, new float[64]));
        }
        bool street = Restaurants.IsSecond(level);
        orders ??= street ? [[ItemIds.T2_E1]] : [[ItemIds.T1_J]];
        Resources.Override(LevelData.ResourceName, LevelFile(level, orders, sideTarget));
        LevelData.currentLevel = level;
        Save(saved);
        CookingSceneBuilder.Register();
        CookingTable2Builder.Register();
        host.LoadScene(Restaurants.SceneFor(level));
        host.Step();
        var stations = new Stations();
        if (street) stations.FindStreetFood();
        else stations.FindSteakhouse();
        return new StationsFixture(host, stations);
    }

    private static void Save((string key, int value)[]? saved)
    {
        foreach (var (key, value) in saved ?? [])
            SavedState.SetInt(key, value);
    }

    private static string LevelFile(int level, string[][] orders, int sideTarget)
    {
        var file = LevelFileFixture.Valid();
        var record = LevelFileFixture.Record(file, level, 1);
        var list = LevelFileFixture.Customers(orders);
        record["Customers"] = list;
        record["Customer Time"] = 300;
        record["Side Target Number"] = sideTarget;
        return file.ToJsonString();
    }

    // --- stepping and tapping ---

    /// <summary>Game time at the level start (the first frame).</summary>
    public readonly float StartTime;

    /// <summary>Seconds of game time since the level start.</summary>
    public float Now => Time.time - StartTime;

    /// <summary>Runs frames covering <paramref name="seconds"/> of game time.</summary>
    public void Wait(float seconds) => Host.Advance(seconds);

    /// <summary>Taps the component's object through hit testing; false when it cannot be tapped there.</summary>
    public bool Tap(Component c)
    {
        string path = PathOf(c.transform);
        Assert.True(HeadlessHost.Find(path) == c.gameObject, "the test path " + path + " does not name the tapped object");
        return Host.Tap(path);
    }

    private static string PathOf(Transform t)
    {
        string path = t.gameObject.name;
        for (var p = t.parent; p != null; p = p.parent)
            path = p.gameObject.name + "/" + path;
        return path;
    }

    /// <summary>Customers seated (or walking in), in the order they were seated.</summary>
    public List<CustomerScr> Seated => Controller.customerManager.customerOnTable;

    /// <summary>Runs until <paramref name="count"/> customers wait at their seats.</summary>
    public void UntilWaiting(int count, float limit = 60f)
    {
        while (true)
        {
            int waiting = 0;
            foreach (var c in Controller.customerManager.customer)
                if (c.isWaiting) waiting++;
            if (waiting >= count) return;
            Assert.True(Now < limit, "fewer than " + count + " customers waiting after " + limit + " s");
            Host.Step();
        }
    }

    /// <summary>Taps the steak source; the raw steak it made, when a stove took it.</summary>
    public ItemSteakScr? TapSteakSource()
    {
        int before = CountOnStoves();
        Assert.True(Tap(S.SteakSource));
        return CountOnStoves() > before ? (ItemSteakScr)S.Stoves[Stoves.recentUsedStove].stoveItem : null;
    }

    private int CountOnStoves()
    {
        int n = 0;
        foreach (var s in S.Stoves)
            if (!s.isFree) n++;
        return n;
    }

    /// <summary>With instant cooking on: a steak made, cooked and tapped onto the first free plate, landed.</summary>
    public ItemSteakScr SteakOnPlate()
    {
        var steak = TapSteakSource()!;
        Host.Step(2);
        Assert.True(steak.isCooked);
        Assert.True(Tap(steak));
        Wait(PlateLanding);
        return steak;
    }

    /// <summary>A plate takes taps once its landing jump (0.2 s) has ended; a little more to be safe.</summary>
    public const float PlateLanding = 0.25f;

    /// <summary>A street-food add-on as its source makes it, handed to the level controller.</summary>
    public T SendAddOn<T>(string stationName, int price) where T : ItemAddOnScr, new()
    {
        var go = new GameObject(stationName);
        go.transform.SetParent(S.Root.transform, false);
        go.transform.localPosition = new Vector3(0, -500, 0);
        var image = go.AddComponent<Image>();
        image.raycastTarget = false;
        var item = go.AddComponent<T>();
        item.itemManager = Items;
        item.price = price;
        item.plateSprite = S.PlateLooks(stationName);
        Controller.SendItem(go);
        return item;
    }

    public StoveManagerScr Stoves => Controller.stoveManager;
    public PlateManagerScr Plates => Controller.plateManager;
    public ItemManagerScr Items => Controller.itemManager;
    public MakerManagerScr Makers => Controller.makerManager;
    public ReadyToServeItemHolderServeManagerScr Holders => Controller.serveManager;
    public TrashManagerScr Trash => Controller.trashManager;

    public int Effects(string clip) => Host.Audio.CountEffect(clip);

    /// <summary>Long enough for the refusal shake (0.22 s) to end and a refused copy to be gone.</summary>
    public const float ShakeOver = 0.4f;

    /// <summary>
    /// Makes a tap that can do nothing and checks the counter's answer: the refusal sounds once, <paramref name="shaken"/>
    /// shakes and comes home, and <paramref name="state"/> reads as before.
    /// </summary>
    public void AssertRefused(Action tap, Transform shaken, Func<string> state)
    {
        var home = shaken.localPosition;
        string before = state();
        int refusals = Effects(Sizzle.Game.Fx.TapAnswer.RefusalClip);

        tap();
        Host.Step(3);
        bool moved = shaken.localPosition != home;
        Wait(ShakeOver);

        Assert.Equal(refusals + 1, Effects(Sizzle.Game.Fx.TapAnswer.RefusalClip));
        Assert.True(moved, "no shake");
        Assert.Equal(home, shaken.localPosition);
        Assert.Equal(before, state());
    }

    /// <summary>Whether the level has been decided as lost (a broken side target ends it at once).</summary>
    public bool Lost => LevelOutcome.outcome == "lost";

    /// <summary>Any error caught by the frame loop fails the test.</summary>
    public void Dispose()
    {
        int errors = Host.Errors;
        Host.Dispose();
        Assert.Equal(0, errors);
    }

    /// <summary>The station objects of the built scene.</summary>
    internal sealed class Stations
    {
        public GameObject Root = null!;
        public ItemSteakScr SteakSource = null!;
        public ItemSteakScr RawSteak = null!;
        public ItemSalad1SteakScr SaladSteak = null!;
        public ItemSalad2SteakScr SaladFish = null!;
        public ItemSauce1SteakScr SauceSteak = null!;
        public ItemSauce2SteakScr SauceFish = null!;
        public StoveScr[] Stoves = [];
        public PlatesScr[] Plates = [];
        public JuiceMakerScr Juice = null!;
        public ItemJuiceScr GlassTemplate = null!;
        public JuiceHolderScr[] JuicePlaces = [];
        public MinceMaker[] MinceMakers = [];
        public DoughMaker[] DoughMakers = [];
        public TacoMaker[] Presses = [];
        public NachosMaker Nachos = null!;


        /// <summary>The steakhouse's stations, found in the built scene after its first frame (they have named themselves).</summary>
        public void FindSteakhouse()
        {
            var controller = HeadlessHost.Find(CookingPaths.Controller)!.GetComponent<RestaurantManagerScr>()!;
            Root = HeadlessHost.Find(CookingPaths.Kitchen)!;
            SteakSource = Find<ItemSteakScr>(CookingPaths.SteakSource);
            RawSteak = Find<ItemSteakScr>(CookingPaths.RawSteakTemplate);
            SaladSteak = Find<ItemSalad1SteakScr>(CookingPaths.SaladSteakSource);
            SaladFish = Find<ItemSalad2SteakScr>(CookingPaths.SaladFishSource);
            SauceSteak = Find<ItemSauce1SteakScr>(CookingPaths.SauceSteakSource);
            SauceFish = Find<ItemSauce2SteakScr>(CookingPaths.SauceFishSource);
            Stoves = controller.stoveManager.stoves;
            Plates = controller.plateManager.plates;
            Juice = Find<JuiceMakerScr>(CookingPaths.JuiceMaker);
            GlassTemplate = (ItemJuiceScr)Juice.readyToServeItem;
            JuicePlaces = new JuiceHolderScr[3];
            for (int i = 0; i < 3; i++) JuicePlaces[i] = (JuiceHolderScr)controller.serveManager.readyToServeItemHolder[i];
        }

        /// <summary>The street-food counter's stations, found in the built scene after its first frame.</summary>
        public void FindStreetFood()
        {
            var controller = HeadlessHost.Find(CookingPaths.Controller)!.GetComponent<RestaurantManagerScr>()!;
            Root = HeadlessHost.Find(CookingPaths.Kitchen)!;
            Stoves = controller.stoveManager.stoves;
            Plates = controller.plateManager.plates;
            var makers = controller.makerManager;
            MinceMakers = [(MinceMaker)makers.maker[0], (MinceMaker)makers.maker[1], (MinceMaker)makers.maker[2]];
            DoughMakers = [(DoughMaker)makers.maker[3], (DoughMaker)makers.maker[4], (DoughMaker)makers.maker[5]];
            Presses = [(TacoMaker)makers.makerClick[0], (TacoMaker)makers.makerClick[1], (TacoMaker)makers.makerClick[2]];
            Nachos = Find<NachosMaker>(StreetPaths.NachosMachine);
        }

        /// <summary>The plate looks the counter's source of <paramref name="station"/> gives its copies.</summary>
        public Sprite[] PlateLooks(string station)
        {
            if (station == GameConstants.nachos_table2) return ((ItemScr)Nachos.readyToServeItem).plateSprite;
            var source = HeadlessHost.Find(StreetPaths.Sources + "/" + station);
            Assert.True(source != null, "no source " + station);
            return source!.GetComponent<ItemScr>()!.plateSprite;
        }

        private static T Find<T>(string path) where T : class
        {
            var go = HeadlessHost.Find(path);
            Assert.True(go != null, "no object at " + path);
            return go!.GetComponent<T>()!;
        }
    }
}
