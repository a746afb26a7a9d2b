using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The dough machine: fills its holder with one raw dough per run.</summary>
public class DoughMaker : MakerScr
{
    public CookingItemScr item_dough = null!;
    public ReadyToServeItemHolderScr doughHolder = null!;
}
