using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The holder a mince machine fills.</summary>
public class MinceHolder : ReadyToServeItemHolderScr
{
    public MinceMaker minceMaker = null!;
}
