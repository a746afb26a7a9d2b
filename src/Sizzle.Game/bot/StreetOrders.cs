namespace Sizzle.Game.Bot;

/// <summary>
/// The street-food bot's order book for one look: the dishes the waiting customers show, least patient first, less
/// those just served and still on their way, and which plate on its way is meant for which of them.
/// </summary>
public sealed class StreetOrders
{
    private const int MaxWants = StreetView.Customers * StreetView.Slots;

    /// <summary>A dish just served is on its way for this long; its order picture is not served twice meanwhile.</summary>
    private const float FlightSeconds = 1.6f;

    private readonly StreetParts[] wants = new StreetParts[MaxWants];
    private readonly float[] wantPatience = new float[MaxWants];
    private readonly bool[] assigned = new bool[MaxWants];
    private readonly int[] plateWant = new int[StreetView.Plates];
    private readonly StreetParts[] flying = new StreetParts[16];
    private readonly float[] flyingSince = new float[16];
    private int wantCount;

    /// <summary>How many dishes are wanted.</summary>
    public int Count => wantCount;

    /// <summary>The wanted dish at <paramref name="w"/> (0 is the least patient customer's).</summary>
    public StreetParts Dish(int w) => wants[w];

    /// <summary>The wanted dish plate <paramref name="p"/> is on its way to, or -1.</summary>
    public int PlateWant(int p) => plateWant[p];

    /// <summary>Forgets the dishes on their way (a new level).</summary>
    public void Forget() => Array.Clear(flying);

    /// <summary>Lists what the order boxes show, least patient first, less what is on its way.</summary>
    public void Gather(StreetView view, float now)
    {
        wantCount = 0;
        for (int c = 0; c < StreetView.Customers; c++)
        {
            if (!view.Waiting(c))
                continue;
            for (int s = 0; s < StreetView.Slots; s++)
            {
                var dish = view.Want(c, s);
                if (dish == StreetParts.None)
                    continue;
                // Least patient first: insertion into the sorted list.
                float p = view.Patience(c);
                int at = wantCount++;
                while (at > 0 && wantPatience[at - 1] > p)
                {
                    wants[at] = wants[at - 1];
                    wantPatience[at] = wantPatience[at - 1];
                    at--;
                }
                wants[at] = dish;
                wantPatience[at] = p;
            }
        }
        // A dish on its way still shows in its order box: it is not wanted again.
        for (int f = 0; f < flying.Length; f++)
        {
            if (flying[f] == StreetParts.None)
                continue;
            if (now - flyingSince[f] > FlightSeconds)
            {
                flying[f] = StreetParts.None;
                continue;
            }
            for (int w = 0; w < wantCount; w++)
            {
                if (wants[w] != flying[f])
                    continue;
                RemoveWant(w);
                break;
            }
        }
    }

    /// <summary>Each plate on its way takes the first unclaimed wanted dish it can still become.</summary>
    public void AssignPlates(StreetView view)
    {
        Array.Clear(assigned, 0, wantCount);
        for (int p = 0; p < StreetView.Plates; p++)
        {
            plateWant[p] = -1;
            var holds = view.PlateHolds(p);
            if (!view.PlateOpen(p) || holds == StreetParts.None)
                continue;
            for (int w = 0; w < wantCount; w++)
            {
                if (assigned[w] || (wants[w] & holds) != holds)
                    continue;
                assigned[w] = true;
                plateWant[p] = w;
                break;
            }
        }
    }

    /// <summary>Wanted dishes with <paramref name="main"/> that no plate is on its way to.</summary>
    public int Unclaimed(StreetParts main)
    {
        int n = 0;
        for (int w = 0; w < wantCount; w++)
            if (!assigned[w] && (wants[w] & main) != 0)
                n++;
        return n;
    }

    /// <summary>Marks <paramref name="dish"/> as on its way from <paramref name="now"/> (the oldest mark gives way).</summary>
    public void Flying(StreetParts dish, float now)
    {
        int slot = 0;
        for (int f = 0; f < flying.Length; f++)
        {
            if (flying[f] == StreetParts.None)
            {
                slot = f;
                break;
            }
            if (flyingSince[f] < flyingSince[slot])
                slot = f;
        }
        flying[slot] = dish;
        flyingSince[slot] = now;
    }

    private void RemoveWant(int w)
    {
        for (int i = w; i < wantCount - 1; i++)
        {
            wants[i] = wants[i + 1];
            wantPatience[i] = wantPatience[i + 1];
        }
        wantCount--;
    }
}
