using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The mince machine: fills its holder with one raw mince per run.</summary>
public class MinceMaker : MakerScr
{
    public CookingItemScr item_mince = null!;
    public ReadyToServeItemHolderScr minceHolder = null!;
}
