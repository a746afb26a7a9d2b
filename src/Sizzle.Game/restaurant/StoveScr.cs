using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant;

/// <summary>One stove slot; base of the three stove kinds.</summary>
public class StoveScr : Behaviour
{
    public StoveManagerScr stovemanager = null!;
    public bool isLoocked;
    public Sprite? lockSprite;
    public bool isFree = true;
    public bool isStarted;
    public bool isReadyForCooking;
    public float cookingTime;
    public float burningTime = 25f;
    public ItemScr stoveItem = null!;
    public int upgradeNumber;

    /// <summary>Places an item on the stove.</summary>
    public virtual void ReceiveItem(GameObject obj) { }

    /// <summary>Takes the current item off the stove and frees it.</summary>
    public virtual void StopCooking() { }

    public virtual void ShowTutorial() { }

    public void PlayCookingSound() { }
}
