using Sizzle.Platform.Media;

namespace Sizzle.Game.Restaurant;

/// <summary>Base of the direct-serve sources and their copies.</summary>
public class ReadyToServeItemDirect : OrderServeScr
{
    public int upgradeNumber;
    public Sprite[] updateSprites = [];
    public bool isInstantiatable;
}
