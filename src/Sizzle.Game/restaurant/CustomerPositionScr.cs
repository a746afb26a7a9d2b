/*
 * Holds a seat's free flag and its walking times in seconds.
 */
using Sizzle.Platform.Objects;

namespace Sizzle.Game.Restaurant;

/// <summary>One seat.</summary>
public class CustomerPositionScr : Behaviour
{
    /// <summary>
    /// Cleared when a figure is sent, set again when it quits.
    /// </summary>
    public bool isAvailable = true;
    public float reachTIme;
    public float outTime;
}
