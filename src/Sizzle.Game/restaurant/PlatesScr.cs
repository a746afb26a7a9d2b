using System.Collections;
using System.Numerics;
using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant;

/// <summary>A plate with three slots, a contents list, a dish value and a tap counter.</summary>
public class PlatesScr : OrderServeScr
{
    public PlateManagerScr plateManager = null!;
    public bool isFree = true;
    public ItemScr[] itemInPlate = [];
    public bool isLocked;
    public Sprite? lockSprite;
    public GameObject itemPlace = null!;
    public bool isAdon;
    public bool isAdon2;
    public int howManyTaps;
    public List<string> itemsName = new();
    public Vector3 initialPosition;
    public Vector3 initialScale;
    public float firstClickTime;
    public float secondClickTime;

    /// <summary>An item lands on this plate; every plate kind overrides it.</summary>
    public virtual void ReceivedItem(GameObject obj) { }

    public void SendPlate(GameObject obj) { }

    public void CheckingDoubleTap() { }

    /// <summary>Empties the plate: items destroyed, or sent to the trash when <paramref name="destroy"/> is true.</summary>
    public void OnServingAction(bool destroy) { }

    /// <summary>Timed routine: after 0.5 s the level controller's GameOver.</summary>
    public IEnumerator GameOver()
    {
        yield break;
    }
}
