using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The holder a dough machine fills.</summary>
public class DoughHolder : ReadyToServeItemHolderScr
{
    public DoughMaker doughMaker = null!;
}
