using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant.Pending;

// Stands in for the platform's trail until the Ui work lands on main; removed at that merge.
public class Trail : Behaviour
{
}
