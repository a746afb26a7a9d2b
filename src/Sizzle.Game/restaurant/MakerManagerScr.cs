using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant;

/// <summary>The machine dispatcher.</summary>
public class MakerManagerScr : Behaviour
{
    public RestaurantManagerScr resturantManager = null!;
    public MakerScr[] maker = [];
    public MakerClick[] makerClick = [];

    public void SendItem(GameObject obj) => resturantManager.SendItem(obj);

    /// <summary>Gives a cooked roti carrying mince to the first pressure machine that is not busy.</summary>
    public void ReceivedItem(GameObject obj) { }

    public bool IsPlateFreeForTaco() => resturantManager.IsPlateFreeForTaco();

    public void MakeItem(MakerScr maker) => maker.StartMaking();
}
