namespace Sizzle.Game.Bot;

/// <summary>
/// The steakhouse bot's order book for one look: the dishes the waiting customers show, least patient first, less
/// those just served and still flying to their boxes, and which plate is meant for which of them.
/// </summary>
public sealed class SteakhouseOrders
{
    private const int MaxDemand = SteakhouseView.Customers * SteakhouseView.Slots;

    /// <summary>A served dish is on its way to its order box this long; meanwhile the box still draws it.</summary>
    private const float InFlightSeconds = 0.6f;

    /// <summary>A customer served in full while the patience bar is above this gives a thumb.</summary>
    private const float ThumbsBar = 0.5f;

    private readonly DishParts[] demand = new DishParts[MaxDemand];
    private readonly float[] demandPatience = new float[MaxDemand];
    private int demandCount;

    private readonly int[] plateFor = new int[MaxDemand];
    private readonly int[] demandOn = new int[SteakhouseView.Plates];

    private readonly DishParts[] flying = new DishParts[8];
    private readonly float[] flyingUntil = new float[8];

    /// <summary>How many dishes are wanted.</summary>
    public int Count => demandCount;

    /// <summary>The wanted dish at <paramref name="d"/> (0 is the least patient customer's).</summary>
    public DishParts Dish(int d) => demand[d];

    /// <summary>The plate planned for wanted dish <paramref name="d"/>, or -1.</summary>
    public int PlateFor(int d) => plateFor[d];

    /// <summary>The wanted dish plate <paramref name="p"/> is planned for, or -1.</summary>
    public int DemandOn(int p) => demandOn[p];

    /// <summary>Forgets the dishes in flight (a new level).</summary>
    public void Forget()
    {
        demandCount = 0;
        Array.Clear(flying);
        Array.Clear(flyingUntil);
    }

    /// <summary>Lists what the order boxes show that can be made, least patient first, less what is flying.</summary>
    public void Gather(SteakhouseView view, float now)
    {
        demandCount = 0;
        for (int c = 0; c < SteakhouseView.Customers; c++)
        {
            if (!view.Waiting(c))
                continue;
            for (int s = 0; s < SteakhouseView.Slots; s++)
            {
                var dish = view.Want(c, s);
                if (dish != DishParts.None && CanMake(view, dish))
                    Insert(dish, Urgency(view, c));
            }
        }
        for (int i = 0; i < flying.Length; i++)
        {
            if (flying[i] == DishParts.None)
                continue;
            if (now >= flyingUntil[i])
            {
                flying[i] = DishParts.None;
                continue;
            }
            RemoveOne(flying[i]);
        }
    }

    /// <summary>
    /// Plates to dishes, the least patient customer first: each wanted dish takes the plate that already is that
    /// dish, else the plate furthest along toward it.
    /// </summary>
    public void Plan(SteakhouseView view)
    {
        BotArrays.Fill(demandOn, -1);
        for (int d = 0; d < demandCount; d++)
        {
            plateFor[d] = -1;
            if ((demand[d] & DishParts.Steak) == 0)
                continue;
            int best = -1, bestParts = 0;
            for (int p = 0; p < SteakhouseView.Plates; p++)
            {
                if (demandOn[p] >= 0 || !view.PlateOpen(p))
                    continue;
                var holds = view.PlateHolds(p);
                if (holds == demand[d])
                {
                    best = p;
                    break;
                }
                int parts = PartCount(holds);
                if (parts > bestParts && CanBecome(holds, demand[d]))
                {
                    best = p;
                    bestParts = parts;
                }
            }
            if (best >= 0)
                Assign(d, best);
        }
    }

    /// <summary>Remembers a dish just served, so its box is not served twice while it flies.</summary>
    public void Flying(DishParts dish, float now)
    {
        int slot = 0;
        for (int i = 0; i < flying.Length; i++)
        {
            if (flying[i] == DishParts.None || flyingUntil[i] < flyingUntil[slot])
            {
                slot = i;
                if (flying[i] == DishParts.None)
                    break;
            }
        }
        flying[slot] = dish;
        flyingUntil[slot] = now + InFlightSeconds;
    }

    /// <summary>
    /// Lower is served first: the emptier the patience bar, the sooner. On a thumbs level a customer whose bar is
    /// below half can no longer give a thumb, so the ones who still can come first.
    /// </summary>
    private static float Urgency(SteakhouseView view, int customer)
    {
        float patience = view.Patience(customer);
        return view.ThumbsTarget && patience <= ThumbsBar ? patience + 1f : patience;
    }

    /// <summary>Whether every part of the dish can be made: its sources are shown.</summary>
    private static bool CanMake(SteakhouseView view, DishParts dish)
    {
        if ((dish & DishParts.SaladSteak) != 0 && !view.SourceShown(SteakhouseSource.SaladSteak)) return false;
        if ((dish & DishParts.SaladFish) != 0 && !view.SourceShown(SteakhouseSource.SaladFish)) return false;
        if ((dish & DishParts.SauceSteak) != 0 && !view.SourceShown(SteakhouseSource.SauceSteak)) return false;
        if ((dish & DishParts.SauceFish) != 0 && !view.SourceShown(SteakhouseSource.SauceFish)) return false;
        return true;
    }

    private void Insert(DishParts dish, float patience)
    {
        int i = demandCount++;
        while (i > 0 && demandPatience[i - 1] > patience)
        {
            demand[i] = demand[i - 1];
            demandPatience[i] = demandPatience[i - 1];
            i--;
        }
        demand[i] = dish;
        demandPatience[i] = patience;
    }

    private void RemoveOne(DishParts dish)
    {
        for (int i = 0; i < demandCount; i++)
        {
            if (demand[i] != dish)
                continue;
            for (int j = i + 1; j < demandCount; j++)
            {
                demand[j - 1] = demand[j];
                demandPatience[j - 1] = demandPatience[j];
            }
            demandCount--;
            return;
        }
    }

    private void Assign(int d, int p)
    {
        plateFor[d] = p;
        demandOn[p] = d;
    }

    /// <summary>A plate can still become the dish: it has the steak and nothing the dish lacks.</summary>
    private static bool CanBecome(DishParts holds, DishParts dish) =>
        (holds & DishParts.Steak) != 0 && (holds & ~dish) == 0;

    private static int PartCount(DishParts parts) => System.Numerics.BitOperations.PopCount((uint)parts);
}
