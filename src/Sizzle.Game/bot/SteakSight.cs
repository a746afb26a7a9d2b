namespace Sizzle.Game.Bot;

/// <summary>What a stove shows: closed (its padlock), empty, or a steak that is raw, cooked or burnt.</summary>
public enum SteakSight
{
    Locked,
    Empty,
    Raw,
    Cooked,
    Burnt,
}
