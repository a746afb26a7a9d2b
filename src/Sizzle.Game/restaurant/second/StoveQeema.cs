using Sizzle.Game.Restaurant;
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>A qeema stove.</summary>
public class StoveQeema : StoveScr
{
    public GameObject itemPosition = null!;
}
