using Sizzle.Platform.Media;

namespace Sizzle.Game.Restaurant;

/// <summary>A machine-made item waiting in a holder place.</summary>
public class ReadyToServeItemScr : OrderServeScr
{
    public int upgradeNumber;
    public bool isReadyToServe;
    public float readyTime;
    public ReadyToServeItemHolderScr holderObj = null!;
    public MakerScr maker = null!;
    public Sprite[] updateSprites = [];
}
