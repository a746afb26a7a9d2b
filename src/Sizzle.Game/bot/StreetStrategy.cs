using Sizzle.Game.Scenes;

namespace Sizzle.Game.Bot;

/// <summary>
/// How a good player works the street-food counter. Each look it lists the dishes the waiting customers show (the
/// least patient first), gives each plate on its way the first of them it can still become, and taps the most
/// useful thing:
/// <list type="number">
/// <item>a plate that is a wanted dish, or the source of a wanted dish served as it is;</item>
/// <item>along the taco line, whatever frees a station: a pressed taco onto a plate, a roti with its mince into a
/// press, a cooked mince into a roti, a burnt item into the bin (unless nothing may be thrown away);</item>
/// <item>the salad or sauce a plate needs for its dish;</item>
/// <item>the kabab, roll or nachos for a wanted dish that has no plate yet;</item>
/// <item>dough and mince, from holder to stove or by starting a machine, while tacos are wanted beyond those under way;</item>
/// <item>a double tap that empties a plate nobody wants when it blocks a wanted dish: its kind waits for a free
/// plate, or it is a kabab or roll plate that would catch the salad the other one needs.</item>
/// </list>
/// It never reads what the customers will order next, only what their order boxes show.
/// </summary>
public sealed class StreetStrategy : IRestaurantStrategy
{
    private const int KababPlate = 0, RollPlate = 1, NachosFirst = 2, TacoFirst = 5, PerKind = 3;

    /// <summary>A plate is not tapped again this soon: two taps inside its window would throw it away.</summary>
    private const float PlateTapSpacing = 0.45f;

    /// <summary>A source is not tapped again this soon: its copy needs a moment to land.</summary>
    private const float SourceTapSpacing = 0.45f;

    private readonly StreetView view = new();
    private readonly StreetOrders orders = new();
    private readonly float[] lastPlateTap = new float[StreetView.Plates];
    private readonly float[] lastAddOnTap = new float[StreetView.AddOnSources.Length];

    public StreetStrategy() => Reset();

    public string SceneName => CookingTable2Builder.SceneName;

    /// <summary>The counter as this strategy last saw it.</summary>
    public StreetView View => view;

    public void Reset()
    {
        view.Forget();
        BotArrays.Fill(lastPlateTap, float.MinValue);
        BotArrays.Fill(lastAddOnTap, float.MinValue);
        orders.Forget();
    }

    public bool Decide(float now, bool commit, out BotTap tap)
    {
        tap = default;
        if (!view.Look())
            return false;
        orders.Gather(view, now);
        orders.AssignPlates(view);
        return Serve(now, commit, out tap)
            || MoveTaco(out tap)
            || AddTopping(now, commit, out tap)
            || StartMain(now, commit, out tap)
            || FeedTacoLine(out tap)
            || ThrowAwayPlate(now, commit, out tap);
    }

    public bool Blunder(Random random, out BotTap tap)
    {
        tap = default;
        if (!view.Look())
            return false;
        // A salad or a sauce: the kabab and roll sources are the slip's only cure as well as its cause.
        const int first = 2;
        int count = StreetView.AddOnSources.Length - first;
        int start = random.Next(count);
        for (int i = 0; i < count; i++)
        {
            var g = view.AddOnSource(first + (start + i) % count);
            if (!CounterFront.Tappable(g))
                continue;
            tap = new BotTap(CounterFront.PointOf(g), "wrong source");
            return true;
        }
        return false;
    }

    // --- the taps ---

    private bool Serve(float now, bool commit, out BotTap tap)
    {
        tap = default;
        for (int w = 0; w < orders.Count; w++)
        {
            var dish = orders.Dish(w);
            if ((dish & StreetParts.Direct) != 0)
            {
                int d = Array.IndexOf(StreetView.DirectSources, dish);
                if (d < 0 || !CounterFront.Tappable(view.DirectSource(d)))
                    continue;
                tap = new BotTap(CounterFront.PointOf(view.DirectSource(d)), "serve dish");
                if (commit) orders.Flying(dish, now);
                return true;
            }
            for (int p = 0; p < StreetView.Plates; p++)
            {
                if (view.PlateHolds(p) != dish || now - lastPlateTap[p] < PlateTapSpacing || !CounterFront.Tappable(view.PlateGraphic(p)))
                    continue;
                tap = new BotTap(CounterFront.PointOf(view.PlateGraphic(p)), "serve plate");
                if (commit)
                {
                    lastPlateTap[p] = now;
                    orders.Flying(dish, now);
                }
                return true;
            }
        }
        return false;
    }

    /// <summary>The taps along the taco line that free a station: each moves an item one station on.</summary>
    private bool MoveTaco(out BotTap tap)
    {
        tap = default;
        if (FreePlate(TacoFirst) >= 0)
        {
            for (int p = 0; p < StreetView.Presses; p++)
                if (Tap(view.Pressed(p), "taco to plate", out tap))
                    return true;
        }
        int freePress = -1;
        for (int p = 0; p < StreetView.Presses && freePress < 0; p++)
            if (view.PressOpen(p) && !view.PressBusy(p))
                freePress = p;
        // The roti nearest to burning goes first.
        if (freePress >= 0 && Tap(MostBurnt(3, cooked: true, withMince: true), "roti to press", out tap))
            return true;
        if (CookedRotiWithoutMince() && Tap(MostBurnt(0, cooked: true, withMince: false), "mince into roti", out tap))
            return true;
        if (view.SideTarget != SideTargetSight.NoTrash)
        {
            for (int s = 0; s < StreetView.Stoves; s++)
                if (view.Stove(s) == StreetSight.Burnt && Tap(view.ItemOn(s), "burnt to bin", out tap))
                    return true;
        }
        return false;
    }

    private Sizzle.Platform.Ui.Graphic? MostBurnt(int first, bool cooked, bool withMince)
    {
        Sizzle.Platform.Ui.Graphic? best = null;
        float most = -1f;
        for (int s = first; s < first + PerKind; s++)
        {
            if (view.Stove(s) != (cooked ? StreetSight.Cooked : StreetSight.Raw) || (first == 3 && view.WithMince(s) != withMince))
                continue;
            if (view.BurnProgress(s) <= most)
                continue;
            best = view.ItemOn(s);
            most = view.BurnProgress(s);
        }
        return best;
    }

    private bool CookedRotiWithoutMince()
    {
        for (int s = 3; s < 3 + PerKind; s++)
            if (view.Stove(s) == StreetSight.Cooked && !view.WithMince(s))
                return true;
        return false;
    }

    private bool AddTopping(float now, bool commit, out BotTap tap)
    {
        tap = default;
        for (int i = 0; i < StreetView.AddOnSources.Length; i++)
        {
            var part = StreetView.AddOnSources[i];
            if (part == StreetParts.Kabab || part == StreetParts.Roll || now - lastAddOnTap[i] < SourceTapSpacing)
                continue;
            int p = Receiver(part);
            if (p < 0 || orders.PlateWant(p) < 0 || (orders.Dish(orders.PlateWant(p)) & part) == 0)
                continue;
            if (!Tap(view.AddOnSource(i), "add topping", out tap))
                continue;
            if (commit) lastAddOnTap[i] = now;
            return true;
        }
        return false;
    }

    /// <summary>The plate an add-on lands on: the first of its kind holding its main item with the add-on's slot free.</summary>
    private int Receiver(StreetParts part)
    {
        StreetParts main, slot;
        int first, count;
        switch (part)
        {
            case StreetParts.SaladTaco: main = StreetParts.Taco; slot = StreetParts.SaladTaco; first = TacoFirst; count = PerKind; break;
            case StreetParts.SauceTaco: main = StreetParts.Taco; slot = StreetParts.SauceTaco; first = TacoFirst; count = PerKind; break;
            case StreetParts.LemonSalad: main = StreetParts.Nachos; slot = StreetParts.LemonSalad; first = NachosFirst; count = PerKind; break;
            case StreetParts.SauceRed:
            case StreetParts.SauceBrown: main = StreetParts.Nachos; slot = StreetParts.SauceRed | StreetParts.SauceBrown; first = NachosFirst; count = PerKind; break;
            case StreetParts.MixSalad: main = StreetParts.Kabab | StreetParts.Roll; slot = StreetParts.MixSalad; first = KababPlate; count = 2; break;
            default: main = StreetParts.Kabab | StreetParts.Roll; slot = StreetParts.TomatoSalad; first = KababPlate; count = 2; break;
        }
        for (int p = first; p < first + count; p++)
        {
            var holds = view.PlateHolds(p);
            if (view.PlateOpen(p) && (holds & main) != 0 && (holds & slot) == 0)
                return p;
        }
        return -1;
    }

    private bool StartMain(float now, bool commit, out BotTap tap)
    {
        tap = default;
        if (orders.Unclaimed(StreetParts.Kabab) > 0 && FreePlate(KababPlate, 1) >= 0 && SourceReady(0, now) && Tap(view.AddOnSource(0), "kabab", out tap))
        {
            if (commit) lastAddOnTap[0] = now;
            return true;
        }
        if (orders.Unclaimed(StreetParts.Roll) > 0 && FreePlate(RollPlate, 1) >= 0 && SourceReady(1, now) && Tap(view.AddOnSource(1), "roll", out tap))
        {
            if (commit) lastAddOnTap[1] = now;
            return true;
        }
        return orders.Unclaimed(StreetParts.Nachos) > 0 && FreePlate(NachosFirst) >= 0 && Tap(view.NachosMachine, "nachos", out tap);
    }

    private bool SourceReady(int i, float now) => now - lastAddOnTap[i] >= SourceTapSpacing;

    /// <summary>Dough and mince, while more tacos are wanted than are under way.</summary>
    private bool FeedTacoLine(out BotTap tap)
    {
        tap = default;
        int rotis = 0, bare = 0, minces = 0, doughs = 0, running = 0, mincesComing = 0;
        for (int p = 0; p < StreetView.Presses; p++)
            if (view.PressBusy(p)) rotis++;
        for (int s = 3; s < 3 + PerKind; s++)
        {
            var sight = view.Stove(s);
            if (sight != StreetSight.Raw && sight != StreetSight.Cooked) continue;
            rotis++;
            if (!view.WithMince(s)) bare++;
        }
        for (int s = 0; s < PerKind; s++)
            if (view.Stove(s) == StreetSight.Raw || view.Stove(s) == StreetSight.Cooked) minces++;
        for (int m = 0; m < StreetView.Machines; m++)
        {
            if (view.DoughWaiting(m) != null) doughs++;
            else if (view.DoughMachineRunning(m)) running++;
            if (view.MinceWaiting(m) != null || view.MinceMachineRunning(m)) mincesComing++;
        }
        int tacoNeed = orders.Unclaimed(StreetParts.Taco) - rotis - doughs - running;
        int minceNeed = bare + doughs + running - minces - mincesComing;

        if (orders.Unclaimed(StreetParts.Taco) - rotis > 0)
        {
            for (int m = 0; m < StreetView.Machines; m++)
                if (FreeStove(3) && Tap(view.DoughWaiting(m), "dough to stove", out tap))
                    return true;
        }
        if (minceNeed + mincesComing > 0 || orders.Unclaimed(StreetParts.Taco) - rotis > 0 && minces < bare)
        {
            for (int m = 0; m < StreetView.Machines; m++)
                if (FreeStove(0) && Tap(view.MinceWaiting(m), "mince to stove", out tap))
                    return true;
        }
        if (tacoNeed > 0)
        {
            for (int m = 0; m < StreetView.Machines; m++)
                if (Idle(view.DoughMachineOpen(m), view.DoughMachineRunning(m), view.DoughWaiting(m)) && Tap(view.DoughMachine(m), "dough machine", out tap))
                    return true;
        }
        if (minceNeed > 0)
        {
            for (int m = 0; m < StreetView.Machines; m++)
                if (Idle(view.MinceMachineOpen(m), view.MinceMachineRunning(m), view.MinceWaiting(m)) && Tap(view.MinceMachine(m), "mince machine", out tap))
                    return true;
        }
        return false;
    }

    private static bool Idle(bool open, bool running, object? waiting) => open && !running && waiting == null;

    private bool FreeStove(int first)
    {
        for (int s = first; s < first + PerKind; s++)
            if (view.Stove(s) == StreetSight.Empty)
                return true;
        return false;
    }

    /// <summary>
    /// Empties a plate nobody wants when its kind has no free plate and a wanted dish of that kind waits for one, or
    /// when it would catch a salad a wanted kabab or roll on the other plate needs.
    /// </summary>
    private bool ThrowAwayPlate(float now, bool commit, out BotTap tap)
    {
        tap = default;
        if (view.SideTarget == SideTargetSight.NoTrash)
            return false;
        for (int p = 0; p < StreetView.Plates; p++)
        {
            var holds = view.PlateHolds(p);
            if (!view.PlateOpen(p) || holds == StreetParts.None || orders.PlateWant(p) >= 0 || now - lastPlateTap[p] < PlateTapSpacing)
                continue;
            var (first, count, main) = p == KababPlate ? (KababPlate, 1, StreetParts.Kabab)
                : p == RollPlate ? (RollPlate, 1, StreetParts.Roll)
                : p < TacoFirst ? (NachosFirst, PerKind, StreetParts.Nachos)
                : (TacoFirst, PerKind, StreetParts.Taco);
            bool waitsForPlate = FreePlate(first, count) < 0 && orders.Unclaimed(main) > 0;
            if (!waitsForPlate && !CatchesSaladFor(p) || !CounterFront.Tappable(view.PlateGraphic(p)))
                continue;
            tap = new BotTap(CounterFront.PointOf(view.PlateGraphic(p)), "throw plate away", twice: true);
            if (commit) lastPlateTap[p] = now;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a salad lands on kabab-or-roll plate <paramref name="p"/> (the first with room takes it) though the
    /// other of the two is on its way to a dish that needs it.
    /// </summary>
    private bool CatchesSaladFor(int p)
    {
        if (p != KababPlate && p != RollPlate)
            return false;
        int other = p == KababPlate ? RollPlate : KababPlate;
        int w = orders.PlateWant(other);
        if (w < 0)
            return false;
        var missing = orders.Dish(w) & ~view.PlateHolds(other);
        return (missing & StreetParts.MixSalad) != 0 && Receiver(StreetParts.MixSalad) == p
            || (missing & StreetParts.TomatoSalad) != 0 && Receiver(StreetParts.TomatoSalad) == p;
    }

    private int FreePlate(int first, int count = PerKind)
    {
        for (int p = first; p < first + count; p++)
            if (view.PlateOpen(p) && view.PlateHolds(p) == StreetParts.None)
                return p;
        return -1;
    }

    private static bool Tap(Sizzle.Platform.Ui.Graphic? g, string why, out BotTap tap)
    {
        tap = default;
        if (!CounterFront.Tappable(g))
            return false;
        tap = new BotTap(CounterFront.PointOf(g!), why);
        return true;
    }
}
