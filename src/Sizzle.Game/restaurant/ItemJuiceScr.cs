using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant;

/// <summary>The juice glass.</summary>
public class ItemJuiceScr : ReadyToServeItemScr
{
    public Transform resetTransform = null!;
}
