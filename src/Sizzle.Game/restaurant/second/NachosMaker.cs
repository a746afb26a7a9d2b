using Sizzle.Game.Restaurant;

namespace Sizzle.Game.Restaurant.Second;

/// <summary>The nachos machine: one nachos add-on per tap.</summary>
public class NachosMaker : MakerClick
{
}
