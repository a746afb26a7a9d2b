using System.Collections;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant;

/// <summary>The trash.</summary>
public class TrashManagerScr : Behaviour
{
    public RestaurantManagerScr resturantManager = null!;
    public GameObject trashObj = null!;
    public TrashBinScr trashBin = null!;

    /// <summary>Throws <paramref name="obj"/> into the bin and destroys it 0.25 s later.</summary>
    public void SendItems(GameObject obj) { }

    public IEnumerator DeleteObjIfNot(float waitTime, GameObject obj)
    {
        yield break;
    }

    public void DestroObj() { }
}
