/*
 * Keeps the state that decides whether a glass may land here.
 */
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant;

/// <summary>One holder place.</summary>
public class ReadyToServeItemHolderScr : Behaviour
{
    public bool isFree = true;
    /// <summary>
    /// EnableJuicePlates clears this up to the upgrade number.
    /// </summary>
    public bool isLocked;
    public GameObject itemLocation = null!;
}
