using Sizzle.Game.Data;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant;

/// <summary>The machine dispatcher: opens machines by upgrade number and passes their output to the level controller.</summary>
public class MakerManagerScr : Behaviour
{
    public RestaurantManagerScr resturantManager = null!;
    public MakerScr[] maker = [];
    public MakerClick[] makerClick = [];

    // Second restaurant: maker 0-2 mince machines, 3-5 dough machines; makerClick 0-2 pressure machines.
    private const int MinceFirst = 0, DoughFirst = 3, PerKind = 3;

    protected override void Start()
    {
        if (StationKit.IsFirstRestaurant) return;
        int m = StationKit.ReadUpgrade(GameConstants.minceMaker_Table2);
        int d = StationKit.ReadUpgrade(GameConstants.doughMaker_Table2);
        int p = StationKit.ReadUpgrade(GameConstants.pressureMaker_Table2);
        for (int i = 0; i <= m && i < PerKind && MinceFirst + i < maker.Length; i++) maker[MinceFirst + i].gameObject.SetActive(true);
        for (int i = 0; i <= d && i < PerKind && DoughFirst + i < maker.Length; i++) maker[DoughFirst + i].gameObject.SetActive(true);
        for (int i = 0; i <= p && i < PerKind && i < makerClick.Length; i++) makerClick[i].gameObject.SetActive(true);
    }

    public void SendItem(GameObject obj) => resturantManager.SendItem(obj);

    /// <summary>Gives a cooked roti carrying mince to the first open pressure machine that is not busy; with none it stays on its stove.</summary>
    public void ReceivedItem(GameObject obj)
    {
        for (int i = 0; i < PerKind && i < makerClick.Length; i++)
        {
            var machine = makerClick[i];
            // A machine the upgrade number left hidden would swallow the roti and never press it.
            if (machine.isBusy || !machine.gameObject.activeInHierarchy) continue;
            machine.ReceivedItem(obj);
            return;
        }
    }

    public bool IsPlateFreeForTaco() => resturantManager.IsPlateFreeForTaco();

    public void MakeItem(MakerScr maker) => maker.StartMaking();
}
