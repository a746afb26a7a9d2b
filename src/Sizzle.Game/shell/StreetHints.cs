using System.Numerics;
using Sizzle.Game.Data;
using Sizzle.Game.Restaurant;
using Sizzle.Game.Results;
using Sizzle.Platform.Objects;
using Sizzle.Platform.Storage;

namespace Sizzle.Game.Shell;

/// <summary>
/// The street-food counter's first-visit hint: its first dish, led from the source the first waiting order needs to
/// the plate and on to the customer. Shown once per player (a saved flag of our own); it only watches, the taps
/// go to the counter as always.
/// </summary>
public class StreetHints : Behaviour
{
    public const string FirstDish = "StreetFirstDish";

    public HintPointer pointer = null!;
    public RestaurantManagerScr controller = null!;
    public PlatesScr[] plates = [];
    public Transform nachos = null!;
    public Transform kabab = null!;
    public Transform roll = null!;
    public Transform dough = null!;

    /// <summary>The dishes served as they are; each answers to its own item id.</summary>
    public ReadyToServeItemDirect[] directs = [];

    [NonSerialized] private int servedAtStart;
    [NonSerialized] private string? key;

    protected override void Start()
    {
        servedAtStart = LevelOutcome.dishesServed;
        key = GameConstants.HintSeenKey(FirstDish);
    }

    protected override void Update()
    {
        if (!Choose() || PanelKeys.Top != null || controller.isGameOver) pointer.Hide();
    }

    private bool Choose()
    {
        if (key == null || SavedState.GetInt(key, 0) == 1) return false;
        if (LevelOutcome.dishesServed > servedAtStart)
        {
            SavedState.SetInt(key, 1);
            return false;
        }
        for (int i = 0; i < plates.Length; i++)
        {
            var p = plates[i];
            if (p.gameObject.activeInHierarchy && !p.isFree) return Point(p.transform, "Add what the order shows, then tap the plate");
        }
        string? order = FirstOrder();
        if (order == null || order.Length < 4) return false;
        switch (order[3])
        {
            case 'A': return Point(nachos, "Tap the machine for nachos");
            case 'B': return Point(dough, "Tacos start here: tap for a dough");
            case 'C': return Point(kabab, "Tap the kabab to put it on a plate");
            case 'H': return Point(roll, "Tap the roll to put it on a plate");
        }
        for (int i = 0; i < directs.Length; i++)
            if (directs[i].itemId == order) return Point(directs[i].transform, "Tap it to hand it to the customer");
        return false;
    }

    // The first item of the first order still waiting, or none.
    private string? FirstOrder()
    {
        var seated = controller.customerManager.customerOnTable;
        for (int i = 0; i < seated.Count; i++)
            if (seated[i].isWaiting && seated[i].orderIDs.Count > 0) return seated[i].orderIDs[0];
        return null;
    }

    private bool Point(Transform at, string caption)
    {
        // The caption leans away from the screen's side edges.
        float x = at.position.X;
        var offset = new Vector2(x < -600f ? 200f : x > 600f ? -200f : 0f, 285f);
        if (PanelKeys.Top == null && !controller.isGameOver) pointer.Show(at, caption, offset);
        return true;
    }
}
