using System.Numerics;
using System.Text.Json.Nodes;
using Sizzle.Game.Data;
using Sizzle.Game.Progression;
using Sizzle.Game.Restaurant;
using Sizzle.Game.Results;
using Sizzle.Game.Shell;
using Sizzle.Game.Tests.Data;
using Sizzle.Platform.Hosting;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Scenes;
using Sizzle.Platform.Storage;
using Sizzle.Platform.Timing;
using Sizzle.Platform.Ui;

namespace Sizzle.Game.Tests.Restaurant;

/// <summary>What level 1-1 holds in a test kitchen's level file.</summary>
internal sealed class TestLevel
{
    public string[][] Orders = [["T1_S"], ["T1_S"], ["T1_S"], ["T1_S"], ["T1_S"]];
    public int Time;
    public int CustomerTime = 30;
    public int Coins = 5;
    public int Dishes;
    public int Like;
    public int SideTarget;
    public int Review;
}

/// <summary>
/// A small restaurant scene for the level controller, customers and the level UI: the controller and its
/// dispatchers, a pool of figures with order boxes and patience bars, seats, the tally, target and result entry,
/// the sound service, and the level reader over a level file of our own (level 1-1 as given).
/// </summary>
internal sealed class TestKitchen : IDisposable
{
    public const float ReachTime = 0.5f;
    public const float OutTime = 0.5f;

    public readonly HeadlessHost Host;
    public RestaurantManagerScr Controller = null!;
    public CustomerManagerScr Customers = null!;
    public UiManagerScr Ui = null!;
    public CoinCollection Tally = null!;
    public TargetController Target = null!;
    public GameOver Result = null!;
    public SoundManager Sound = null!;
    public StoveManagerScr Stoves = null!;
    public TrashManagerScr Trash = null!;
    public ReadyToServeItemHolderServeManagerScr Holders = null!;

    /// <summary>Game time at the controller's level start.</summary>
    public float StartTime;

    private TestKitchen(HeadlessHost host) => Host = host;

    /// <summary>Builds the kitchen and runs its first frame (the level start).</summary>
    public static TestKitchen Open(TestLevel level, int figures = 5, int seats = 4, Action? arrange = null)
    {
        var kitchen = new TestKitchen(new HeadlessHost());
        Resources.Override(LevelData.ResourceName, LevelFile(level));
        LevelData.currentLevel = 1;
        arrange?.Invoke();
        SceneManager.Register("CookingScene", () => kitchen.Build(figures, seats));
        SceneManager.LoadNow("CookingScene");
        kitchen.Host.Step();
        kitchen.StartTime = Time.time;
        return kitchen;
    }

    private static string LevelFile(TestLevel level)
    {
        var file = LevelFileFixture.Valid();
        var record = LevelFileFixture.Record(file, 1, 1);
        var orders = LevelFileFixture.Customers(level.Orders);
        record["Customers"] = orders;
        record["Time"] = level.Time;
        record["Customer Time"] = level.CustomerTime;
        record["Coins"] = level.Coins;
        record["Dishes"] = level.Dishes;
        record["Like"] = level.Like;
        record["Side Target Number"] = level.SideTarget;
        record["Review"] = level.Review;
        return file.ToJsonString();
    }

    private void Build(int figures, int seats)
    {
        Sound = BuildSound();
        var levelData = new GameObject("LevelData").AddComponent<LevelData>();
        var catalogue = new GameObject("ProductManager").AddComponent<ProductManagerScr>();
        DishSprites.FillSteakhouse(catalogue, name => new Sprite(name, 100, 100));

        var root = new GameObject("Restaurant");
        Controller = Add<RestaurantManagerScr>(root, "Controller");
        Customers = Add<CustomerManagerScr>(root, "Customers");
        Stoves = Add<StoveManagerScr>(root, "Stoves");
        Trash = Add<TrashManagerScr>(root, "Trash");
        Trash.trashBin = Add<TrashBinScr>(root, "TrashBin");
        Holders = Add<ReadyToServeItemHolderServeManagerScr>(root, "Holders");
        var items = Add<ItemManagerScr>(root, "Items");
        var plates = Add<PlateManagerScr>(root, "Plates");
        var makers = Add<MakerManagerScr>(root, "Makers");
        var powerUp = Add<PowerUp>(root, "PowerUp");

        var hud = new GameObject("Hud");
        Ui = Add<UiManagerScr>(hud, "UiManager");
        Result = Add<GameOver>(hud, "GameOver");
        Tally = Add<CoinCollection>(hud, "CoinCollection");
        Target = Add<TargetController>(hud, "Target");
        Tally.uiManager = Ui;
        Tally.targetReceiveText = Add<Text>(hud, "Progress");
        Tally.fillBar = Add<Image>(hud, "ProgressBar");
        Tally.customerOrTimeRemaining = Add<Text>(hud, "ClockOrCustomers");
        Tally.customerOrTime = Add<Image>(hud, "ClockOrCustomersIcon");
        Tally.timerIconUI = new Sprite("timer_icon", 50, 50);
        Tally.customerIconUI = new Sprite("customer_icon", 50, 50);
        Tally.sideTarget = Add<Image>(hud, "SideTarget");
        Tally.noAngry = new Sprite("side_no_angry", 50, 50);
        Tally.noBurn = new Sprite("side_no_burn", 50, 50);
        Tally.noTrash = new Sprite("side_no_trash", 50, 50);
        Target.uiManager = Ui;
        Target.targetText = Add<Text>(hud, "TargetText");
        Target.targetIcon = Add<Image>(hud, "TargetIcon");
        Target.coinSprite = new Sprite("coin", 50, 50);
        Target.dashedSprite = new Sprite("dish", 50, 50);
        Target.thumbsUpSprite = new Sprite("thumb", 50, 50);
        Ui.resturantManager = Controller;
        Ui.coinCollection = Tally;
        Ui.targetController = Target;
        Ui.gameOver = Result;
        Ui.shopPanel = new GameObject("Shop");
        Ui.shopPanel.SetActive(false);
        Ui.rateusPanel = new GameObject("RateUs");
        Ui.rateusPanel.SetActive(false);
        Result.uIManager = Ui;

        Controller.customerManager = Customers;
        Controller.productManager = catalogue;
        Controller.itemManager = items;
        Controller.stoveManager = Stoves;
        Controller.plateManager = plates;
        Controller.makerManager = makers;
        Controller.serveManager = Holders;
        Controller.trashManager = Trash;
        Controller.uiManager = Ui;
        Controller.levelData = levelData;
        Controller.powerUp = powerUp;
        Customers.resturantManager = Controller;
        Stoves.resturantManager = Controller;
        Trash.resturantManager = Controller;
        Holders.resturantManager = Controller;
        items.resturnatManager = Controller;
        plates.resturantManager = Controller;
        makers.resturantManager = Controller;

        Customers.customerPosition = new CustomerPositionScr[seats];
        for (int i = 0; i < seats; i++)
        {
            var seat = Add<CustomerPositionScr>(root, "Seat" + i);
            seat.transform.localPosition = new Vector3(-600 + 400 * i, 85, 0);
            seat.reachTIme = ReachTime;
            seat.outTime = OutTime;
            Customers.customerPosition[i] = seat;
        }
        Customers.customer = new CustomerScr[figures];
        for (int i = 0; i < figures; i++)
            Customers.customer[i] = BuildFigure(root, i);
    }

    private CustomerScr BuildFigure(GameObject root, int index)
    {
        var figure = Add<Table1CustomersScr>(root, "Customer" + index);
        figure.figureImage = figure.gameObject.AddComponent<Image>();
        figure.figureImage.raycastTarget = false;
        figure.moodSprites = [new Sprite("mood_happy", 100, 200), new Sprite("mood_impatient", 100, 200), new Sprite("mood_angry", 100, 200)];
        figure.transform.localPosition = CustomerScr.StartPosition;
        figure.customerManager = Customers;
        var box = new GameObject("OrderBox");
        box.transform.SetParent(figure.transform, false);
        box.transform.localScale = Vector3.Zero;
        for (int s = 0; s < 3; s++)
        {
            var slot = Add<Image>(box, "Slot" + s);
            slot.enabled = false;
            slot.raycastTarget = false;
            for (int p = 0; p < 4; p++)
            {
                var picture = Add<Image>(slot.gameObject, "Picture" + p);
                picture.enabled = false;
                picture.raycastTarget = false;
            }
        }
        figure.orderListObject = box;
        figure.timeBar = Add<Image>(figure.gameObject, "TimeBar");
        figure.timeBar.fillMethod = FillMethod.Horizontal;
        figure.timeBar.raycastTarget = false;
        figure.timeBarSprtrites = [new Sprite("bar_calm", 100, 20), new Sprite("bar_impatient", 100, 20), new Sprite("bar_angry", 100, 20)];
        figure.timeBar.sprite = figure.timeBarSprtrites[0];
        return figure;
    }

    /// <summary>A sound service with a recorded clip for every name it plays.</summary>
    public static SoundManager BuildSound()
    {
        var go = new GameObject("SoundManager");
        var service = go.AddComponent<SoundManager>();
        var music = new GameObject("Music");
        music.transform.SetParent(go.transform, false);
        service.bgSound = music.AddComponent<AudioSource>();
        service.bgSound.loop = true;
        service.otherSound = go.AddComponent<AudioSource>();
        foreach (var name in ClipNames)
        {
            if (!AudioClips.Has(name))
                AudioClips.Register(new AudioClip(name, new float[64]));
        }
        SoundClips.Fill(service);
        return service;
    }

    public static readonly string[] ClipNames =
    [
        "button", "itemPlacement", "taskComplete", "trashBin", "characterOrderboxSound", "levelFail", "levelPass",
        "coinPurchase", "serveItem", "foodCookedSound", "comboSound", "cakePlace", "upgradeSound", "cookingSound",
        "sauceSound", "popInSound", "popUpSound", "errorSound", "throwItem", "giveReward", "bg_main", "bg_map", "bg_restaurant", "tapRefusal",
    ];

    private static T Add<T>(GameObject parent, string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go.AddComponent<T>();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed since the level start.</summary>
    public void Until(float seconds)
    {
        while (Time.time < StartTime + seconds)
            Host.Step();
    }

    /// <summary>Seconds of game time since the level start.</summary>
    public float Now => Time.time - StartTime;

    /// <summary>Seated (or walking-in) customers, in the order they were seated.</summary>
    public List<CustomerScr> Seated => Customers.customerOnTable;

    /// <summary>Waits until <paramref name="count"/> customers are waiting at their seats.</summary>
    public void UntilWaiting(int count, float limit = 60f)
    {
        while (CountWaiting() < count)
        {
            Assert.True(Now < limit, "fewer than " + count + " customers waiting after " + limit + " s");
            Host.Step();
        }
    }

    /// <summary>Runs until the hub has decided the level.</summary>
    public void UntilDecided(float limit = 120f)
    {
        while (Result.results == 0)
        {
            Assert.True(Now < limit, "no result after " + limit + " s");
            Host.Step();
        }
    }

    public int CountWaiting()
    {
        int n = 0;
        foreach (var c in Customers.customer)
            if (c.isWaiting) n++;
        return n;
    }

    /// <summary>A served copy of a steak plate holding <paramref name="contents"/> after the names "Plate", hung under a plate as a tap makes it.</summary>
    public (PlatesSteakScr plate, PlatesSteakScr copy) PlateCopy(int howManyTaps, int price, params string[] contents)
    {
        var plate = new GameObject("Plate").AddComponent<PlatesSteakScr>();
        plate.gameObject.AddComponent<Image>();
        plate.resturantManager = Controller;
        // Its start puts "Plate" first in the contents list.
        Host.Step();
        plate.itemsName.AddRange(contents);
        var copyObject = new GameObject("PlateCopy");
        copyObject.transform.SetParent(plate.transform, false);
        copyObject.AddComponent<Image>();
        var copy = copyObject.AddComponent<PlatesSteakScr>();
        copy.resturantManager = Controller;
        copy.itemsName.AddRange(plate.itemsName);
        copy.howManyTaps = howManyTaps;
        copy.price = price;
        return (plate, copy);
    }

    public int Effects(string clip) => Host.Audio.CountEffect(clip);

    /// <summary>Errors a test means to provoke; any other error caught by the frame loop fails the test.</summary>
    public int ExpectedErrors { get; set; }

    public void Dispose()
    {
        int errors = Host.Errors;
        Host.Dispose();
        Assert.Equal(ExpectedErrors, errors);
    }
}
