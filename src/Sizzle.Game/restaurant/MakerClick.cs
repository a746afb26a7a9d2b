using Sizzle.Platform.Media;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant;

/// <summary>Base of the tap-driven machines.</summary>
public class MakerClick : Tap
{
    public MakerManagerScr makerManager = null!;
    public ItemAddOnScr readyToServeItem = null!;
    public PlatesScr currentPlate = null!;
    public bool isBusy;
    public Sprite[] upgradeSprites = [];
    public int upgradeNumber;

    public virtual void StartMaking() { }

    public virtual void SendItem(GameObject obj) => makerManager.SendItem(obj);

    /// <summary>Takes an item in; the base does nothing.</summary>
    public virtual void ReceivedItem(GameObject obj) { }
}
