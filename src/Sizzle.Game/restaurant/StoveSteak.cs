using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant;

/// <summary>A steak stove.</summary>
public class StoveSteak : StoveScr
{
    public GameObject itemPosition = null!;
}
