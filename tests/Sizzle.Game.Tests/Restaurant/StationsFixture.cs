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
/// The stations of one restaurant in the headless host. Levels up to 20 play the real steakhouse ("CookingScene")
/// as its builder makes it, on a level file of our own. Above 20 (the street-food counter, whose scene comes
/// later) a test kitchen (level controller, customers, HUD, sound) gets the counter's stations wired into its
/// dispatchers as a scene builder would: six qeema/roti stoves, three mince and three dough machines with their
/// holders, three pressure machines, a nachos machine and the eight plates. Stations stay locked or hidden as
/// the scene leaves them; the dispatchers open them by the saved upgrade numbers at level start.
/// </summary>
internal sealed class StationsFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly Stations S;
    public readonly RestaurantManagerScr Controller;
    private readonly TestKitchen? kitchen;

    private StationsFixture(HeadlessHost host, Stations stations, TestKitchen? kitchen)
    {
        Host = host;
        S = stations;
        this.kitchen = kitchen;
        Controller = HeadlessHost.Find("Restaurant/Controller")!.GetComponent<RestaurantManagerScr>()!;
        StartTime = Time.time;
    }

    /// <summary>
    /// Opens level <paramref name="level"/> (sub-level 1) with the saved integers of <paramref name="saved"/> (key,
    /// value pairs such as "StoveSteakUpgradeNumber", 1) and runs its first frame. In the steakhouse customers
    /// order <paramref name="orders"/> (one juice by default, with plenty of patience) under side target
    /// <paramref name="sideTarget"/>.
    /// </summary>
    public static StationsFixture Open(int level = 1, (string key, int value)[]? saved = null, string[][]? orders = null, int sideTarget = 0)
    {
        var stations = new Stations();
        if (level > 20)
        {
            var kitchen = TestKitchen.Open(
                new TestLevel { Orders = orders ?? [["T1_J"]], CustomerTime = 300, SideTarget = sideTarget },
                arrange: () =>
                {
                    LevelData.currentLevel = level;
                    Save(saved);
                    SceneManager.SceneLoaded += _ => stations.Build(level);
                });
            // The test kitchen's catalogue wakes with the steakhouse pictures only.
            kitchen.ExpectedErrors = 1;
            return new StationsFixture(kitchen.Host, stations, kitchen);
        }

        var host = new HeadlessHost();
        ArtSprites.Register();
        foreach (var name in TestKitchen.ClipNames)
        {
            if (!AudioClips.Has(name)) AudioClips.Register(new AudioClip(name, new float[64]));
        }
        Resources.Override(LevelData.ResourceName, LevelFile(level, orders ?? [["T1_J"]], sideTarget));
        LevelData.currentLevel = level;
        Save(saved);
        CookingSceneBuilder.Register();
        host.LoadScene(CookingSceneBuilder.SceneName);
        host.Step();
        stations.FindSteakhouse();
        return new StationsFixture(host, stations, null);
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
        item.plateSprite = Stations.Looks(stationName + "_plate");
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

    /// <summary>Whether the level has been decided as lost (a broken side target ends it at once).</summary>
    public bool Lost => LevelOutcome.outcome == "lost";

    /// <summary>Any error caught by the frame loop fails the test.</summary>
    public void Dispose()
    {
        if (kitchen is not null)
        {
            kitchen.Dispose();
            return;
        }
        int errors = Host.Errors;
        Host.Dispose();
        Assert.Equal(0, errors);
    }

    /// <summary>The station objects, built into the test kitchen once its scene is loaded.</summary>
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

        private RestaurantManagerScr controller = null!;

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

        private static T Find<T>(string path) where T : class
        {
            var go = HeadlessHost.Find(path);
            Assert.True(go != null, "no object at " + path);
            return go!.GetComponent<T>()!;
        }

        /// <summary>Builds the street-food counter into the test kitchen once its scene is loaded.</summary>
        public void Build(int level)
        {
            controller = HeadlessHost.Find("Restaurant/Controller")!.GetComponent<RestaurantManagerScr>()!;
            DishSprites.FillStreetFood(controller.productManager, name => new Sprite(name, 100, 100));
            // Wired while inactive, so the stations wake with their references set, as in a built scene.
            Root = new GameObject("Stations");
            Root.SetActive(false);
            BuildStreetFood();
            controller.stoveManager.stoves = Stoves;
            controller.plateManager.plates = Plates;
            Root.SetActive(true);
        }

        private void BuildStreetFood()
        {
            Stoves = new StoveScr[6];
            for (int i = 0; i < 6; i++)
            {
                var container = Container("Stove" + i, -800 + 220 * i, -150);
                StoveScr stove;
                GameObject lockVisual;
                if (i < 3)
                {
                    var qeema = Add<StoveQeema>(container, "Stove");
                    lockVisual = Child(qeema.gameObject, "Lock");
                    qeema.itemPosition = Child(qeema.gameObject, "ItemPosition");
                    stove = qeema;
                }
                else
                {
                    var roti = Add<StoveRoti>(container, "Stove");
                    lockVisual = Child(roti.gameObject, "Lock");
                    roti.itemPosition = Child(roti.gameObject, "ItemPosition");
                    stove = roti;
                }
                lockVisual.AddComponent<Image>().raycastTarget = false;
                var image = stove.gameObject.AddComponent<Image>();
                image.enabled = false;
                image.raycastTarget = false;
                stove.isLoocked = true;
                Stoves[i] = stove;
            }

            var makers = controller.makerManager;
            MinceMakers = new MinceMaker[3];
            DoughMakers = new DoughMaker[3];
            for (int i = 0; i < 3; i++)
            {
                var mince = Machine<MinceMaker>("MinceMachine" + i, -800 + 150 * i);
                var minceHolder = Holder<MinceHolder>(mince.transform.parent!.gameObject);
                minceHolder.minceMaker = mince;
                mince.minceHolder = minceHolder;
                mince.item_mince = CookingItem<Item_Mince_Table2>(mince.gameObject, "MinceTemplate", "mince");
                mince.item_mince.isInstantiateable = true;
                mince.item_mince.gameObject.SetActive(false);
                MinceMakers[i] = mince;

                var dough = Machine<DoughMaker>("DoughMachine" + i, -300 + 150 * i);
                var doughHolder = Holder<DoughHolder>(dough.transform.parent!.gameObject);
                doughHolder.doughMaker = dough;
                dough.doughHolder = doughHolder;
                var template = CookingItem<Item_Dough_Table2>(dough.gameObject, "DoughTemplate", "dough");
                template.isInstantiateable = true;
                template.pressureSprite = Looks("dough_pressed");
                template.gameObject.SetActive(false);
                dough.item_dough = template;
                DoughMakers[i] = dough;
            }
            makers.maker = [MinceMakers[0], MinceMakers[1], MinceMakers[2], DoughMakers[0], DoughMakers[1], DoughMakers[2]];

            Presses = new TacoMaker[3];
            for (int i = 0; i < 3; i++)
            {
                var press = Add<TacoMaker>(Container("Press" + i, 300 + 150 * i, 400), "Press");
                press.gameObject.AddComponent<Image>().raycastTarget = false;
                press.makerManager = makers;
                press.pressureOpenSprite = new Sprite("press_open", 100, 100);
                press.pressureCloseSprite = new Sprite("press_closed", 100, 100);
                press.timerObj = Child(press.gameObject, "Timer");
                press.fillCenter = Child(press.timerObj, "Fill").AddComponent<Image>();
                press.fillCenter.fillAmount = 0;
                press.timerObj.SetActive(false);
                press.gameObject.SetActive(false);
                Presses[i] = press;
            }
            makers.makerClick = [Presses[0], Presses[1], Presses[2]];

            Nachos = Add<NachosMaker>(Container("NachosBar", 800, 400), "NachosMachine");
            Nachos.gameObject.AddComponent<Image>();
            Nachos.makerManager = makers;
            Nachos.upgradeSprites = Looks("nachos_machine");
            var nachos = Add<Item_Nachos_Table2>(Nachos.gameObject, "NachosTemplate");
            var nachosImage = nachos.gameObject.AddComponent<Image>();
            nachosImage.enabled = false;
            nachos.itemManager = controller.itemManager;
            nachos.price = 3;
            nachos.plateSprite = Looks("nachos_plate");
            Nachos.readyToServeItem = nachos;

            Plates = new PlatesScr[8];
            Plates[0] = PlateOf<PlatesKabab_Table2>(0);
            Plates[1] = PlateOf<PlatesRoll_Table2>(1);
            for (int i = 2; i < 5; i++)
            {
                var plate = PlateOf<PlatesNahcos_Table2>(i);
                plate.updateSprite = Looks("nachos_plate_look");
                Plates[i] = plate;
            }
            for (int i = 5; i < 8; i++) Plates[i] = PlateOf<PlateTacos_Table2>(i);
            // The kabab and roll plates are open as the scene builds them.
            for (int i = 0; i < 2; i++)
            {
                Plates[i].isLocked = false;
                Plates[i].gameObject.SetActive(true);
            }
        }

        private T Machine<T>(string name, float x) where T : MakerScr, new()
        {
            var machine = Add<T>(Container(name, x, 400), "Machine");
            machine.gameObject.AddComponent<Image>();
            machine.makerManager = controller.makerManager;
            machine.upgradeSprites = Looks(name);
            machine.timerObj = Child(machine.gameObject, "Timer");
            machine.timerBar = Child(machine.timerObj, "Bar");
            machine.timerBarImage = machine.timerBar.AddComponent<Image>();
            machine.timerBarImage.fillAmount = 0;
            machine.timerBarImage.raycastTarget = false;
            machine.timerObj.SetActive(false);
            machine.gameObject.SetActive(false);
            return machine;
        }

        private static T Holder<T>(GameObject container) where T : ReadyToServeItemHolderScr, new()
        {
            var holder = Add<T>(container, "Holder");
            holder.transform.localPosition = new Vector3(0, -150, 0);
            holder.itemLocation = holder.gameObject;
            return holder;
        }

        /// <summary>A cooking item with its four child visuals: cooked and burnt overlays (clear), cooking and burn timers (hidden).</summary>
        private T CookingItem<T>(GameObject parent, string name, string look) where T : CookingItemScr, new()
        {
            var item = Add<T>(parent, name);
            item.gameObject.AddComponent<Image>();
            item.itemManager = controller.itemManager;
            item.rawSprites = Looks(look + "_raw");
            item.updatesSprites = Looks(look + "_made");
            item.plateSprite = Looks(look + "_plate");
            item.cookedSprite = Looks(look + "_cooked");
            item.burnSprite = Looks(look + "_burnt");
            foreach (var overlay in new[] { "CookedOverlay", "BurntOverlay" })
            {
                var image = Child(item.gameObject, overlay).AddComponent<Image>();
                image.color = Color.white.WithAlpha(0);
                image.raycastTarget = false;
            }
            item.cookingTimerSprite = Child(item.gameObject, "CookingTimer").AddComponent<Image>();
            item.burnTimerSprite = Child(item.gameObject, "BurnTimer").AddComponent<Image>();
            foreach (var timer in new[] { item.cookingTimerSprite, item.burnTimerSprite })
            {
                timer.fillMethod = FillMethod.Radial360;
                timer.fillAmount = 0;
                timer.raycastTarget = false;
                timer.gameObject.SetActive(false);
            }
            return item;
        }

        private T PlateOf<T>(int index) where T : PlatesScr, new()
        {
            var plate = Add<T>(Container("Plate" + index, -800 + 220 * index, -320), "Plate");
            plate.gameObject.AddComponent<Image>().raycastTarget = false;
            plate.resturantManager = controller;
            plate.plateManager = controller.plateManager;
            plate.itemPlace = Child(plate.gameObject, "ItemPlace");
            plate.itemInPlate = new ItemScr[3];
            plate.isLocked = true;
            plate.gameObject.SetActive(false);
            return plate;
        }

        private GameObject Container(string name, float x, float y)
        {
            var go = new GameObject(name);
            go.transform.SetParent(Root.transform, false);
            go.transform.localPosition = new Vector3(x, y, 0);
            return go;
        }

        private static GameObject Child(GameObject parent, string name)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent.transform, false);
            return go;
        }

        private static T Add<T>(GameObject parent, string name) where T : Component, new() => Child(parent, name).AddComponent<T>();

        /// <summary>Three looks, one per upgrade number: "name_0", "name_1", "name_2".</summary>
        public static Sprite[] Looks(string name) =>
            [new Sprite(name + "_0", 100, 100), new Sprite(name + "_1", 100, 100), new Sprite(name + "_2", 100, 100)];
    }
}
