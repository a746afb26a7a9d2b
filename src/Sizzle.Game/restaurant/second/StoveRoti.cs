using Sizzle.Game.Restaurant;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>A roti stove.</summary>
public class StoveRoti : StoveScr
{
    public GameObject itemPosition = null!;
}
