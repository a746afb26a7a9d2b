using Sizzle.Game.Scenes;

namespace Sizzle.Game.Bot;

/// <summary>
/// How a good player works the steakhouse counter. Each look it lists the dishes the waiting customers show (the
/// least patient first), matches them to what lies on the plates, and taps the most useful thing:
/// <list type="number">
/// <item>a plate that is a wanted dish, or a glass when juice is wanted;</item>
/// <item>a cooked steak whose burn ring is half run, onto a free plate;</item>
/// <item>the salad or sauce a plate on its way to a wanted dish needs next;</item>
/// <item>any cooked steak onto a free plate; a burnt one into the bin (unless nothing may be thrown away);</item>
/// <item>the steak source, while steaks are wanted and every steak cooking will find a plate;</item>
/// <item>a double tap that empties a plate nobody wants when every plate is taken and a steak dish waits.</item>
/// </list>
/// It never reads what the customers will order next, only what their order boxes show.
/// </summary>
public sealed class SteakhouseStrategy : IRestaurantStrategy
{
    private const DishParts Salads = DishParts.SaladSteak | DishParts.SaladFish;
    private const DishParts Sauces = DishParts.SauceSteak | DishParts.SauceFish;

    /// <summary>A cooked steak is rescued first once its burn ring has run this far.</summary>
    private const float BurnDanger = 0.45f;

    /// <summary>A plate is not tapped again this soon: two taps inside its window would throw it away.</summary>
    private const float PlateTapSpacing = 0.45f;

    /// <summary>A clock with fewer seconds than this is too short to start steaks nobody has asked for.</summary>
    private const int PrecookSeconds = 8;

    private readonly SteakhouseView view = new();
    private readonly SteakhouseOrders orders = new();

    private readonly float[] lastPlateTap = new float[SteakhouseView.Plates];

    public string SceneName => CookingSceneBuilder.SceneName;

    /// <summary>The counter as this strategy last saw it.</summary>
    public SteakhouseView View => view;

    public void Reset()
    {
        view.Forget();
        orders.Forget();
        BotArrays.Fill(lastPlateTap, float.MinValue);
    }

    public SteakhouseStrategy() => Reset();

    public bool Decide(float now, bool commit, out BotTap tap)
    {
        tap = default;
        if (!view.Look())
            return false;
        orders.Gather(view, now);
        orders.Plan(view);
        return Serve(now, commit, out tap)
            || ServeJuice(now, commit, out tap)
            || RescueSteak(BurnDanger, out tap)
            || AddTopping(out tap)
            || RescueSteak(0f, out tap)
            || BinBurntSteak(out tap)
            || CookSteak(out tap)
            || ThrowAwayPlate(now, commit, out tap);
    }

    public bool Blunder(Random random, out BotTap tap)
    {
        tap = default;
        if (!view.Look())
            return false;
        int start = random.Next(SteakhouseView.Sources);
        for (int i = 0; i < SteakhouseView.Sources; i++)
        {
            var source = (SteakhouseSource)((start + i) % SteakhouseView.Sources);
            var g = view.SourceGraphic(source);
            if (!view.SourceShown(source) || !CounterFront.Tappable(g))
                continue;
            tap = new BotTap(CounterFront.PointOf(g), "wrong source");
            return true;
        }
        return false;
    }

    private bool Serve(float now, bool commit, out BotTap tap)
    {
        tap = default;
        for (int d = 0; d < orders.Count; d++)
        {
            int p = orders.PlateFor(d);
            if (p < 0 || view.PlateHolds(p) != orders.Dish(d) || now - lastPlateTap[p] < PlateTapSpacing)
                continue;
            var plate = view.PlateGraphic(p);
            if (!CounterFront.Tappable(plate))
                continue;
            tap = new BotTap(CounterFront.PointOf(plate), "serve plate");
            if (commit)
            {
                lastPlateTap[p] = now;
                orders.Flying(orders.Dish(d), now);
            }
            return true;
        }
        return false;
    }

    private bool ServeJuice(float now, bool commit, out BotTap tap)
    {
        tap = default;
        for (int d = 0; d < orders.Count; d++)
        {
            if (orders.Dish(d) != DishParts.Juice)
                continue;
            for (int g = 0; g < SteakhouseView.Glasses; g++)
            {
                var glass = view.Glass(g);
                if (!CounterFront.Tappable(glass))
                    continue;
                tap = new BotTap(CounterFront.PointOf(glass!), "serve juice");
                if (commit)
                    orders.Flying(DishParts.Juice, now);
                return true;
            }
            return false;
        }
        return false;
    }

    /// <summary>The cooked steak furthest into its burn ring (at least <paramref name="from"/>) onto a free plate.</summary>
    private bool RescueSteak(float from, out BotTap tap)
    {
        tap = default;
        if (FreePlates() == 0)
            return false;
        int best = -1;
        float most = -1f;
        for (int s = 0; s < SteakhouseView.Stoves; s++)
        {
            if (view.Stove(s) != SteakSight.Cooked || view.BurnProgress(s) < from || view.BurnProgress(s) <= most)
                continue;
            if (!CounterFront.Tappable(view.SteakOn(s)))
                continue;
            best = s;
            most = view.BurnProgress(s);
        }
        if (best < 0)
            return false;
        tap = new BotTap(CounterFront.PointOf(view.SteakOn(best)!), "steak to plate");
        return true;
    }

    private bool AddTopping(out BotTap tap)
    {
        tap = default;
        for (int d = 0; d < orders.Count; d++)
        {
            int p = orders.PlateFor(d);
            if (p < 0)
                continue;
            var holds = view.PlateHolds(p);
            if (holds == orders.Dish(d))
                continue;
            var next = (holds & Salads) == 0 ? orders.Dish(d) & Salads : orders.Dish(d) & Sauces;
            if (next == DishParts.None || !LandsSafely(next))
                continue;
            var source = SourceOf(next);
            var g = view.SourceGraphic(source);
            if (!view.SourceShown(source) || !CounterFront.Tappable(g))
                continue;
            tap = new BotTap(CounterFront.PointOf(g), ToppingWhy(next));
            return true;
        }
        return false;
    }

    /// <summary>
    /// A topping goes to the first plate that can take it (a salad onto the first bare steak, a sauce onto the first
    /// steak with its salad): fine as long as not every such plate is already a wanted dish.
    /// </summary>
    private bool LandsSafely(DishParts topping)
    {
        var receiver = (topping & Salads) != 0 ? DishParts.Steak
            : topping == DishParts.SauceSteak ? DishParts.Steak | DishParts.SaladSteak
            : DishParts.Steak | DishParts.SaladFish;
        int receivers = 0, finished = 0;
        for (int p = 0; p < SteakhouseView.Plates; p++)
        {
            if (!view.PlateOpen(p) || view.PlateHolds(p) != receiver)
                continue;
            receivers++;
            int d = orders.DemandOn(p);
            if (d >= 0 && orders.Dish(d) == receiver)
                finished++;
        }
        return receivers > finished;
    }

    private static SteakhouseSource SourceOf(DishParts part) => part switch
    {
        DishParts.SaladSteak => SteakhouseSource.SaladSteak,
        DishParts.SaladFish => SteakhouseSource.SaladFish,
        DishParts.SauceSteak => SteakhouseSource.SauceSteak,
        DishParts.SauceFish => SteakhouseSource.SauceFish,
        _ => SteakhouseSource.Steak,
    };

    private static string ToppingWhy(DishParts part) => part switch
    {
        DishParts.SaladSteak => "steak salad",
        DishParts.SaladFish => "fish salad",
        DishParts.SauceSteak => "steak sauce",
        _ => "fish sauce",
    };

    private bool BinBurntSteak(out BotTap tap)
    {
        tap = default;
        // Under the no-trash side target a burnt steak stays where it is: binning it would lose the level.
        if (view.SideTarget == SideTargetSight.NoTrash)
            return false;
        for (int s = 0; s < SteakhouseView.Stoves; s++)
        {
            if (view.Stove(s) != SteakSight.Burnt || !CounterFront.Tappable(view.SteakOn(s)))
                continue;
            tap = new BotTap(CounterFront.PointOf(view.SteakOn(s)!), "bin burnt steak");
            return true;
        }
        return false;
    }

    private bool CookSteak(out BotTap tap)
    {
        tap = default;
        int freeStoves = 0, cooking = 0;
        for (int s = 0; s < SteakhouseView.Stoves; s++)
        {
            var sight = view.Stove(s);
            if (sight == SteakSight.Empty) freeStoves++;
            else if (sight == SteakSight.Raw || sight == SteakSight.Cooked) cooking++;
        }
        if (freeStoves == 0)
            return false;

        int wanted = 0, waiting = 0;
        for (int d = 0; d < orders.Count; d++)
        {
            if ((orders.Dish(d) & DishParts.Steak) != 0 && orders.PlateFor(d) < 0)
                wanted++;
        }
        for (int c = 0; c < SteakhouseView.Customers; c++)
        {
            if (view.Waiting(c))
                waiting++;
        }
        int freePlates = FreePlates();
        bool moreToCome = view.TimeBased ? view.Counter > PrecookSeconds : view.Counter > waiting;
        if (moreToCome)
            wanted = Math.Max(wanted, freePlates);

        // Every steak on a stove must find a plate before it burns: a free one, or one about to be served.
        int room = freePlates;
        if (view.SideTarget != SideTargetSight.NoBurn)
        {
            for (int p = 0; p < SteakhouseView.Plates; p++)
            {
                int d = orders.DemandOn(p);
                if (d >= 0 && view.PlateHolds(p) == orders.Dish(d))
                    room++;
            }
        }
        if (cooking >= Math.Min(wanted, room))
            return false;
        var source = view.SourceGraphic(SteakhouseSource.Steak);
        if (!CounterFront.Tappable(source))
            return false;
        tap = new BotTap(CounterFront.PointOf(source), "cook steak");
        return true;
    }

    private bool ThrowAwayPlate(float now, bool commit, out BotTap tap)
    {
        tap = default;
        if (view.SideTarget == SideTargetSight.NoTrash || FreePlates() > 0)
            return false;
        bool steakWaits = false;
        for (int d = 0; d < orders.Count; d++)
            steakWaits |= (orders.Dish(d) & DishParts.Steak) != 0 && orders.PlateFor(d) < 0;
        if (!steakWaits)
            return false;
        for (int p = 0; p < SteakhouseView.Plates; p++)
        {
            if (!view.PlateOpen(p) || orders.DemandOn(p) >= 0 || now - lastPlateTap[p] < PlateTapSpacing)
                continue;
            var plate = view.PlateGraphic(p);
            if (!CounterFront.Tappable(plate))
                continue;
            tap = new BotTap(CounterFront.PointOf(plate), "throw plate away", twice: true);
            if (commit)
                lastPlateTap[p] = now;
            return true;
        }
        return false;
    }

    private int FreePlates()
    {
        int free = 0;
        for (int p = 0; p < SteakhouseView.Plates; p++)
        {
            if (view.PlateOpen(p) && view.PlateHolds(p) == DishParts.None)
                free++;
        }
        return free;
    }
}
