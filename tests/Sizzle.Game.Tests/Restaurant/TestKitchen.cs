using System.Numerics;
using System.Text.Json.Nodes;
using Sizzle.Game.Data;
using Sizzle.Game.Progression;
using Sizzle.Game.Restaurant;
using Sizzle.Game.Results;
using Sizzle.Game.Scenes;
using Sizzle.Game.Tests.Scenes;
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
/// The steakhouse for the level controller, customers and the level UI, as its real builder makes it, with fewer
/// figures and seats (walked to and from in fixed times) and the level reader over a level file of our own (level
/// 1-1 as given).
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

    /// <summary>
    /// Unscaled time at the controller's level start. The kitchen's timelines run on it: they are game time while the
    /// game runs, and go on while a result panel pauses it (so a wait past a result ends).
    /// </summary>
    public float StartTime;

    private TestKitchen(HeadlessHost host) => Host = host;

    /// <summary>Builds the kitchen and runs its first frame (the level start).</summary>
    public static TestKitchen Open(TestLevel level, int figures = 5, int seats = 4, Action? arrange = null)
    {
        var kitchen = new TestKitchen(new HeadlessHost());
        ArtSprites.Register();
        foreach (var name in ClipNames)
        {
            if (!AudioClips.Has(name)) AudioClips.Register(new AudioClip(name, new float[64]));
        }
        Resources.Override(LevelData.ResourceName, LevelFile(level));
        LevelData.currentLevel = 1;
        arrange?.Invoke();
        SceneManager.Register(SceneNames.Cooking, () => kitchen.Build(figures, seats));
        SceneManager.LoadNow(SceneNames.Cooking);
        kitchen.Host.Step();
        kitchen.StartTime = Time.unscaledTime;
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

    /// <summary>
    /// The real steakhouse as its builder makes it; the customers' row is then cut to <paramref name="figures"/>
    /// figures and <paramref name="seats"/> seats, each seat reached and left in a fixed time, so the tests' timelines
    /// stay simple.
    /// </summary>
    private void Build(int figures, int seats)
    {
        CookingSceneBuilder.Build();
        Sound = HeadlessHost.Find(CookingPaths.Sound)!.GetComponent<SoundManager>()!;
        Controller = HeadlessHost.Find(CookingPaths.Controller)!.GetComponent<RestaurantManagerScr>()!;
        Customers = Controller.customerManager;
        Stoves = Controller.stoveManager;
        Trash = Controller.trashManager;
        Holders = Controller.serveManager;
        Ui = Controller.uiManager;
        Tally = Ui.coinCollection;
        Target = Ui.targetController;
        Result = Ui.gameOver;

        var allSeats = Customers.customerPosition;
        Customers.customerPosition = new CustomerPositionScr[seats];
        for (int i = 0; i < seats; i++)
        {
            var seat = allSeats[i];
            seat.reachTIme = ReachTime;
            seat.outTime = OutTime;
            Customers.customerPosition[i] = seat;
        }
        var allFigures = Customers.customer;
        Customers.customer = new CustomerScr[figures];
        for (int i = 0; i < figures; i++) Customers.customer[i] = allFigures[i];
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

    /// <summary>Runs frames until <paramref name="seconds"/> have passed since the level start (see <see cref="StartTime"/>).</summary>
    public void Until(float seconds)
    {
        while (Time.unscaledTime < StartTime + seconds)
            Host.Step();
    }

    /// <summary>Seconds since the level start (see <see cref="StartTime"/>).</summary>
    public float Now => Time.unscaledTime - StartTime;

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

    /// <summary>Taps Buy on the offer of more customers or time once its panel shows (the player needs the gems).</summary>
    public void BuyOffer(float limit = 120f)
    {
        while (!Host.Tap(PanelPaths.OfferBuy))
        {
            Assert.True(Now < limit, "no offer to buy after " + limit + " s");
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
