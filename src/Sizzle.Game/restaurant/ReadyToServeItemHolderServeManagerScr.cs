using System.Collections;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant;

/// <summary>The holder dispatcher: juice glasses into free juice places.</summary>
public class ReadyToServeItemHolderServeManagerScr : Behaviour
{
    public RestaurantManagerScr resturantManager = null!;
    public ReadyToServeItemHolderScr[] readyToServeItemHolder = [];
    public ReadyToServeItemHolderScr currentReadyPlace = null!;
    public int plateNumber;
    public int numberOfJuicePlateEnable;

    /// <summary>Puts a new juice glass into a free juice place, or destroys it.</summary>
    public void SendItem(GameObject obj) { }

    public bool JuicePlaceIsFree() => false;

    public void EnableJuicePlates() { }

    public void FreeSpace(ReadyToServeItemHolderScr holderObj) => holderObj.isFree = true;

    public void SetTheOrderOfItem(GameObject obj) { }

    public IEnumerator EnableTapOfGlass(GameObject obj)
    {
        yield break;
    }
}
