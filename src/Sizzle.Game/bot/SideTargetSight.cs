namespace Sizzle.Game.Bot;

/// <summary>The side-target sign of the level screen: none, no angry customer, no burnt item, nothing thrown away.</summary>
public enum SideTargetSight
{
    None,
    NoAngryCustomer,
    NoBurn,
    NoTrash,
}
