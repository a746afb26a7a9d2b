using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant;

/// <summary>Marks the bin whose transform receives thrown items.</summary>
public class TrashBinScr : Behaviour
{
}
