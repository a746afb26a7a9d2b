namespace Sizzle.Game.Bot;

/// <summary>What a street-food stove shows: nothing, its padlock, or an item raw, cooked or burnt.</summary>
public enum StreetSight
{
    Empty,
    Locked,
    Raw,
    Cooked,
    Burnt,
}
