using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Game.Restaurant.Second;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Tests.Restaurant;

/// <summary>
/// A test kitchen (level controller, customers, HUD, sound) with the stations of one restaurant wired into its
/// dispatchers as a scene builder would: for levels up to 20 the steak source with its raw-steak template, the
/// four add-on sources, four steak stoves, four steak plates, the juice machine and three juice places; above 20
/// six qeema/roti stoves, three mince and three dough machines with their holders, three pressure machines, a
/// nachos machine and the eight plates of the street-food counter. Everything stays locked or hidden as a scene
/// leaves it; the dispatchers open it by the saved upgrade numbers at level start.
/// </summary>
internal sealed class StationsFixture : IDisposable
{
    public readonly TestKitchen Kitchen;
    public readonly Stations S;

    public HeadlessHost Host => Kitchen.Host;
    public RestaurantManagerScr Controller => Kitchen.Controller;

    private StationsFixture(TestKitchen kitchen, Stations stations)
    {
        Kitchen = kitchen;
        S = stations;
    }

    /// <summary>
    /// Opens level <paramref name="level"/> with the saved integers of <paramref name="saved"/> (key, value pairs
    /// such as "StoveSteakUpgradeNumber", 1) and runs its first frame. Customers order <paramref name="orders"/>
    /// (one juice by default, with plenty of patience); side target <paramref name="sideTarget"/>.
    /// </summary>
    public static StationsFixture Open(int level = 1, (string key, int value)[]? saved = null, string[][]? orders = null, int sideTarget = 0)
    {
        var stations = new Stations();
        var kitchen = TestKitchen.Open(
            new TestLevel { Orders = orders ?? [["T1_J"]], CustomerTime = 300, SideTarget = sideTarget },
            arrange: () =>
            {
                LevelData.currentLevel = level;
                foreach (var (key, value) in saved ?? [])
                    SavedState.SetInt(key, value);
                SceneManager.SceneLoaded += _ => stations.Build(level);
            });
        // The test kitchen's catalogue wakes with the steakhouse pictures only.
        if (level > 20) kitchen.ExpectedErrors = 1;
        return new StationsFixture(kitchen, stations);
    }

    // --- stepping and tapping ---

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

    public int Effects(string clip) => Kitchen.Effects(clip);

    /// <summary>Whether the level has been decided as lost (a broken side target ends it at once).</summary>
    public bool Lost => Sizzle.Game.Results.LevelOutcome.outcome == "lost";


    public int ExpectedErrors { get => Kitchen.ExpectedErrors; set => Kitchen.ExpectedErrors = value; }

    public void Dispose() => Kitchen.Dispose();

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

        public void Build(int level)
        {
            controller = HeadlessHost.Find("Restaurant/Controller")!.GetComponent<RestaurantManagerScr>()!;
            if (level > 20) DishSprites.FillStreetFood(controller.productManager, name => new Sprite(name, 100, 100));
            // Wired while inactive, so the stations wake with their references set, as in a built scene.
            Root = new GameObject("Stations");
            Root.SetActive(false);
            if (level <= 20) BuildSteakhouse();
            else BuildStreetFood();
            controller.stoveManager.stoves = Stoves;
            controller.plateManager.plates = Plates;
            Root.SetActive(true);
        }

        private void BuildSteakhouse()
        {
            SteakSource = Source<ItemSteakScr>("SteakSource", -800, "steak");
            SteakSource.cookedSprite = Looks("steak_cooked");
            SteakSource.burnSprite = Looks("steak_burnt");
            RawSteak = CookingItem<ItemSteakScr>(SteakSource.gameObject, "RawSteak", "steak");
            RawSteak.GetComponent<Image>()!.enabled = false;
            RawSteak.gameObject.AddComponent<Animator>().states.Add(ItemScr.TapAnimationState);
            SaladSteak = Source<ItemSalad1SteakScr>("SaladSteakSource", -650, "salad_steak");
            SaladFish = Source<ItemSalad2SteakScr>("SaladFishSource", -500, "salad_fish");
            SauceSteak = Source<ItemSauce1SteakScr>("SauceSteakSource", -350, "sauce_steak");
            SauceFish = Source<ItemSauce2SteakScr>("SauceFishSource", -200, "sauce_fish");

            Stoves = new StoveScr[4];
            for (int i = 0; i < 4; i++)
            {
                var stove = Add<StoveSteak>(Container("Stove" + i, -800 + 220 * i, -150), "StoveSteak");
                var image = stove.gameObject.AddComponent<Image>();
                image.enabled = false;
                image.raycastTarget = false;
                stove.itemPosition = Child(stove.gameObject, "ItemPosition");
                Child(stove.gameObject, "Smoke").SetActive(false);
                Child(stove.gameObject, "Lock").AddComponent<Image>().raycastTarget = false;
                stove.isLoocked = true;
                stove.stovemanager = controller.stoveManager;
                Stoves[i] = stove;
            }

            Plates = new PlatesScr[4];
            for (int i = 0; i < 4; i++)
            {
                var plate = PlateOf<PlatesSteakScr>(i);
                plate.gameObject.AddComponent<Animator>().states.Add(PlatesSteakScr.PlateState);
                plate.itemPlace.AddComponent<Animator>().states.Add(PlatesSteakScr.PlateState);
                Plates[i] = plate;
            }

            BuildJuiceBar();
        }

        private void BuildJuiceBar()
        {
            var bar = Container("JuiceBar", 600, -150);
            Juice = Add<JuiceMakerScr>(bar, "JuiceMachine");
            Juice.gameObject.AddComponent<Image>().raycastTarget = false;
            Juice.makerManager = controller.makerManager;
            Juice.upgradeSprites = Looks("juice_machine");
            Juice.timerObj = Child(Juice.gameObject, "Timer");
            Juice.timerBar = Child(Juice.timerObj, "Bar");
            Juice.timerBarImage = Juice.timerBar.AddComponent<Image>();
            Juice.timerBarImage.fillMethod = FillMethod.Radial360;
            Juice.timerBarImage.fillAmount = 0;
            Juice.timerBarImage.raycastTarget = false;
            Juice.timerObj.SetActive(false);
            Juice.glass = Child(Juice.gameObject, "Glass");
            Juice.glassImage = Juice.glass.AddComponent<Image>();
            Juice.glassImage.raycastTarget = false;
            Juice.glassFillingJuice = Child(Juice.gameObject, "Filling");
            Juice.glassFillingJuiceImage = Juice.glassFillingJuice.AddComponent<Image>();
            Juice.glassFillingJuiceImage.raycastTarget = false;
            Juice.glassSprites = Looks("glass");
            Juice.juiceFillingSprites = Looks("juice_filling");

            GlassTemplate = Add<ItemJuiceScr>(Juice.gameObject, "GlassTemplate");
            var glassImage = GlassTemplate.gameObject.AddComponent<Image>();
            glassImage.enabled = false;
            glassImage.raycastTarget = false;
            GlassTemplate.gameObject.AddComponent<Trail>().enabled = false;
            GlassTemplate.gameObject.AddComponent<Animator>().states.Add("glass_anime");
            GlassTemplate.updateSprites = Looks("juice");
            GlassTemplate.resturantManager = controller;
            GlassTemplate.maker = Juice;
            Juice.readyToServeItem = GlassTemplate;

            JuicePlaces = new JuiceHolderScr[3];
            for (int i = 0; i < 3; i++)
            {
                var place = Add<JuiceHolderScr>(Root, "Place" + i);
                place.transform.localPosition = new Vector3(450 + 150 * i, -320, 0);
                place.isLocked = true;
                place.gameObject.SetActive(false);
                JuicePlaces[i] = place;
            }
            controller.serveManager.readyToServeItemHolder = JuicePlaces;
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

        private T Source<T>(string name, float x, string look) where T : ItemScr, new()
        {
            var source = Add<T>(Root, name);
            source.transform.localPosition = new Vector3(x, -480, 0);
            source.gameObject.AddComponent<Image>();
            source.gameObject.AddComponent<Animator>().states.Add(ItemScr.TapAnimationState);
            source.itemManager = controller.itemManager;
            source.isInstantiateable = true;
            source.rawSprites = Looks(look + "_raw");
            source.updatesSprites = Looks(look + "_made");
            source.plateSprite = Looks(look + "_plate");
            return source;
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
